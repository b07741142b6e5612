/*
 * Plays the game's enemy templates against a live fighter and checks what his searches, ground
 * attacks, wall crossing, magic kick, power kill dash and grab chain do to them. Each test builds
 * its own EnemyWorld, puts enemies in front of the fighter, acts, steps frames by hand and then
 * reads unit states, positions or trace lines. Ahead does the placing for most of the tests, while
 * Playing and HitsOn turn the animator and the trace into values that can be compared.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Tests.Game.Enemies;

/// <summary>The fighter's rules that read enemies, played against the game's own enemies.</summary>
public class FightingEnemiesTests
{
    /// <summary>An enemy <paramref name="ahead"/> in front of the fighter, who faces -x; it has noticed him and turned to him.</summary>
    static EnemyUnit Ahead(EnemyWorld w, float ahead, string template = EnemyTemplates.Thug, float depth = 0f)
    {
        // The fighter faces -x, so a distance ahead becomes a negative x: 1.2 ahead spawns at x =
        // -1.2.
        var enemy = w.Spawn(template, -ahead, depth, EnemyWorld.Unguarded);
        w.Step(2);
        return enemy;
    }

    /// <summary>
    /// Reads the Animator at or below the enemy; an enemy without one throws here instead of giving
    /// null.
    /// </summary>
    static string? Playing(EnemyUnit enemy) => enemy.GetComponentInChildren<Animator>()!.CurrentStateName;

    /// <summary>The triggers of the blows the enemy received, in order.</summary>
    static IEnumerable<string> HitsOn(EnemyWorld w, EnemyUnit enemy) =>
        w.TraceLines("hit").Where(l => l.Contains($"\"victim\":\"{enemy.GameObject}\"", StringComparison.Ordinal))
            .Select(l => l.Split("\"trigger\":\"")[1].Split('"')[0]);

    /// <summary>
    /// Striking distance has a near and a far limit: 2.5 is inside it, 1.8 is too close and 3.5 too
    /// far. The last row adds a Punk at x = -6, which ends the being alone but leaves the striking
    /// distance as it was.
    /// </summary>
    [Theory]
    [InlineData(2.5f, false, true, true)]
    [InlineData(1.8f, false, false, true)]
    [InlineData(3.5f, false, false, true)]
    [InlineData(2.5f, true, true, false)]
    public void A_walking_enemy_facing_the_fighter_is_at_striking_distance_and_alone_or_not(
        float ahead, bool company, bool striking, bool alone)
    {
        using var w = new EnemyWorld();
        var enemy = w.Spawn(EnemyTemplates.Thug, -ahead);
        if (company) w.Spawn(EnemyTemplates.Punk, -6f, 1.5f);
        w.Step(2);

        Assert.Equal(UnitState.WALK, enemy.EnemyState);
        Assert.Equal(striking, w.Search.EnemyAtStrikingDistance());
        Assert.Equal(alone, w.Search.LoneWalkingEnemy());
    }

    /// <summary>
    /// Two in front make a crowd; one in front and one behind (-1.5) do not, and neither does a
    /// single enemy.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.5f, 2.5f }, true)]
    [InlineData(new[] { 1.5f, -1.5f }, false)]
    [InlineData(new[] { 1.5f }, false)]
    public void A_crowd_is_two_or_more_enemies_all_in_front_of_the_fighter(float[] aheads, bool crowd)
    {
        using var w = new EnemyWorld();
        // The depth comes from the number of enemies, so those of one row share it: two stand at
        // depth 1, a single one at 0.5.
        foreach (var ahead in aheads) w.Spawn(EnemyTemplates.Thug, -ahead, 0.5f * aheads.Length);
        w.Step(2);

        Assert.Equal(crowd, w.Search.CrowdFacingFighter(w.Runtime.FindAllWithTag("Enemy")));
    }

    /// <summary>
    /// The same setup runs for both buttons, and each must lead to its own ground attack state.
    /// </summary>
    [Theory]
    [InlineData("Punch", UnitState.GROUNDPUNCH)]
    [InlineData("Kick", UnitState.GROUNDKICK)]
    public void A_fallen_enemy_within_reach_draws_a_ground_attack_that_lands_on_it(string action, UnitState attack)
    {
        using var w = new EnemyWorld(level: 6);
        var enemy = Ahead(w, 1.2f);
        enemy.HitReactions.Hit(w.Blow("Punch3", knockDown: true));
        Assert.True(w.StepUntil(enemy, UnitState.KNOCKDOWNGROUNDED, 2f));
        w.StepSeconds(0.6f);
        // The fall leaves the enemy away from where it spawned, so the fighter is put 1 to its +x
        // side, which leaves it in front of him.
        w.Fighter.Transform.Position = enemy.Transform.Position + new Vector3(1f, 0f, 0f);
        w.Step();
        // Read after the knock-down, so the damage of Punch3 cannot pass for damage of the ground
        // attack.
        var hp = enemy.GetComponent<HealthSystem>()!.CurrentHp;

        w.Tap(action);
        Assert.Equal(attack, w.FighterState.CurrentState);
        Assert.True(w.StepUntil(enemy, UnitState.GROUNDHIT, 1f));
        Assert.True(enemy.GetComponent<HealthSystem>()!.CurrentHp < hp);
    }

    /// <summary>
    /// The Thug may cross and the Punk may not. For the Punk the three expectations turn round: its
    /// AI stays on, the crossing is not under way and the wall clip does not play.
    /// </summary>
    [Theory]
    [InlineData(EnemyTemplates.Thug, true)]
    [InlineData(EnemyTemplates.Punk, false)]
    public void A_fighter_reeling_in_a_crowd_walks_a_striking_enemy_across_when_it_may_cross(string template, bool crosses)
    {
        using var w = new EnemyWorld();
        var striker = Ahead(w, 1.2f, template);
        // The Brawler makes the striker part of a crowd; with one enemy the crowding condition
        // would not be met.
        Ahead(w, 2.6f, EnemyTemplates.Brawler, depth: 1f);
        striker.Attacks.Strike();
        // The state is set directly, so the case does not hang on whether the striker's blow
        // connects.
        w.FighterState.SetState(UnitState.HIT);

        w.WallCrossing.CrossStrikerWhenCrowded();
        w.Step(3);

        Assert.Equal(!crosses, striker.EnableAI);
        Assert.Equal(crosses, w.WallCrossing.MoveTowardsBack);
        Assert.Equal(crosses, Playing(striker) == "Move_Wall");
    }

    [Fact]
    public void The_magic_kick_holds_the_first_enemy_at_its_point_and_its_blow_throws_it_down_in_white_sparks()
    {
        using var w = new EnemyWorld(level: 6);
        var enemy = Ahead(w, 3f);
        // Vector3 is a value, so this keeps where the kick point stood before the hold, whatever
        // moves later.
        var point = w.FighterState.PosForEnemyMagicKick!.Transform.Position;

        w.MagicKick.HoldEnemy();
        w.StepSeconds(0.3f);
        Assert.False(enemy.EnableAI);
        // a walk under way carries on for the one physics step it was already handed
        Assert.Equal(point.X, enemy.Transform.Position.X, 1);
        // The spelling is that of the animator state, so the string has to stay as it is.
        Assert.Equal("Grabed", Playing(enemy));

        var kick = w.MagicKick.Tuning.Attack;
        // The tuned attack is delivered by hand with the fighter as its inflictor, so the blow's
        // effect is checked without playing the kick up to its hit.
        kick.Inflictor = w.Fighter;
        enemy.HitReactions.Hit(kick);

        Assert.Equal(UnitState.KNOCKDOWN, enemy.EnemyState);
        // The blow also ends the hold: the AI that was off under HoldEnemy is on again.
        Assert.True(enemy.EnableAI);
        Assert.Contains(w.TraceLines("spawn"), l => l.Contains("\"template\":\"hit-white-1\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_power_kill_dash_flies_to_the_enemys_kick_point_and_throws_it_down()
    {
        using var w = new EnemyWorld(level: 6);
        // Puts one power strike in stock before the dash is tapped; ConsumePowerStrike counts down
        // this same key.
        Settings.SetInt(StoreKeys.IntantPowerKill, 1);
        var enemy = Ahead(w, 5f);

        w.Tap(PowerKillDash);

        Assert.True(w.StepUntil(enemy, UnitState.KNOCKDOWN, 1f));
        // He should end about 1.2 to the +x side of the enemy. With the enemy at x = -5 that is
        // -3.8, and -4.4 to -3.2 passes.
        var between = enemy.Transform.Position.X + 1.2f;
        Assert.InRange(w.Fighter.Transform.Position.X, between - 0.6f, between + 0.6f);
    }

    [Fact]
    public void The_grab_seizes_the_enemy_and_its_follow_ups_hold_strike_and_finally_throw_it()
    {
        using var w = new EnemyWorld(level: 6);
        var enemy = Ahead(w, 0.7f);
        var seen = new List<string?>();

        w.Tap(GrabOpener);
        w.StepSeconds(0.3f);
        Assert.True(enemy.HitReactions.GrabbedSinceLanding);
        Assert.False(enemy.EnableAI);
        Assert.All(w.Runtime.FindWithTag("ingamegui")!.GetComponent<KnuckleLane.Game.Hud.HudControls>()!.Setup.ActionButtons,
            b => Assert.False(b.ActiveSelf));
        // Steps frame by frame and notes the clip when it differs from the last one noted, so a
        // clip that runs for many frames appears once and an unexpected idle between blows would
        // show up as an extra entry.
        void Watch(float seconds)
        {
            for (var f = 0; f < seconds / TestWorld.FrameTime; f++)
            {
                w.Step();
                if (seen.Count == 0 || seen[^1] != Playing(enemy)) seen.Add(Playing(enemy));
            }
        }
        // each follow-up is pressed while the one before still plays, before its clip lets the enemy go
        for (var i = 0; i < 4; i++)
        {
            w.Tap(GrabFollowUp);
            Watch(0.3f);
        }
        Watch(0.5f); // the finisher comes after the follow-ups' stops

        // held throughout: never let go to idle between the blows, which all land on it in turn
        Assert.Equal(["Grabed", "GRABHIT", "Grabed", "KnockDown_Up"], seen);
        // One opener and four follow-up taps make five blows: the same action gives a different
        // attack at each stage of the chain.
        Assert.Equal([GrabOpener, GrabPull, GrabHit1, GrabHit2, GrabFinish], HitsOn(w, enemy));
        Assert.False(enemy.HitReactions.AllowedGrab);
        // The finisher hands the AI back, while AllowedGrab is now false.
        Assert.True(enemy.EnableAI);
    }

    [Fact]
    public void The_fifth_grab_opener_since_the_last_landing_throws_the_enemy_down()
    {
        using var w = new EnemyWorld(level: 6);
        var enemy = Ahead(w, 0.7f);

        // The count has to read 1, 2, 3 and 4 without a knock-down, and it must outlast the 1.1
        // seconds between openers; the fifth then throws.
        for (var opener = 1; opener <= 4; opener++)
        {
            w.Tap(GrabOpener);
            w.StepSeconds(1.1f);
            Assert.Equal(opener, enemy.HitReactions.GrabOpenersSinceLanding);
            Assert.NotEqual(UnitState.KNOCKDOWN, enemy.EnemyState);
        }
        w.Tap(GrabOpener);

        Assert.True(w.StepUntil(enemy, UnitState.KNOCKDOWN, 0.5f));
        Assert.True(w.StepUntil(enemy, UnitState.KNOCKDOWNGROUNDED, 2f));
        // Reaching the ground clears both the count and the flag, so the count to five starts over
        // after a landing.
        Assert.Equal((0, false), (enemy.HitReactions.GrabOpenersSinceLanding, enemy.HitReactions.GrabbedSinceLanding));
    }
}
