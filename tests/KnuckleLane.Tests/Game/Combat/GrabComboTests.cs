/*
 * Follows a grab from the first follow-up press to its end, by finisher, jump, guard, stall or a
 * clip that runs out. HoldAndPull sets up the held enemy and taps the follow-up; each test then
 * steps time or presses something else. Ending a grab has to undo changes on both sides: the enemy
 * gets its AI and grabbability back, and the fighter his joystick and vulnerability.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Combat;

public class GrabComboTests
{
    /// <summary>A follow-up press on an enemy held in the fighter's grip (its AI off, as the grab leaves it).</summary>
    static EnemyUnit HoldAndPull(CombatWorld w)
    {
        var enemy = w.Enemy(0.7f);
        // The two flags must be off before the tap, because they are what marks this enemy as
        // held.
        enemy.EnableAI = false;
        enemy.HitReactions.AllowedGrab = false;
        w.Tap("GRABCOMBO");
        return enemy;
    }

    static void AssertReleased(EnemyUnit enemy)
    {
        // All three are needed for the enemy to fight on: its AI runs, it can be grabbed again and
        // it stands ready.
        Assert.True(enemy.EnableAI);
        Assert.True(enemy.HitReactions.AllowedGrab);
        Assert.Equal(UnitState.IDLE, enemy.EnemyState);
    }

    [Fact]
    public void The_first_follow_up_suspends_the_joystick_and_the_fighters_vulnerability()
    {
        using var w = new CombatWorld();
        HoldAndPull(w);

        Assert.Equal(UnitState.GRABCOMBO, w.State);
        Assert.Equal([AttackNames.GrabPull], w.Attacks());
        Assert.False(w.Damage.CanGetHit);
        Assert.True(w.Joystick.StopJoyStickDuringGrab);
    }

    [Fact]
    public void Steady_presses_play_the_follow_ups_in_order_and_the_finisher_makes_the_fighter_hittable()
    {
        using var w = new CombatWorld();
        // the stand-in enemy takes no damage, so the chain must not wait for blows that land
        w.TuneCombat(t => t with { ComboContinueOnHit = false });
        HoldAndPull(w);
        // The opener and three presses, half a second apart, make the four attacks expected below.
        for (var i = 0; i < 3; i++)
        {
            w.StepSeconds(0.2f);
            w.Tap("GRABCOMBO");
            w.StepSeconds(0.3f);
        }

        Assert.Equal([AttackNames.GrabPull, AttackNames.GrabHit1, AttackNames.GrabHit2, AttackNames.GrabFinish], w.Attacks());
        Assert.True(w.Damage.CanGetHit);
    }

    [Theory]
    [InlineData("Jump")]
    [InlineData("Defend")]
    public void Jumping_or_guarding_in_the_held_phase_releases_the_enemy_at_once_and_leaves_the_fighter_as_he_is(string action)
    {
        using var w = new CombatWorld();
        var enemy = HoldAndPull(w);

        w.Press(action);

        AssertReleased(enemy);
        // Only the enemy is let go at once; the fighter is still in his own grab state.
        Assert.Equal(UnitState.GRABCOMBO, w.State);
        w.Step(2); // the joystick comes back at the next physics step
        Assert.False(w.Joystick.StopJoyStickDuringGrab);
    }

    [Theory]
    [InlineData("Punch")]
    [InlineData("Kick")]
    public void A_follow_up_press_while_punching_or_kicking_does_nothing(string first)
    {
        using var w = new CombatWorld();
        w.Tap(first);
        var state = w.State;

        w.Tap("GRABCOMBO");

        Assert.Single(w.Attacks());
        // The punch or kick goes on undisturbed: no second attack, no change of state, no loss of
        // vulnerability.
        Assert.Equal(state, w.State);
        Assert.True(w.Damage.CanGetHit);
    }

    [Fact]
    public void A_grab_stalled_by_a_pause_releases_the_enemy_after_two_seconds_of_real_time()
    {
        using var w = new CombatWorld();
        var enemy = HoldAndPull(w);
        Time.TimeScale = 0f;

        w.StepSeconds(0f);
        for (var i = 0; i < 110; i++) w.Step(); // 1.83 s of real time, no game time
        Assert.False(enemy.EnableAI);
        // 110 and 12 steps at 60 a second make about 2.03 s, just past the two-second limit.
        for (var i = 0; i < 12; i++) w.Step();

        AssertReleased(enemy);
        Assert.Equal(UnitState.IDLE, w.State);
        // Game time has to run again before the steps that give back the fighter's vulnerability
        // and joystick.
        Time.TimeScale = 1f;
        w.Step(2);
        Assert.True(w.Damage.CanGetHit);
        Assert.False(w.Joystick.StopJoyStickDuringGrab);
    }

    [Fact]
    public void A_fighter_struck_down_after_his_grab_ended_stays_down_when_the_stall_watch_runs_out()
    {
        using var w = new CombatWorld();
        HoldAndPull(w);
        // Long enough for the pull to end by itself, but well inside the two seconds of the stall
        // watch.
        w.StepSeconds(0.7f);
        Assert.Equal(UnitState.IDLE, w.State);
        w.Damage.Hit(new DamageObject(1, null) { AnimTrigger = "EnemyHaymaker", KnockDown = true });
        Assert.Equal(UnitState.KNOCKDOWN, w.State);

        var seen = new List<UnitState>();
        // 100 steps are about 1.67 s; with the 0.7 s above they pass the two-second mark.
        for (var i = 0; i < 100; i++)
        {
            w.Step();
            seen.Add(w.State);
        }
        // IDLE is legitimate once he has stood up, so only the states before STANDUP are checked;
        // if he never rises, the whole list is.
        Assert.DoesNotContain(UnitState.IDLE, seen.TakeWhile(s => s != UnitState.STANDUP));
    }

    [Fact]
    public void A_pull_with_nothing_pressed_after_it_ends_the_grab_for_both_sides_when_its_clip_does()
    {
        using var w = new CombatWorld();
        var enemy = HoldAndPull(w);

        w.StepSeconds(0.7f);

        AssertReleased(enemy);
        Assert.Equal(UnitState.IDLE, w.State);
        Assert.Equal("Idle", w.Animator.CurrentStateName);
    }
}
