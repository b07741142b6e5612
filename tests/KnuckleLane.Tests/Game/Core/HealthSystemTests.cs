/*
 * Checks how a unit's health is clamped, reported and turned into death messages. Unit builds an
 * object with a HealthSystem and a DeathListener, and the tests call SubtractHealth or AddHealth
 * on it directly. Reports arrive through the static OnHealthChange event and collect in _changes,
 * while deaths are counted by the listener on the same object. Only tests that need the unit
 * started step the world.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Core;

public class HealthSystemTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly List<(float Fraction, GameObject Unit)> _changes = new();

    public HealthSystemTests()
    {
        ProcessWideState.Reset();
        // Subscribed after the reset, so that clearing the static state cannot drop this handler.
        HealthSystem.OnHealthChange += (f, u) => _changes.Add((f, u));
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    sealed class DeathListener : Component
    {
        public int Deaths;
        public bool EnemyStillFound;
        /// <summary>
        /// Reached by its name as a message, so renaming it would leave Deaths at zero. The tag
        /// lookup runs during delivery, to record what other code would find at that moment.
        /// </summary>
        public void Death()
        {
            Deaths++;
            EnemyStillFound = GameObject.FindWithTag("Enemy") != null;
        }
    }

    (HealthSystem Health, DeathListener Listener) Unit(string tag, int hp = 20)
    {
        var o = new GameObject("unit") { Tag = tag };
        var h = o.AddComponent<HealthSystem>(x => { x.MaxHp = hp; x.CurrentHp = hp; });
        var l = o.AddComponent<DeathListener>();
        return (h, l);
    }

    [Theory]
    [InlineData(20, 5, 15, 0)]
    [InlineData(20, 20, 0, 1)]
    [InlineData(20, 99, 0, 1)]
    [InlineData(20, -7, 20, 0)]
    public void Damage_is_clamped_and_death_is_sent_when_it_reaches_zero(int hp, int damage, int expectedHp, int deaths)
    {
        var (h, l) = Unit("Player", hp);
        // Both ends are clamped: 20 - 99 stops at 0, and a damage of -7 leaves 20 rather than 27.
        h.SubtractHealth(damage);
        Assert.Equal(expectedHp, h.CurrentHp);
        Assert.Equal(deaths, l.Deaths);
        Assert.Equal(h.IsDead, expectedHp == 0);
    }

    [Fact]
    public void Each_damaging_call_at_zero_sends_death_again()
    {
        var (h, l) = Unit("Player");
        h.SubtractHealth(25);
        // Health is already 0 here, yet the call sends a second Death, so receivers must cope with
        // repeats.
        h.SubtractHealth(1);
        Assert.Equal(0, h.CurrentHp);
        Assert.Equal(2, l.Deaths);
    }

    [Fact]
    public void An_enemy_is_retagged_dead_before_its_death_is_delivered()
    {
        var (h, l) = Unit("Enemy");
        h.SubtractHealth(50);
        Assert.Equal("dead", h.GameObject.Tag);
        // EnemyStillFound starts out false, so this count is what proves that the lookup ran at
        // all.
        Assert.Equal(1, l.Deaths);
        Assert.False(l.EnemyStillFound);
    }

    [Fact]
    public void An_invulnerable_unit_keeps_its_health_but_still_reports_it()
    {
        var (h, l) = Unit("Player");
        h.Invulnerable = true;
        h.SubtractHealth(50);
        Assert.Equal(20, h.CurrentHp);
        Assert.Equal(0, l.Deaths);
        Assert.Equal((1f, h.GameObject), _changes.Single());
    }

    [Theory]
    [InlineData(15, false)] // 25 % left
    [InlineData(16, false)] // exactly 20 % is not below it
    [InlineData(17, true)]  // 15 % left
    public void An_enemy_below_a_fifth_of_its_health_is_marked_once(int damage, bool marked)
    {
        var (h, _) = Unit("Enemy", 20);
        h.SubtractHealth(damage);
        Assert.Equal(marked, h.Once);
    }

    [Fact]
    public void Healing_clamps_to_the_maximum_and_reports_the_fraction()
    {
        var (h, _) = Unit("Player", 10);
        h.SubtractHealth(6);
        h.AddHealth(3);
        Assert.Equal(7, h.CurrentHp);
        h.AddHealth(100);
        Assert.Equal(10, h.CurrentHp);
        // 10 - 6 gives 0.4, 4 + 3 gives 0.7, and 7 + 100 is capped at 10 for 1. No step ran, so
        // the starting report is not among them.
        Assert.Equal(new[] { 0.4f, 0.7f, 1f }, _changes.Select(c => c.Fraction));
    }

    [Fact]
    public void The_player_bar_fills_with_the_health_fraction()
    {
        var bar = new GameObject("bar") { Tag = "health_bar" };
        var image = bar.AddComponent<Image>();
        var (h, _) = Unit("Player", 8);
        // The unit finds its bar by tag when it starts, so the bar must exist before this step.
        // After it, 6 of 8 fills 0.75.
        _w.Step();
        h.SubtractHealth(2);
        Assert.Equal(0.75f, image.FillAmount);
        h.SubtractHealth(10);
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void Starting_reports_the_health_once_and_a_player_finds_its_bar()
    {
        var bar = new GameObject("bar") { Tag = "health_bar" };
        var (h, _) = Unit("Player");
        _w.Step();
        Assert.Same(bar, h.HealthBar);
        Assert.Single(_changes);
    }
}
