using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Menus;
using KnuckleLane.Game.Promotion;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>The main menu's panels: the main panel, the selections, the store, the language panel and the exit prompts.</summary>
public static class MenuPanels
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Hidden, traced and named panel covering the canvas (no dimming: the street shows through).</summary>
    public static GameObject Panel(Transform canvas, string name)
    {
        var panel = Cover(name, canvas);
        Traced(panel.GameObject);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The title and the column of the menu's buttons on the right of the standing fighter.</summary>
    public static GameObject Main(Transform canvas, MainMenu menu)
    {
        var panel = Panel(canvas, "main_menu_panel");
        var title = Rect("title", panel.Transform, new(0.5f, 1f), new(200f, -150f), new(720f, 150f));
        Label(title.Transform, "name", "KNUCKLELANE", 84f, Gold, Centre, new(0f, 14f), new(720f, 100f));
        Label(title.Transform, "tagline", "STREET BRAWLER", 24f, Soft, Centre, new(0f, -50f), new(720f, 34f)).Translate("tagline");
        menu.Anim = [title.GameObject];
        Motion.Wave(title.GameObject);
        panel.AddComponent<MenuFighterStand>();

        // the column slides in from the right, each button a little further than the one above
        (string Name, string Words, Action Click, float Width, float Height, Func<Button, Button> Translate)[] column =
        [
            ("play_button", "PLAY", menu.PlayButtonPressed, 380f, 96f, b => b.Translate(WordKey.Play)),
            ("fighters_button", "FIGHTERS", menu.OpenCharacterSelection, 300f, 66f, b => b.Translate("fighters")),
            ("weapons_button", "WEAPONS", menu.OpenWeaponSelection, 300f, 66f, b => b.Translate("weapons")),
            ("store_button", "STORE", menu.OpenStore, 300f, 66f, b => b.Translate(WordKey.Store)),
        ];
        for (var i = 0; i < column.Length; i++)
        {
            var (name, words, click, width, height, translate) = column[i];
            var y = i == 0 ? 30f : -70f - 76f * (i - 1);
            var button = translate(TextButton(panel.Transform, name, words, Centre, new(200f, y), click, width, height, click: false));
            Motion.Slide(button.GameObject, new(420f + 60f * i, 0f, 0f));
            // the keys start on play
            if (i == 0) FirstOf(panel, button);
        }
        var corner = new Vector2(1f, 0f);
        IconButton(panel.Transform, "settings_button", MenuIcons.Settings, "SETTINGS", corner, new(-300f, 70f), menu.SettingButtonPressed, 76f, click: false)
            .Translate(WordKey.Settings).GameObject.AddComponent<ReleaseGatedButton>(c => c.CanShowWithoutDate = true);
        var language = IconButton(panel.Transform, LanguagePanel.ButtonName, MenuIcons.Language, "LANGUAGE", corner, new(-190f, 70f),
            menu.LanguageChange, 76f, click: false).Translate(WordKey.languages).GameObject;
        language.AddComponent<ReleaseGatedButton>(c => c.IsLanguageChangerButton = true);
        language.AddComponent<LanguageButtonGate>();
        // leaving the main panel means leaving the game: Escape asks as the exit button does
        BackOf(panel, IconButton(panel.Transform, "exit_button", MenuIcons.Close, "EXIT", corner, new(-80f, 70f), menu.ExitRate, 76f, click: false)
            .Translate(WordKey.exit)).GameObject.AddComponent<ReleaseGatedButton>(c => c.CanShowWithoutDate = true);
        Links(panel.Transform, menu);
        return panel;
    }

    /// <summary>Bottom left: rate (more games once the player said no to rating) and share.</summary>
    static void Links(Transform panel, MainMenu menu)
    {
        var corner = Vector2.Zero;
        // its tap is set by its mode, each time the mode is set
        var rate = IconButton(panel, "rate_button", MenuIcons.Rank, RateButton.RateWords, corner, new(80f, 70f), () => { }, 76f, click: false)
            .Translate(WordKey.RateUs);
        rate.GameObject.AddComponent<RateButton>(r =>
        {
            r.Icon = rate.Transform.Find("icon")?.GameObject.GetComponent<Image>();
            r.Text = rate.Transform.Find("caption")?.GameObject.GetComponent<Text>();
            r.MoreGames = MenuIcons.Play;
        });
        IconButton(panel, "share_button", MenuIcons.Share, "SHARE", corner, new(190f, 70f), menu.SimpleShare, 76f, click: false).Translate(WordKey.Share);
    }

    /// <summary>
    /// The pop-up saying the coins do not suffice; its OK closes it and, over the fighter selection, stands the
    /// fighter there again (the purchase took him off the street to show it).
    /// </summary>
    public static GameObject NotEnoughCoins(Transform canvas, MainMenu menu)
    {
        var (panel, plate) = Dialog(canvas, "not_enough_coins", "NOT ENOUGH COINS", new(560f, 340f));
        plate.Translate(WordKey.NotEnoughCoins);
        Label(plate, "text", "Win a few more fights, then come back.", 22f, Soft, Centre, new(0f, 20f), new(480f, 60f)).Translate("not_enough_text");
        var ok = TextButton(plate, "ok_button", "OK", Centre, new(0f, -90f), () =>
        {
            panel.SetActive(false);
            if (menu.CharacterSelection is { ActiveInHierarchy: true } fighters) fighters.SendMessage(MenuMessages.ShowFighter);
        }, 220f, 70f).Translate(WordKey.Ok);
        FirstOf(panel, BackOf(panel, ok));
        return panel;
    }

    /// <summary>The round back arrow at a plate's top left; Escape and the pad's B press it.</summary>
    public static Button Back(Transform plate, Action onClick, string name = "back_button") =>
        BackOf(plate.GameObject, IconButton(plate, name, MenuIcons.Back, "", new(0f, 1f), new(46f, -46f), onClick, 64f, click: false));

    /// <summary>Wide enough that a long title clears the back arrow in the plate's corner.</summary>
    const float ExitPromptWidth = 740f;

    /// <summary>
    /// The exit prompts: the enjoy-the-game question, the rate prompt and the share prompt. Each has the back arrow
    /// to the main menu, which Escape and the pad's B press; only a press on QUIT (or on NOT REALLY) leaves the game.
    /// </summary>
    public static void Prompts(Transform canvas, MainMenu menu)
    {
        var (want, w) = Dialog(canvas, "want_to_rate", "ENJOYING THE FIGHT?", new(ExitPromptWidth, 360f));
        w.Translate(WordKey.DoYouEnjoytheGame);
        Back(w, menu.BackOfExit);
        TextButton(w, "yes_button", "YES!", Centre, new(-130f, -60f), () => menu.YesOrNo(1), 220f, 70f, click: false).Translate(WordKey.Yes);
        TextButton(w, "no_button", "NOT REALLY", Centre, new(130f, -60f), () => menu.YesOrNo(0), 220f, 70f, click: false).Translate("not_really");
        var (rate, r) = Dialog(canvas, "rate_us_panel", "RATE KNUCKLELANE", new(ExitPromptWidth, 360f));
        r.Translate("rate_title");
        Label(r, "text", "A few stars help other brawlers find us.", 22f, Soft, Centre, new(0f, 30f), new(520f, 60f)).Translate("rate_text");
        TextButton(r, "rate_button", "RATE", Centre, new(-120f, -80f), menu.RateUsMainMenu, 200f, 70f, click: false).Translate(WordKey.RateUs);
        TextButton(r, "close_button", "QUIT", Centre, new(120f, -80f), menu.CloseButtonRateUs, 200f, 70f, click: false).Translate(WordKey.quit);
        Back(r, menu.BackOfExit);
        var (share, s) = Dialog(canvas, "share_panel", "TELL YOUR FRIENDS", new(ExitPromptWidth, 360f));
        s.Translate("tell_friends");
        TextButton(s, "close_button", "QUIT", Centre, new(0f, -80f), menu.CloseShareButton, 200f, 70f, click: false).Translate(WordKey.quit);
        Back(s, menu.BackOfExit);
        menu.WantToRate = want;
        menu.RateUsPanel = rate;
        menu.SharePanel = share;
    }
}
