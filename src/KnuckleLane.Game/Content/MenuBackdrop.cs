using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Menus;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content;

/// <summary>
/// The lit street behind the boot screen and the menus: a stage layout, a still camera on it and a fighter
/// standing in his idle, turned a little toward the viewer (in the main menu, each fighter in turn).
/// </summary>
public static class MenuBackdrop
{
    /// <summary>Where the standing fighter is, on the street a little left of the view's centre.</summary>
    static readonly Vector3 Spot = StreetStage.FighterStart + new Vector3(-2.1f, 0f, 0.6f);

    /// <summary>Where the view looks: a little left of the fighter, so the panels on the right have the street.</summary>
    static readonly Vector3 Focus = Spot + new Vector3(-1.4f, 1.15f, 0f);
    static readonly Vector3 ViewOffset = new(0f, 0.4f, 5.2f);

    /// <summary>How the backdrop's camera moves: it stands still, glides in from afar, or swings on a rig.</summary>
    public enum View { Still, Glide, Swing }

    /// <summary>
    /// The street and the standing fighter: the boot's camera glides in from afar, the menu's sits on a rig that
    /// swings between two marks either side of the fighter, and a still one simply looks on.
    /// </summary>
    public static void Build(Runtime runtime, int layout, int fighter, float turn, View view = View.Still)
    {
        Street(runtime, layout, view);
        Stand(fighter, Spot, turn);
    }

    /// <summary>
    /// The street with every fighter's model on the spot, all hidden, under the object tagged "characters" that
    /// shows one at a time.
    /// </summary>
    public static MenuFighterModels Lineup(Runtime runtime, int layout, float turn, View view)
    {
        Street(runtime, layout, view);
        var lineup = new GameObject("characters") { Tag = "characters" };
        var models = new GameObject?[FighterProfile.All.Length + 1];
        for (var n = 1; n < models.Length; n++)
        {
            // each stands a little above the street and drops onto it, with dust, the first time he is shown
            var model = Stand(n, Spot + DropHeight, turn);
            model.Name = "menu_fighter_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            DropIn(model);
            model.Transform.SetParent(lineup.Transform);
            model.SetActive(false);
            models[n] = model;
        }
        return lineup.AddComponent<MenuFighterModels>(e => { e.Characters = models; e.RestTurn = turn; });
    }

    static readonly Vector3 DropHeight = new(0f, 0.9f, 0f);

    static void DropIn(GameObject model)
    {
        Fighters.FighterTemplates.AddBody(model);
        model.AddComponent<AudioSource>(a => a.Output = SoundMixer.Effects);
        model.AddComponent<MenuFighterDrop>(a =>
        {
            a.DustEffectLand = Runtime.Current.Templates.Get(DustEffects.Land);
            a.LandSound = SoundTable.Clip("Land", Sounds.Effects.Land);
            a.CollisionLayer = StageLayers.EnvironmentMask;
        });
    }

    static void Street(Runtime runtime, int layout, View view)
    {
        runtime.Instantiate(StageLayouts.Template(layout), Vector3.Zero, Quaternion.Identity);
        var focus = new GameObject("view_focus");
        focus.Transform.Position = Focus;
        focus.AddComponent<KeepUpright>();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.Background = StreetStage.Sky);
        camera.AddComponent<AudioListener>();
        // the menus' buttons send "Click" to the main camera's clip player
        camera.AddComponent<AudioSource>(a => a.Output = SoundMixer.Effects);
        Announcer.Add(camera);
        camera.Transform.Position = Focus + (view == View.Glide ? new Vector3(2.5f, 2.6f, 10f) : ViewOffset);
        camera.Transform.LookAt(Focus);
        if (view == View.Glide)
        {
            camera.AddComponent<SmoothCameraWithBumper>(c =>
            {
                c.Target = focus.Transform;
                c.FollowBehind = false;
                c.Distance = ViewOffset.Z;
                c.Height = ViewOffset.Y;
                c.Damping = 0.5f;
            });
        }
        else if (view == View.Swing)
        {
            var rig = new GameObject("view_rig");
            camera.Transform.SetParent(rig.Transform, keepWorld: false);
            // the rig stands where the view is and looks at the focus; the camera rides on it
            camera.Transform.LocalPosition = Vector3.Zero;
            camera.Transform.LocalRotation = Quaternion.Identity;
            var left = Mark("view_left", Focus + ViewOffset + new Vector3(1.2f, 0f, -0.6f));
            var right = Mark("view_right", Focus + ViewOffset + new Vector3(-1.2f, 0f, -0.6f));
            rig.AddComponent<CameraFollowRotate>(r =>
            {
                r.Target = focus.Transform;
                r.OffsetPosition = ViewOffset;
                r.OffsetPositionSpace = Presentation.Space.World;
                r.CamObject = camera;
                r.LeftObject = left;
                r.RightObject = right;
            });
        }
    }

    static GameObject Mark(string name, Vector3 at)
    {
        var mark = new GameObject(name);
        mark.Transform.Position = at;
        return mark;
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
        model.AddComponent<Animator>(a => a.Controller = FighterAnimation.Build().Bool("land").Bool("run"));
        Meshes.Add(model.Transform, "shadow", Primitive.Sphere, Vector3.Zero, new(0.7f, 0.02f, 0.56f), new(0f, 0f, 0f, 0.45f)).WithoutShadow();
        return model;
    }
}
