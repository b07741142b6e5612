using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content;

/// <summary>
/// The level camera: a rig tagged "MC_gb" that follows the fighters, and under it the main camera, which hears
/// the scene, shakes along decaying wobbles, jolts on impacts and runs the brief slow motion of heavy blows.
/// </summary>
public static class CameraRig
{
    public const string Template = "GameCamera";
    const float Distance = 8.5f;
    const float Height = 1.9f;

    /// <summary>
    /// Where enemies come from, relative to the followed fighter: off screen ahead (the street's -x, the screen's
    /// right) at three depths, within an enemy's sight so that they walk in; the rig carries them along the street.
    /// </summary>
    static readonly Vector3[] EnemyEntries = [new(-8f, 0f, -1.6f), new(-8.8f, 0f, 0.2f), new(-8.3f, 0f, 1.8f)];

    /// <summary>Where the rig sits when it follows a fighter standing at <paramref name="fighter"/>.</summary>
    public static Vector3 FollowSpot(Vector3 fighter) => fighter + new Vector3(0f, Height, Distance);

    /// <summary>Enemies enter this far inside the street's end walls, or from the fighter's other side.</summary>
    const float EntryMargin = 1f;

    public static void Register(Runtime runtime, Color sky) => runtime.Templates.Register(Template, root =>
    {
        root.Tag = "MC_gb";
        var follow = root.AddComponent<CameraFollow>(f => { f.DistanceToTarget = Distance; f.HeightOffset = -Height; });
        // the rig's view never turns, so points placed under it now keep their place relative to the fighter
        root.Transform.Rotation = CameraFollow.ViewRotation(follow.ViewAngle);
        follow.PositionForEnemy = new GameObject[EnemyEntries.Length];
        for (var i = 0; i < EnemyEntries.Length; i++)
        {
            var point = new GameObject("enemy_entry", root.Transform);
            var entry = point.AddComponent<EnemyEntryPoint>(e =>
            {
                e.Offset = EnemyEntries[i];
                e.RigOffset = FollowSpot(Vector3.Zero);
                e.MinX = StreetStage.FarEnd + EntryMargin;
                e.MaxX = StreetStage.StartEnd - EntryMargin;
            });
            entry.Place();
            follow.PositionForEnemy[i] = point;
        }
        // the magic kick's anchor: the followed fighter's spot, kept with the view once the kick connects
        var anchor = new GameObject("magic_kick_anchor", root.Transform);
        anchor.Transform.Position = root.Transform.Position - FollowSpot(Vector3.Zero);
        follow.PlayerPosForMagicKick = anchor;
        var camera = new GameObject("Main Camera", root.Transform) { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.Background = sky);
        camera.AddComponent<AudioListener>();
        camera.AddComponent<AudioSource>(a => a.Output = SoundMixer.Effects);
        Announcer.Add(camera);
        camera.AddComponent<CamShake>(s =>
        {
            s.CamShakeY = Wobble(1f, -0.8f, 0.55f, -0.3f, 0.12f);
            s.CamShakeX = Wobble(-0.6f, 0.7f, -0.4f, 0.2f, -0.08f);
            s.CamShakeZ = Wobble(0.2f, -0.15f, 0.1f, -0.05f, 0f);
        });
        camera.AddComponent<CamSlowMotionDelay>();
        camera.AddComponent<OccluderFade>();
        // played each time it is switched on
        camera.AddComponent<ImpactShake>().Enabled = false;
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
