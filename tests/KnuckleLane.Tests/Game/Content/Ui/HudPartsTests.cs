/*
 * Checks that the canvas of the shipped level and that of the practice scene carry the same
 * interface parts, in the same order, with their settings filled in. PartsOn lists the parts found
 * on a canvas, and UnsetSettings reads their Setup objects by reflection to name what was left
 * out.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Hud;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Content.Ui;

/// <summary>The in-level interface's parts as the scenes build them: together on the one canvas, each wired by its builders.</summary>
public sealed class HudPartsTests : IDisposable
{
    readonly ShippedLevel _level = new(started: false);

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// The expected order of the components as well as their types.
    /// </summary>
    static readonly Type[] Parts =
        [typeof(HudCounters), typeof(HudControls), typeof(PowerButtons), typeof(LevelExits), typeof(PauseControl), typeof(RatePrompt), typeof(ResultsPanels)];

    /// <summary>
    /// Looked up afresh on each use, so after a scene load it gives the new scene's canvas.
    /// </summary>
    GameObject Canvas => _level.Runtime.FindWithTag("ingamegui")!;

    IEnumerable<Type> PartsOn(GameObject canvas) => canvas.Components.Select(c => c.GetType()).Where(Parts.Contains);

    /// <summary>
    /// Yields names such as PauseControl.PausePanel for settings that are null or an empty array. A
    /// part without a public Setup property makes this throw.
    /// </summary>
    static IEnumerable<string> UnsetSettings(GameObject canvas) =>
        from part in canvas.Components
        where Parts.Contains(part.GetType())
        let setup = part.GetType().GetProperty("Setup")!.GetValue(part)!
        from setting in setup.GetType().GetProperties()
        where setting.GetValue(setup) is null || setting.GetValue(setup) is Array { Length: 0 }
        select $"{part.GetType().Name}.{setting.Name}";

    [Fact]
    public void The_level_canvas_carries_each_part_once_in_order_with_all_its_builders_hand_it()
    {
        Assert.Equal(Parts, PartsOn(Canvas));
        Assert.Empty(UnsetSettings(Canvas));
    }

    [Fact]
    public void The_practice_canvas_carries_the_same_parts_with_the_in_play_panel_and_the_store_wired()
    {
        _level.Runtime.Scenes.Load(PracticeScene.Name);
        _level.Frame(3);
        Assert.Equal(Parts, PartsOn(Canvas));
        var unset = UnsetSettings(Canvas).ToList();
        Assert.DoesNotContain("PowerButtons.StorePanel", unset);
        Assert.DoesNotContain("HudControls.InPlayPanel", unset);
        Assert.DoesNotContain("HudCounters.Clock", unset);
        // The practice scene has no pause panel, so this setting is expected to stay empty.
        Assert.Contains("PauseControl.PausePanel", unset);
    }
}
