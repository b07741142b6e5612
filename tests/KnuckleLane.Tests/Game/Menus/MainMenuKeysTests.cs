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

    static bool OnLevel(Keys keys) => keys.Focus?.Name.StartsWith("level_button_") == true;

    /// <summary>Along the focused row of levels to its left end and out, back in, to its right end and out, and back in.</summary>
    static void WalkRow(ShippedMenu menu, Keys keys, ISet<string> visited)
    {
        foreach (var (along, back) in new[] { ("Left", "Right"), ("Right", "Left") })
        {
            for (var i = 0; i < 30 && OnLevel(keys); i++)
            {
                visited.Add(keys.Focus!.Name);
                Assert.True(menu.Runtime.Interface.Reaches(keys.Focus!), $"{keys.Focus!.Name} is out of view");
                keys.Tap(along);
            }
            keys.Tap(back);
            Assert.True(OnLevel(keys));
        }
    }

    [Fact]
    public void The_arrows_walk_both_rows_of_the_level_map_end_to_end_scrolling_each_level_into_view()
    {
        using var menu = Open(12, fromLevel: true);
        menu.World.Step(30);
        var keys = new Keys(menu.World);
        // the newest level waits at the strip's mark: the mouse brings the focus there, the keys go on
        menu.Runtime.Interface.PointerMove(UiRect.Of(menu.Runtime.Find("level_button_12")!).ReferenceRect.Center);
        menu.World.Step();
        Assert.Equal("level_button_12", keys.Focus?.Name);

        var visited = new HashSet<string>();
        WalkRow(menu, keys, visited);
        var top = int.Parse(keys.Focus!.Name["level_button_".Length..]) <= 10;
        keys.Tap(top ? "Down" : "Up");
        WalkRow(menu, keys, visited);

        Assert.Equal(Enumerable.Range(1, 12).Select(l => "level_button_" + l).ToHashSet(), visited);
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
        topKeys.Tap("PadRightFaceRight");
        Assert.True(top.Shown("want_to_rate"));
    }
}
