using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>
/// The street stance the enemies' clips start from (a slouch, fists low, weight back), and the whole-body tilt of
/// the "body" pivot that lays a figure down: a tilt of -90 is flat on its back, centred on the unit.
/// </summary>
static class EnemyPoses
{
    /// <summary>The pivot between the model and the rig's hips; falls and stand-ups turn it.</summary>
    public const string Body = "body";

    public static readonly ArmPose RearFist = new(40f, 14f, 115f);
    public static readonly ArmPose LeadFist = new(55f, 10f, 100f);
    public static readonly ArmPose Limp = new(12f, 10f, 15f);

    public static readonly Pose Stance = new(0.93f, new(10f, 18f, 0f), new(-6f, -14f, 0f),
        new FootPlace(-0.18f), new FootPlace(0.2f), RearFist, LeadFist);

    /// <summary>Straight, as the rig lies when the pivot lays it down: arms spread on the ground, toes up.</summary>
    public static readonly Pose Flat = new(0.98f, new(0f, 0f, 0f), new(0f, 0f, 0f),
        new FootPlace(-0.04f), new FootPlace(0.08f), new ArmPose(8f, 45f, 6f), new ArmPose(5f, 40f, 10f));

    /// <summary>The pivot at a time: tilted back by <paramref name="Back"/> degrees and lifted by <paramref name="Rise"/>.</summary>
    public readonly record struct Tilt(float Time, float Back, float Rise = 0f);

    // half the figure's height and half its depth: a tilted figure is slid forward and up so it stays on its spot
    const float HalfHeight = 0.9f;
    const float HalfDepth = 0.15f;

    /// <summary>Adds the pivot's turn and placement to a clip of the rig.</summary>
    public static AnimationClip Tilted(this AnimationClip clip, params Tilt[] keys)
    {
        var turns = new VectorKey[keys.Length];
        var places = new VectorKey[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var lean = MathF.Sin(keys[i].Back * MathEx.Deg2Rad);
            turns[i] = new VectorKey(keys[i].Time, -keys[i].Back, 0f, 0f);
            places[i] = new VectorKey(keys[i].Time, 0f, HalfDepth * lean + keys[i].Rise, HalfHeight * lean);
        }
        return clip.Rotation(Body, Interpolation.Smooth, turns).Position(Body, Interpolation.Smooth, places);
    }
}
