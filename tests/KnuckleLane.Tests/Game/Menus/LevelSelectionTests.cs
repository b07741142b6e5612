/*
 * Checks which ten levels the map shows, which button pulses, how the arrows turn the pages and
 * which level play then starts. Most tests go through Open, which writes the unlocked count to the
 * settings before the menu scene loads, because the map picks its page from there. LevelsInView
 * reads the outcome back from the positions of the visible buttons, so a wrong layout fails as
 * well as a wrong page. One test arrives from a won level instead, and the last drives LevelPages
 * alone on bare objects.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Menus;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Menus;

public sealed class LevelSelectionTests
{
    /// <summary>The level selection as the next button after a win opens it, with this many levels unlocked.</summary>
    static ShippedMenu Open(int unlocked) => new(() =>
    {
        // A stored language keeps the first-start language panel from opening in place of the map.
        Settings.SetInt(StoreKeys.LanguageSelected, 1);
        Settings.SetInt(StoreKeys.LevelsUnlocked, unlocked);
        // Without this flag the menu opens on its main panel, and the map is not in view.
        MainMenu.ComingFromInnerScene = true;
    });

    /// <summary>
    /// Throws, rather than answering false, when the button is missing or has no Pulse.
    /// </summary>
    static bool Pulsing(ShippedMenu menu, int level) =>
        menu.Runtime.Objects.First(o => o.Name == "level_button_" + level).GetComponent<Pulse>()!.Enabled;

    /// <summary>The level buttons a player sees on the map, playable or locked, in reading order: row by row, left to right.</summary>
    static int[] LevelsInView(ShippedMenu menu) => menu.Runtime.Objects
        .Where(o => o.ActiveInHierarchy && (o.Name.StartsWith("level_button_") || o.Name.StartsWith("level_locked_")))
        .Select(o => (Level: int.Parse(o.Name[(o.Name.LastIndexOf('_') + 1)..]), At: UiRect.Of(o).ReferenceRect.Center))
        .OrderByDescending(b => MathF.Round(b.At.Y)).ThenBy(b => b.At.X)
        .Select(b => b.Level).ToArray();

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(6, 1, 6)]
    [InlineData(11, 11, 11)]
    [InlineData(20, 11, 20)]
    [InlineData(21, 21, 21)]
    [InlineData(30, 21, 30)]
    [InlineData(45, 41, 45)]
    [InlineData(60, 51, 60)]
    public void The_map_opens_on_the_ten_holding_the_newest_level_read_in_order_with_the_newest_pulsing(int unlocked, int first, int last)
    {
        // The page starts at (unlocked - 1) / 10 * 10 + 1 in whole numbers: 20 gives 11, but 21
        // gives 21. With 45 unlocked the map shows 41 to 50, of which 41 to 45 are open and 46 to
        // 50 locked.
        using var menu = Open(unlocked);
        Assert.Equal(Enumerable.Range(first, 10), LevelsInView(menu));
        for (var level = first; level < first + 10; level++)
        {
            // Each place on the map shows one of two objects, so both are checked: an open button
            // left over a locked one would fail.
            Assert.Equal(level <= last, menu.Shown("level_button_" + level));
            Assert.Equal(level > last, menu.Shown("level_locked_" + level));
        }
        Assert.True(Pulsing(menu, unlocked));
        // The name filter leaves out other widgets that pulse; among the level buttons just one
        // may.
        Assert.Single(menu.Runtime.FindObjectsOfType<Pulse>(), p => p.Enabled && p.GameObject.Name.StartsWith("level_button_"));
    }

    [Fact]
    public void Past_the_last_level_the_last_ten_stay_in_view_all_open()
    {
        // A count of 61 is one past the last level. The usual rule would start the page at 61, so
        // the map has to hold it at 51.
        using var menu = Open(61);
        Assert.Equal(Enumerable.Range(51, 10), LevelsInView(menu));
        Assert.All(Enumerable.Range(51, 10), level => Assert.True(menu.Shown("level_button_" + level)));
    }

    [Fact]
    public void The_side_arrows_turn_by_the_ten_in_view_and_wrap_round_the_map()
    {
        using var menu = Open(1);
        menu.Click("page_next_button");
        Assert.Equal(Enumerable.Range(11, 10), LevelsInView(menu));
        menu.Click("page_next_button");
        Assert.Equal(Enumerable.Range(21, 10), LevelsInView(menu));
        Assert.All(Enumerable.Range(21, 10), level => Assert.True(menu.Shown("level_locked_" + level)));
        // Three steps back from 21 pass 11 and 1, and the third wraps to the last ten, 51 to 60.
        menu.Click("page_previous_button");
        menu.Click("page_previous_button");
        menu.Click("page_previous_button");
        Assert.Equal(Enumerable.Range(51, 10), LevelsInView(menu));
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("Enter")]
    [InlineData("PadRightFaceDown")]
    public void After_next_the_maps_play_starts_the_newest_unlocked_level_not_the_one_just_won(string how)
    {
        using var level = new ShippedLevel(before: () => FirstRunKeys.Boot(10, false));
        level.End(won: true);
        level.Click("next_button");
        // The menu takes some frames to appear after the click; the limit of 400 turns a load that
        // never ends into a failed assert below.
        for (var i = 0; i < 400 && level.Runtime.Find("level_selection_panel") == null; i++) level.Frame();
        Assert.True(level.Runtime.Find("level_selection_panel") != null);
        if (how == "mouse") level.Click("play_level_button");
        else
        {
            var keys = new Keys(level.World);
            // The first tap only puts the focus on the play button, and the second presses it.
            keys.Tap(how);
            Assert.Equal("play_level_button", keys.Focus?.Name);
            keys.Tap(how);
        }
        // The level number is set by the press itself. It is checked again once the scene is
        // active, to show that loading does not change it.
        Assert.Equal(2, GameData.Instance.LevelNo);
        for (var i = 0; i < 60 && level.Runtime.Scenes.ActiveScene != "1"; i++) level.Frame();
        Assert.Equal("1", level.Runtime.Scenes.ActiveScene);
        Assert.Equal(2, GameData.Instance.LevelNo);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void The_second_mission_opens_with_its_first_level(int unlocked, bool open)
    {
        // Level 21 is the first of the second mission, so 20 unlocked levels still leave its mark
        // locked.
        using var menu = Open(unlocked);
        var mark = menu.Runtime.Objects.First(o => o.Name == "mission_2").Transform;
        Assert.Equal(open, mark.Find("open")!.GameObject.ActiveSelf);
        Assert.Equal(!open, mark.Find("locked")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(15, 2)]
    [InlineData(25, 2)]
    public void Pages_of_ten_open_on_the_page_holding_the_newest_level_and_wrap_both_ways(int unlocked, int page)
    {
        using var world = new TestWorld();
        Settings.SetInt(StoreKeys.LevelsUnlocked, unlocked);
        // Pages are numbered from one, so index 0 stays empty and a page's index equals its
        // number.
        var pages = new GameObject?[] { null, new("page_1"), new("page_2") };
        var paging = new GameObject("pages").AddComponent<LevelPages>(c => { c.Panels = pages; c.HowManyLevelInOnePanel = 10; });
        world.Step();
        Assert.Equal(page, paging.Count);
        Assert.True(pages[page]!.ActiveSelf);
        // With two pages, 3 - page is the other one.
        Assert.False(pages[3 - page]!.ActiveSelf);

        // From page 1 the clicks give 2, then 1, then 2 by wrapping back; from page 2 they give 1
        // by wrapping forward, then 2 by wrapping back, then 1. With 25 unlocked the newest level
        // lies past both pages, and the last page opens.
        paging.NextButtonClick();
        Assert.Equal(page == 2 ? 1 : 2, paging.Count);
        paging.PreButtonClick();
        paging.PreButtonClick();
        Assert.Equal(page == 2 ? 1 : 2, paging.Count);
    }
}
