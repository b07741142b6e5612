using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content;

/// <summary>
/// The level camera: a rig tagged "MC_gb" that follows the fighters, and under it the main camera, which hears
/// the scene and shakes along decaying wobbles.
/// </summary>
public static class CameraRig
{
    public const string Template = "GameCamera";

    public static void Register(Runtime runtime, Color sky) => runtime.Templates.Register(Template, root =>
    {
        root.Tag = "MC_gb";
        root.AddComponent<CameraFollow>(f => { f.distanceToTarget = 8.5f; f.heightOffset = -1.9f; });
        var camera = new GameObject("Main Camera", root.Transform) { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.Background = sky);
        camera.AddComponent<AudioListener>();
        camera.AddComponent<CamShake>(s =>
        {
            s.camShakeY = Wobble(1f, -0.8f, 0.55f, -0.3f, 0.12f);
            s.camShakeX = Wobble(-0.6f, 0.7f, -0.4f, 0.2f, -0.08f);
            s.camShakeZ = Wobble(0.2f, -0.15f, 0.1f, -0.05f, 0f);
        });
    });

    /// <summary>A shake curve over the shake's span (0 to 0.5): the given swings, evenly spaced, settling at 0.</summary>
    static Curve Wobble(params float[] swings)
    {
        var keys = new FloatKey[swings.Length + 2];
        keys[0] = new FloatKey(0f, 0f);
        for (var i = 0; i < swings.Length; i++) keys[i + 1] = new FloatKey(0.5f * (i + 1) / (swings.Length + 1), swings[i]);
        keys[^1] = new FloatKey(0.5f, 0f);
        return new Curve(Interpolation.Smooth, keys);
    }
}
