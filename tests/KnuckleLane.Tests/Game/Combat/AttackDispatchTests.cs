/*
 * Checks which attack a press starts, given the fighter's state and the enemies placed ahead of
 * him. Each case builds its own CombatWorld, sets the scene, sends an action by name, then reads
 * the attack triggers back from the world's trace. The later tests cover the one-button attack and
 * the distance search, which is also queried directly, without a press. Enemies must be placed
 * before the press or the query, because both judge the scene as it stands.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using static KnuckleLane.Game.Content.Fighters.FighterAttacks;

namespace KnuckleLane.Tests.Game.Combat;

public class AttackDispatchTests
{
    public enum Setting { Standing, Running, FallenEnemyAhead }

    [Theory]
    [InlineData(Setting.Running, "Punch", RunningPunch, UnitState.ATTACK)]
    [InlineData(Setting.Running, "Kick", RunningKick, UnitState.ATTACK)]
    [InlineData(Setting.FallenEnemyAhead, "Punch", GroundPunch, UnitState.GROUNDPUNCH)]
    [InlineData(Setting.FallenEnemyAhead, "Kick", GroundKick, UnitState.GROUNDKICK)]
    [InlineData(Setting.Standing, "runpunch", RunningPunch, UnitState.ATTACK)]
    [InlineData(Setting.Standing, "runKick1", RunningKick, UnitState.ATTACK)]
    [InlineData(Setting.Standing, "Punch", Punch1, UnitState.PUNCH)]
    public void The_press_picks_the_attack_for_the_fighters_situation(Setting setting, string action, string trigger, UnitState state)
    {
        using var w = new CombatWorld();
        if (setting == Setting.Running) w.Fighter.GetComponent<FighterState>()!.SetState(UnitState.RUN);
        // An enemy merely standing there would not do: the ground attacks are expected against one
        // already lying in KNOCKDOWNGROUNDED.
        if (setting == Setting.FallenEnemyAhead) w.Enemy(1f, UnitState.KNOCKDOWNGROUNDED);

        w.Press(action);

        Assert.Equal([trigger], w.Attacks());
        Assert.Equal(state, w.State);
    }

    [Fact]
    public void A_running_attack_cannot_be_chained()
    {
        using var w = new CombatWorld();
        w.Tap("runpunch");
        w.Tap("Punch");
        w.Tap("Kick");
        // Three taps leave a single trigger in the trace, so neither later tap started or queued
        // an attack.
        Assert.Equal([RunningPunch], w.Attacks());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(3.5f)]
    public void The_one_button_attack_without_an_enemy_in_striking_distance_punches_or_kicks(float enemyAhead)
    {
        // Either attack is accepted for each seed; running six seeds checks that no draw among
        // them gives a third kind.
        for (ulong seed = 0; seed < 6; seed++)
        {
            using var w = new CombatWorld(seed);
            // Zero means no enemy at all; 1.5 is nearer than striking distance and 3.5 beyond it.
            if (enemyAhead > 0f) w.Enemy(enemyAhead);
            w.Tap("AllinOne");
            Assert.Contains(Assert.Single(w.Attacks()), new[] { Punch1, Kick1 });
            Assert.Equal("", w.OneButton.LastAttackAction);
        }
    }

    [Fact]
    public void The_one_button_attack_at_striking_distance_takes_a_running_attack_or_the_magic_kick_and_remembers_it()
    {
        using var w = new CombatWorld();
        w.Enemy(2.5f);
        w.Tap("AllinOne");
        // The remembered value is the action name, while the trace holds the trigger, so the two
        // lists differ for the running attacks.
        Assert.Contains(w.OneButton.LastAttackAction, new[] { "runpunch", "runKick1", "MAGICKICK" });
        Assert.Contains(Assert.Single(w.Attacks()), new[] { RunningPunch, RunningKick, "MAGICKICK" });
    }

    /// <summary>
    /// Of the distances used, 2 is too close, 2.5 fits and 3 is too far. With 3 then 2.5 the first
    /// is passed over and the second gives true; with 2 then 2.5 the search ends at the first with
    /// false.
    /// </summary>
    [Theory]
    [InlineData(2f, 2.5f, false)] // the first decides: too close stops the search
    [InlineData(2.5f, 0f, true)]
    [InlineData(3f, 2.5f, true)] // too far: the next enemy is looked at
    [InlineData(3f, 0f, false)]
    public void Striking_distance_is_decided_by_the_first_enemy_not_too_far(float first, float second, bool expected)
    {
        using var w = new CombatWorld();
        w.Enemy(first);
        // Zero means there is no second enemy. The order of these calls matters, as the first one
        // placed is expected to be looked at first.
        if (second > 0f) w.Enemy(second);
        Assert.Equal(expected, w.Search.EnemyAtStrikingDistance());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_enemy_facing_the_fighters_way_or_off_screen_is_never_at_striking_distance(bool sameFacing, bool offScreen)
    {
        using var w = new CombatWorld();
        // At 2.5 an enemy facing the fighter and visible does count, so only the facing or the
        // hidden mesh can make the result false.
        var enemy = w.Enemy(2.5f, facingFighter: !sameFacing);
        if (offScreen) enemy.Mesh!.Visible = false;
        Assert.False(w.Search.EnemyAtStrikingDistance());
    }
}
