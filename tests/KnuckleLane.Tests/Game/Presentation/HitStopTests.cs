/*
 * Plays real punches in the shipped level and reads arm joints to see what HitStop does to the
 * drawn pose. One test follows the victim from the hit through the hold to the release, comparing
 * his pose with the animator's state underneath. The other runs the same jab in two separate
 * levels, at normal speed and slowed, and compares the arm early on and after it has settled.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>A landed blow holds both units' poses on screen for a moment while the fight runs on underneath.</summary>
public sealed class HitStopTests : IDisposable
{
    readonly ShippedLevel _level = new();
    Runtime Rt => _level.Runtime;

    public void Dispose() => _level.Dispose();

    [Fact]
    public void A_landed_punch_holds_the_poses_while_the_animators_run_on_and_lets_go_after()
    {
        var enemy = Rt.Instantiate(EnemyTemplates.Thug, _level.Fighter.Transform.Position + new Vector3(-1.1f, 0f, 0f), Quaternion.Identity)!;
        _level.World.Step();
        _level.Press("Punch");
        _level.Release("Punch");
        var stop = enemy.GetComponentInChildren<HitStop>()!;
        // Stops on the first held frame, so the pose read below belongs to the hold; the limit of
        // 60 frames keeps a missed punch from looping forever.
        for (var i = 0; i < 60 && !stop.Holding; i++) _level.World.Step();
        Assert.True(stop.Holding, "the punch never landed");
        Assert.True(_level.Fighter.GetComponentInChildren<HitStop>()!.Holding);

        var arm = enemy.Transform.FindDeep(FighterJoints.Of(FighterJoints.UpperArm, Side.Right))!;
        var animator = enemy.GetComponentInChildren<Animator>()!;
        var held = arm.LocalRotation;
        // Both values are needed: if the animator changes state in the next step its time may
        // start lower, and that still counts as running on.
        var (state, time) = (animator.CurrentStateName, animator.NormalizedTime);
        _level.World.Step();
        Assert.Equal(held, arm.LocalRotation);
        // underneath, the reaction plays on at its own pace
        Assert.True(animator.CurrentStateName != state || animator.NormalizedTime > time);

        _level.World.StepSeconds(HitStop.Heavy + 0.1f);
        Assert.False(stop.Holding);
        Assert.NotEqual(held, arm.LocalRotation);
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
        // Outlasts the 0.5 seconds of slowing by itself, so the arm is read after the pose has
        // been let go.
        level.World.StepSeconds(0.6f);
        Assert.False(model.Slowing);
        return (early, arm.LocalRotation);
    }

    /// <summary>
    /// Angle in radians between two rotations. A quaternion and its negative are the same turn,
    /// hence Abs, and Clamp keeps rounding from pushing Acos out of range into NaN. A dot product
    /// of 0.5 gives 2 * acos(0.5), about 2.09, or 120 degrees.
    /// </summary>
    static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f));

    [Fact]
    public void A_slowed_pose_trails_the_animator_and_has_caught_up_when_the_slow_time_ends()
    {
        var normal = Jab(slowed: false);
        var slowed = Jab(slowed: true);
        Assert.True(normal.Early > 0.3f, $"the jab barely moved the arm: {normal.Early}");
        // The lower bound tells a slowed arm from a frozen one.
        Assert.InRange(slowed.Early, 0.01f, normal.Early * 0.6f);
        Assert.True(Angle(normal.Settled, slowed.Settled) < 1e-3f);
    }
}
