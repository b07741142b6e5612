/*
 * Measures the freeze that follows a landed blow, both directly and by its effect on the fighter's
 * timing. One test counts the frames in which thug and fighter are held and then looks for the
 * push. Another times a blocked and a landed jab in the same level and expects them to differ by
 * exactly the light stop. The last two-run comparison uses levels of its own with no enemy placed,
 * and checks that a slowed pose lags and then catches up.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>
/// A blow that took effect stands both units still for a few frames, position and animation, the heavier the blow the
/// longer; then its push plays out, and the units' own timings run as long as they would have.
/// </summary>
public sealed class HitStopTests : IDisposable
{
    readonly ShippedLevel _level = new();
    Runtime Rt => _level.Runtime;

    public void Dispose() => _level.Dispose();

    EnemyUnit Thug(float defendChance = 0f)
    {
        var enemy = Rt.Instantiate(EnemyTemplates.Thug, _level.Fighter.Transform.Position + new Vector3(-1.1f, 0f, 0f), Quaternion.Identity)!
            .GetComponent<EnemyUnit>()!;
        enemy.HitReactions.Tuning = enemy.HitReactions.Tuning with { DefendChance = defendChance };
        _level.World.Step();
        return enemy;
    }

    /// <summary>
    /// Each row gives the index in the punch chain, whether the victim is first cut to one hit
    /// point, and the number of held frames expected.
    /// </summary>
    public static TheoryData<int, bool, int> Blows => new()
    {
        { 0, false, HitStop.LightFrames },      // the chain's opening jab
        { 2, false, HitStop.HeavyFrames },      // its finisher, which knocks down
        { 2, true, HitStop.KnockOutFrames },    // a blow that takes the last hit points
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_landed_blow_stands_both_units_still_for_its_frames_and_then_its_push_plays_out(int step, bool lastHitPoints, int frames)
    {
        Assert.InRange(frames, 3, 6);
        var enemy = Thug();
        // One hit point left makes the same finisher a knock-out, so the second and third rows
        // differ only in the victim's health.
        if (lastHitPoints) enemy.GetComponent<HealthSystem>()!.CurrentHp = 1;
        var blow = _level.Combat.Tuning.PunchCombo[step];
        blow.Inflictor = _level.Fighter;
        Assert.True(AttackBox.Deliver(_level.Fighter, blow, enemy.GetComponent<Collider>()!));
        var animator = enemy.GetComponentInChildren<Animator>()!;
        // The baseline is taken after one step, so that it is the pose and position inside the
        // hold that later frames are compared with.
        _level.World.Step();
        var (at, state, time) = (enemy.Transform.Position, animator.CurrentStateName, animator.NormalizedTime);

        var held = 0;
        // Holding is tested before each count, so held is the number of frames seen still. The
        // limit of 20 keeps a stop that never ends from hanging the test, and the frame count
        // below then fails.
        while (enemy.GetComponentInChildren<HitStop>()!.Holding && held < 20)
        {
            Assert.True(_level.Fighter.IsHeld, $"the fighter moved on in held frame {held}");
            Assert.Equal(at, enemy.Transform.Position);
            // The comparison is exact: the animation may not advance at all during the hold.
            Assert.Equal((state, time), (animator.CurrentStateName, animator.NormalizedTime));
            held++;
            _level.World.Step();
        }
        Assert.Equal(frames, held);
        Assert.False(_level.Fighter.IsHeld);
        // The stop must hold the units themselves and leave the global clock at full speed.
        Assert.Equal(1f, Time.TimeScale);
        // The push is checked only for a victim who survives the blow.
        if (lastHitPoints) return;
        _level.World.Step(10);
        Assert.True(Math.Abs(enemy.Transform.Position.X - at.X) > 0.01f, "the blow's push never played out");
    }

    /// <summary>Frames from the press of a jab on the thug to the fighter's ready step.</summary>
    int JabFrames(float defendChance)
    {
        var enemy = Thug(defendChance);
        _level.Press("Punch");
        _level.Release("Punch");
        var frames = 0;
        // The step comes before the test of the state, because the press needs a frame to put the
        // fighter into PUNCH. A plain while loop could end at zero frames.
        do { _level.World.Step(); frames++; } while (_level.Combat.State == UnitState.PUNCH && frames < 120);
        // Fails if the loop ran out at 120 frames with the punch still going, which would make the
        // count meaningless.
        Assert.NotEqual(UnitState.PUNCH, _level.Combat.State);
        // Both measurements share one level, so the thug is removed and 60 frames pass before the
        // next call places its own.
        Rt.Destroy(enemy.GameObject);
        _level.World.Step(60);
        return frames;
    }

    [Fact]
    public void The_fighters_step_waits_out_the_stop_of_a_landed_jab_and_a_blocked_jab_stops_nothing()
    {
        var blocked = JabFrames(defendChance: 100f);
        var landed = JabFrames(defendChance: 0f);
        // The blocked jab serves as the baseline with no stop in it, so the difference is the
        // length of the stop alone.
        Assert.Equal(blocked + HitStop.LightFrames, landed);
    }

    /// <summary>How far the fighter's punching arm has turned a few frames into a jab, slowed or not.</summary>
    static (float Early, Quaternion Settled) Jab(bool slowed)
    {
        using var level = new ShippedLevel();
        var model = level.Fighter.GetComponentInChildren<HitStop>()!;
        var arm = level.Fighter.Transform.FindDeep(FighterJoints.Of(FighterJoints.UpperArm, Side.Left))!;
        var start = arm.LocalRotation;
        if (slowed) model.Slow(0.5f);
        level.Press("Punch");
        level.Release("Punch");
        level.Frame(8);
        var early = Angle(start, arm.LocalRotation);
        // These 0.6 seconds outlast the 0.5 seconds of slowing, so the second pose is read after
        // the slow time has ended.
        level.World.StepSeconds(0.6f);
        Assert.False(model.Slowing);
        return (early, arm.LocalRotation);
    }

    /// <summary>
    /// The angle in radians between two rotations. The absolute value is there because q and -q are
    /// the same rotation, and the clamp because rounding can push the dot product past 1, where
    /// Acos gives NaN. A dot of 1 gives 0, and a dot of 0 gives pi.
    /// </summary>
    static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f));

    [Fact]
    public void A_slowed_pose_trails_the_animator_and_has_caught_up_when_the_slow_time_ends()
    {
        var normal = Jab(slowed: false);
        var slowed = Jab(slowed: true);
        Assert.True(normal.Early > 0.3f, $"the jab barely moved the arm: {normal.Early}");
        // The lower bound shows that a slowed arm still moves; the upper one that it has covered
        // at most 60% of the normal turn.
        Assert.InRange(slowed.Early, 0.01f, normal.Early * 0.6f);
        Assert.True(Angle(normal.Settled, slowed.Settled) < 1e-3f);
    }
}
