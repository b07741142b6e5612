/*
 * Drives the fighter's punch chain with simulated presses and reads back which attacks started and
 * whom they struck. Each test builds its own CombatWorld, places a dummy within reach when blows
 * must land, and spaces its taps with timed steps. Those gaps decide whether a press is queued
 * behind the running step, continues the chain inside its window or opens a new one. The result is
 * the ordered list from w.Attacks(), compared with the expected triggers.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Core;
using static KnuckleLane.Game.Content.Fighters.FighterAttacks;

namespace KnuckleLane.Tests.Game.Combat;

public class ComboChainTests
{
    [Fact]
    public void Four_quick_punches_on_a_dummy_play_the_three_steps_and_drop_the_fourth()
    {
        using var w = new CombatWorld();
        w.Place(TrainingDummies.Template, 1.2f);
        w.Step();

        w.Tap("Punch");
        w.StepSeconds(0.15f);
        w.Tap("Punch");
        w.StepSeconds(0.2f); // into step 1
        // AttackNum counts from zero: 1 here is Punch2, and the 2 checked below is Punch3.
        Assert.Equal(1, w.Combat.AttackNum);
        w.Tap("Punch");
        w.StepSeconds(0.35f); // into step 2, the first two jabs' stops waited out
        Assert.Equal(2, w.Combat.AttackNum);
        w.Tap("Punch");
        // During the last step a press must leave nothing queued, or a fourth punch would follow
        // Punch3.
        Assert.False(w.Combat.ContinuePunchCombo);
        Assert.True(w.StepUntilIdle());

        Assert.Equal([Punch1, Punch2, Punch3], w.Attacks());
        Assert.Equal(3, w.Victims().Count);
        Assert.All(w.Victims(), v => Assert.StartsWith("TrainingDummy#", v));

        // the window is still open, but the chain had reached its end
        w.Tap("Punch");
        Assert.Equal(Punch1, w.Attacks()[^1]);
    }

    [Fact]
    public void Attacks_and_hits_reach_the_trace_in_their_shapes()
    {
        using var w = new CombatWorld();
        w.Place(TrainingDummies.Template, 1.2f);
        w.Step();
        w.Tap("Kick");
        w.StepSeconds(0.3f);

        var attack = Assert.Single(w.TraceLines("attack"));
        // The pattern is anchored at both ends, so a field added, renamed or reordered fails; only
        // the frame and the object numbers may vary.
        Assert.Matches("""^\{"frame":\d+,"type":"attack","unit":"Fighter1#\d+","trigger":"Kick1","state":"KICK"\}$""", attack);
        var hit = Assert.Single(w.TraceLines("hit"));
        Assert.Matches("""^\{"frame":\d+,"type":"hit","attacker":"Fighter1#\d+","victim":"TrainingDummy#\d+","trigger":"Kick1","damage":3,"hp":null,"effect":"damage"\}$""", hit);
    }

    [Theory]
    [InlineData(0.3f, Punch2)]
    [InlineData(0.6f, Punch1)]
    public void A_press_after_a_step_ends_continues_only_inside_its_reset_time(float pause, string expected)
    {
        using var w = new CombatWorld();
        w.Combat.Tuning.PunchCombo[0].ComboResetTime = 0.5f;
        w.Place(TrainingDummies.Template, 1.2f);
        w.Step();

        w.Tap("Punch");
        // The pause is counted from the end of Punch1. With a reset time of 0.5 s, a press 0.3 s
        // later gives Punch2 and one 0.6 s later Punch1.
        Assert.True(w.StepUntilIdle());
        w.StepSeconds(pause);
        w.Tap("Punch");

        Assert.Equal([Punch1, expected], w.Attacks());
    }

    [Theory]
    [InlineData(true, new[] { Punch1, Punch1 })]
    [InlineData(false, new[] { Punch1, Punch2 })]
    public void A_step_that_hits_nothing_ends_the_chain_when_combos_continue_only_on_hits(bool continueOnHit, string[] expected)
    {
        using var w = new CombatWorld();
        w.TuneCombat(t => t with { ComboContinueOnHit = continueOnHit });
        // a chain ended by a miss closes its window by timing it from 0, so play starts later than that window
        w.StepSeconds(1f);

        w.Tap("Punch");
        w.StepSeconds(0.1f);
        w.Tap("Punch"); // queued during the miss
        w.StepSeconds(0.35f); // the miss has ended
        w.Tap("Punch"); // inside its window

        // No dummy is placed, so the first punch meets air; the flag alone decides whether the
        // second attack is Punch1 again or Punch2.
        Assert.Equal(expected, w.Attacks());
    }
}
