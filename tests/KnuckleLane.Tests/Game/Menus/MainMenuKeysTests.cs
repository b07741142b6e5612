/*
 * Drives the main menu with key and pad taps and checks where the focus lands and which panel
 * shows. Open prepares the settings and decides through ComingFromInnerScene whether the menu
 * starts on the level map or the main panel. Keys then sends each tap into that menu's world and
 * reports the focus.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The shipped main menu played from the keyboard and the pad.</summary>
public sealed class MainMenuKeysTests
{
    static ShippedMenu Open(int unlocked, bool fromLevel) => new(() =>
    {
        Settings.SetInt(StoreKeys.LanguageSelected, 1);
        Settings.SetInt(StoreKeys.LevelsUnlocked, unlocked);
        MainMenu.ComingFromInnerScene = fromLevel;
    });

    [Fact]
    public void The_arrows_reach_every_level_in_view_and_the_side_arrow_turns_to_the_next_ten()
    {
        // The reachable set is read on a menu of its own, so the taps further down start on a
        // freshly opened one.
        using (var shown = Open(12, fromLevel: true))
        {
            var levels = new Keys(shown.World).Reachable().Select(o => o.Name).Where(n => n.StartsWith("level_button_")).ToHashSet();
            // With twelve unlocked the page holds 11 to 20, but only 11 and 12 are open buttons.
            Assert.Equal(Enumerable.Range(11, 2).Select(l => "level_button_" + l).ToHashSet(), levels);
        }

        using var menu = Open(12, fromLevel: true);
        var keys = new Keys(menu.World);
        keys.Tap("Down");
        Assert.Equal("play_level_button", keys.Focus?.Name);
        // One Up leaves the play button, then at most five Rights look for the arrow; the limit
        // keeps a lost focus from looping for ever.
        for (var i = 0; i < 6 && keys.Focus?.Name != "page_next_button"; i++) keys.Tap(i == 0 ? "Up" : "Right");
        Assert.Equal("page_next_button", keys.Focus?.Name);
        keys.Tap("Enter");
        Assert.True(menu.Shown("level_locked_21"));
        Assert.False(menu.Shown("level_button_12"));
    }

    [Fact]
    public void Escape_walks_back_from_the_level_map_to_the_fighter_and_from_the_main_panel_to_the_exit_prompt()
    {
        using var menu = Open(3, fromLevel: true);
        var keys = new Keys(menu.World);
        keys.Tap("Escape");
        Assert.True(menu.Shown("character_selection"));
        Assert.False(menu.Shown("level_selection_panel"));
        keys.Tap("Down");
        Assert.Equal("select_fighter_button", keys.Focus?.Name);

        using var top = Open(3, fromLevel: false);
        var topKeys = new Keys(top.World);
        topKeys.Tap("Down");
        Assert.Equal("play_button", topKeys.Focus?.Name);
        // The pad's back button has to do here what Escape did on the map.
        topKeys.Tap("PadRightFaceRight");
        Assert.True(top.Shown("want_to_rate"));
    }
}
