/*
 * Strikes the fighter and the enemies of the shipped level and compares the two HUD bars with
 * their HealthSystem values. The enemy bar belongs to whichever enemy was struck last, so the
 * tests follow its visibility, name and value together. The helper properties look their objects
 * up anew at each use.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Hud;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Hud;

/// <summary>The HUD's two bars on the first level as shipped: the fighter's, and the bar of the enemy last struck.</summary>
public sealed class HealthBarTests : IDisposable
{
    readonly ShippedLevel _level = new();

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;
    /// <summary>
    /// Single also fails the test if the level has no enemy bar or more than one.
    /// </summary>
    UIHUDHealthBar EnemyBar => Rt.FindObjectsOfType<UIHUDHealthBar>().Single(b => !b.IsPlayer);
    bool Shown => EnemyBar.HpSlider!.GameObject.ActiveInHierarchy;
    string ShownName => EnemyBar.NameField!.Value;
    /// <summary>
    /// Gives whichever enemy the tag finds now, so after a defeat it can be another one; a test
    /// that needs the same enemy keeps it in a local.
    /// </summary>
    GameObject Enemy => Rt.FindWithTag("Enemy")!;

    [Fact]
    public void The_enemy_bar_waits_hidden_until_an_enemy_is_struck_then_shows_its_name_and_health()
    {
        Assert.NotNull(Enemy);
        Assert.False(Shown);
        Assert.Equal("", ShownName);

        var name = Enemy.GetComponent<EnemyUnit>()!.EnemyName;
        var health = Enemy.GetComponent<HealthSystem>()!;
        // A quarter of the health leaves the enemy standing. With a maximum of 100 it would lose
        // 25 and the bar would read 0.75.
        health.SubtractHealth(health.MaxHp / 4);
        _level.World.Step();

        Assert.True(Shown);
        // The hidden bar shows an empty name too, so without this check the next comparison could
        // pass with nothing shown.
        Assert.NotEqual("", name);
        Assert.Equal(name, ShownName);
        Assert.Equal((float)health.CurrentHp / health.MaxHp, EnemyBar.HpSlider!.Value, 4);
    }

    [Fact]
    public void A_defeated_enemy_keeps_the_bar_at_zero_for_two_seconds_while_the_next_one_comes_on()
    {
        var first = Enemy;
        var name = first.GetComponent<EnemyUnit>()!.EnemyName;
        // Far more than the enemy has: its health stops at zero, as the bar shows.
        first.GetComponent<HealthSystem>()!.SubtractHealth(1000);
        _level.World.StepSeconds(1.9f);

        // the next enemy has come on at full health by now; its arrival does not take the bar over
        Assert.NotNull(Rt.FindWithTag("Enemy"));
        Assert.True(Shown);
        Assert.Equal(0f, EnemyBar.HpSlider!.Value);
        Assert.Equal(name, ShownName);

        // This makes 2.1 s since the defeat, just past the two seconds the bar is kept.
        _level.World.StepSeconds(0.2f);
        Assert.False(Shown);
        Assert.Equal("", ShownName);
    }

    [Fact]
    public void The_fighters_bar_follows_the_fighters_health_alone()
    {
        var fill = Rt.FindWithTag("health_bar")!.GetComponent<Image>()!;
        var fighter = Rt.FindWithTag("Player")!.GetComponent<HealthSystem>()!;
        Assert.Equal(1f, fill.FillAmount);

        fighter.SubtractHealth(fighter.MaxHp / 2);
        // The enemy is hurt in the same frame, so a bar that listened to both would miss the
        // fighter's own fraction.
        Enemy.GetComponent<HealthSystem>()!.SubtractHealth(1);
        _level.World.Step();

        Assert.Equal((float)fighter.CurrentHp / fighter.MaxHp, fill.FillAmount, 4);
    }
}
