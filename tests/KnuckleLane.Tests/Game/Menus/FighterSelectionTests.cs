/*
 * Drives the shipped fighter screen by its named buttons and checks two things after each step:
 * which objects are shown and what the settings hold. Tests start in OpenFighters, which seeds the
 * settings, opens the menu and clicks through to the fighters. Fighters are numbered from 1 here,
 * in the settings keys and in the object names alike. The last test follows the choice out of the
 * menu into level 1.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The shipped fighter selection: browsing, owned and locked fighters, buying and going on to a level.</summary>
public sealed class FighterSelectionTests
{
    static ShippedMenu OpenFighters(int coins = 10, Action? before = null)
    {
        var menu = new ShippedMenu(() =>
        {
            Settings.SetInt(StoreKeys.LanguageSelected, 1);
            Settings.SetInt(StoreKeys.TotalCoins, coins);
            // Runs after the defaults are written, so a test can overwrite them or add keys such
            // as the selected fighter.
            before?.Invoke();
        });
        menu.Click("fighters_button");
        return menu;
    }

    /// <summary>
    /// Fighter numbers start at 1 and the list at 0, so Price(2) reads All[1].
    /// </summary>
    static int Price(int fighter) => FighterProfile.All[fighter - 1].Price;

    /// <summary>Only the browsed fighter's model stands on the street.</summary>
    static void AssertShowing(ShippedMenu menu, int fighter)
    {
        // Goes through all the models, so one left standing beside the browsed fighter fails as
        // well as a missing one.
        for (var n = 1; n <= FighterTemplates.Count; n++) Assert.Equal(n == fighter, menu.Shown("menu_fighter_" + n));
        Assert.True(menu.Shown("fighter_" + fighter));
    }

    [Theory]
    [InlineData("next_fighter_button", 1, 2)]
    [InlineData("next_fighter_button", 4, 1)]
    [InlineData("previous_fighter_button", 1, 4)]
    [InlineData("previous_fighter_button", 3, 2)]
    public void Browsing_wraps_and_shows_each_fighter_with_his_model(string arrow, int from, int to)
    {
        // The stored choice decides where browsing starts. With four fighters, next from 4 gives 1
        // and previous from 1 gives 4.
        using var menu = OpenFighters(before: () => Settings.SetInt(StoreKeys.SelectedFighter, from));
        AssertShowing(menu, from);
        menu.Click(arrow);
        AssertShowing(menu, to);
    }

    [Fact]
    public void On_a_fresh_install_only_the_first_fighter_is_owned_and_browsing_then_backing_out_keeps_the_choice()
    {
        using var menu = OpenFighters();
        Assert.True(menu.Shown("select_fighter_button"));
        for (var n = 2; n <= FighterTemplates.Count; n++)
        {
            menu.Click("next_fighter_button");
            Assert.False(menu.Shown("select_fighter_button"));
            Assert.True(menu.Shown("buy_fighter_button"));
            // The fallback of -1 tells a missing key from a stored 0, so the locked state has to
            // have been written.
            Assert.Equal(0, Settings.GetInt(StoreKeys.CharactersUnlocked(n), -1));
        }
        // Three clicks on next have left fighter 4 browsed, while the stored choice is still 1.
        menu.Click("back_button");
        Assert.Equal(1, Settings.GetInt(StoreKeys.SelectedFighter));
        Assert.True(menu.Shown("main_menu_panel"));
        // the main panel stands the chosen fighter, not the one last browsed
        Assert.True(menu.Shown("menu_fighter_1"));
        Assert.False(menu.Shown("menu_fighter_4"));
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_coins_and_makes_him_owned_and_chosen()
    {
        using var menu = OpenFighters(coins: Price(2));
        menu.Click("next_fighter_button");
        menu.Click("buy_fighter_button");
        Assert.Equal(0, Settings.GetInt(StoreKeys.TotalCoins));
        Assert.Equal(1, Settings.GetInt(StoreKeys.CharactersUnlocked(2)));
        Assert.Equal(2, Settings.GetInt(StoreKeys.SelectedFighter));
        Assert.True(menu.Shown("select_fighter_button"));
        Assert.Equal("0", menu.Runtime.Find("coins")!.Transform.Find("count")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void One_coin_short_shows_the_pop_up_without_a_model_and_stores_nothing_until_ok_brings_him_back()
    {
        // Two clicks on next lead from fighter 1 to 3, whose price is one more than the balance.
        using var menu = OpenFighters(coins: Price(3) - 1);
        menu.Click("next_fighter_button");
        menu.Click("next_fighter_button");
        menu.Click("buy_fighter_button");
        Assert.True(menu.Shown("not_enough_coins"));
        Assert.False(menu.Shown("menu_fighter_3"));
        // The refused purchase must leave balance, ownership and choice as they were, and this is
        // checked while the pop-up is still open.
        Assert.Equal(Price(3) - 1, Settings.GetInt(StoreKeys.TotalCoins));
        Assert.Equal(0, Settings.GetInt(StoreKeys.CharactersUnlocked(3)));
        Assert.Equal(1, Settings.GetInt(StoreKeys.SelectedFighter));
        menu.Click("ok_button");
        Assert.False(menu.Shown("not_enough_coins"));
        AssertShowing(menu, 3);
    }

    [Fact]
    public void A_bought_fighter_is_the_one_who_starts_the_next_level()
    {
        using var menu = OpenFighters(coins: Price(4) + 5);
        // Previous wraps from fighter 1 straight to 4, so one click is enough.
        menu.Click("previous_fighter_button");
        menu.Click("buy_fighter_button");
        menu.Click("select_fighter_button");
        Assert.True(menu.Shown("level_selection_panel"));
        Assert.False(menu.Shown("menu_fighter_4"));
        menu.Click("level_button_1");
        // The level does not have to be active right after the click: up to 60 frames are allowed
        // for the scene change, then 3 more before the player is looked up by tag.
        for (var i = 0; i < 60 && menu.Runtime.Scenes.ActiveScene != "1"; i++) menu.World.Step();
        menu.World.Step(3);
        Assert.Equal(FighterTemplates.Name(4), GameObject.FindWithTag("Player")!.Name);
        Assert.Equal(5, Settings.GetInt(StoreKeys.TotalCoins));
    }
}
