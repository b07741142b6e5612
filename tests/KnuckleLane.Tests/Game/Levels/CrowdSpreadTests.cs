using KnuckleLane.Game.Content.Stage;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>A wave as shipped stands off round the fighter at depths of its own, on both sides of his line.</summary>
public sealed class CrowdSpreadTests
{
    [Theory]
    [InlineData(5, 4UL)]
    [InlineData(9, 3UL)]
    [InlineData(9, 2UL)]
    [InlineData(12, 3UL)]
    public void An_engaged_wave_stands_off_on_both_sides_of_the_fighters_line_inside_the_street(int levelNo, ulong seed)
    {
        using var level = new ShippedLevel(levelNo, seed: seed);
        // untouchable, the fighter keeps his spot and the enemies in reach stand rather than strike
        level.Damage.CanGetHit = false;
        level.World.StepSeconds(7f);

        var fighter = level.Fighter.Transform.Position;
        // a thrower keeps to the fighter's own line on purpose, so its throws fly true
        var enemies = level.Runtime.FindAllWithTag("Enemy")
            .Where(e => e.GetComponent<KnuckleLane.Game.Enemies.EnemyDecisions>()!.Tuning.KeepAway == 0f).ToList();
        var depths = enemies.Select(e => e.Transform.Position.Z - fighter.Z).Order().ToArray();
        var seen = string.Join(", ", depths.Select(z => z.ToString("0.00")));

        Assert.True(enemies.Count >= 3, $"only {enemies.Count} enemies on the street");
        Assert.True(depths[0] < -0.3f && depths[^1] > 0.3f, $"not on both sides of the fighter's line: {seen}");
        Assert.True(depths[^1] - depths[0] > 1f, $"bunched in depth: {seen}");
        Assert.All(enemies, e => Assert.InRange(e.Transform.Position.Z, -StreetStage.RoadEdge + 0.3f, StreetStage.RoadEdge - 0.3f));
    }
}
