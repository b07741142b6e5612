/*
 * Checks how an enemy picks its range, where it walks and when it strikes. Some tests call one
 * decision or movement method directly on a placed enemy and read the result; others let the world
 * run and watch position, state, animator speed and the attack trace. The last one takes the
 * enemy's own choices away with a distant target and fires its attack list by hand.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Enemies;

public class EnemyDecisionTests
{
    // the default ranges: strike within 1.4 in x and under 1 in depth, close to 3 in x, mid below 4.5 straight
    [Theory]
    [InlineData(1.4f, 0.9f, false, TargetRange.ATTACKRANGE)]
    [InlineData(1.4f, 1.0f, false, TargetRange.CLOSERANGE)]
    [InlineData(1.5f, 0f, false, TargetRange.CLOSERANGE)]
    [InlineData(2.9f, 0f, false, TargetRange.CLOSERANGE)]
    [InlineData(3.0f, 3.3f, false, TargetRange.MIDRANGE)]
    [InlineData(3.0f, 3.4f, false, TargetRange.FARRANGE)]
    [InlineData(-0.5f, 0.5f, false, TargetRange.ATTACKRANGE)]
    [InlineData(-0.5f, 0.5f, true, TargetRange.MOVEBACK)]
    [InlineData(-0.5f, 1.0f, true, TargetRange.CLOSERANGE)]
    public void The_target_is_classified_by_its_distance_along_x_and_in_depth(float dx, float dz, bool moveBack, TargetRange expected)
    {
        // The enemy is moved to the tested offset after the step and classified at once, so no
        // walking of its own shifts the distances. The mid limit is a straight line: 3.0 and 3.3
        // give about 4.46, under 4.5, while 3.0 and 3.4 give about 4.53 and count as far.
        using var w = new EnemyWorld();
        var enemy = w.Spawn(EnemyTemplates.Thug, 6f, tune: e =>
        {
            // Moving back is tried with a minimum of 0.9: at 0.5 in x and 0.5 in depth the enemy
            // is too near, but at a depth of 1.0 it falls to close range instead.
            e.Decisions.Tuning = e.Decisions.Tuning with { AllowMoveBack = moveBack, MinDistanceToMoveBack = 0.9f };
        });
        w.Step();
        enemy.Transform.Position = new(dx, 0f, dz);

        Assert.Equal(expected, enemy.Decisions.GetDistanceToTarget());
    }

    // an engaged enemy aims no deeper than its blows reach in depth (0.9, inside its reach of 1.4), to either side;
    // a waiting one keeps its spread, up to the street's walkable depths
    [Theory]
    [InlineData(EnemyTactic.ENGAGE, 2.5f, 0.9f)]
    [InlineData(EnemyTactic.ENGAGE, -1f, -0.9f)]
    [InlineData(EnemyTactic.ENGAGE, 0.5f, 0.5f)]
    [InlineData(EnemyTactic.KEEPMEDIUMDISTANCE, 2.5f, 2.5f)]
    [InlineData(EnemyTactic.KEEPMEDIUMDISTANCE, -1f, -1f)]
    [InlineData(EnemyTactic.KEEPMEDIUMDISTANCE, -3.5f, -2.7f)]
    public void An_engaging_enemy_aims_no_deeper_off_the_line_than_its_blows_reach_and_others_keep_their_spread(
        EnemyTactic tactic, float spread, float aimedOff)
    {
        using var w = new EnemyWorld();
        var enemy = w.Spawn(EnemyTemplates.Thug, 6f);
        w.Step();
        enemy.Decisions.SetEnemyTactic(tactic);
        enemy.Movement.ZSpread = spread;
        enemy.Decisions.GetDistanceToTarget();

        enemy.Movement.WalkTo(enemy.Decisions.Tuning.AttackRangeDistance, 0f);

        // the walk heads for the fighter's spot moved off his line by the spread: it points the other way in depth
        Assert.Equal(UnitState.WALK, enemy.EnemyState);
        // MoveDirection is the whole way to the goal and not a unit vector: the enemy stands at 6,
        // so x reads -6. A waiting enemy's spread of -3.5 is cut to -2.7 and shows here as +2.7.
        Assert.Equal(-6f, enemy.Movement.MoveDirection.X, 3);
        Assert.Equal(-aimedOff, enemy.Movement.MoveDirection.Z, 3);
    }

    // medium distance is 3 with a margin of 1: walk up from 3 on, back off from 2 down, stand in between
    [Theory]
    [InlineData(4f, 1)]
    [InlineData(2.6f, 0)]
    [InlineData(2.2f, 0)]
    [InlineData(1.8f, -1)]
    public void A_stand_off_walk_approaches_backs_off_or_stands_inside_its_dead_band(float start, int toward)
    {
        using var w = new EnemyWorld();
        // Spawned on the negative side, the enemy's distance is the absolute value of its x, so a
        // positive "closer" below means it approached.
        var enemy = w.Spawn(EnemyTemplates.Punk, -start, tune: e => e.Decisions.SetEnemyTactic(EnemyTactic.KEEPMEDIUMDISTANCE));

        w.StepSeconds(0.1f);

        var closer = start - MathF.Abs(enemy.Transform.Position.X);
        // Drift under 1e-4 counts as standing, since Sign alone would turn the smallest rounding
        // into a direction.
        Assert.Equal(toward, MathF.Abs(closer) < 1e-4f ? 0 : MathF.Sign(closer));
        var speed = enemy.GetComponentInChildren<Animator>()!.GetFloat("MovementSpeed");
        // The animator's speed carries the direction as well: negative while backing off, 0 inside
        // the band.
        Assert.Equal(toward, MathF.Sign(speed));
    }

    [Fact]
    public void Inside_its_dead_band_a_waiting_enemy_steps_in_depth_to_its_spread_and_keeps_its_distance()
    {
        using var w = new EnemyWorld();
        var enemy = w.Spawn(EnemyTemplates.Punk, -2.5f, tune: e => e.Decisions.SetEnemyTactic(EnemyTactic.KEEPMEDIUMDISTANCE));
        w.StepSeconds(0.15f);
        // Set after the enemy has already been running, so the step in depth starts from its wait.
        // A spread of 0.8 leads to z = -0.8, the opposite sign, as in the walk test above.
        enemy.Movement.ZSpread = 0.8f;

        w.StepSeconds(1f);

        Assert.Equal(-2.5f, enemy.Transform.Position.X, 2);
        // The float argument is a tolerance of 0.1, unlike the 2 in the line above, which is a
        // number of decimals.
        Assert.Equal(-0.8f, enemy.Transform.Position.Z, 0.1f);
        Assert.Equal(0f, enemy.GetComponentInChildren<Animator>()!.GetFloat("MovementSpeed"));
    }

    [Fact]
    public void In_range_before_its_interval_an_enemy_stands_ready_every_frame_and_strikes_once_it_has_passed()
    {
        using var w = new EnemyWorld();
        var enemy = w.Spawn(EnemyTemplates.Thug, -1.2f);
        w.Step(2);
        // Restarts the interval from now; at 1.2 the enemy is already within its reach of 1.4, so
        // only the time holds it back.
        enemy.Decisions.LastAttackTime = Time.Now;
        var at = enemy.Transform.Position;

        // The loop ends 0.05 s before the interval does, which keeps the strike out of it; the 0.1
        // s run afterwards crosses the limit.
        while (Time.Now - enemy.Decisions.LastAttackTime < enemy.Decisions.AttackInterval - 0.05f)
        {
            w.Step();
            Assert.Equal(UnitState.IDLE, enemy.EnemyState);
        }
        Assert.Equal(at.X, enemy.Transform.Position.X, 4);
        Assert.Empty(w.TraceLines("attack"));

        w.StepSeconds(0.1f);
        Assert.Equal(UnitState.ATTACK, enemy.EnemyState);
        Assert.Single(w.TraceLines("attack"));
    }

    [Fact]
    public void A_cycling_list_strikes_with_each_attack_in_turn_and_the_fired_record_is_the_one_that_lands()
    {
        using var w = new EnemyWorld();
        // a target out of sight: the enemy faces it and otherwise leaves the strikes to the test
        var far = new GameObject("far away");
        far.Transform.Position = new(-30f, 0f, 0f);
        var enemy = w.Spawn(EnemyTemplates.Brawler, 3f, tune: e => e.Target = far);
        // At x = 2 the victim stands one unit in front of the enemy at 3, on the side of the
        // distant target it faces.
        var victim = Victim.At(w, new Vector3(2f, 0f, 0f));
        w.Step();

        var fired = new List<string>();
        // One strike more than the list is long, to see it wrap round to the first attack.
        for (var i = 0; i <= enemy.Attacks.AttackList.Length; i++)
        {
            enemy.Attacks.Strike();
            fired.Add(enemy.Attacks.LastAttack!.AnimTrigger);
            enemy.CheckForHit();
            // The victim must have received the very object that Strike stored in LastAttack, not
            // merely an equal one.
            Assert.Same(enemy.Attacks.LastAttack, victim.Received[^1]);
            // Checks the state just before the attack's duration ends and again 0.15 s after it,
            // so each pass begins from IDLE.
            w.StepSeconds(enemy.Attacks.LastAttack.Duration - 0.05f);
            Assert.Equal(UnitState.ATTACK, enemy.EnemyState);
            w.StepSeconds(0.2f); // past the stop its landed blow adds
            Assert.Equal(UnitState.IDLE, enemy.EnemyState);
        }

        var list = enemy.Attacks.AttackList.Select(a => a.AnimTrigger).ToList();
        Assert.Equal([.. list, list[0]], fired);
    }
}
