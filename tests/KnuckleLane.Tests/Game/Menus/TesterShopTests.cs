/*
 * Checks that the second coin shop is offered only in a development run, fills its counters, and
 * either takes the full price or refuses. OpenShop reaches it through the settings panel with a
 * given number of coins, and the last test reaches it from the pause panel of a level. Results are
 * read from the stored counters and from what the shop shows.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Menus;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The secondary coin shop, reached from the settings in a development run, and from pause in a level.</summary>
public sealed class TesterShopTests
{
    static ShippedMenu OpenShop(int coins)
    {
        var menu = new ShippedMenu(() =>
        {
            // Without a stored language the language panel would open instead, and the settings
            // button could not be clicked.
            Settings.SetInt(StoreKeys.LanguageSelected, 1);
            Settings.SetInt(StoreKeys.TotalCoins, coins);
        }, development: true);
        menu.Click("settings_button");
        menu.Click("store1_button");
        return menu;
    }

    [Fact]
    public void A_plain_run_offers_no_tester_shop()
    {
        using var menu = new ShippedMenu(() => Settings.SetInt(StoreKeys.LanguageSelected, 1));
        menu.Click("settings_button");
        Assert.False(menu.Shown("store1_button"));
    }

    [Fact]
    public void It_gives_its_counters_their_first_values_and_shows_them()
    {
        using var menu = OpenShop(0);
        Assert.Equal(-1, Settings.GetInt(StoreKeys.ArmourSelected));
        // The default of -5 tells a stored 0 from a missing key.
        Assert.Equal(0, Settings.GetInt(StoreKeys.ArmourEquipped, -5));
        // boot gave the packs their own first values already; the shop's only fill what is missing
        Assert.Equal(3, Settings.GetInt(StoreKeys.MedicPackCount));
        Assert.Equal("3", menu.Runtime.Find("medic_packs")!.Transform.Find("value")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(120, "store1_air_strike_3_button", 0, 3, 0)]
    [InlineData(119, "store1_air_strike_3_button", 119, 0, 0)]
    [InlineData(45, "store1_medic_pack_1_button", 5, 0, 1)]
    public void A_purchase_is_paid_in_full_or_refused_with_its_prompt(int coins, string button, int left, int airStrikes, int medicPacks)
    {
        using var menu = OpenShop(coins);
        // Read after the shop has opened, so the first values given by the boot and the shop are
        // already in, and only the purchase makes a difference.
        var (air, medic) = (Settings.GetInt(StoreKeys.AirStrikeCount), Settings.GetInt(StoreKeys.MedicPackCount));
        // Three air strikes cost 120, so 120 coins pay exactly and 119 are refused with nothing
        // taken. One medic pack costs 40, which leaves 5 of 45.
        menu.Click(button);
        Assert.Equal(left, Settings.GetInt(StoreKeys.TotalCoins));
        Assert.Equal(air + airStrikes, Settings.GetInt(StoreKeys.AirStrikeCount));
        Assert.Equal(medic + medicPacks, Settings.GetInt(StoreKeys.MedicPackCount));
        // Unchanged coins mean a refusal, since each purchase tried here has a price.
        var refused = left == coins;
        Assert.Equal(refused, menu.Runtime.FindObjectOfType<AirStrikeShop>()!.NotEnoughCoins);
        Assert.Equal(refused, menu.Shown("not_enough_coins"));
    }

    [Fact]
    public void In_a_level_a_purchase_asks_the_shop_to_refresh_its_values()
    {
        using var level = new ShippedLevel(before: () =>
        {
            // Set through Runtime.Current because the level variable is not assigned yet while its
            // constructor runs this callback.
            Runtime.Current.Development = true;
            Settings.SetInt(StoreKeys.TotalCoins, 50);
        });
        level.Click("pause_button");
        level.Click("store1_button");
        level.Click("store1_air_strike_1_button");
        // The request is looked for in the level's trace as a message. The single air strike costs
        // all 50 coins, so the shown counter has to read 0 afterwards.
        Assert.Contains("\"type\":\"message\",\"name\":\"refresh_values\"", level.Trace.ToString());
        Assert.Equal("0", level.Runtime.Find("coins")!.Transform.Find("value")!.GameObject.GetComponent<Text>()!.Value);
    }
}
