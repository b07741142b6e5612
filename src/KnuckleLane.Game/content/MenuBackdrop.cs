using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content;

/// <summary>
/// The lit street behind the boot screen and the menus: a stage layout, a still camera on it and a fighter
/// standing in his idle, turned a little toward the viewer.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>Where the standing fighter is, on the street a little left of the view's centre.</summary>
    static readonly Vector3 Spot = StreetStage.FighterStart + new Vector3(1.6f, 0f, 0.6f);

    public static void Build(Runtime runtime, int layout, int fighter, float turn)
    {
        runtime.Instantiate(StageLayouts.Template(layout), Vector3.Zero, Quaternion.Identity);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = Spot + new Vector3(-1.4f, 1.55f, 5.2f);
        camera.Transform.LookAt(Spot + new Vector3(-1.4f, 1.15f, 0f));
        camera.AddComponent<Camera>(c => c.Background = StreetStage.Sky);
        camera.AddComponent<AudioListener>();
        // the screens' buttons send "Click" to the main camera
        camera.AddComponent<AudioSource>(a => a.Output = SoundMixer.Effects);
        Announcer.Add(camera);
        Stand(fighter, Spot, turn);
    }

    /// <summary>Fighter <paramref name="number"/>'s model alone (no controls), playing his idle at <paramref name="at"/>.</summary>
    public static GameObject Stand(int number, Vector3 at, float turn)
    {
        var profiles = FighterProfile.All;
        var profile = profiles[Math.Clamp(number, 1, profiles.Length) - 1];
        var model = new GameObject("menu_fighter");
        model.Transform.Position = at;
        model.Transform.Rotation = MathEx.Euler(0f, turn, 0f);
        FighterRig.Build(Meshes.Node(model.Transform, Enemies.EnemyPoses.Body, Vector3.Zero), profile.Look);
        model.AddComponent<Animator>(a => a.Controller = FighterAnimation.Build());
        Meshes.Add(model.Transform, "shadow", Primitive.Sphere, Vector3.Zero, new(0.7f, 0.02f, 0.56f), new(0f, 0f, 0f, 0.45f)).WithoutShadow();
        return model;
    }
}
