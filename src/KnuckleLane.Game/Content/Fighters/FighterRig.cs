/*
 * Builds the fighter's body as a tree of named joint nodes and hangs primitive meshes from them,
 * coloured and widened by a FighterLook. Build makes the tree through BuildParts, which calls Arm
 * and Leg for either side, then turns off shadow casting on the finished renderers. Joint names
 * come from FighterJoints, so a clip or lookup that addresses a joint by name finds it here. The
 * look's Build factor widens meshes and shoulder spacing but leaves bone lengths alone, which lets
 * one animator controller drive fighters of different builds.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Game.Content.Fighters.FighterJoints;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>
/// The articulated fighter: hips, torso, head, arms and legs of lit primitives, about 1.8 units tall, standing on
/// y = 0 and facing +z at rest. Each joint is an empty object at its pivot; its meshes hang from it.
/// </summary>
public static class FighterRig
{
    public static void Build(Transform model, FighterLook look)
    {
        var b = look.Build;
        // Has to come before the shadow loop, which walks the finished hierarchy; that way the
        // meshes HeadDetail adds are covered as well.
        BuildParts(model, look, b);
        // units stand on blob shadows; their many parts casting too would double what the renderer draws
        foreach (var r in model.GameObject.GetComponentsInChildren<MeshRenderer>(true)) r.CastShadow = false;
    }

    static void BuildParts(Transform model, FighterLook look, float b)
    {
        var hips = Meshes.Node(model, Hips, new(0f, HipsHeight, 0f));
        Meshes.Add(hips, "pelvis", Primitive.Capsule, new(0f, -0.02f, 0f), new(0.34f * b, 0.22f, 0.22f * b), look.Trousers);
        Meshes.Add(hips, "belt", Primitive.Cylinder, new(0f, 0.07f, 0f), new(0.33f * b, 0.06f, 0.22f * b), look.Shoes);

        var torso = Meshes.Node(hips, Torso, new(0f, 0.08f, 0f));
        Meshes.Add(torso, "waist", Primitive.Capsule, new(0f, 0.12f, 0f), new(0.32f * b, 0.32f, 0.24f * b), look.Top);
        Meshes.Add(torso, "chest", Primitive.Capsule, new(0f, 0.31f, 0.015f), new(0.47f * b, 0.34f, 0.3f * b), look.Top);

        var head = Meshes.Node(torso, Head, new(0f, 0.46f, 0f));
        Meshes.Add(head, "neck", Primitive.Cylinder, new(0f, 0.03f, 0f), new(0.11f * b, 0.1f, 0.11f * b), look.Skin);
        // Skull, hair and face ignore the build factor, so the fixed offsets in the head details
        // fit a light fighter and a heavy one alike.
        Meshes.Add(head, "skull", Primitive.Sphere, new(0f, 0.16f, 0.01f), new(0.22f, 0.26f, 0.24f), look.Skin);
        Meshes.Add(head, "hair", Primitive.Sphere, new(0f, 0.2f, -0.015f), new(0.235f, 0.22f, 0.245f), look.Hair);
        foreach (var x in (ReadOnlySpan<float>)[0.045f, -0.045f])
            Meshes.Add(head, "eye", Primitive.Sphere, new(x, 0.17f, 0.115f), new(0.03f, 0.03f, 0.02f), new(0.08f, 0.06f, 0.05f));
        Meshes.Add(head, "nose", Primitive.Sphere, new(0f, 0.13f, 0.125f), new(0.04f, 0.05f, 0.05f), look.Skin);
        look.HeadDetail(head, look);

        foreach (var side in (ReadOnlySpan<Side>)[Side.Right, Side.Left])
        {
            var s = side == Side.Right ? 1f : -1f;
            // Shoulders move out with the build, to 0.3 either side at 1.2 against 0.25 at 1, to
            // keep the arms clear of the wider chest.
            Arm(torso, side, new(s * (0.25f * b), 0.4f, 0f), look);
            // Hip joints stay at the shared spread whatever the build, in step with the
            // proportions the foot-planting clips use.
            Leg(hips, side, new(s * HipSpread, -HipDrop, 0f), look);
        }
    }

    static void Arm(Transform torso, Side side, Vector3 shoulder, FighterLook look)
    {
        var b = look.Build;
        var upper = Meshes.Node(torso, Of(UpperArm, side), shoulder);
        Meshes.Add(upper, "shoulder", Primitive.Sphere, Vector3.Zero, new(0.16f * b, 0.15f, 0.16f * b), look.Top);
        Meshes.Add(upper, "biceps", Primitive.Capsule, new(0f, -0.14f, 0f), new(0.12f * b, 0.3f, 0.12f * b), look.Skin);
        var lower = Meshes.Node(upper, Of(LowerArm, side), new(0f, -0.29f, 0f));
        Meshes.Add(lower, "forearm", Primitive.Capsule, new(0f, -0.13f, 0f), new(0.1f * b, 0.28f, 0.1f * b), look.Skin);
        Meshes.Add(lower, "wrap", Primitive.Cylinder, new(0f, -0.22f, 0f), new(0.105f * b, 0.07f, 0.105f * b), look.Accent);
        var hand = Meshes.Node(lower, Of(Hand, side), new(0f, -0.27f, 0f));
        Meshes.Add(hand, "fist", Primitive.Sphere, new(0f, -0.035f, 0.015f), new(0.13f * b, 0.14f, 0.14f), look.Accent);
    }

    static void Leg(Transform hips, Side side, Vector3 hip, FighterLook look)
    {
        var b = look.Build;
        var upper = Meshes.Node(hips, Of(UpperLeg, side), hip);
        // Centred halfway down the bone and 0.06 longer than it, so the ends run past hip and knee
        // and cover the joint when it bends.
        Meshes.Add(upper, "thigh", Primitive.Capsule, new(0f, -ThighLength / 2f, 0f), new(0.17f * b, ThighLength + 0.06f, 0.18f * b), look.Trousers);
        var lower = Meshes.Node(upper, Of(LowerLeg, side), new(0f, -ThighLength, 0f));
        Meshes.Add(lower, "shin", Primitive.Capsule, new(0f, -ShinLength / 2f, 0f), new(0.14f * b, ShinLength + 0.04f, 0.15f * b), look.Trousers);
        // With straight legs the ankle ends at 0.98 - 0.06 - 0.43 - 0.41 = 0.08, which is
        // AnkleHeight; changing one of these lengths alone lifts or sinks the shoes.
        var foot = Meshes.Node(lower, Of(Foot, side), new(0f, -ShinLength, 0f));
        Meshes.Add(foot, "shoe", Primitive.Sphere, new(0f, -0.035f, 0.06f), new(0.12f, 0.09f, 0.27f), look.Shoes);
    }
}
