using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>A fighter who falls in the level stays fallen: letting go of his guard does not stand him up.</summary>
public sealed class FighterDeathTests : IDisposable
{
    readonly ShippedLevel _level = new();

    public void Dispose() => _level.Dispose();

    void Die() => _level.Fighter.GetComponent<HealthSystem>()!.SubtractHealth(1000);

    List<string> FighterLinesAfterDeath(string type) => _level.TraceLines(type)
        .Where(l => l.Contains($"\"unit\":\"{_level.Fighter}\"", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Letting_go_of_the_guard_after_falling_while_guarding_leaves_him_down()
    {
        _level.Press("Defend");
        _level.Frame(3);
        Assert.Equal(UnitState.DEFEND, _level.Combat.State);

        Die();
        _level.ForgetTrace();
        _level.Release("Defend");
        _level.Frame(10);

        Assert.Empty(FighterLinesAfterDeath("state"));
    }
}
