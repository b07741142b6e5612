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
        for (var i = 0; i < 60 && !stop.Holding; i++) _level.World.Step();
        Assert.True(stop.Holding, "the punch never landed");
        Assert.True(_level.Fighter.GetComponentInChildren<HitStop>()!.Holding);

        var arm = enemy.Transform.FindDeep(FighterJoints.Of(FighterJoints.UpperArm, Side.Right))!;
        var animator = enemy.GetComponentInChildren<Animator>()!;
        var held = arm.LocalRotation;
        var (state, time) = (animator.CurrentStateName, animator.NormalizedTime);
        _level.World.Step();
        Assert.Equal(held, arm.LocalRotation);
        // underneath, the reaction plays on at its own pace
        Assert.True(animator.CurrentStateName != state || animator.NormalizedTime > time);

        _level.World.StepSeconds(HitStop.Heavy + 0.1f);
        Assert.False(stop.Holding);
        Assert.NotEqual(held, arm.LocalRotation);
    }
}
