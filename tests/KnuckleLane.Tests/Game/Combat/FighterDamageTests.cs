/*
 * Checks what a blow does to the fighter: damage, reaction, knock-down, guard, death and the times
 * when he cannot be hit. Tests mostly call w.Damage.Hit directly with a DamageObject instead of
 * having an enemy strike, so the moment, side and strength of each blow are exact. Hit returns a
 * BlowEffect at once, while the fighter's state and animator are mostly read after a step.
 * HitKnockDownCount carries over between hits, so the time stepped between blows is part of each
 * case.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Tests.Game.Combat;

public class FighterDamageTests
{
    /// <summary>An attacker standing <paramref name="ahead"/> of the fighter (behind him when negative).</summary>
    static GameObject Attacker(CombatWorld w, float ahead = 1f)
    {
        // A bare object with only a position: a blow needs no enemy behind it, just somewhere to
        // come from.
        var attacker = new GameObject("attacker");
        attacker.Transform.Position = w.Ahead(ahead);
        return attacker;
    }

    /// <summary>
    /// One point of damage and no KnockDown flag, so a knock-down after it comes from the fighter's
    /// own situation and not from the blow.
    /// </summary>
    static DamageObject Blow(GameObject inflictor, int damage = 1) => new(damage, inflictor) { AnimTrigger = "Punch1" };

    static int Hp(CombatWorld w) => w.Fighter.GetComponent<HealthSystem>()!.CurrentHp;

    [Fact]
    public void A_second_hit_within_the_threshold_is_ignored()
    {
        using var w = new CombatWorld();
        var attacker = Attacker(w);
        var hp = Hp(w);

        Assert.Equal(BlowEffect.Damage, w.Damage.Hit(Blow(attacker)));
        w.StepSeconds(0.1f);
        Assert.Equal(BlowEffect.Ignored, w.Damage.Hit(Blow(attacker)));

        Assert.Equal(hp - 1, Hp(w));
        // The ignored hit must not count toward a knock-down either, so the counter stays at 1.
        Assert.Equal(1, w.Damage.HitKnockDownCount);
    }

    [Theory]
    [InlineData(1.5f, new[] { UnitState.HIT, UnitState.HIT, UnitState.KNOCKDOWN })]
    [InlineData(2.5f, new[] { UnitState.HIT, UnitState.HIT, UnitState.HIT })]
    public void Three_hits_in_a_row_knock_the_fighter_down_and_spaced_out_they_are_three_reactions(float gap, UnitState[] after)
    {
        using var w = new CombatWorld();
        var attacker = Attacker(w);
        var hp = Hp(w);

        var states = new List<UnitState>();
        for (var i = 0; i < 3; i++)
        {
            if (i > 0) w.StepSeconds(gap);
            // He must be ready again before each blow; otherwise the state recorded below could be
            // left over from the blow before.
            Assert.Equal(UnitState.IDLE, w.State);
            w.Damage.Hit(Blow(attacker));
            w.Step();
            states.Add(w.State);
        }

        Assert.Equal(after, states);
        // Each of the three hits costs its point, including the one that floors him.
        Assert.Equal(hp - 3, Hp(w));
    }

    [Fact]
    public void A_knock_down_flies_the_fighter_away_from_the_attacker_lays_him_down_and_stands_him_up()
    {
        using var w = new CombatWorld();
        var attacker = Attacker(w);
        // The sign points from the attacker to the fighter, so keeping it means he was not thrown
        // over or past the attacker.
        var side = MathF.Sign(w.Fighter.Transform.Position.X - attacker.Transform.Position.X);

        w.Damage.Hit(new DamageObject(1, attacker) { AnimTrigger = "Kick1", KnockDown = true });
        w.StepSeconds(0.3f);
        Assert.Equal(UnitState.KNOCKDOWN, w.State);
        Assert.False(w.Damage.IsGrounded());

        var seen = new HashSet<UnitState>();
        // The 240 frames are a limit, so a fighter who never rises fails the IDLE check below
        // instead of looping forever.
        for (var frame = 0; frame < 240 && w.State != UnitState.IDLE; frame++)
        {
            w.Step();
            seen.Add(w.State);
        }

        Assert.Contains(UnitState.STANDUP, seen);
        Assert.Equal(UnitState.IDLE, w.State);
        Assert.True(w.Damage.IsGrounded());
        var offset = w.Fighter.Transform.Position.X - attacker.Transform.Position.X;
        Assert.Equal(side, MathF.Sign(offset));
        // They began 1 apart, so more than 2 shows that the blow carried him off.
        Assert.True(MathF.Abs(offset) > 2f, $"the fighter ends {offset} from the attacker");
    }

    /// <summary>
    /// The columns are the attacker's place, the setting for blocks from behind, the blow's
    /// override and whether damage is expected. A blow from behind (-1) is taken with the setting
    /// off and blocked with it on, and an override is taken either way.
    /// </summary>
    [Theory]
    [InlineData(1f, false, false, false)]
    [InlineData(-1f, false, false, true)]
    [InlineData(-1f, true, false, false)]
    [InlineData(1f, false, true, true)]
    [InlineData(-1f, true, true, true)]
    public void A_guard_blocks_from_the_front_and_from_behind_only_when_told_and_never_an_overriding_attack(
        float attackerAhead, bool blockFromBehind, bool overrideDefence, bool taken)
    {
        using var w = new CombatWorld();
        w.Damage.Tuning = w.Damage.Tuning with { BlockAttacksFromBehind = blockFromBehind };
        var attacker = Attacker(w, attackerAhead);
        // This unguarded hit brings HitKnockDownCount to 1, so below a blocked blow leaves 1 and a
        // taken one makes 2. The half second after it keeps the second blow from being ignored as
        // too soon, and hp is read only then.
        w.Damage.Hit(Blow(attacker));
        w.StepSeconds(0.5f);
        var hp = Hp(w);

        w.Press("Defend");
        w.Step();
        Assert.Equal(UnitState.DEFEND, w.State);
        var effect = w.Damage.Hit(new DamageObject(2, attacker) { AnimTrigger = "Punch2", DefenceOverride = overrideDefence });

        Assert.Equal(taken ? BlowEffect.Damage : BlowEffect.Blocked, effect);
        Assert.Equal(taken ? hp - 2 : hp, Hp(w));
        Assert.Equal(taken ? 2 : 1, w.Damage.HitKnockDownCount);
        // A blow that gets through also drops the guard, while a blocked one leaves it raised.
        Assert.Equal(!taken, w.Animator.GetBool("Defend"));
    }

    /// <summary>
    /// A grab's clip that ends after a blow floored the fighter (its end event late under the hit-stop) once stood him up
    /// while he lay, and his knock-down stood him up a second time later.
    /// </summary>
    [Fact]
    public void A_grab_clip_ending_after_the_fighter_is_floored_leaves_him_down()
    {
        using var w = new CombatWorld();
        var attacker = Attacker(w);
        w.Tap("GrabCombo");
        // the opener meets nobody and he stands ready again, his grab's clip still to end
        w.StepSeconds(0.4f);
        Assert.Equal(UnitState.IDLE, w.State);

        w.Damage.Hit(new DamageObject(1, attacker) { AnimTrigger = "Kick1", KnockDown = true });
        w.Step();
        // Calling EndGrab by hand fixes the order: the grab ends one step after the knock-down has
        // begun.
        w.Fighter.GetComponent<FighterGrab>()!.EndGrab();
        w.Step();

        Assert.Equal(UnitState.KNOCKDOWN, w.State);
    }

    [Fact]
    public void Any_hit_taken_in_the_air_knocks_the_fighter_down()
    {
        using var w = new CombatWorld();
        var attacker = Attacker(w);
        w.Tap("Jump");
        w.StepSeconds(0.15f);
        // Being off the ground is what the case rests on, since the blow itself has no KnockDown
        // flag.
        Assert.False(w.Damage.IsGrounded());

        w.Damage.Hit(Blow(attacker));
        w.Step();

        Assert.Equal(UnitState.KNOCKDOWN, w.State);
        // The knock-down leaves the counter at 0, so this hit gives the next series no head start.
        Assert.Equal(0, w.Damage.HitKnockDownCount);
    }

    [Fact]
    public void The_hit_that_empties_the_health_plays_death_not_a_reaction_and_the_level_is_lost_2_5_s_later()
    {
        using var w = new CombatWorld();
        w.Damage.Victory = w.Hud.AddComponent<VictoryWatch>();
        // With 2 points left, the blow of 5 takes more than he has, which must still end in an
        // ordinary death.
        w.Fighter.GetComponent<HealthSystem>()!.CurrentHp = 2;
        var attacker = Attacker(w);
        w.Step();

        w.Damage.Hit(Blow(attacker, damage: 5));
        w.StepSeconds(0.5f);

        Assert.True(w.Damage.IsDead);
        Assert.True(w.Animator.GetBool("Death"));
        Assert.NotEqual(UnitState.HIT, w.State);
        Assert.Equal("Death", w.Animator.CurrentStateName);

        w.StepSeconds(1.9f);
        // 0.5 s and 1.9 s make 2.4 s since the blow, just short of the 2.5 s delay; the next 0.2 s
        // pass it, and one message, with a false argument, must have been sent.
        Assert.Empty(GameEnded(w));
        w.StepSeconds(0.2f);
        Assert.Single(GameEnded(w), l => l.EndsWith("\"arg\":false}"));
    }

    [Fact]
    public void A_death_in_mid_knock_down_stops_the_fall_where_it_is_and_he_never_gets_up()
    {
        using var w = new CombatWorld();
        w.Damage.Hit(new DamageObject(1, Attacker(w)) { AnimTrigger = "Kick1", KnockDown = true });
        w.StepSeconds(0.3f);
        Assert.Equal(UnitState.KNOCKDOWN, w.State);

        // The health is drained without a blow, so no new hit reaction can account for the states
        // seen afterwards.
        w.Fighter.GetComponent<HealthSystem>()!.SubtractHealth(1000);
        var seen = new HashSet<UnitState>();
        for (var frame = 0; frame < 180; frame++)
        {
            w.Step();
            seen.Add(w.State);
        }

        Assert.True(w.Damage.IsDead);
        // The set holds each state seen in 180 frames, so a single frame of STANDUP or IDLE would
        // fail it.
        Assert.Equal([UnitState.KNOCKDOWN], seen);
    }

    static List<string> GameEnded(CombatWorld w) => w.TraceLines("message").Where(l => l.Contains("\"game_ended\"")).ToList();

    /// <summary>
    /// These names select the setup in the switch below. The dash runs as the default case, so a
    /// new name without a case of its own would silently test the dash again.
    /// </summary>
    public static TheoryData<string> Shields() => ["switched off", "grab combo", "power-kill dash"];

    [Theory]
    [MemberData(nameof(Shields))]
    public void No_hit_lands_while_the_fighter_cannot_be_hit(string shield)
    {
        using var w = new CombatWorld();
        // The attacker stands behind, leaving the ground ahead to the enemy who is grabbed or
        // dashed at.
        var attacker = Attacker(w, -1f);
        switch (shield)
        {
            case "switched off":
                w.Damage.CanGetHit = false;
                break;
            case "grab combo":
                var held = w.Enemy(0.7f);
                held.EnableAI = false;
                held.HitReactions.AllowedGrab = false;
                w.Tap("GRABCOMBO");
                break;
            default:
                Settings.SetInt(StoreKeys.IntantPowerKill, 1);
                w.Runtime.FindObjectOfType<ConsumableStock>()!.CalculateVariableValues();
                w.Enemy(5f);
                w.Tap("runkick");
                break;
        }
        // Confirms that the setup really shielded him; without this, a failed grab or dash would
        // show up only as a confusing damage failure.
        Assert.False(w.Damage.CanGetHit);
        var hp = Hp(w);
        var state = w.State;

        w.Damage.Hit(Blow(attacker, damage: 3));

        Assert.Equal(hp, Hp(w));
        Assert.Equal(0, w.Damage.HitKnockDownCount);
        Assert.Equal(state, w.State);
    }
}
