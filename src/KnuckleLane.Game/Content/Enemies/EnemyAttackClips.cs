/*
 * Holds the enemies' attacks as shared static values, each pairing an animator trigger and a
 * non-looping pose clip with the numbers of its hit. EnemyAnimation.Build turns the moves it is
 * given into states reachable from any state, using the trigger as the state's name as well. Every
 * clip starts and ends on Stance, its last key falls at the clip's length, and connectAt matches
 * the time of one of its middle keys, so these times must be changed together. A key built by
 * "Stance with" restores the stance in whatever it doesn't name, so a bend meant to last must be
 * repeated in the next key.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using static KnuckleLane.Game.Content.Enemies.EnemyPoses;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>The enemies' repertoire, from the quick jab to the haymaker; each template knows a few of these.</summary>
static class EnemyAttackClips
{
    /// <summary>
    /// Given to the moves that land with a fist, both hands or the head, the headbutt and the shove
    /// included. The heavy's backhand and hammer take Heavy in its place, although they are arm
    /// blows too.
    /// </summary>
    const string Punch = "PunchHit";
    /// <summary>
    /// Shared by the four moves that strike with the right foot: front kick, low kick, roundhouse
    /// and snap kick. It sits in the same argument position as Punch and Heavy, so a move carries
    /// exactly one of the three.
    /// </summary>
    const string Kick = "KickHit";
    /// <summary>The heavy's blows land with a deeper thud of their own.</summary>
    public const string Heavy = "HeavyHit";

    /// <summary>
    /// The lead arm is almost straight at 0.13 s, when the blow connects, and hardly moves until
    /// 0.22 s (forward 88 to 84), so the punch can be seen before the remaining 0.23 s draws it
    /// back. The lead foot steps in with it and must stay in both middle keys, or it would slide
    /// back too early.
    /// </summary>
    public static readonly EnemyMove Jab = EnemyMove.Of("EnemyJab", PoseClip.Build("jab", 0.45f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.13f, Stance with { Torso = new(14f, 4f, 0f), LeftArm = new ArmPose(88f, 2f, 6f), LeftFoot = new FootPlace(0.28f) }),
        new PoseKey(0.22f, Stance with { Torso = new(13f, 6f, 0f), LeftArm = new ArmPose(84f, 2f, 14f), LeftFoot = new FootPlace(0.26f) }),
        new PoseKey(0.45f, Stance)), connectAt: 0.13f, damage: 1, size: 0.8f, reach: 1.05f, height: 1.45f, Punch, knockBack: 0.5f);

    /// <summary>
    /// The power comes from the torso's turn: wound up to 40 at 0.16 s, it reaches -28 at the hit,
    /// a swing of 68 degrees in 0.14 s. The next key carries it on to -32 as follow-through, so the
    /// fist doesn't stop dead on contact. The head's counter-turn is set only in the hit key and
    /// eases away after it.
    /// </summary>
    public static readonly EnemyMove Hook = EnemyMove.Of("EnemyHook", PoseClip.Build("hook", 0.65f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.16f, Stance with { Torso = new(8f, 40f, 0f), RightArm = new ArmPose(55f, 45f, 95f) }),
        new PoseKey(0.3f, Stance with { Torso = new(14f, -28f, 0f), Head = new(-6f, 10f, 0f), RightArm = new ArmPose(88f, 58f, 85f) }),
        new PoseKey(0.42f, Stance with { Torso = new(14f, -32f, 0f), RightArm = new ArmPose(80f, 40f, 95f) }),
        new PoseKey(0.65f, Stance)), connectAt: 0.3f, damage: 2, size: 0.9f, reach: 1.0f, height: 1.45f, Punch, knockBack: 1.2f);

    /// <summary>
    /// The body dips and then drives up through the blow: the hips go from 0.8 to 0.97 while the
    /// torso goes from a forward lean of 24 to -6 and the arm swings from 15 up to 150. Connecting
    /// at 0.34 s catches the top of that rise; an earlier time would land the hit with the fist
    /// still low.
    /// </summary>
    public static readonly EnemyMove Uppercut = EnemyMove.Of("EnemyUppercut", PoseClip.Build("uppercut", 0.7f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.18f, Stance with { HipsHeight = 0.8f, Torso = new(24f, 20f, 0f), RightArm = new ArmPose(15f, 12f, 125f) }),
        new PoseKey(0.34f, Stance with { HipsHeight = 0.97f, Torso = new(-6f, -18f, 0f), Head = new(-14f, 8f, 0f), RightArm = new ArmPose(150f, 6f, 70f) }),
        new PoseKey(0.48f, Stance with { HipsHeight = 0.95f, Torso = new(-2f, -14f, 0f), RightArm = new ArmPose(130f, 8f, 90f) }),
        new PoseKey(0.7f, Stance)), connectAt: 0.34f, damage: 3, size: 0.8f, reach: 0.9f, height: 1.5f, Punch, knockBack: 2f);

    /// <summary>
    /// The foot is first drawn up at 0.22 forward, thrust out to 0.62 for the hit at 0.34 s, then
    /// pulled back to 0.2 while still raised at 0.45. Without that third key it would sink straight
    /// from full stretch to the stance. The torso leans back to -14 as the leg goes out.
    /// </summary>
    public static readonly EnemyMove FrontKick = EnemyMove.Of("EnemyFrontKick", PoseClip.Build("front kick", 0.7f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.2f, Stance with { Torso = new(-4f, 12f, 0f), RightFoot = new FootPlace(0.22f, 0.5f, -30f) }),
        new PoseKey(0.34f, Stance with { Torso = new(-14f, 8f, 0f), RightFoot = new FootPlace(0.62f, 0.55f, 35f), RightArm = new ArmPose(10f, 30f, 60f) }),
        new PoseKey(0.5f, Stance with { Torso = new(-6f, 12f, 0f), RightFoot = new FootPlace(0.2f, 0.45f, -20f) }),
        new PoseKey(0.7f, Stance)), connectAt: 0.34f, damage: 2, size: 1f, reach: 1.15f, height: 0.9f, Kick, knockBack: 1.5f);

    /// <summary>
    /// The foot starts behind the body at -0.1 and sweeps to 0.5 while staying near 0.22 off the
    /// road, which fits a hit height of 0.45, the lowest in this class. The torso turns from 30 to
    /// -12 with it, and the left arm changes only in the hit key.
    /// </summary>
    public static readonly EnemyMove LowKick = EnemyMove.Of("EnemyLowKick", PoseClip.Build("low kick", 0.6f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.14f, Stance with { Torso = new(6f, 30f, 0f), RightFoot = new FootPlace(-0.1f, 0.25f, -20f) }),
        new PoseKey(0.28f, Stance with { Torso = new(8f, -12f, 0f), RightFoot = new FootPlace(0.5f, 0.22f, 20f), LeftArm = new ArmPose(70f, 20f, 90f) }),
        new PoseKey(0.42f, Stance with { Torso = new(8f, 4f, 0f), RightFoot = new FootPlace(0.2f, 0.18f) }),
        new PoseKey(0.6f, Stance)), connectAt: 0.28f, damage: 1, size: 0.9f, reach: 1.05f, height: 0.45f, Kick, knockBack: 0.8f);

    /// <summary>
    /// Head and torso pitch the same way, and the head hangs from the torso, so their turns add up:
    /// about -36 at 0.24 s and 52 at the hit, a whip of 88 degrees in 0.14 s. With the arms kept
    /// in, it has the shortest reach (0.8) and smallest size (0.7) here, at the greatest height
    /// (1.6).
    /// </summary>
    public static readonly EnemyMove Headbutt = EnemyMove.Of("EnemyHeadbutt", PoseClip.Build("headbutt", 0.7f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.24f, Stance with { Torso = new(-12f, 0f, 0f), Head = new(-24f, 0f, 0f), RightArm = new ArmPose(70f, 30f, 90f), LeftArm = new ArmPose(75f, 30f, 90f) }),
        new PoseKey(0.38f, Stance with { Torso = new(34f, 0f, 0f), Head = new(18f, 0f, 0f), LeftFoot = new FootPlace(0.32f), RightArm = new ArmPose(60f, 35f, 80f), LeftArm = new ArmPose(62f, 35f, 80f) }),
        new PoseKey(0.5f, Stance with { Torso = new(28f, 0f, 0f), Head = new(10f, 0f, 0f), LeftFoot = new FootPlace(0.3f) }),
        new PoseKey(0.7f, Stance)), connectAt: 0.38f, damage: 3, size: 0.7f, reach: 0.8f, height: 1.6f, Punch, knockBack: 1.5f);

    /// <summary>A slow, wide swing from behind the shoulder that throws its victim down.</summary>
    public static readonly EnemyMove Haymaker = EnemyMove.Of("EnemyHaymaker", PoseClip.Build("haymaker", 0.95f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.34f, Stance with { HipsHeight = 0.9f, Torso = new(2f, 55f, -4f), Head = new(0f, -40f, 0f), RightArm = new ArmPose(-25f, 40f, 70f), RightFoot = new FootPlace(-0.28f) }),
        new PoseKey(0.5f, Stance with { Torso = new(22f, -40f, 4f), Head = new(-4f, 24f, 0f), RightArm = new ArmPose(92f, 35f, 25f), LeftFoot = new FootPlace(0.3f) }),
        new PoseKey(0.66f, Stance with { Torso = new(24f, -48f, 4f), RightArm = new ArmPose(70f, 10f, 40f), LeftFoot = new FootPlace(0.3f) }),
        new PoseKey(0.95f, Stance)), connectAt: 0.5f, damage: 4, size: 1f, reach: 1.05f, height: 1.4f, Punch, knockBack: 4f, knockDown: true);

    /// <summary>
    /// The torso leans back and to the side (-24, -20) as the foot climbs to 0.95, so the leg can
    /// pass high, and it turns from 40 to -30 to bring the leg round. The key at 0.56 s lowers the
    /// foot halfway, to 0.5, before the stance, which keeps the descent from looking like a drop.
    /// </summary>
    public static readonly EnemyMove Roundhouse = EnemyMove.Of("EnemyRoundhouse", PoseClip.Build("roundhouse", 0.8f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.22f, Stance with { Torso = new(-6f, 40f, -10f), RightFoot = new FootPlace(0.1f, 0.6f, -20f), LeftArm = new ArmPose(60f, 30f, 100f) }),
        new PoseKey(0.4f, Stance with { Torso = new(-24f, -30f, -20f), Head = new(10f, 30f, 10f), RightFoot = new FootPlace(0.55f, 0.95f, 30f), RightArm = new ArmPose(0f, 45f, 30f) }),
        new PoseKey(0.56f, Stance with { Torso = new(-10f, -10f, -8f), RightFoot = new FootPlace(0.25f, 0.5f) }),
        new PoseKey(0.8f, Stance)), connectAt: 0.4f, damage: 3, size: 1f, reach: 1.15f, height: 1.25f, Kick, knockBack: 2.2f);

    /// <summary>The thrower's answer to a fighter who gets close: both hands to the chest, a shove to open the gap again.</summary>
    public static readonly EnemyMove Shove = EnemyMove.Of("EnemyShove", PoseClip.Build("shove", 0.6f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.14f, Stance with { Torso = new(-6f, 0f, 0f), RightArm = new ArmPose(60f, 20f, 110f), LeftArm = new ArmPose(60f, 20f, 110f) }),
        new PoseKey(0.26f, Stance with { Torso = new(22f, 0f, 0f), RightArm = new ArmPose(88f, 8f, 10f), LeftArm = new ArmPose(88f, 8f, 10f), LeftFoot = new FootPlace(0.34f) }),
        new PoseKey(0.6f, Stance)), connectAt: 0.26f, damage: 1, size: 0.9f, reach: 1.0f, height: 1.3f, Punch, knockBack: 3f);

    /// <summary>The quick one's snap kick: up and out fast, the counter it throws straight out of its guard.</summary>
    public static readonly EnemyMove SnapKick = EnemyMove.Of("EnemySnapKick", PoseClip.Build("snap kick", 0.45f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.1f, Stance with { Torso = new(-6f, 10f, 0f), RightFoot = new FootPlace(0.25f, 0.45f, -20f) }),
        new PoseKey(0.17f, Stance with { Torso = new(-16f, 6f, 0f), RightFoot = new FootPlace(0.66f, 0.75f, 40f), LeftArm = new ArmPose(70f, 25f, 80f) }),
        new PoseKey(0.3f, Stance with { Torso = new(-6f, 10f, 0f), RightFoot = new FootPlace(0.22f, 0.4f) }),
        new PoseKey(0.45f, Stance)), connectAt: 0.17f, damage: 1, size: 0.9f, reach: 1.15f, height: 1.1f, Kick, knockBack: 1.2f);

    /// <summary>The heavy's backhand: a slow sweep of the arm, hard enough to rock the fighter back.</summary>
    public static readonly EnemyMove Backhand = EnemyMove.Of("EnemyBackhand", PoseClip.Build("backhand", 0.85f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.3f, Stance with { Torso = new(4f, -40f, 0f), LeftArm = new ArmPose(70f, -40f, 100f) }),
        new PoseKey(0.44f, Stance with { Torso = new(12f, 35f, 0f), Head = new(0f, -15f, 0f), LeftArm = new ArmPose(85f, 60f, 15f) }),
        new PoseKey(0.6f, Stance with { Torso = new(10f, 40f, 0f), LeftArm = new ArmPose(70f, 70f, 20f) }),
        new PoseKey(0.85f, Stance)), connectAt: 0.44f, damage: 3, size: 1.1f, reach: 1.15f, height: 1.4f, Heavy, knockBack: 2.5f);

    /// <summary>The heavy's hammer: both fists raised high and brought down together; it floors whoever it meets.</summary>
    public static readonly EnemyMove Hammer = EnemyMove.Of("EnemyHammer", PoseClip.Build("hammer", 1.15f, false,
        new PoseKey(0f, Stance),
        new PoseKey(0.45f, Stance with { HipsHeight = 0.97f, Torso = new(-16f, 0f, 0f), Head = new(-10f, 0f, 0f), RightArm = new ArmPose(170f, 10f, 60f), LeftArm = new ArmPose(170f, 10f, 60f) }),
        new PoseKey(0.62f, Stance with { HipsHeight = 0.82f, Torso = new(38f, 0f, 0f), RightArm = new ArmPose(60f, 6f, 10f), LeftArm = new ArmPose(60f, 6f, 10f), LeftFoot = new FootPlace(0.34f) }),
        new PoseKey(0.85f, Stance with { HipsHeight = 0.84f, Torso = new(34f, 0f, 0f), RightArm = new ArmPose(45f, 8f, 15f), LeftArm = new ArmPose(45f, 8f, 15f), LeftFoot = new FootPlace(0.34f) }),
        new PoseKey(1.15f, Stance)), connectAt: 0.62f, damage: 5, size: 1.2f, reach: 1.15f, height: 1.1f, Heavy, knockBack: 4f, knockDown: true);
}
