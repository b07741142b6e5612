/*
 * Checks the chain counter and the banners by striking through HealthSystem.SubtractHealth and
 * then stepping the shipped level. Damage to an enemy adds to the fighter's chain, damage to the
 * fighter ends it. The banner tests set up the end of a fight themselves and look up the banners
 * and result panels by name at chosen moments.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Hud;

/// <summary>The chain counter and the end-of-fight banners in the shipped level.</summary>
public sealed class FightMomentsTests : IDisposable
{
    readonly ShippedLevel _level = new();
    Runtime Runtime => _level.Runtime;
    ComboCounter Combo => Runtime.FindObjectOfType<ComboCounter>()!;

    public void Dispose() => _level.Dispose();


    /// <summary>
    /// A bare enemy with 100 health, enough to take the 25 points of the chain test without
    /// falling.
    /// </summary>
    GameObject Enemy()
    {
        var enemy = new GameObject("thug") { Tag = "Enemy" };
        enemy.AddComponent<HealthSystem>(h => { h.MaxHp = 100; h.CurrentHp = 100; });
        return enemy;
    }

    [Fact]
    public void Blows_landed_within_the_window_count_up_show_from_the_second_and_a_blow_taken_breaks_the_chain()
    {
        var enemy = Enemy().GetComponent<HealthSystem>()!;
        var fighter = Runtime.FindWithTag("Player")!.GetComponent<HealthSystem>()!;
        enemy.SubtractHealth(5);
        // Half a second is inside the chain window, so the next blows go on counting. A single hit
        // shows nothing yet.
        _level.World.StepSeconds(0.5f);
        Assert.False(Runtime.Find("combo") != null);
        enemy.SubtractHealth(5);
        enemy.SubtractHealth(5);
        _level.World.Step();
        Assert.Equal(3, Combo.Hits);
        Assert.Equal("3", Runtime.Find("combo")!.GetComponent<Text>()!.Value);
        Assert.Equal("HITS", Runtime.Find("hits")!.GetComponent<Text>()!.Value);
        Assert.Contains("\"type\":\"combo\",\"unit\":\"Fighter1#", _level.Trace.ToString());
        Assert.Contains("\"hits\":3}", _level.Trace.ToString());

        // The chain breaks within the call itself: the count is 0 and the display gone before
        // another frame runs.
        fighter.SubtractHealth(1);
        Assert.Equal(0, Combo.Hits);
        Assert.Null(Runtime.Find("combo"));
        enemy.SubtractHealth(5);
        // This blow starts a chain of one, and 1.6 s outlasts the window, so the next one counts 1
        // again and not 2. Best keeps the 3 from before.
        _level.World.StepSeconds(1.6f);
        enemy.SubtractHealth(5);
        Assert.Equal(1, Combo.Hits);
        Assert.Equal(3, Combo.Best);
    }

    [Fact]
    public void The_stage_clear_banner_shows_with_the_victory_fade_the_last_blow_slowed_inside_it_and_the_results_take_its_place()
    {
        var fighter = Runtime.FindWithTag("Player")!.GetComponentInChildren<HitStop>()!;
        // No object tagged Enemy and the waves completed are the two conditions that VictoryWatch
        // waits for.
        foreach (var enemy in Runtime.FindAllWithTag("Enemy")) enemy.Tag = "dead";
        VictoryWatch.WavesCompleted = true;
        _level.World.Step();
        Assert.NotNull(Runtime.Find("stage_clear"));
        Assert.True(fighter.Slowing);
        // At 0.85 s the slowdown is over but the fade is not, so no results yet. Another 0.35 s
        // makes 1.2 s, past the one-second fade, and the panel has replaced the banner.
        _level.World.StepSeconds(0.85f);
        Assert.False(fighter.Slowing);
        Assert.Null(Runtime.Find("level_success_panel"));
        _level.World.StepSeconds(0.35f);
        Assert.Null(Runtime.Find("stage_clear"));
        Assert.NotNull(Runtime.Find("level_success_panel"));
    }

    [Fact]
    public void The_knock_out_banner_shows_as_the_fighter_falls_and_the_failed_panel_still_waits_its_time()
    {
        var fighter = Runtime.FindWithTag("Player")!.GetComponent<HealthSystem>()!;
        // Damage equal to the full health brings the fighter down in one blow.
        fighter.SubtractHealth(fighter.MaxHp);
        _level.World.Step();
        Assert.NotNull(Runtime.Find("knocked_out"));
        Assert.Null(Runtime.Find("level_fail_panel"));
    }
}
