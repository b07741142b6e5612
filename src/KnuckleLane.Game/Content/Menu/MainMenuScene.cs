using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Menus;
using KnuckleLane.Game.Promotion;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>
/// The main menu scene "main_menu": the selected fighter on the lit street, the rank header and the coin balance
/// always in view, and every menu as a panel of one canvas, back to front.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "main_menu";

    public static void Build(Runtime runtime)
    {
        MenuBackdrop.Lineup(runtime, layout: 1, turn: 30f, view: MenuBackdrop.View.Swing);
        // its links and its gate are the menu's, also in a run that starts here
        AdsObject.Ensure(runtime);
        new GameObject("LevelInit").AddComponent<Presentation.LevelInit>(i => { i.CreateAudioPlayer = true; i.LevelMusic = Sounds.SoundTable.MenuMusic; });
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        Navigable(canvas);
        var menu = canvas.AddComponent<MainMenu>();
        var t = canvas.Transform;
        menu.CoinsText = Header(t);
        menu.MainMenuPanel = MenuPanels.Main(t, menu);
        menu.LevelSelectionPanel = LevelSelectPanel.Build(t, menu);
        menu.CharacterSelection = FighterPanel.Build(t, menu);
        menu.WeaponSelection = WeaponPanel.Build(t, menu);
        menu.StorePanel = StorePanel.Build(t);
        menu.SettingMenuPanel = SettingsPanel.Build(t, menu);
        // in front of every panel that can raise it
        var notEnoughCoins = MenuPanels.NotEnoughCoins(t, menu);
        menu.CharacterSelection.GetComponent<FighterSelection>()!.NotEnoughCoinobj = notEnoughCoins;
        WeaponPanel.OfferNotEnough(menu.WeaponSelection, notEnoughCoins);
        menu.Languages = canvas.AddComponent<LanguageMenu>(l => l.MainMenuPanel = menu.MainMenuPanel);
        LanguagePanel.Build(t, menu.Languages);
        MenuPanels.Prompts(t, menu);
        Promotions(runtime, menu);
        menu.LoadingPanel = LoadingPanel.Build(t);
        NoticePanels.Sharing(t);
        canvas.AddComponent<TitleContinue>(c =>
        {
            c.MainMenuPanel = menu.MainMenuPanel;
            c.LevelSelectionPanel = menu.LevelSelectionPanel;
        });
    }

    /// <summary>
    /// The publisher's other games: the banner strip, the full-screen interstitial the menu's settings and exit ask for
    /// when no network one is ready, and on the main panel an icon ad and the newest games.
    /// </summary>
    static void Promotions(Runtime runtime, MainMenu menu)
    {
        var canvas = PromotionPanels.Canvas().Transform;
        var banner = PromotionPanels.CustomBanner(runtime, canvas);
        // the panels that decide whether the banner shows while they are up
        foreach (var handler in menu.GetComponentsInChildren<BannerHandlerScript>(includeInactive: true)) handler.BannerScript = banner;
        PromotionPanels.Interstitial(runtime, canvas);
        var main = menu.MainMenuPanel!.Transform;
        PromotionPanels.IconAd(runtime, main, "icon_ad_1", new(0f, 0.5f), new(96f, 40f));
        var newest = PromotionPanels.TopNewGames(main, "NEW GAMES", new(0f, 0.5f), new(122f, -80f)).Translate("new_games");
        UiRect.Of(newest.GameObject).SizeDelta = new(210f, 58f);
    }

    /// <summary>Top left the rank with its progress bar, top right the coin balance; gives the balance's label.</summary>
    public static Text Header(Transform canvas)
    {
        var rank = Rect("header_panel", canvas, new(0f, 1f), new(170f, -48f), new(300f, 64f));
        rank.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        var star = Rect("star", rank.Transform, new(0f, 0.5f), new(30f, 0f), new(58f, 58f));
        star.GameObject.AddComponent<Image>(i => { i.Picture = MenuIcons.Rank; i.RaycastTarget = false; });
        var number = Label(star.Transform, "rank", "1", 22f, new Color(0.35f, 0.18f, 0.02f), new(0.5f, 0.5f), new(0f, -2f), new(50f, 30f));
        Label(rank.Transform, "caption", "RANK", 17f, Gold, new(0f, 1f), new(130f, -17f), new(120f, 22f)).Translate("rank");
        var back = Rect("bar", rank.Transform, new(0f, 0.5f), new(170f, -8f), new(200f, 12f));
        back.GameObject.AddComponent<Image>(i => { i.Color = new(0f, 0f, 0f, 0.6f); i.RaycastTarget = false; });
        var fill = Cover("fill", back.Transform);
        var bar = fill.GameObject.AddComponent<Image>(i => { i.Color = Gold; i.Fill = FillMethod.Horizontal; i.RaycastTarget = false; });
        rank.GameObject.AddComponent<RankHeader>(h => { h.PlayerRank = number; h.RankBar = bar; });

        var coins = Rect("coins", canvas, new(1f, 1f), new(-130f, -48f), new(200f, 64f));
        coins.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        var coin = Rect("icon", coins.Transform, new(0f, 0.5f), new(34f, 0f), new(44f, 44f));
        coin.GameObject.AddComponent<Image>(i => { i.Picture = MenuIcons.Coin; i.RaycastTarget = false; });
        var count = Label(coins.Transform, "count", "0", 28f, Color.White, new(1f, 0.5f), new(-70f, 0f), new(120f, 40f));
        count.Alignment = TextAlignment.MiddleRight;
        count.GameObject.AddComponent<StoredCounterLabel>(s => { s.Type = StoredCounter.coins; s.Text = count; });
        return count;
    }
}
