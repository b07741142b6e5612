/*
 * Supplies the fighter's movement clips by passing timed key poses to PoseClip.Build. Idle, jump,
 * fall and land are keyed by hand, mostly as `with` variations on the shared Guard pose, while
 * walk and run take their keys from a Gait and gain footstep events in Stride. Looping clips end
 * on the pose they began with, so the wrap does not show. Landing finishes on Guard, the pose idle
 * starts from.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>The fighter's clips for standing, walking, running, jumping, falling and landing.</summary>
public static class LocomotionClips
{
    const string FootStep = "FootStep";

    /// <summary>
    /// Static initialisers run in textual order, so both guard arms must stay above Guard, which
    /// reads them while it is being built.
    /// </summary>
    internal static readonly ArmPose RearGuard = new(45f, 12f, 125f);
    internal static readonly ArmPose LeadGuard = new(62f, 6f, 100f);

    /// <summary>The guard stance: knees soft, left foot leading, fists up by the chin.</summary>
    internal static readonly Pose Guard = new(0.93f, new(8f, 20f, 0f), new(-6f, -16f, 0f),
        new FootPlace(-0.17f), new FootPlace(0.2f), RearGuard, LeadGuard);

    /// <summary>
    /// One slow breath: the hips sink by 0.012 at the midpoint while the feet keep their Guard
    /// places, so only the body above them moves.
    /// </summary>
    public static AnimationClip Idle() => PoseClip.Build("idle", 1.8f, true,
        new PoseKey(0f, Guard),
        new PoseKey(0.9f, Guard with
        {
            HipsHeight = 0.918f,
            Torso = new(11f, 22f, 0f),
            Head = new(-8f, -17f, 0f),
            RightArm = RearGuard with { Forward = 49f },
            LeftArm = LeadGuard with { Forward = 65f, Elbow = 104f },
        }),
        new PoseKey(1.8f, Guard));

    /// <summary>
    /// Stance above 0.5 makes the two standing phases overlap, so a foot is always down. A standing
    /// foot slides back 2 x 0.3 = 0.6 in 0.56 x 0.56 s, about 1.9 units a second; changing Reach,
    /// Stance or Cycle changes the ground speed the stride appears to match.
    /// </summary>
    static readonly Gait WalkGait = new(Cycle: 0.56f, Stance: 0.56f, Reach: 0.3f, Lift: 0.13f, HipsHeight: 0.925f,
        Bob: 0.035f, Lean: 8f, Twist: 9f, Arms: new ArmPose(50f, 10f, 112f), ArmSwing: 10f);

    /// <summary>
    /// Stance below 0.5 leaves two airborne gaps of 0.1 cycle each. The standing foot covers 0.8 in
    /// 0.184 s, about 4.3 units a second.
    /// </summary>
    static readonly Gait RunGait = new(Cycle: 0.46f, Stance: 0.4f, Reach: 0.4f, Lift: 0.3f, HipsHeight: 0.9f,
        Bob: 0.06f, Lean: 17f, Twist: 14f, Arms: new ArmPose(25f, 14f, 95f), ArmSwing: 45f);

    /// <summary>
    /// Footsteps fall at 0 and 0.28 s here, and at 0 and 0.23 s in the run, because Gait lands the
    /// right foot at phase 0 and the left at half a cycle.
    /// </summary>
    public static AnimationClip Walk() => Stride("walk", WalkGait);
    public static AnimationClip Run() => Stride("run", RunGait);

    /// <summary>A looping stride with a footstep on each foot's landing.</summary>
    static AnimationClip Stride(string name, Gait gait) =>
        PoseClip.Build(name, gait.Cycle, true, gait.Keys())
            .Event(0f, PresentationMessages.PlaySound, FootStep)
            .Event(gait.Cycle * 0.5f, PresentationMessages.PlaySound, FootStep);

    /// <summary>
    /// The jump's right arm uses this from the first key, starting lower at Forward 60; the left
    /// begins in the guard and only takes it up by 0.22 s.
    /// </summary>
    static readonly ArmPose RaisedArm = new(80f, 20f, 95f);

    /// <summary>Springs off the back foot and tucks the lead knee high, fists raised.</summary>
    public static AnimationClip JumpUp() => PoseClip.Build("jump up", 0.36f, false,
        new PoseKey(0f, Guard with
        {
            HipsHeight = 0.97f,
            Torso = new(4f, 12f, 0f),
            RightFoot = new FootPlace(-0.14f, 0.02f, 35f),
            LeftFoot = new FootPlace(0.12f, 0.2f, 10f),
            RightArm = RaisedArm with { Forward = 60f },
        }),
        new PoseKey(0.22f, Guard with
        {
            HipsHeight = 0.98f,
            Torso = new(12f, 14f, 0f),
            RightFoot = new FootPlace(-0.1f, 0.3f, 20f),
            LeftFoot = new FootPlace(0.26f, 0.5f, 5f),
            RightArm = RaisedArm,
            LeftArm = RaisedArm with { Forward = 90f, Elbow = 80f },
        }),
        new PoseKey(0.36f, Guard with
        {
            HipsHeight = 0.98f,
            Torso = new(10f, 14f, 0f),
            RightFoot = new FootPlace(-0.08f, 0.28f, 20f),
            LeftFoot = new FootPlace(0.24f, 0.46f, 5f),
            RightArm = RaisedArm,
            LeftArm = RaisedArm with { Forward = 88f, Elbow = 84f },
        }));

    /// <summary>
    /// Must stay below Guard, which it copies at initialisation. Head is the one part of the pose
    /// left as Guard has it.
    /// </summary>
    static readonly Pose Falling = Guard with
    {
        HipsHeight = 0.98f,
        Torso = new(4f, 10f, 0f),
        RightFoot = new FootPlace(-0.12f, 0.08f, 15f),
        LeftFoot = new FootPlace(0.16f, 0.14f, 5f),
        RightArm = new ArmPose(35f, 30f, 70f),
        LeftArm = new ArmPose(45f, 28f, 60f),
    };

    /// <summary>Legs reach for the ground, arms open for balance.</summary>
    public static AnimationClip Fall() => PoseClip.Build("fall", 0.8f, true,
        new PoseKey(0f, Falling),
        new PoseKey(0.4f, Falling with { RightArm = new ArmPose(38f, 36f, 66f), LeftArm = new ArmPose(48f, 34f, 58f) }),
        new PoseKey(0.8f, Falling));

    /// <summary>A short crouch that soaks up the landing, then back into the guard.</summary>
    public static AnimationClip Land() => PoseClip.Build("land", 0.34f, false,
        new PoseKey(0f, Guard with
        {
            HipsHeight = 0.78f,
            Torso = new(22f, 10f, 0f),
            RightFoot = new FootPlace(-0.18f),
            LeftFoot = new FootPlace(0.2f),
            RightArm = new ArmPose(30f, 28f, 60f),
            LeftArm = new ArmPose(40f, 26f, 55f),
        }),
        new PoseKey(0.1f, Guard with
        {
            HipsHeight = 0.72f,
            Torso = new(26f, 12f, 0f),
            Head = new(-14f, -10f, 0f),
            RightFoot = new FootPlace(-0.18f),
            LeftFoot = new FootPlace(0.2f),
            RightArm = new ArmPose(35f, 24f, 80f),
            LeftArm = new ArmPose(45f, 22f, 75f),
        }),
        new PoseKey(0.34f, Guard));
}
