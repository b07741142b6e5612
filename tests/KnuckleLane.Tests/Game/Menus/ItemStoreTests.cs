/*
 * Covers buying items in two settings. ItemStoreTests opens the store from the main menu through
 * OpenStore, with a chosen balance and, if wanted, a settings store kept in a file.
 * InLevelStoreTests reaches the same offers from a running level, where opening the store also
 * stops time and a purchase has to show on the HUD. Both click the named buttons and then read the
 * stored counts and coins back from Settings.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Hud;
using KnuckleLane.Tests.Engine.SettingsTests;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The item store as shipped, in the main menu and inside the first level.</summary>
public sealed class ItemStoreTests
{
    /// <summary>
    /// Tabs count from 1 and offers from 0: Offer(1, 1) is the second offer of the first tab.
    /// </summary>
    static StoreOffers.Offer Offer(int tab, int index) => StoreOffers.All[tab - 1].Offers[index];

    /// <summary>The menu's store open; <paramref name="store"/> gives the settings store the run keeps instead of one in memory.</summary>
    static ShippedMenu OpenStore(int coins, Action? before = null, Func<SettingsStore>? store = null)
    {
        var menu = new ShippedMenu(() =>
        {
            // The store is swapped in before the first key is written, so the language and the
            // coins land in the one the test keeps.
            if (store != null) Runtime.Current.Settings = store();
            Settings.SetInt(StoreKeys.LanguageSelected, 1);
            Settings.SetInt(StoreKeys.TotalCoins, coins);
            before?.Invoke();
        });
        menu.Click("store_button");
        return menu;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Three_medic_kits_need_their_whole_price(int spare, bool bought)
    {
        var offer = Offer(1, 1);
        using var menu = OpenStore(offer.Price + spare);
        menu.Click("buy_medic_3_button");
        // With spare 0 the purchase takes the whole balance. With spare -1 the balance stays at
        // the price less one, just as it was seeded.
        Assert.Equal(bought ? 0 : offer.Price - 1, Settings.GetInt(StoreKeys.TotalCoins));
        Assert.Equal(bought ? 3 : 0, Settings.GetInt(StoreKeys.PlayerMedic));
    }

    [Theory]
    [InlineData("medic_tab_button", "buy_medic_button")]
    [InlineData("power_tab_button", "buy_power_button")]
    [InlineData("kicks_tab_button", "buy_kicks_button")]
    public void A_tab_shows_its_own_offers_only(string tab, string offer)
    {
        using var menu = OpenStore(0);
        menu.Click(tab);
        foreach (var other in new[] { "buy_medic_button", "buy_power_button", "buy_kicks_button" })
            Assert.Equal(other == offer, menu.Shown(other));
    }

    [Fact]
    public void Offer_by_offer_shows_one_power_or_medic_offer_and_leaves_the_butt_kicks_alone()
    {
        using var menu = OpenStore(0);
        var store = menu.Runtime.FindObjectOfType<KnuckleLane.Game.Menus.ItemStore>()!;
        menu.Click("kicks_tab_button");
        // Called directly, because a click on a tab would show that tab's offers together. The
        // butt kick panels opened above must still be showing afterwards.
        store.OpenPower(1);
        Assert.True(store.PowerPanels[1].ActiveSelf);
        Assert.False(store.PowerPanels[0].ActiveSelf);
        Assert.All(store.MedicPanels, p => Assert.False(p.ActiveSelf));
        Assert.All(store.ButtKickPanels, p => Assert.True(p.ActiveSelf));
        store.OpenMedic(0);
        Assert.True(store.MedicPanels[0].ActiveSelf);
        Assert.All(store.PowerPanels, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void A_purchase_pays_from_the_balance_stored_at_that_moment()
    {
        var offer = Offer(2, 0);
        using var menu = OpenStore(0);
        // coins arriving while the store is open, as a rewarded video pays them
        Settings.SetInt(StoreKeys.TotalCoins, offer.Price + 7);
        menu.Click("power_tab_button");
        menu.Click("buy_power_button");
        // The store was opened with 0 coins, so a balance remembered from then would refuse the
        // purchase. Price plus 7, less the price, leaves 7.
        Assert.Equal(7, Settings.GetInt(StoreKeys.TotalCoins));
        Assert.Equal(offer.Items, Settings.GetInt(StoreKeys.IntantPowerKill));
        Assert.Equal("7", menu.Runtime.Find("owned")!.Transform.Find("coins/count")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Butt_kicks_bought_before_the_first_level_add_to_its_two_starters()
    {
        var offer = Offer(3, 0);
        using var menu = OpenStore(offer.Price);
        Assert.False(Settings.HasKey(StoreKeys.ButtKicks));
        menu.Click("kicks_tab_button");
        menu.Click("buy_kicks_button");
        // The key was missing before the purchase, so the two starters have to be counted in: the
        // result is 2 plus the offer's items, not the items alone.
        Assert.Equal(2 + offer.Items, Settings.GetInt(StoreKeys.ButtKicks));
        // the menu's own first values stand: no starter medic kits or power kills appear
        Assert.Equal(0, Settings.GetInt(StoreKeys.PlayerMedic));
        Assert.Equal(0, Settings.GetInt(StoreKeys.IntantPowerKill));
    }

    [Fact]
    public void Closing_the_store_in_the_menu_runs_time_at_full_speed()
    {
        using var menu = OpenStore(0);
        // Time is slowed by hand first, so the full speed read afterwards can only come from
        // closing the store.
        Time.TimeScale = 0.5f;
        menu.Click("store_close_button");
        Assert.False(menu.Shown("store_panel"));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_purchase_cut_off_between_its_writes_neither_takes_the_coins_nor_gives_the_kits()
    {
        using var folder = new SettingsFolder();
        var offer = Offer(1, 0);
        // Opening and disposing once creates the database and its settings table, which the
        // trigger needs to exist.
        using (folder.Open()) { }
        // the file gives out on the purchase's second row, the balance it leaves
        SqliteFiles.Execute(folder.DatabasePath,
            $"CREATE TRIGGER cut BEFORE INSERT ON settings WHEN NEW.key = '{StoreKeys.TotalCoins}' AND NEW.value = 0 " +
            "BEGIN SELECT RAISE(ABORT, 'cut off'); END");
        // The balance equals the price, so the purchase writes a balance of 0, the value the
        // trigger refuses. The opening balance is not 0 and gets through.
        using (var menu = OpenStore(offer.Price, before: null, store: folder.Open))
        {
            // Nothing has failed to save up to here, which ties the reason found after the click
            // to the purchase itself.
            Assert.Null(menu.Runtime.Settings.NotSavedReason);
            menu.Click("buy_medic_button");
            Assert.NotNull(menu.Runtime.Settings.NotSavedReason);
        }
        SqliteFiles.Execute(folder.DatabasePath, "DROP TRIGGER cut");
        // A second store reads the file afresh, so values the first one still held in memory
        // cannot stand in for what was saved. Coins and kits must both be as before the purchase.
        using var reopened = folder.Open();
        Assert.Equal(offer.Price, reopened.GetInt(StoreKeys.TotalCoins));
        Assert.Equal(0, reopened.GetInt(StoreKeys.PlayerMedic));
    }
}

/// <summary>The store inside the shipped first level: it freezes the fight and the HUD takes the new counts at once.</summary>
public sealed class InLevelStoreTests : IDisposable
{
    /// <summary>
    /// With no kits stored, the medic button opens the store instead of using one up.
    /// </summary>
    readonly ShippedLevel _level = new(before: () => Settings.SetInt(StoreKeys.PlayerMedic, 0));
    Runtime Rt => _level.Runtime;
    PowerButtons Powers => Rt.FindObjectOfType<PowerButtons>()!;
    HudCounters Counters => Rt.FindObjectOfType<HudCounters>()!;

    public void Dispose() => _level.Dispose();

    [Fact]
    public void With_no_kits_left_the_medic_button_opens_a_frozen_store_whose_purchase_shows_on_the_hud_at_once()
    {
        var offer = StoreOffers.All[0].Offers[1];
        Settings.SetInt(StoreKeys.TotalCoins, offer.Price);
        _level.Click("medic_button");
        Assert.True(Powers.StorePanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        var enemy = Rt.FindAllWithTag("Enemy")[0].Transform;
        // The enemy's position and the HUD clock are taken together; a second of stepped frames
        // must change neither.
        var (at, clock) = (enemy.Position, Counters.ElapsedSeconds);
        _level.World.StepSeconds(1f);
        Assert.Equal((at, clock), (enemy.Position, Counters.ElapsedSeconds));

        _level.Click("buy_medic_3_button");
        Assert.Equal(3, Settings.GetInt(StoreKeys.PlayerMedic));
        Assert.Equal("3", Counters.Setup.MedicCount!.Value);
        // The count is held in three places, the setting, the HUD text and the stock the level
        // plays from, and all have to agree without a reload.
        Assert.Equal(3, Rt.FindObjectOfType<ConsumableStock>()!.MedicPackCount);

        _level.Click("store_close_button");
        Assert.False(Powers.StorePanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // The same button now finds kits and spends one, 3 to 2, instead of opening the store.
        _level.Click("medic_button");
        Assert.Equal(2, Settings.GetInt(StoreKeys.PlayerMedic));
    }
}
