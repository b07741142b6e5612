/*
 * Plays the weapon selection screen through its buttons and checks three things together: which
 * objects are shown, the coins left, and the stored unlocks, steps and selection. Each test seeds
 * the settings through OpenWeapons, which builds the menu and clicks through to the screen. Prices
 * come from WeaponCatalog, so the tests set the purse relative to the catalog and hold no price of
 * their own. The settings store is the shared state: the menu writes it and the assertions read it
 * back.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Weapons;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The shipped weapon selection: browsing, buying, the upgrade bars and choosing.</summary>
public sealed class WeaponSelectionTests
{
    /// <summary>
    /// The caller owns the returned menu and must dispose it, which the tests do with a using
    /// declaration.
    /// </summary>
    static ShippedMenu OpenWeapons(int coins = 10, Action? before = null)
    {
        var menu = new ShippedMenu(() =>
        {
            Settings.SetInt(StoreKeys.LanguageSelected, 1);
            Settings.SetInt(StoreKeys.TotalCoins, coins);
            // Runs last, so a test can overwrite the language and coin values set just above as
            // well as add its own.
            before?.Invoke();
        });
        menu.Click("weapons_button");
        return menu;
    }

    /// <summary>
    /// The index is the weapon number itself, with no shift by one: Kind(2) is the weapon stored
    /// under WeaponsUnlocked(2).
    /// </summary>
    static WeaponCatalog.Kind Kind(int n) => WeaponCatalog.All[n]!;

    /// <summary>
    /// Single throws unless exactly one bar matches, so the filter on active objects is needed to
    /// leave out bars of the same attribute that are not on screen.
    /// </summary>
    static WeaponUpgradeBar Bar(ShippedMenu menu, string attribute) =>
        menu.Runtime.FindObjectsOfType<WeaponUpgradeBar>().Single(b => b.InventoryName == attribute && b.GameObject.ActiveInHierarchy);

    /// <summary>
    /// The first two rows cross the ends of the list, 6 to 1 and 1 to 6; the third is a plain step
    /// in the middle.
    /// </summary>
    [Theory]
    [InlineData("next_weapon_button", 6, 1)]
    [InlineData("previous_weapon_button", 1, 6)]
    [InlineData("next_weapon_button", 2, 3)]
    public void Browsing_wraps_and_leaves_the_choice_alone(string arrow, int from, int to)
    {
        using var menu = OpenWeapons(before: () => Settings.SetInt(StoreKeys.SelectedWeapon, from));
        Assert.True(menu.Shown("weapon_" + from));
        menu.Click(arrow);
        Assert.True(menu.Shown("weapon_" + to));
        Assert.False(menu.Shown("weapon_" + from));
        Assert.Equal(from, Settings.GetInt(StoreKeys.SelectedWeapon));
    }

    [Fact]
    public void On_a_fresh_install_only_the_first_weapon_is_owned_and_upgradable()
    {
        using var menu = OpenWeapons();
        Assert.True(menu.Shown("select_weapon_button"));
        Assert.True(menu.Shown("upgrade_damage_button"));
        // The screen opens on weapon 1, so the first click shows weapon 2 and the loop ends on the
        // last weapon without wrapping back to the owned one.
        for (var n = 2; n <= WeaponCatalog.Count; n++)
        {
            menu.Click("next_weapon_button");
            Assert.True(menu.Shown("buy_weapon_button"));
            Assert.False(menu.Shown("upgrade_damage_button"));
        }
    }

    /// <summary>
    /// The spare is added to the price: 0 gives exactly enough, and -1 leaves the purse one coin
    /// short.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Buying_a_weapon_needs_its_whole_price(int spare, bool bought)
    {
        var price = Kind(2).Price;
        using var menu = OpenWeapons(coins: price + spare);
        menu.Click("next_weapon_button");
        menu.Click("buy_weapon_button");
        Assert.Equal(bought ? 0 : price - 1, Settings.GetInt(StoreKeys.TotalCoins));
        Assert.Equal(bought ? 1 : 0, Settings.GetInt(StoreKeys.WeaponsUnlocked(2)));
        // A purchase also selects the weapon at once; a refused one leaves weapon 1 selected and
        // the coins as they were.
        Assert.Equal(bought ? 2 : 1, Settings.GetInt(StoreKeys.SelectedWeapon));
        Assert.Equal(bought, menu.Shown("select_weapon_button"));
        Assert.Equal(!bought, menu.Shown("not_enough_coins"));
    }

    [Fact]
    public void Upgrading_with_exactly_the_price_fills_another_step_and_the_last_step_offers_no_more()
    {
        var bar = Kind(1).Bars.Single(b => b.Attribute == "damage");
        var key = StoreKeys.WeaponAttribute(1, "damage");
        // Prices is indexed by the step being bought, so going from Final - 1 to Final costs
        // Prices[Final].
        using var menu = OpenWeapons(coins: bar.Prices[bar.Final], before: () => Settings.SetInt(key, bar.Final - 1));
        // A step fills a fifth of the bar, so a Final of 5 would go from 0.8 to 1.
        Assert.Equal((bar.Final - 1) * 0.2f, Bar(menu, "damage").BarImage!.FillAmount, 4);
        menu.Click("upgrade_damage_button");
        Assert.Equal(0, Settings.GetInt(StoreKeys.TotalCoins));
        Assert.Equal(bar.Final, Settings.GetInt(key));
        var full = Bar(menu, "damage");
        Assert.Equal(bar.Final * 0.2f, full.BarImage!.FillAmount, 4);
        Assert.False(menu.Shown("upgrade_damage_button"));
        Assert.Equal("", full.UpgradePriceText!.Value);
    }

    [Fact]
    public void The_spares_show_a_blip_a_step_and_an_upgrade_lights_the_next()
    {
        var bar = Kind(1).Bars.Single(b => b.Attribute == "clipsize");
        // The first step is held from the start, so the first upgrade is to step 2 and costs
        // Prices[2].
        using var menu = OpenWeapons(coins: bar.Prices[2]);
        var blips = menu.Runtime.FindObjectsOfType<SparesUpgradeDisplay>().Single(c => c.IsActiveAndEnabled && c.WeaponNumber == 1).Blips;
        // The range 1..3 takes indexes 1 and 2, the blips of steps 1 and 2. The same array is read
        // again after the click.
        Assert.Equal([true, false], blips[1..3].Select(b => b!.ActiveSelf).ToArray());
        menu.Click("upgrade_clipsize_button");
        Assert.Equal(2, Settings.GetInt(StoreKeys.WeaponAttribute(1, "clipsize")));
        Assert.Equal([true, true], blips[1..3].Select(b => b!.ActiveSelf).ToArray());
    }

    [Fact]
    public void An_upgrade_one_coin_short_shows_the_pop_up_and_keeps_the_step()
    {
        var bar = Kind(1).Bars.Single(b => b.Attribute == "stability");
        using var menu = OpenWeapons(coins: bar.Prices[2] - 1);
        menu.Click("upgrade_stability_button");
        Assert.True(menu.Shown("not_enough_coins"));
        Assert.Equal(1, Settings.GetInt(StoreKeys.WeaponAttribute(1, "stability")));
        Assert.Equal(bar.Prices[2] - 1, Settings.GetInt(StoreKeys.TotalCoins));
    }

    [Fact]
    public void Choosing_a_weapon_makes_it_the_one_the_level_equips_and_keeps_its_steps()
    {
        // The three steps differ from one another, so a value written under the wrong attribute
        // would show.
        using var menu = OpenWeapons(before: () =>
        {
            Settings.SetInt(StoreKeys.WeaponsUnlocked(2), 1);
            Settings.SetInt(StoreKeys.WeaponAttribute(2, "clipsize"), 3);
            Settings.SetInt(StoreKeys.WeaponAttribute(2, "damage"), 2);
            Settings.SetInt(StoreKeys.WeaponAttribute(2, "stability"), 4);
        });
        menu.Click("weapon_name_button_2");
        menu.Click("select_weapon_button");
        Assert.Equal(2, Settings.GetInt(StoreKeys.SelectedWeapon));
        // the level's carried weapon reads the selection and that weapon's stored steps
        Assert.Equal(2, GameData.Instance.WeaponSelected);
        Assert.Equal((3, 2, 4), (Settings.GetInt(StoreKeys.WeaponAttribute(2, "clipsize")),
            Settings.GetInt(StoreKeys.WeaponAttribute(2, "damage")), Settings.GetInt(StoreKeys.WeaponAttribute(2, "stability"))));
        Assert.True(menu.Shown("Weapon_Selection"));
    }
}
