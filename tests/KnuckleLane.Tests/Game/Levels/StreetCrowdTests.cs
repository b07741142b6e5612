using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>Bodies on the shipped street: a crowd spread over its depth round the fighter, nobody passing through anybody.</summary>
public sealed class StreetCrowdTests
{
    static float Apart(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Theory]
    [InlineData(10, 1UL, 8)]
    [InlineData(9, 5UL, 6)]
    [InlineData(14, 2UL, 10)]
    public void A_crowd_arriving_at_once_spreads_over_the_streets_depth_and_no_two_bodies_overlap(int levelNo, ulong seed, int arrivals)
    {
        using var level = new ShippedLevel(levelNo, seed: seed);
        // untouchable, the fighter keeps his spot and the enemies in reach stand rather than strike
        level.Damage.CanGetHit = false;
        var director = level.Runtime.FindObjectOfType<WaveDirector>()!;
        for (var i = 0; i < arrivals; i++) director.SpawnEnemy();
        var closest = float.PositiveInfinity;
        // they arrive on one spawn point and part over the first second
        level.World.StepSeconds(1f);
        for (var frame = 0; frame < 420; frame++)
        {
            level.World.Step();
            var enemies = level.Runtime.FindAllWithTag("Enemy");
            for (var i = 0; i < enemies.Count; i++)
                for (var j = i + 1; j < enemies.Count; j++)
                    closest = MathF.Min(closest, Apart(enemies[i].Transform.Position, enemies[j].Transform.Position));
        }

        var crowd = level.Runtime.FindAllWithTag("Enemy");
        var body = 2f * crowd[0].GetComponent<EnemyUnit>()!.Capsule!.Radius;
        var fighter = level.Fighter.Transform.Position;
        // a thrower keeps to the fighter's own line on purpose, outside the fan
        var depths = crowd.Where(e => e.GetComponent<EnemyDecisions>()!.Tuning.KeepAway == 0f)
            .Select(e => e.Transform.Position.Z - fighter.Z).Order().ToArray();
        var seen = string.Join(", ", depths.Select(z => z.ToString("0.00")));
        Assert.True(depths[0] < -1f && depths[^1] > 1f, $"not spread to both sides of the fighter's line: {seen}");
        Assert.True(depths[^1] - depths[0] > 2.5f, $"bunched in depth: {seen}");
        // a walker may step a stride's length into another before the step parts them, never further
        Assert.True(closest > body - 0.1f, $"two bodies came {closest:0.00} apart");
    }

    /// <summary>The first level's enemy standing still <paramref name="ahead"/> in front of the fighter (to his -x, where he faces at the start), <paramref name="depth"/> off his line.</summary>
    static EnemyUnit StandingAhead(ShippedLevel level, float depth, float ahead = 2f)
    {
        level.Damage.CanGetHit = false;
        var enemy = level.Runtime.FindWithTag("Enemy")!.GetComponent<EnemyUnit>()!;
        enemy.EnableAI = false;
        level.Teleport(enemy.Transform.Position + new Vector3(ahead, 0f, -depth));
        return enemy;
    }

    [Fact]
    public void The_fighter_walking_into_a_standing_enemy_stops_at_it_rather_than_shoving_it_along()
    {
        using var level = new ShippedLevel();
        var enemy = StandingAhead(level, 0f);
        var stands = enemy.Transform.Position;

        level.Stick(new Vector2(1f, 0f), 120);

        var gap = enemy.Capsule!.Radius + level.Fighter.GetComponent<PlayerMovement>()!.Capsule!.Radius;
        Assert.Equal(stands.X, enemy.Transform.Position.X, 2);
        Assert.Equal(gap, Apart(stands, level.Fighter.Transform.Position), 1);
    }

    [Fact]
    public void The_fighter_dropping_onto_a_downed_enemy_lands_on_the_street_beside_it()
    {
        using var level = new ShippedLevel();
        var enemy = StandingAhead(level, 0f);
        enemy.KnockDown.Death();
        level.World.Step();

        level.Fighter.Transform.Position = enemy.Transform.Position + new Vector3(0.05f, 2.2f, 0f);
        level.World.StepSeconds(1f);

        Assert.InRange(level.Fighter.Transform.Position.Y, -0.02f, 0.02f);
        Assert.True(Apart(level.Fighter.Transform.Position, enemy.Transform.Position) > 0.5f, "the fighter stands inside the enemy");
    }

    // the punch's box reaches half the fighter's hit depth to either side of his line, and meets a body that far plus its radius
    [Theory]
    [InlineData(-0.04f, true)]
    [InlineData(0.04f, false)]
    public void A_punch_reaches_an_enemy_just_inside_its_hit_depth_and_misses_one_just_beyond(float pastEdge, bool hit)
    {
        using var level = new ShippedLevel();
        var enemy = level.Runtime.FindWithTag("Enemy")!.GetComponent<EnemyUnit>()!;
        var depth = level.Combat.Tuning.HitZRange / 2f + enemy.Capsule!.Radius + pastEdge;
        StandingAhead(level, depth, ahead: 1.1f);
        level.ForgetTrace();

        level.Press("Punch");
        level.Release("Punch");
        level.World.StepSeconds(0.4f);

        Assert.Equal(hit, level.TraceLines("hit").Any(l => l.Contains($"\"victim\":\"{enemy.GameObject}\"", StringComparison.Ordinal)));
    }
}
