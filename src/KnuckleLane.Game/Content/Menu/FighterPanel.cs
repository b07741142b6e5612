/*
 * Builds the fighter choice as a panel tree and hands it to a FighterSelection component, which
 * the arrow, fight and buy buttons call. Build makes the plate, then has Page make one page per
 * fighter number and gives the resulting arrays to the selection. Page lays out portrait, texts
 * and trait bars, then two overlapping groups, one for an owned fighter and one for a locked one,
 * and hands both to the page's FighterLockDisplay. PriceButton is public and takes its buy action
 * as a parameter, so it depends on nothing in the selection.
 */
using System.Globalization;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Menus;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>
/// The fighter selection: a plate right of the fighter on the street, a page per fighter (portrait, name, line,
/// how he moves, and either his price and buy button or the fight button), and the arrows that browse them.
/// </summary>
public static class FighterPanel
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject Build(Transform canvas, MainMenu menu)
    {
        var panel = MenuPanels.Panel(canvas, "character_selection");
        var plate = Plate(panel.Transform, "CHOOSE YOUR FIGHTER", new(250f, -20f), new(640f, 520f), titleSize: 36f).Translate("choose_fighter");
        var selection = panel.AddComponent<FighterSelection>(s =>
        {
            s.MainMenuPanel = menu.LevelSelectionPanel;
            // The real number of fighters, one less than the length of the arrays below, which
            // carry an unused entry 0.
            s.TotalCharacters = FighterProfile.All.Length;
        });
        var pages = new GameObject?[FighterProfile.All.Length + 1];
        var portraits = new GameObject?[pages.Length];
        // Starts at 1 so that the index is the fighter number; entry 0 stays null in both arrays,
        // and code walking them has to allow for that.
        for (var n = 1; n < pages.Length; n++) (pages[n], portraits[n]) = Page(plate, n, selection);
        // Guns takes the whole pages and Players only the portraits inside them, whatever the
        // names suggest.
        selection.Guns = pages;
        selection.Players = portraits;
        IconButton(plate, "previous_fighter_button", ShopIcons.Left, "", new(0f, 0.5f), new(-10f, 40f), selection.PrevCharacterButtonClick, 76f, click: false);
        IconButton(plate, "next_fighter_button", ShopIcons.Right, "", new(1f, 0.5f), new(10f, 40f), selection.NextCharacterButtonClick, 76f, click: false);
        MenuPanels.Back(plate, menu.BackPressedCharacter);
        return panel;
    }

    /// <summary>
    /// Builds the page of fighter n, counted from 1, and returns it hidden along with its portrait.
    /// </summary>
    static (GameObject Page, GameObject Portrait) Page(Transform plate, int n, FighterSelection selection)
    {
        // The profiles count from 0 but the portraits below go by fighter number: fighter 1 reads
        // All[0] and ByFighter[1].
        var profile = FighterProfile.All[n - 1];
        var page = Cover("fighter_" + n.ToString(CultureInfo.InvariantCulture), plate);
        page.GameObject.AddComponent<FighterLockDisplay>(l => l.ThisCharacterNo = n);
        var portrait = Rect("portrait", page.Transform, new(0f, 1f), new(120f, -170f), new(120f, 120f));
        portrait.GameObject.AddComponent<Image>(i => { i.Picture = Portraits.ByFighter[n]; i.RaycastTarget = false; });
        var name = Label(page.Transform, "name", profile.Name, 60f, Color.White, new(0f, 1f), new(370f, -140f), new(380f, 72f));
        name.Alignment = TextAlignment.MiddleLeft;
        var line = Label(page.Transform, "line", profile.Line, 19f, Soft, new(0f, 1f), new(370f, -200f), new(380f, 56f))
            .Translate("fighter_line_" + n.ToString(CultureInfo.InvariantCulture));
        line.Alignment = TextAlignment.MiddleLeft;
        Trait(page.Transform, "PACE", "trait_pace", profile.Pace, 0.85f, 1.15f, -20f);
        Trait(page.Transform, "JUMP", "trait_jump", profile.Spring, 0.85f, 1.15f, -60f);
        Trait(page.Transform, "BUILD", "trait_build", profile.Look.Build, 0.8f, 1.3f, -100f);

        var owned = Rect("owned", page.Transform);
        // Both groups cover the whole page, so their buttons are placed from the same edges and
        // the fight and buy buttons take the same spot.
        owned.Stretch();
        var fight = TextButton(owned.Transform, "select_fighter_button", "FIGHT!", new(0.5f, 0f), new(0f, 80f), () => selection.NextPressed(owned.GameObject), 320f, 84f,
            click: false).Translate("fight");
        var locked = Rect("locked", page.Transform);
        locked.Stretch();
        // Same anchor and offset as the portrait, so the smaller lock sits over its middle.
        var padlock = Rect("lock", locked.Transform, new(0f, 1f), new(120f, -170f), new(64f, 64f));
        padlock.GameObject.AddComponent<Image>(i => { i.Picture = ShopIcons.Lock; i.RaycastTarget = false; });
        var buy = PriceButton(locked.Transform, "buy_fighter_button", profile.Price, new(0f, 80f), selection.BuyCharacter);
        // the keys start on what the page offers: the fight for an owned fighter, the price for a locked one
        FirstOf(owned.GameObject, fight);
        FirstOf(locked.GameObject, buy);
        var lockComponent = page.GameObject.GetComponent<FighterLockDisplay>()!;
        // Set only now because both groups have to exist first; the component itself was added
        // with the fighter number at the top of the page.
        lockComponent.LockedObject = locked.GameObject;
        lockComponent.UnlockedObject = owned.GameObject;
        page.GameObject.SetActive(false);
        return (page.GameObject, portrait.GameObject);
    }

    /// <summary>A named bar filled between <paramref name="low"/> and <paramref name="high"/> of a movement figure.</summary>
    static void Trait(Transform page, string caption, string words, float value, float low, float high, float y)
    {
        // The caption serves as label and, in lower case, as object name; words is the translation
        // key.
        var row = Rect(caption.ToLowerInvariant(), page, Centre, new(40f, y), new(420f, 30f));
        Label(row.Transform, "caption", caption, 17f, Gold, new(0f, 0.5f), new(50f, 0f), new(100f, 24f)).Translate(words).Alignment = TextAlignment.MiddleLeft;
        var back = Rect("bar", row.Transform, new(0f, 0.5f), new(250f, 0f), new(280f, 14f));
        back.GameObject.AddComponent<Image>(i => { i.Color = new(0f, 0f, 0f, 0.6f); i.RaycastTarget = false; });
        var fill = Cover("fill", back.Transform);
        fill.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Gold;
            i.Fill = FillMethod.Horizontal;
            // The low end still shows a fifth of the bar, and the high end fills it. A pace of 1
            // between 0.85 and 1.15 is halfway, so 0.2 + 0.8 * 0.5 = 0.6. The clamp holds figures
            // outside the range to an empty or full bar; low and high must differ, or the division
            // has no usable result.
            i.FillAmount = Math.Clamp(0.2f + 0.8f * (value - low) / (high - low), 0f, 1f);
            i.RaycastTarget = false;
        });
    }

    /// <summary>A buy button showing a coin and the price; the price label holds the price's digits only, as buying reads it.</summary>
    public static Button PriceButton(Transform parent, string name, int price, Vector2 at, Action<Text> buy, float width = 300f, float height = 80f)
    {
        // Coin, text size and label box all scale with the height: at the default 300 by 80 the
        // coin is 40 square, the text 32 high and the label 220 wide, moved 16 to the right to
        // leave the coin room.
        var rect = Rect(name, parent, new(0.5f, 0f), at, new(width, height));
        var image = rect.GameObject.AddComponent<Image>(i => i.Picture = PanelPictures.WideButton);
        var coin = Rect("coin", rect.Transform, new(0f, 0.5f), new(height * 0.55f, 0f), new(height * 0.5f, height * 0.5f));
        coin.GameObject.AddComponent<Image>(i => { i.Picture = MenuIcons.Coin; i.RaycastTarget = false; });
        var label = Label(rect.Transform, "price", price.ToString(CultureInfo.InvariantCulture), height * 0.4f, Color.White, Centre,
            new(height * 0.2f, 0f), new(width - height, height * 0.6f));
        // the handler plays the click after buying
        return Clickable(rect.GameObject, image, () => buy(label), click: false);
    }
}
