/*
 * Assembles the item store's dialog in code and wires it to one ItemStore component, which
 * receives the clicks on tabs and buy buttons. Build creates that component first, because the
 * buttons' handlers capture it, then walks StoreOffers.All, making a header and a set of cards for
 * each tab. The finished objects go into the store's arrays, from which it can reach them later.
 * All tabs' cards lie on the same plate in the same places, so just one tab's set may be active at
 * a time. The owned row and the back button complete the panel, and Build returns its root.
 */
using System.Globalization;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Menus;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>
/// The item store's panel, the same in the main menu and in a level: a tab per consumable, its offers as cards with
/// their buy buttons, and what the player owns now. <paramref name="back"/> closes it; null lets the store close itself.
/// </summary>
public static class StorePanel
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject Build(Transform canvas, Action? back = null)
    {
        // Dialog yields two handles: the panel is the root that carries ItemStore and is returned,
        // while the plate is the transform that tabs, cards and the owned row hang on.
        var (panel, plate) = Dialog(canvas, "store_panel", "ITEM STORE", new(960f, 600f), raise: 40f, scale: 0.92f);
        plate.Translate(WordKey.ItemShop);
        var store = panel.AddComponent<ItemStore>(s => { s.SelectedSprite = ShopIcons.TabSelected; s.NormalSprite = ShopIcons.Tab; });
        var tabs = StoreOffers.All;
        // Panels is indexed by the tab's Number and ButtonsMain by its place in the list, hence
        // the extra slot: three tabs give four Panels entries. A tab's Number must stay within 0
        // to tabs.Length.
        store.Panels = new Image?[tabs.Length + 1];
        store.ButtonsMain = new GameObject[tabs.Length];
        for (var t = 0; t < tabs.Length; t++)
        {
            var tab = tabs[t];
            // Puts three headers at -240, 0 and 240; at 220 wide they leave gaps of 20. The row is
            // centred for three tabs, so a fourth would stand at 480, off to the right.
            var x = (t - 1) * 240f;
            var header = TabButton(plate, tab, x, store);
            store.Panels[tab.Number] = header.GetComponent<Image>();
            store.ButtonsMain[t] = header;
            var cards = new GameObject[tab.Offers.Length];
            for (var o = 0; o < tab.Offers.Length; o++) cards[o] = Card(plate, tab, o, store);
            // The default arm takes the kicks tab. A further tab needs its own case here, or its
            // cards would replace the kicks cards in ButtKickPanels; the same holds for the
            // default arms in TabButton and Card.
            switch (tab.Number)
            {
                case ItemStore.MedicTab: store.MedicPanels = cards; break;
                case ItemStore.PowerTab: store.PowerPanels = cards; break;
                default: store.ButtKickPanels = cards; break;
            }
        }
        Owned(plate);
        // A caller's own action replaces store.BackPressed entirely; the two are not chained.
        MenuPanels.Back(plate, back ?? store.BackPressed, "store_close_button");
        return panel;
    }

    static GameObject TabButton(Transform plate, StoreOffers.Tab tab, float x, ItemStore store)
    {
        var rect = Rect(tab.Item + "_tab_button", plate, new(0.5f, 1f), new(x, -140f), new(220f, 72f));
        var image = rect.GameObject.AddComponent<Image>(i => i.Picture = ShopIcons.Tab);
        var icon = Rect("icon", rect.Transform, new(0f, 0.5f), new(38f, 0f), new(48f, 48f));
        icon.GameObject.AddComponent<Image>(i => { i.Picture = tab.Picture; i.RaycastTarget = false; });
        var caption = Label(rect.Transform, "caption", tab.Caption, 20f, Color.White, Centre, new(26f, 0f), new(150f, 40f));
        // The discard is there because a switch expression must yield a value; the arms matter for
        // their Translate call, which gives the caption its own texts.
        _ = tab.Number switch
        {
            ItemStore.MedicTab => caption.Translate("medic_kits"),
            ItemStore.PowerTab => caption.Translate("power_kills"),
            _ => caption.Translate("butt_kicks"),
        };
        var number = tab.Number;
        Clickable(rect.GameObject, image, () => store.ButtonItemClicked(number), click: false);
        return rect.GameObject;
    }

    /// <summary>One offer: the picture, how many, the price in coins and its buy button, which carries the offer.</summary>
    static GameObject Card(Transform plate, StoreOffers.Tab tab, int index, ItemStore store)
    {
        var offer = tab.Offers[index];
        var count = offer.Items.ToString(CultureInfo.InvariantCulture);
        // Offers stand at -270, 0 and 270, which suits three per tab. The count is part of the
        // name, so two offers of one tab with equal counts would share it.
        var card = Rect(tab.Item + "_offer_" + count, plate, Centre, new((index - 1) * 270f, -10f), new(240f, 260f));
        card.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        var icon = Rect("icon", card.Transform, new(0.5f, 1f), new(0f, -64f), new(92f, 92f));
        icon.GameObject.AddComponent<Image>(i => { i.Picture = tab.Picture; i.RaycastTarget = false; });
        Label(card.Transform, "count", "\u00d7" + count, 34f, Gold, Centre, new(0f, -4f), new(200f, 44f));
        // the smallest offer says what the item does; the packs need only their number
        if (index == 0) Label(card.Transform, "line", tab.Line, 15f, Soft, Centre, new(0f, -38f), new(220f, 24f)).Translate(tab.LineWords);
        // The first offer's button leaves the count out: the medic tab gives buy_medic_button,
        // then buy_medic_3_button and buy_medic_6_button.
        var name = index == 0 ? "buy_" + tab.Item + "_button" : "buy_" + tab.Item + "_" + count + "_button";
        var buy = Rect(name, card.Transform, new(0.5f, 0f), new(0f, 40f), new(190f, 58f));
        var image = buy.GameObject.AddComponent<Image>(i => i.Picture = PanelPictures.WideButton);
        var coin = Rect("coin", buy.Transform, new(0f, 0.5f), new(34f, 0f), new(32f, 32f));
        coin.GameObject.AddComponent<Image>(i => { i.Picture = MenuIcons.Coin; i.RaycastTarget = false; });
        // Left empty here; the label is handed to StoreOffer as TextLabel along with the price,
        // and this method writes no figure into it.
        var price = Label(buy.Transform, "price", "", 26f, Color.White, Centre, new(14f, 0f), new(120f, 36f));
        buy.GameObject.AddComponent<StoreOffer>(m => { m.NumberOfItems = offer.Items; m.Price = offer.Price; m.TextLabel = price; });
        var target = buy.GameObject;
        // The purchase methods receive the button's own object, the one holding StoreOffer, so
        // quantity and price travel with it and one method serves all packs of an item.
        Action pay = tab.Number switch
        {
            ItemStore.MedicTab => () => store.BuyMedicPack(target),
            ItemStore.PowerTab => () => store.BuyPowerPack(target),
            _ => () => store.BuyButtKick(target),
        };
        // the store plays the click itself, after the purchase
        Clickable(buy.GameObject, image, pay, click: false);
        // Matches the medic tab being the one open at the start; the other tabs' cards are built
        // but hidden.
        card.GameObject.SetActive(tab.Number == ItemStore.MedicTab);
        return card.GameObject;
    }

    /// <summary>The row of what the player owns now: coins and each consumable, as counter labels.</summary>
    static void Owned(Transform plate)
    {
        // Four boxes 170 wide stand 190 apart, from -285 to 285, and span 740 of the row's 760.
        var row = Rect("owned", plate, new(0.5f, 0f), new(0f, 64f), new(760f, 56f));
        Count(row.Transform, "coins", MenuIcons.Coin, StoredCounter.coins, -285f);
        Count(row.Transform, "medic", ShopIcons.Medic, StoredCounter.medic, -95f);
        Count(row.Transform, "power", ShopIcons.Power, StoredCounter.power, 95f);
        Count(row.Transform, "kicks", ShopIcons.Kicks, StoredCounter.buttkick, 285f);
    }

    /// <summary>
    /// Builds one box of the row. The "0" is just the starting text: StoredCounterLabel is given
    /// the label and the counter it stands for.
    /// </summary>
    static void Count(Transform row, string name, string picture, StoredCounter type, float x)
    {
        var box = Rect(name, row, Centre, new(x, 0f), new(170f, 52f));
        box.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        var icon = Rect("icon", box.Transform, new(0f, 0.5f), new(30f, 0f), new(36f, 36f));
        icon.GameObject.AddComponent<Image>(i => { i.Picture = picture; i.RaycastTarget = false; });
        var value = Label(box.Transform, "count", "0", 26f, Color.White, Centre, new(20f, 0f), new(100f, 36f));
        value.GameObject.AddComponent<StoredCounterLabel>(s => { s.Type = type; s.Text = value; });
    }
}
