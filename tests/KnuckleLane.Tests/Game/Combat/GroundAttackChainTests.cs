/*
 * Plays a punch, a queued punch and then a kick at a fallen enemy in the shipped level, and reads
 * the outcome from the trace. One thug is floored well away from the fighter while another stands
 * in reach to take the punch; the fallen one is then moved to his feet just before the kick. The
 * frames between the second punch and the kick vary, so the kick falls at different points of the
 * chain.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Tests.Game.Core;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Combat;

/// <summary>
/// A ground attack struck in the middle of a landed punch chain ends the chain: neither the queued punch nor the
/// punch's own end cuts into it.
/// </summary>
public sealed class GroundAttackChainTests : IDisposable
{
    readonly ShippedLevel _level = new();
    public void Dispose() => _level.Dispose();

    EnemyUnit Thug(float x)
    {
        var enemy = _level.Runtime.Instantiate(EnemyTemplates.Thug, _level.Fighter.Transform.Position + new Vector3(x, 0f, 0f), Quaternion.Identity)!
            .GetComponent<EnemyUnit>()!;
        // Without its chance to defend, the thug cannot guard against the punch that has to land.
        enemy.HitReactions.Tuning = enemy.HitReactions.Tuning with { DefendChance = 0f };
        _level.World.Step();
        return enemy;
    }

    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(14)]
    public void A_ground_kick_after_a_landed_punch_and_a_queued_one_plays_out_as_a_ground_kick(int framesBeforeKick)
    {
        var lying = Thug(-6f);
        lying.HitReactions.Hit(new DamageObject(1, _level.Fighter) { AnimTrigger = "Punch3", KnockDown = true });
        for (var i = 0; i < 240 && lying.EnemyState != UnitState.KNOCKDOWNGROUNDED; i++) _level.World.Step();
        // The ground kick needs an enemy already lying, not one still falling; the loop above
        // gives up after 240 frames.
        Assert.Equal(UnitState.KNOCKDOWNGROUNDED, lying.EnemyState);
        var standing = Thug(-1.1f);

        // Clears what the setup traced, so the hits and states read below belong to this chain.
        _level.ForgetTrace();
        _level.Press("Punch");
        _level.Release("Punch");
        _level.Frame(2);
        _level.Press("Punch");
        _level.Release("Punch");
        _level.Frame(framesBeforeKick);
        Assert.Contains(_level.TraceLines("hit"), l => l.Contains(standing.GameObject.ToString(), StringComparison.Ordinal));
        // the fallen one now lies nearest, at the fighter's feet
        lying.Transform.Position = _level.Fighter.Transform.Position + new Vector3(-0.6f, 0f, 0f);
        _level.Press("Kick");
        _level.Release("Kick");
        _level.World.StepSeconds(1f);

        var states = _level.TraceLines("state").Where(l => l.Contains("\"tag\":\"Player\"", StringComparison.Ordinal)).ToList();
        Assert.True(states.Any(l => l.Contains("\"state\":\"GROUNDKICK\"", StringComparison.Ordinal)), string.Join("\n", states));
        // A GROUNDKICK entry alone could hide a later cut, so the order of the states is checked
        // as well.
        var faults = StateTraceChecker.Check(string.Join('\n', _level.TraceLines("state")));
        Assert.True(faults.Count == 0, string.Join("\n", faults) + "\n" + string.Join("\n", states));
    }
}
