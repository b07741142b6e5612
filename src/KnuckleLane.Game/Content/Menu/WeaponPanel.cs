/*
 * Builds the weapon selection: a column of name buttons and, over one shared area, a page per
 * weapon. Build adds the WeaponSelection component first, since the handlers call it, then fills
 * two arrays indexed by weapon number and hands them over. Each page holds an owned half and a
 * locked half, both given to its WeaponLockDisplay. The owned half has an upgrade row per
 * attribute, driven by WeaponUpgradeBar and, for the clip size, by SparesUpgradeDisplay as well.
 * OfferNotEnough is called on the built panel to connect the pop-up for missing coins.
 */
using System.Globalization;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Content.Weapons;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Menus;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>
/// The weapon selection over the current panel: the weapons' names down the left, and a page per weapon with its
/// picture and line, then either its price and buy button or its upgrade bars and the equip button.
/// </summary>
public static class WeaponPanel
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject Build(Transform canvas, MainMenu menu)
    {
        var (panel, plate) = Dialog(canvas, "Weapon_Selection", "WEAPONS", new(1040f, 640f), raise: 40f, scale: 0.9f);
        plate.Translate("weapons");
        var selection = panel.AddComponent<WeaponSelection>(s =>
        {
            s.TotalWeapons = WeaponCatalog.Count;
            s.NameRedImage = ShopIcons.TabSelected;
            s.NameBlackImage = ShopIcons.Tab;
            s.CharacterSelectionPanel = menu.CharacterSelection;
        });
        // Weapon numbers start at 1, so the arrays have the catalogue's length and slot 0 stays
        // null. Code that walks Guns or NameButtons must allow for that empty slot.
        var pages = new GameObject?[WeaponCatalog.All.Length];
        var names = new Image?[pages.Length];
        for (var n = 1; n < pages.Length; n++)
        {
            names[n] = NameButton(plate, n, selection);
            pages[n] = Page(plate, n, selection);
        }
        selection.Guns = pages;
        selection.NameButtons = names;
        // The arrows stand at -150 and 390, each 270 from the pages' middle at x = 120. Move the
        // pages and these must move too.
        IconButton(plate, "previous_weapon_button", ShopIcons.Left, "", Centre, new(-150f, 150f), selection.PrevWeaponButtonClick, 70f, click: false);
        IconButton(plate, "next_weapon_button", ShopIcons.Right, "", Centre, new(390f, 150f), selection.NextWeaponButtonClick, 70f, click: false);
        MenuPanels.Back(plate, selection.BackPressed);
        return panel;
    }

    /// <summary>The pop-up the purchase and every upgrade bar show when the coins do not suffice.</summary>
    public static void OfferNotEnough(GameObject panel, GameObject notEnoughCoins)
    {
        // Needs the panel that Build returned: the component is dereferenced without a check, so
        // another object without a WeaponSelection would throw.
        panel.GetComponent<WeaponSelection>()!.NotEnoughCoinobj = notEnoughCoins;
        // Pages are built hidden, so without includeInactive the search would miss the bars on
        // them and leave those without the pop-up.
        foreach (var bar in panel.GetComponentsInChildren<WeaponUpgradeBar>(includeInactive: true)) bar.NotEnoughCoinobj = notEnoughCoins;
    }

    /// <summary>
    /// Returns the image rather than the button's object, because NameButtons holds images, whose
    /// picture can be changed between the two tab sprites given to the selection. Weapon 1 stands
    /// at y = 140 and the next ones 70 lower each.
    /// </summary>
    static Image NameButton(Transform plate, int n, WeaponSelection selection)
    {
        var kind = WeaponCatalog.All[n]!;
        var rect = Rect("weapon_name_button_" + n.ToString(CultureInfo.InvariantCulture), plate, Centre, new(-380f, 210f - n * 70f), new(210f, 62f));
        var image = rect.GameObject.AddComponent<Image>(i => i.Picture = ShopIcons.Tab);
        Label(rect.Transform, "name", kind.Name, 20f, Color.White, Centre, Vector2.Zero, new(190f, 34f)).Translate(WeaponCatalog.NameWords(n));
        Clickable(rect.GameObject, image, () => selection.WeaponButtonClick(n), click: false);
        return image;
    }

    /// <summary>
    /// Builds the page for weapon n, which must be 1 or more, as the catalogue entry is used
    /// without a null check. The lock display gets its number at once but its two halves at the
    /// end, when they exist.
    /// </summary>
    static GameObject Page(Transform plate, int n, WeaponSelection selection)
    {
        var kind = WeaponCatalog.All[n]!;
        var page = Cover("weapon_" + n.ToString(CultureInfo.InvariantCulture), plate);
        page.GameObject.AddComponent<WeaponLockDisplay>(g => g.ThisWeaponNo = n);
        var picture = Rect("picture", page.Transform, Centre, new(120f, 150f), new(320f, 160f));
        picture.GameObject.AddComponent<Image>(i => { i.Picture = kind.Picture; i.RaycastTarget = false; });
        Label(page.Transform, "name", kind.Name, 40f, Color.White, Centre, new(120f, 52f), new(520f, 50f)).Translate(WeaponCatalog.NameWords(n));
        Label(page.Transform, "line", kind.Line, 19f, Soft, Centre, new(120f, 14f), new(560f, 30f)).Translate(WeaponCatalog.LineWords(n));

        var owned = Cover("owned", page.Transform);
        // Bars stand at -40, -100 and -160, above the equip button at -232. A fourth would lie at
        // -220 and overlap that button.
        for (var b = 0; b < kind.Bars.Length; b++) UpgradeBar(owned.Transform, n, kind.Bars[b], -40f - b * 60f);
        var equip = Rect("select_weapon_button", owned.Transform, Centre, new(120f, -232f), new(260f, 60f));
        var equipImage = equip.GameObject.AddComponent<Image>(i => i.Picture = ShopIcons.Tab);
        Label(equip.Transform, "label", "EQUIP", 26f, Color.White, Centre, Vector2.Zero, new(220f, 40f)).Translate(WordKey.Equip);
        FirstOf(owned.GameObject, Clickable(equip.GameObject, equipImage, () => selection.NextPressed(equip.GameObject), click: false));

        var locked = Cover("locked", page.Transform);
        var padlock = Rect("lock", locked.Transform, Centre, new(120f, -80f), new(84f, 84f));
        padlock.GameObject.AddComponent<Image>(i => { i.Picture = ShopIcons.Lock; i.RaycastTarget = false; });
        // BuyWeapon is passed without a weapon number, unlike the name buttons' handler, so which
        // weapon is bought rests on the selection's own state.
        FirstOf(locked.GameObject, FighterPanel.PriceButton(locked.Transform, "buy_weapon_button", kind.Price, new(120f, 90f), selection.BuyWeapon));

        // Both halves are still active at this point; choosing between them is left to the lock
        // display.
        var lockComponent = page.GameObject.GetComponent<WeaponLockDisplay>()!;
        lockComponent.LockedObject = locked.GameObject;
        lockComponent.UnlockedObject = owned.GameObject;
        // Every page starts hidden, including the first; showing one is up to the selection, which
        // receives them as Guns.
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    /// <summary>One attribute's row: its caption, the bar of its steps, and the button that buys the next step.</summary>
    static void UpgradeBar(Transform owned, int weapon, WeaponCatalog.Bar bar, float y)
    {
        var row = Rect(bar.Attribute, owned, Centre, new(120f, y), new(600f, 54f));
        Label(row.Transform, "caption", bar.Caption, 18f, Gold, new(0f, 0.5f), new(70f, 0f), new(140f, 26f)).Translate(bar.Words).Alignment = TextAlignment.MiddleLeft;
        // the clip size shows as blips, one a spare; the other attributes as a bar
        var spares = bar.Attribute == "clipsize";
        var back = Rect("bar", row.Transform, new(0f, 0.5f), new(290f, 0f), new(260f, 18f));
        if (!spares) back.GameObject.AddComponent<Image>(i => { i.Color = new(0f, 0f, 0f, 0.6f); i.RaycastTarget = false; });
        // For the clip size there is no fill image, so BarImage below is null and the blips take
        // its place.
        var fill = spares ? null : Cover("fill", back.Transform).GameObject.AddComponent<Image>(i =>
        {
            i.Color = Gold;
            i.Fill = FillMethod.Horizontal;
            i.RaycastTarget = false;
        });
        // Added for the clip size too, because the button's handler calls UpgradePressed on this
        // component in both cases.
        var bars = row.GameObject.AddComponent<WeaponUpgradeBar>(v =>
        {
            v.InventoryName = bar.Attribute;
            v.WeaponNumber = weapon;
            v.InitialValue = bar.Initial;
            v.FinalValue = bar.Final;
            v.UpgradePrices = bar.Prices;
            v.BarImage = fill;
        });
        var button = Rect("upgrade_" + bar.Attribute + "_button", row.Transform, new(1f, 0.5f), new(-75f, 0f), new(150f, 50f));
        var image = button.GameObject.AddComponent<Image>(i => i.Picture = PanelPictures.WideButton);
        var coin = Rect("coin", button.Transform, new(0f, 0.5f), new(26f, 0f), new(26f, 26f));
        coin.GameObject.AddComponent<Image>(i => { i.Picture = MenuIcons.Coin; i.RaycastTarget = false; });
        var price = Label(button.Transform, "price", "", 22f, Color.White, Centre, new(14f, 0f), new(100f, 30f));
        // Set afterwards because the button and price label are built after the component.
        bars.UpgradeButton = button.GameObject;
        bars.UpgradePriceText = price;
        var clip = spares ? Blips(back.Transform, row.GameObject, weapon, bar, button.GameObject, price) : null;
        // The purchase comes first, so that the blips are shown from the state it leaves. For the
        // other attributes clip is null and the second call is skipped.
        Clickable(button.GameObject, image, () => { bars.UpgradePressed(); clip?.Show(); });
    }

    /// <summary>A row of blips across the bar's place, one for each step the attribute can reach.</summary>
    static SparesUpgradeDisplay Blips(Transform place, GameObject row, int weapon, WeaponCatalog.Bar bar, GameObject button, Text price)
    {
        // Blips are numbered from 1 like the steps, so slot 0 stays null and Final needs one more
        // entry.
        var blips = new GameObject?[bar.Final + 1];
        // Shares the 260 width among the steps: with a Final of 5 each gets 52, a slot is 44 wide
        // and the centres fall at 26, 78, 130, 182 and 234. The fixed gap of 8 leaves a slot some
        // width only up to a Final of 32.
        var step = 260f / bar.Final;
        for (var i = 1; i <= bar.Final; i++)
        {
            var slot = Rect("slot", place, new(0f, 0.5f), new(step * (i - 0.5f), 0f), new(step - 8f, 18f));
            slot.GameObject.AddComponent<Image>(im => { im.Color = new(0f, 0f, 0f, 0.6f); im.RaycastTarget = false; });
            // The gold blip covers its dark slot and is the object put in the array, so hiding it
            // leaves the empty slot in view.
            var blip = Cover("blip", slot.Transform);
            blip.GameObject.AddComponent<Image>(im => { im.Color = Gold; im.RaycastTarget = false; });
            blips[i] = blip.GameObject;
        }
        // Takes the same prices, button and price label as the row's WeaponUpgradeBar, so both
        // components work on shared objects and must be given matching values.
        return row.AddComponent<SparesUpgradeDisplay>(c =>
        {
            c.WeaponNumber = weapon;
            c.InitialValue = bar.Initial;
            c.FinalValue = bar.Final;
            c.UpgradePrices = bar.Prices;
            c.Blips = blips;
            c.UpgradeButton = button;
            c.UpgradePriceText = price;
        });
    }
}
