/*
 * Registers the practice dummy's template and builds its body, physics, animation and hit
 * response. Register makes one animator controller and the builder passes it to every dummy it
 * makes. Build hangs all the parts that rock under a pivot node, and the controller's clips turn
 * that node by name. The weighted base sits outside the pivot and so stays still.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Effects;
using KnuckleLane.Game.Enemies;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Practice;

/// <summary>
/// The practice dummy: a padded body on a post in a weighted base. It stands on the layer blows land on, rocks on
/// its base when struck, and slides a little away from the blow.
/// </summary>
public static class TrainingDummies
{
    public const string Template = "TrainingDummy";
    /// <summary>
    /// Names both the pivot node in Build and the rotation track in Controller. The two must agree,
    /// or the clips would have no node to turn.
    /// </summary>
    const string Wobble = "wobble";

    static readonly Color Leather = new(0.62f, 0.2f, 0.14f);
    static readonly Color Canvas = new(0.84f, 0.76f, 0.58f);
    static readonly Color Steel = new(0.32f, 0.33f, 0.36f);
    static readonly Color Tape = new(0.12f, 0.12f, 0.13f);

    public static void Register(Runtime runtime)
    {
        var controller = Controller();
        runtime.Templates.Register(Template, root => Build(root, controller, runtime.Templates));
    }

    static void Build(GameObject root, AnimatorController controller, TemplateRegistry templates)
    {
        root.Layer = StageLayers.EnemyLayer;
        // The high drag soon stops the slide after a blow.
        root.AddComponent<Rigidbody>(b => { b.Mass = 4f; b.Drag = 7f; });
        // Centred at half its height, so the capsule runs from the ground at 0 up to 1.8.
        root.AddComponent<CapsuleCollider>(c => { c.Radius = 0.36f; c.Height = 1.8f; c.Center = new(0f, 0.9f, 0f); });

        var model = new GameObject("model", root.Transform);
        Meshes.Add(model.Transform, "base", Cylinder, new(0f, 0.06f, 0f), new(0.7f, 0.12f, 0.7f), Steel);
        // Placed at the top of the base, which is 0.12 thick, so the dummy tilts from there.
        // Heights below are measured from this pivot: the body at 1.05 is 1.17 above the ground.
        var pivot = Meshes.Node(model.Transform, Wobble, new(0f, 0.12f, 0f));
        Meshes.Add(pivot, "post", Cylinder, new(0f, 0.4f, 0f), new(0.09f, 0.8f, 0.09f), Steel);
        Meshes.Add(pivot, "body", Capsule, new(0f, 1.05f, 0f), new(0.5f, 0.95f, 0.42f), Leather);
        Meshes.Add(pivot, "belt", Cylinder, new(0f, 0.9f, 0f), new(0.52f, 0.08f, 0.44f), Tape);
        Meshes.Add(pivot, "chest pad", Box, new(0f, 1.2f, 0.2f), new(0.34f, 0.3f, 0.06f), Canvas);
        Meshes.Add(pivot, "head", Sphere, new(0f, 1.68f, 0f), new(0.3f, 0.32f, 0.3f), Leather);
        Meshes.Add(pivot, "face pad", Box, new(0f, 1.68f, 0.14f), new(0.18f, 0.14f, 0.04f), Canvas);
        // The sign of side mirrors both the arm's offset and its sideways tilt.
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            Meshes.Add(pivot, "arm", Cylinder, new(side * 0.34f, 1.25f, 0.04f), new(0.12f, 0.4f, 0.12f), Leather, MathEx.Euler(60f, 0f, side * 20f));
        model.AddComponent<Animator>(a => a.Controller = controller);

        root.AddComponent<TrainingDummy>(d =>
        {
            d.HitSound = "PunchHit";
            d.Particles = Sparks(templates);
        });
    }

    /// <summary>
    /// All or nothing: if either spark template is missing, the result is an empty array and not
    /// one holding a null.
    /// </summary>
    static Template[] Sparks(TemplateRegistry templates) =>
        templates.Get(HitSparks.White) is { } white && templates.Get(HitSparks.Red) is { } red ? [white, red] : [];

    /// <summary>Standing still, and a rocking "Hit" that dies away on the base.</summary>
    static AnimatorController Controller()
    {
        var c = new AnimatorController();
        var still = c.State("Still", new AnimationClip("still", 1f, loop: true).Rotation(Wobble, Interpolation.Linear, new VectorKey(0f, Vector3.Zero)));
        // The sideways tilt swings 16, -10, 5, -2 and 0 degrees, changing side and shrinking each
        // time. The last key falls at 0.9, the clip's length, and is upright like the still pose,
        // so the blend back has no jump.
        var rock = c.State("Hit", new AnimationClip("hit wobble", 0.9f).Rotation(Wobble, Interpolation.Smooth,
            new VectorKey(0f, 0f, 0f, 0f), new VectorKey(0.08f, -6f, 0f, 16f), new VectorKey(0.28f, 3f, 0f, -10f),
            new VectorKey(0.48f, -1f, 0f, 5f), new VectorKey(0.68f, 0f, 0f, -2f), new VectorKey(0.9f, 0f, 0f, 0f)));
        // Leaving from any state lets a blow start the rocking without a separate transition out
        // of each state.
        c.FromAnyState(rock).OnTrigger("Hit").Blend(0.03f);
        rock.To(still).AtExitTime(1f).Blend(0.1f);
        return c;
    }
}
