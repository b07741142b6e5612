using KnuckleLane.Game.Content.Fighters;
using static KnuckleLane.Game.Content.Enemies.EnemyPoses;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>
/// The bosses' own blows, each slow to start and impossible to guard: the shoulder charge, the clinch-and-heave grab
/// and the two-fisted ground slam. Every boss knows a few of these beside the crew's ordinary blows.
/// </summary>
static class BossAttackClips
{
    const string Punch = "PunchHit";
    const string Kick = "KickHit";

    /// <summary>Head down, a long wind-up, then a lunge with the shoulder that carries the boss into its target.</summary>
    public static readonly EnemyMove Charge = EnemyMove.Of("BossCharge", PoseClip.Build("charge", 1.05f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.4f, Stance with { HipsHeight = 0.78f, Torso = new(38f, 30f, 0f), Head = new(-20f, -10f, 0f), RightArm = new ArmPose(-10f, 20f, 90f), LeftArm = new ArmPose(20f, 10f, 100f), RightFoot = new FootPlace(-0.4f) }),
        new PoseKey(0.55f, Stance with { HipsHeight = 0.84f, Torso = new(42f, -35f, 0f), Head = new(-18f, 12f, 0f), LeftArm = new ArmPose(70f, 45f, 60f), LeftFoot = new FootPlace(0.45f) }),
        new PoseKey(0.72f, Stance with { HipsHeight = 0.86f, Torso = new(34f, -30f, 0f), LeftArm = new ArmPose(60f, 40f, 70f), LeftFoot = new FootPlace(0.4f) }),
        new PoseKey(1.05f, Stance)), connectAt: 0.55f, damage: 4, size: 1.5f, reach: 1.2f, height: 1.1f, Punch, knockBack: 5f,
        knockDown: true, unguardable: true, forward: 9f);

    /// <summary>Both hands reach out and close on the target, then the boss heaves it over and down.</summary>
    public static readonly EnemyMove Grab = EnemyMove.Of("BossGrab", PoseClip.Build("grab", 1.1f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.3f, Stance with { Torso = new(16f, 0f, 0f), RightArm = new ArmPose(85f, 18f, 20f), LeftArm = new ArmPose(85f, 18f, 20f), LeftFoot = new FootPlace(0.3f) }),
        new PoseKey(0.48f, Stance with { Torso = new(20f, 0f, 0f), RightArm = new ArmPose(80f, 8f, 70f), LeftArm = new ArmPose(80f, 8f, 70f), LeftFoot = new FootPlace(0.32f) }),
        new PoseKey(0.72f, Stance with { HipsHeight = 0.88f, Torso = new(-22f, 60f, 0f), Head = new(-10f, -30f, 0f), RightArm = new ArmPose(150f, 20f, 40f), LeftArm = new ArmPose(140f, 20f, 50f) }),
        new PoseKey(0.86f, Stance with { HipsHeight = 0.84f, Torso = new(30f, -40f, 0f), RightArm = new ArmPose(40f, 30f, 30f), LeftArm = new ArmPose(50f, 30f, 30f) }),
        new PoseKey(1.1f, Stance)), connectAt: 0.48f, damage: 4, size: 0.9f, reach: 0.85f, height: 1.3f, Punch, knockBack: 5f,
        knockDown: true, unguardable: true);

    /// <summary>Both fists raised high over the head and brought down on the street: a wide blow that floors all around.</summary>
    public static readonly EnemyMove Slam = EnemyMove.Of("BossSlam", PoseClip.Build("slam", 1.15f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.45f, Stance with { HipsHeight = 0.97f, Torso = new(-18f, 0f, 0f), Head = new(-16f, 0f, 0f), RightArm = new ArmPose(170f, 12f, 30f), LeftArm = new ArmPose(170f, 12f, 30f), LeftFoot = new FootPlace(0.22f, 0.12f) }),
        new PoseKey(0.62f, Stance with { HipsHeight = 0.66f, Torso = new(50f, 0f, 0f), Head = new(10f, 0f, 0f), RightArm = new ArmPose(60f, 10f, 10f), LeftArm = new ArmPose(60f, 10f, 10f), LeftFoot = new FootPlace(0.45f) }),
        new PoseKey(0.85f, Stance with { HipsHeight = 0.7f, Torso = new(44f, 0f, 0f), RightArm = new ArmPose(55f, 14f, 20f), LeftArm = new ArmPose(55f, 14f, 20f), LeftFoot = new FootPlace(0.42f) }),
        new PoseKey(1.15f, Stance)), connectAt: 0.62f, damage: 5, size: 2.4f, reach: 0.9f, height: 0.6f, Kick, knockBack: 5f,
        knockDown: true, unguardable: true);
}
