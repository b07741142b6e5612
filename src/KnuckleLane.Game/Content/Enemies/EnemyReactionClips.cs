/*
 * Builds the clips an enemy plays while it is hit, guarding, gripped or dodging, each a short run
 * of timed poses handed to PoseClip.Build. Poses are written as changes to the shared Stance, so
 * an edit there reaches all of them. The hits, the guard and the side-step begin and end in
 * Stance, while the grab clips meet in Held instead. Only Defend adds an event here, the Ready
 * message on its last key.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Core;
using static KnuckleLane.Game.Content.Enemies.EnemyPoses;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>Taking blows on the feet: the head snapped back, doubling over, the high guard, hanging in a grab.</summary>
static class EnemyReactionClips
{
    /// <summary>
    /// The snap takes 0.08 s and the recovery the other 0.32 s; the torso swings from 10 to -16
    /// degrees, 26 back.
    /// </summary>
    public static AnimationClip HeadHit() => PoseClip.Build("hit head", 0.4f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.08f, Stance with
        {
            HipsHeight = 0.95f,
            Torso = new(-16f, 8f, 6f),
            Head = new(-28f, 10f, 0f),
            RightArm = new ArmPose(20f, 32f, 60f),
            LeftArm = new ArmPose(28f, 30f, 50f),
            LeftFoot = new FootPlace(0.12f, 0.05f),
        }),
        new PoseKey(0.4f, Stance));

    /// <summary>
    /// The reverse of a head hit: the torso folds from 10 to 34 degrees and the hips sink, while
    /// the feet keep their Stance places.
    /// </summary>
    public static AnimationClip BodyHit() => PoseClip.Build("hit body", 0.45f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.1f, Stance with
        {
            HipsHeight = 0.84f,
            Torso = new(34f, -8f, 0f),
            Head = new(12f, 0f, 0f),
            RightArm = new ArmPose(30f, 4f, 125f),
            LeftArm = new ArmPose(34f, 2f, 120f),
        }),
        new PoseKey(0.45f, Stance));

    /// <summary>
    /// Defend holds this from 0.06 to 0.3 s, varying only torso and hips between, so the forearms
    /// stay up.
    /// </summary>
    static readonly Pose HighGuard = Stance with
    {
        HipsHeight = 0.88f,
        Torso = new(16f, 6f, 0f),
        Head = new(8f, -4f, 0f),
        RightArm = new ArmPose(78f, 6f, 140f),
        LeftArm = new ArmPose(84f, 4f, 138f),
    };

    /// <summary>Blocks with both forearms up; its end is the enemy's ready step.</summary>
    public static AnimationClip Defend() => PoseClip.Build("defend", 0.5f, false,
            new PoseKey(0f, Stance),
            new PoseKey(0.06f, HighGuard),
            new PoseKey(0.12f, HighGuard with { Torso = new(10f, 6f, 0f), HipsHeight = 0.9f }),
            new PoseKey(0.3f, HighGuard),
            new PoseKey(0.5f, Stance))
        .Event(0.5f, UnitMessages.Ready);

    /// <summary>
    /// Grabbed ends on this pose and GrabHit starts and ends on it, so the two join without a jump.
    /// </summary>
    static readonly Pose Held = Stance with
    {
        HipsHeight = 0.86f,
        Torso = new(28f, 0f, 0f),
        Head = new(20f, 0f, 0f),
        RightFoot = new FootPlace(-0.05f),
        LeftFoot = new FootPlace(0.05f),
        RightArm = Limp,
        LeftArm = Limp with { Out = 14f },
    };

    /// <summary>Bent over in the fighter's grip, arms hanging; holds until let go.</summary>
    public static AnimationClip Grabbed() => PoseClip.Build("grabbed", 0.25f, false,
        new PoseKey(0f, Stance), new PoseKey(0.25f, Held));

    /// <summary>
    /// Returns to Held, not Stance, so the enemy stays bent over between blows and the clip can
    /// follow itself.
    /// </summary>
    public static AnimationClip GrabHit() => PoseClip.Build("grab hit", 0.35f, false,
        new PoseKey(0f, Held),
        new PoseKey(0.07f, Held with { Torso = new(44f, 6f, 0f), Head = new(32f, 0f, 0f), HipsHeight = 0.82f }),
        new PoseKey(0.35f, Held));

    /// <summary>The quick one's side-step: a low, wide skip across the street, leaning away from the blow, guard up.</summary>
    public static AnimationClip SideStep() => PoseClip.Build("side step", 0.3f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.1f, Stance with { HipsHeight = 0.8f, Torso = new(14f, 0f, 22f), Head = new(0f, 0f, -10f), RightFoot = new FootPlace(-0.3f, 0.15f), LeftFoot = new FootPlace(0.3f), RightArm = new ArmPose(80f, 20f, 120f), LeftArm = new ArmPose(80f, 20f, 120f) }),
        new PoseKey(0.22f, Stance with { HipsHeight = 0.86f, Torso = new(10f, 0f, 12f), RightFoot = new FootPlace(-0.22f), LeftFoot = new FootPlace(0.24f, 0.08f) }),
        new PoseKey(0.3f, Stance));
}
