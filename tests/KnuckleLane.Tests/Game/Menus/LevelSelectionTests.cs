using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Tests.Game.Menus;

public sealed class LevelSelectionTests
{
    /// <summary>The level selection as the next button after a win opens it, with this many levels unlocked.</summary>
    static ShippedMenu Open(int unlocked) => new(() =>
    {
        Settings.SetInt(StoreKeys.LanguageSelected, 1);
        Settings.SetInt(StoreKeys.LevelsUnlocked, unlocked);
        MainMenu.ComingFromInnerScene = true;
    });

    static bool Pulsing(ShippedMenu menu, int level) =>
        menu.Runtime.Objects.First(o => o.Name == "level_button_" + level).GetComponent<Pulse>()!.Enabled;

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(6, 1, 6)]
    [InlineData(21, 21, 21)]
    [InlineData(45, 41, 45)]
    public void The_page_of_the_newest_level_opens_with_the_levels_up_to_it_playable_and_the_newest_pulsing(int unlocked, int first, int last)
    {
        using var menu = Open(unlocked);
        for (var level = first; level < first + 20; level++)
        {
            Assert.Equal(level <= last, menu.Shown("level_button_" + level));
            Assert.Equal(level > last, menu.Shown("level_locked_" + level));
        }
        Assert.True(Pulsing(menu, unlocked));
        Assert.Single(menu.Runtime.FindObjectsOfType<Pulse>(), p => p.Enabled && p.GameObject.Name.StartsWith("level_button_"));
    }

    [Fact]
    public void A_mission_before_the_newest_level_is_open_all_through_and_nothing_in_it_pulses()
    {
        using var menu = Open(21);
        menu.Click("page_previous_button");
        for (var level = 1; level <= 20; level++) Assert.True(menu.Shown("level_button_" + level));
        Assert.DoesNotContain(menu.Runtime.FindObjectsOfType<Pulse>(), p => p.Enabled && p.IsActiveAndEnabled && p.GameObject.Name.StartsWith("level_button_"));
        Assert.True(menu.Shown("mission_2"));
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(15, 2)]
    [InlineData(25, 2)]
    public void Pages_of_ten_open_on_the_page_holding_the_newest_level_and_wrap_both_ways(int unlocked, int page)
    {
        using var world = new TestWorld();
        Settings.SetInt(StoreKeys.LevelsUnlocked, unlocked);
        var pages = new GameObject?[] { null, new("page_1"), new("page_2") };
        var paging = new GameObject("pages").AddComponent<LevelPages>(c => { c.Panels = pages; c.HowManyLevelInOnePanel = 10; });
        world.Step();
        Assert.Equal(page, paging.Count);
        Assert.True(pages[page]!.ActiveSelf);
        Assert.False(pages[3 - page]!.ActiveSelf);

        paging.NextButtonClick();
        Assert.Equal(page == 2 ? 1 : 2, paging.Count);
        paging.PreButtonClick();
        paging.PreButtonClick();
        Assert.Equal(page == 2 ? 1 : 2, paging.Count);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(19)]
    public void The_strip_scrolls_round_to_the_newest_level_as_the_page_opens(int unlocked)
    {
        using var menu = Open(unlocked);
        menu.World.Step(25);
        var view = UiRect.Of(menu.Runtime.Find("view")!).ReferenceRect;
        var newest = UiRect.Of(menu.Runtime.Find("level_button_" + unlocked)!).ReferenceRect;
        Assert.InRange(newest.Center.X, view.X, view.XMax);
        // brought to the view's first place, or as near as the strip's end allows
        var strip = UiRect.Of(menu.Runtime.Find("levels")!).ReferenceRect;
        var marker = UiRect.Of(menu.Runtime.Find("marker")!).ReferenceRect.Center.X;
        Assert.True(MathF.Abs(newest.Center.X - marker) < 1f || MathF.Abs(strip.XMax - view.XMax) < 1f, $"level {unlocked} at {newest.Center.X}, marker at {marker}");
    }
}
