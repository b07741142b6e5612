/*
 * Tests the static EnemyManager, which keeps the enemy list and deals out who engages and who
 * hangs back, together with what enemies get at their start: hit points and a place in the depth
 * fan. Four and Started put enemies into a new world and step it until they have started. The
 * tests then call the manager, or strike an enemy, and compare tactics or spreads in the order the
 * enemies were spawned.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Enemies;

public class EnemyManagerTests
{
    const EnemyTactic E = EnemyTactic.ENGAGE;
    const EnemyTactic M = EnemyTactic.KEEPMEDIUMDISTANCE;

    /// <summary>Four enemies started in one frame, out of the fighter's sight, tactics dealt as a wave start deals them.</summary>
    static List<EnemyUnit> Four(EnemyWorld w)
    {
        // The places run -20, -21, -22, -23, as the count is read before the enemy is added. All
        // four are started by one step before the tactics are dealt, and none can guard, so a
        // test's blow is sure to land.
        var enemies = new List<EnemyUnit>();
        foreach (var template in (string[])[EnemyTemplates.Thug, EnemyTemplates.Punk, EnemyTemplates.Brawler, EnemyTemplates.Thug])
            enemies.Add(w.Spawn(template, -20f - enemies.Count, tune: EnemyWorld.Unguarded));
        w.Step();
        EnemyManager.SetEnemyTactics();
        return enemies;
    }

    static EnemyTactic[] Tactics(List<EnemyUnit> enemies) => enemies.Select(e => e.Decisions.EnemyTactic).ToArray();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_engage_and_the_fourth_keeps_its_distance_until_it_is_struck_and_the_first_steps_back(bool byBlow)
    {
        using var w = new EnemyWorld();
        var enemies = Four(w);
        Assert.Equal([E, E, E, M], Tactics(enemies));
        Assert.Equal(EnemyManager.DefaultMaxAttackers, EnemyManager.MaxEnemyAttacking());

        // Both ways must end alike: the fourth is given a place among the attackers and the first
        // gives its own up, which keeps the number engaged at three.
        if (byBlow) enemies[3].HitReactions.Hit(w.Blow("Punch1"));
        else EnemyManager.SetAgressive(enemies[3].GameObject);

        Assert.Equal([M, E, E, E], Tactics(enemies));
    }

    [Fact]
    public void A_death_takes_the_enemy_off_the_list_and_deals_the_tactics_again()
    {
        using var w = new EnemyWorld();
        var enemies = Four(w);

        // The 99 damage is far above the ten hit points of a first-level enemy, so one blow kills.
        enemies[1].HitReactions.Hit(w.Blow("Punch1", damage: 99));

        Assert.True(enemies[1].IsDead);
        Assert.DoesNotContain(enemies[1].GameObject, EnemyManager.EnemyList);
        Assert.Equal([E, E, E], Tactics([enemies[0], enemies[2], enemies[3]]));
        // A deal traces a line for each living enemy, even one whose tactic stays the same: four
        // at the start and three after the death, seven in all.
        Assert.Equal(4 + 3, w.TraceLines("tactic").Count);
    }

    [Fact]
    public void The_fighters_death_switches_every_enemy_off_and_forgets_them()
    {
        using var w = new EnemyWorld();
        var enemies = Four(w);

        // Called directly, so the fighter's own death plays no part here.
        EnemyManager.PlayerHasDied();

        Assert.All(enemies, e => Assert.False(e.EnableAI));
        Assert.Empty(EnemyManager.EnemyList);
    }

    [Theory]
    [InlineData(EnemyTemplates.Thug, 1)]
    [InlineData(EnemyTemplates.Punk, 1)]
    [InlineData(EnemyTemplates.Thug, 2)]
    [InlineData(EnemyTemplates.Punk, 6)]
    public void In_the_first_level_every_enemy_starts_with_ten_hit_points_elsewhere_with_its_own(string template, int level)
    {
        using var w = new EnemyWorld(level);
        var health = w.Spawn(template, -20f).GetComponent<HealthSystem>()!;
        // Read before the first step, while the template's own value still stands; the start is
        // what puts ten in its place on level 1.
        var authored = health.MaxHp;
        w.Step();

        var expected = level == 1 ? 10 : authored;
        Assert.Equal((expected, expected), (health.MaxHp, health.CurrentHp));
    }

    /// <summary><paramref name="count"/> enemies started in one frame, out of sight, with their depth spread settled.</summary>
    static List<EnemyUnit> Started(EnemyWorld w, int count)
    {
        var enemies = new List<EnemyUnit>();
        for (var i = 0; i < count; i++) enemies.Add(w.Spawn(EnemyTemplates.Thug, -20f - i));
        w.StepSeconds(0.15f);
        return enemies;
    }

    /// <summary>
    /// Rounded to four places so that thirds and sevenths can be compared exactly with the written
    /// values.
    /// </summary>
    static float[] Spreads(IEnumerable<EnemyUnit> enemies) => enemies.Select(e => MathF.Round(e.Movement.ZSpread, 4)).ToArray();

    // a body's width (0.6) times the template's 1.5 apart, centred, up to the street's walkable half-depth (2.7) to
    // either side; a fan wider than that closes up evenly, so no two share a depth
    [Theory]
    [InlineData(3, new[] { -0.9f, 0f, 0.9f })]
    [InlineData(4, new[] { -1.35f, -0.45f, 0.45f, 1.35f })]
    [InlineData(5, new[] { -1.8f, -0.9f, 0f, 0.9f, 1.8f })]
    [InlineData(8, new[] { -2.7f, -1.9286f, -1.1571f, -0.3857f, 0.3857f, 1.1571f, 1.9286f, 2.7f })]
    public void Enemies_started_together_fan_out_over_the_streets_depth_on_both_sides_of_the_fighters_line(int count, float[] expected)
    {
        using var w = new EnemyWorld();
        // Eight enemies 0.9 apart would need 7 * 0.9 = 6.3, but only 5.4 is there. The gap shrinks
        // to 5.4 / 7 = 0.7714, which puts the second at -2.7 + 0.7714 = -1.9286.
        Assert.Equal(expected, Spreads(Started(w, count)));
    }

    [Fact]
    public void A_latecomer_takes_the_fans_free_side_rather_than_its_far_end()
    {
        using var w = new EnemyWorld();
        var enemies = Started(w, 3);
        // The three stand at -0.9, 0 and 0.9. Killing the first frees -0.9, the place the
        // latecomer is expected to take.
        enemies[0].GetComponent<HealthSystem>()!.SubtractHealth(1000);
        w.Step();

        var latecomer = Started(w, 1)[0];

        // last in the list, its own slot is the far end, where the third enemy already stands
        Assert.Equal([0f, 0.9f, -0.9f], Spreads([enemies[1], enemies[2], latecomer]));
    }
}
