/*
 * Builds the clips for an enemy being knocked down, hit while lying, getting up and dying. Each
 * pairs body poses with a separate track of tilts that turns the whole figure, from 0 upright to
 * 90 on its back, and the two tracks must agree in time. EnemyAnimation plays them on triggers;
 * apart from StandUp, their states have no exit of their own, so the last pose has to be one the
 * enemy can stay in. Neighbouring clips meet in pose and tilt, so a change to one end needs the
 * same change at the other.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using static KnuckleLane.Game.Content.Enemies.EnemyPoses;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>Going down and coming back: thrown up and back, falling, the landing, a blow on the ground, getting up, and dying.</summary>
static class EnemyFallClips
{
    /// <summary>
    /// Shared by the end of Launched, the start of Falling and the topple in Death, so editing it
    /// moves all three together and keeps the first two joined.
    /// </summary>
    static readonly Pose Flung = Flat with
    {
        Torso = new(12f, 0f, 0f),
        Head = new(18f, 0f, 0f),
        RightFoot = new FootPlace(0.25f, 0.35f),
        LeftFoot = new FootPlace(0.15f, 0.2f),
        RightArm = new ArmPose(150f, 40f, 30f),
        LeftArm = new ArmPose(140f, 45f, 40f),
    };

    /// <summary>
    /// Ends on Flung at a tilt of 35, exactly where Falling begins.
    /// </summary>
    public static AnimationClip Launched() => PoseClip.Build("knocked up", 0.3f, false,
            new PoseKey(0f, Stance), new PoseKey(0.3f, Flung))
        .Tilted(new Tilt(0f, 0f), new Tilt(0.3f, 35f));

    /// <summary>
    /// Only the arms change while the tilt goes from 35 to 75. Landing takes over at 80 with the
    /// same 0.1, close enough for its short blend to hide.
    /// </summary>
    public static AnimationClip Falling() => PoseClip.Build("knocked falling", 0.35f, false,
            new PoseKey(0f, Flung), new PoseKey(0.35f, Flung with { RightArm = new ArmPose(60f, 50f, 30f), LeftArm = new ArmPose(70f, 55f, 25f) }))
        .Tilted(new Tilt(0f, 35f), new Tilt(0.35f, 75f, 0.1f));

    /// <summary>Hits the ground, bounces once and lies; holds until told to stand.</summary>
    public static AnimationClip Landing() => PoseClip.Build("knocked landing", 0.5f, false,
            new PoseKey(0f, Flat with { RightFoot = new FootPlace(0.2f, 0.25f), LeftFoot = new FootPlace(0.25f, 0.3f) }),
            new PoseKey(0.18f, Flat with { Torso = new(-8f, 0f, 0f), Head = new(12f, 0f, 0f), RightFoot = new FootPlace(0.1f, 0.15f) }),
            new PoseKey(0.5f, Flat))
        .Tilted(new Tilt(0f, 80f, 0.1f), new Tilt(0.12f, 90f), new Tilt(0.22f, 86f, 0.05f), new Tilt(0.5f, 90f));

    /// <summary>
    /// Starts and ends flat at 90, so it can follow Landing or another ground hit and leaves the
    /// enemy lying. The jolt peaks at 0.06 s and settles over the remaining 0.34 s.
    /// </summary>
    public static AnimationClip GroundHit() => PoseClip.Build("ground hit", 0.4f, false,
            new PoseKey(0f, Flat),
            new PoseKey(0.06f, Flat with
            {
                Torso = new(22f, 0f, 0f),
                Head = new(20f, 0f, 0f),
                RightFoot = new FootPlace(0.2f, 0.2f),
                LeftFoot = new FootPlace(0.15f, 0.15f),
                RightArm = new ArmPose(70f, 30f, 80f),
                LeftArm = new ArmPose(75f, 28f, 85f),
            }),
            new PoseKey(0.4f, Flat))
        .Tilted(new Tilt(0f, 90f), new Tilt(0.06f, 88f, 0.06f), new Tilt(0.4f, 90f));

    /// <summary>
    /// Used at a tilt of 55, so the torso's forward bend of 60 brings the trunk about 5 degrees
    /// past upright.
    /// </summary>
    static readonly Pose Sitting = Stance with
    {
        HipsHeight = 0.98f,
        Torso = new(60f, 0f, 0f),
        Head = new(-20f, 0f, 0f),
        RightFoot = new FootPlace(0.35f, 0.25f),
        LeftFoot = new FootPlace(0.25f, 0.45f),
        RightArm = new ArmPose(-20f, 20f, 20f),
        LeftArm = new ArmPose(30f, 20f, 60f),
    };

    /// <summary>
    /// Used when the tilt has come back to 0, so the low hips, not the tilt, keep the body down
    /// before it rises.
    /// </summary>
    static readonly Pose Crouch = Stance with
    {
        HipsHeight = 0.6f,
        Torso = new(38f, 10f, 0f),
        Head = new(-20f, -8f, 0f),
        RightArm = new ArmPose(20f, 16f, 70f),
        LeftArm = new ArmPose(45f, 12f, 90f),
    };

    /// <summary>Sits up, gets a foot under, rises into the stance.</summary>
    public static AnimationClip StandUp() => PoseClip.Build("stand up", 1.1f, false,
            new PoseKey(0f, Flat),
            new PoseKey(0.35f, Sitting),
            new PoseKey(0.7f, Crouch),
            new PoseKey(1.1f, Stance))
        .Tilted(new Tilt(0f, 90f), new Tilt(0.35f, 55f, -0.05f), new Tilt(0.7f, 0f), new Tilt(1.1f, 0f));

    /// <summary>Staggers, then topples back and lies still; holds.</summary>
    public static AnimationClip Death() => PoseClip.Build("death", 0.9f, false,
            new PoseKey(0f, Stance),
            new PoseKey(0.25f, Stance with
            {
                HipsHeight = 0.88f,
                Torso = new(-14f, 10f, 8f),
                Head = new(-30f, 0f, 10f),
                RightArm = new ArmPose(25f, 35f, 40f),
                LeftArm = new ArmPose(40f, 40f, 30f),
                LeftFoot = new FootPlace(0.1f, 0.1f),
            }),
            new PoseKey(0.6f, Flung),
            new PoseKey(0.9f, Flat with { Head = new(10f, 30f, 0f) }))
        .Tilted(new Tilt(0f, 0f), new Tilt(0.25f, 8f), new Tilt(0.6f, 80f, 0.05f), new Tilt(0.72f, 90f), new Tilt(0.8f, 86f, 0.04f), new Tilt(0.9f, 90f));
}
