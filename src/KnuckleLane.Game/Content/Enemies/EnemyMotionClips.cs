using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Core;
using static KnuckleLane.Game.Content.Enemies.EnemyPoses;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>How enemies stand and get about: a restless slouch, a swaggering walk, a wary back-step and the side shuffle of a wall crossing.</summary>
static class EnemyMotionClips
{
    const string FootStep = "FootStep";

    public static AnimationClip Idle() => PoseClip.Build("enemy idle", 1.4f, true,
        new PoseKey(0f, Stance),
        new PoseKey(0.7f, Stance with
        {
            HipsHeight = 0.91f,
            Torso = new(13f, 22f, -3f),
            Head = new(-4f, -18f, 2f),
            RightArm = RearFist with { Forward = 36f },
            LeftArm = LeadFist with { Forward = 50f, Elbow = 106f },
        }),
        new PoseKey(1.4f, Stance));

    static readonly Gait Swagger = new(Cycle: 0.62f, Stance: 0.58f, Reach: 0.28f, Lift: 0.12f, HipsHeight: 0.92f,
        Bob: 0.045f, Lean: 6f, Twist: 15f, Arms: new ArmPose(30f, 14f, 100f), ArmSwing: 16f);

    // a negative reach slides the planted foot forward: the body backs away
    static readonly Gait BackStep = new(Cycle: 0.72f, Stance: 0.6f, Reach: -0.2f, Lift: 0.08f, HipsHeight: 0.9f,
        Bob: 0.025f, Lean: 2f, Twist: 8f, Arms: new ArmPose(55f, 12f, 110f), ArmSwing: 6f);

    public static AnimationClip Walk() => Stride("enemy walk", Swagger);
    public static AnimationClip WalkBack() => Stride("enemy back-step", BackStep);

    static AnimationClip Stride(string name, Gait gait) =>
        PoseClip.Build(name, gait.Cycle, true, gait.Keys())
            .Event(0f, PresentationMessages.PlaySound, FootStep)
            .Event(gait.Cycle * 0.5f, PresentationMessages.PlaySound, FootStep);

    /// <summary>Two quick shuffles with the guard up, then the stance; the crossing itself glides the unit.</summary>
    public static AnimationClip MoveWall() => PoseClip.Build("enemy shuffle", 0.8f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.2f, Stance with { HipsHeight = 0.9f, RightFoot = new FootPlace(0.05f, 0.12f), LeftArm = LeadFist with { Forward = 70f } }),
        new PoseKey(0.4f, Stance with { HipsHeight = 0.92f }),
        new PoseKey(0.6f, Stance with { HipsHeight = 0.9f, LeftFoot = new FootPlace(0.05f, 0.12f), LeftArm = LeadFist with { Forward = 70f } }),
        new PoseKey(0.8f, Stance));
}
