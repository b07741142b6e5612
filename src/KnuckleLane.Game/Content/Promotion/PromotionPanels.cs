using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Promotion;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Promotion;

/// <summary>
/// The promotion widgets, each built by one call with the shipped games in its own slots: the custom banner, the
/// full-screen interstitial, icon ads, the top-new-games button, the rotating game panels and the timed panel.
/// </summary>
public static class PromotionPanels
{
    public const string BannerButton = "custom_banner_button";
    public const string InterstitialPicture = "custom_interstitial_picture";
    public const string InterstitialClose = "custom_interstitial_close";
    public const string TopNewGamesButton = "top_new_games_button";

    /// <summary>A canvas over the scene's own, so promotions show above its panels.</summary>
    public static GameObject Canvas()
    {
        var canvas = new GameObject("promotion_canvas");
        canvas.AddComponent<Canvas>(c => c.SortOrder = 20);
        return canvas;
    }

    /// <summary>The level's promotions: the custom banner under the start panel's button and the interstitial over all.</summary>
    public static void Level(Runtime runtime)
    {
        var canvas = Canvas().Transform;
        CustomBanner(runtime, canvas);
        Interstitial(runtime, canvas);
    }

    /// <summary>The custom banner at the bottom of the screen; its holder stays active while the banner itself hides.</summary>
    public static RotatingCustomBanner CustomBanner(Runtime runtime, Transform parent)
    {
        var holder = Cover("custom_banner", parent);
        var banner = Rect(BannerButton, holder.Transform, new(0.5f, 0f), new(0f, 58f), new(560f, 96f));
        var plate = banner.GameObject.AddComponent<Image>(i => i.Picture = PanelPictures.Plate);
        RotatingCustomBanner? timer = null;
        Clickable(banner.GameObject, plate, () => timer!.OpenLink());
        var (icon, name) = GameFace(banner.Transform, new(-220f, 0f), 76f, new(60f, 0f), 30f);
        var play = Rect("play", banner.Transform, new(0.5f, 0.5f), new(230f, 0f), new(68f, 68f));
        play.GameObject.AddComponent<Image>(i => { i.Picture = PromotionPictures.Play; i.RaycastTarget = false; });

        return timer = holder.GameObject.AddComponent<RotatingCustomBanner>(t =>
        {
            t.BannerObject = banner.GameObject;
            t.Icon = icon;
            t.GameName = name;
            ShippedPromotions.Fill(runtime.Pictures, t.GameImages, t.GameNames, t.GamesLinks, 1, full: false);
        });
    }

    /// <summary>The full-screen interstitial: the picture (a tap opens its game) with a close button in its corner.</summary>
    public static CustomInterstitial Interstitial(Runtime runtime, Transform parent)
    {
        var holder = Cover("custom_interstitial", parent);
        var picture = Cover(InterstitialPicture, holder.Transform);
        var raw = picture.GameObject.AddComponent<RawImage>();
        CustomInterstitial? inst = null;
        Clickable(picture.GameObject, raw, () => inst!.OpenGame());
        var close = Rect(InterstitialClose, picture.Transform, new(1f, 1f), new(-56f, -56f), new(72f, 72f));
        var closeImage = close.GameObject.AddComponent<Image>(i => i.Picture = PromotionPictures.Close);
        BackOf(holder.GameObject, Clickable(close.GameObject, closeImage, () => inst!.CloseButton()));
        // the whole picture opens the game; the play mark says so
        var play = Rect("play", picture.Transform, new(1f, 0f), new(-90f, 90f), new(120f, 120f));
        play.GameObject.AddComponent<Image>(i => { i.Picture = PromotionPictures.Play; i.RaycastTarget = false; });

        return inst = holder.GameObject.AddComponent<CustomInterstitial>(c =>
        {
            c.InstBg = raw;
            ShippedPromotions.Fill(runtime.Pictures, c.InstImages, new string?[CustomInterstitial.Slots], c.Links, 0, full: true);
        });
    }

    /// <summary>An icon ad: a rounded tile with the game's icon over its name.</summary>
    public static PromotedIconAd IconAd(Runtime runtime, Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var tile = Rect(name, parent, anchor, position, new(150f, 176f));
        var plate = tile.GameObject.AddComponent<Image>(i => i.Picture = PanelPictures.Plate);
        PromotedIconAd? ad = null;
        Clickable(tile.GameObject, plate, () => ad!.OpenLink());
        var (icon, label) = GameFace(tile.Transform, new(0f, 18f), 112f, new(0f, -68f), 18f);
        label.Rect.SizeDelta = new(140f, 30f);
        return ad = tile.GameObject.AddComponent<PromotedIconAd>(a =>
        {
            a.Icon = icon;
            a.GameName = label;
            ShippedPromotions.Fill(runtime.Pictures, a.GameImages, a.GameNames, a.GamesLinks, 1, full: false);
        });
    }

    /// <summary>The top-new-games button, captioned with <paramref name="caption"/> (a translated word).</summary>
    public static TopNewGamesLink TopNewGames(Transform parent, string caption, Vector2 anchor, Vector2 position)
    {
        TopNewGamesLink? top = null;
        var button = TextButton(parent, TopNewGamesButton, caption, anchor, position, () => top!.OpenTopNewGame());
        return top = button.GameObject.AddComponent<TopNewGamesLink>();
    }

    /// <summary>A holder of one panel per shipped game, showing the next game each time it opens.</summary>
    public static MoreGamesPanels MoreGames(Runtime runtime, Transform parent, Vector2 anchor, Vector2 position)
    {
        var holder = Rect("more_games", parent, anchor, position, new(420f, 250f));
        var panels = GamePanels(runtime, holder.Transform, game => () => Platform.Device.OpenWebLink(game.Link));
        return holder.GameObject.AddComponent<MoreGamesPanels>(m => m.GamesPanels = panels);
    }

    /// <summary>A holder of one panel per shipped game, another shown at random every 5 seconds.</summary>
    public static RotatingPromoPanels AdPanel(Runtime runtime, Transform parent, Vector2 anchor, Vector2 position)
    {
        var holder = Rect("custom_ad_panel", parent, anchor, position, new(420f, 250f));
        RotatingPromoPanels? owner = null;
        var panels = GamePanels(runtime, holder.Transform, game => () => owner!.OpenLink(game.PackageId));
        return owner = holder.GameObject.AddComponent<RotatingPromoPanels>(p => p.Panels = panels);
    }

    /// <summary>A panel per shipped game: its wide picture, its name and a play button doing what <paramref name="play"/> gives.</summary>
    static GameObject?[] GamePanels(Runtime runtime, Transform holder, Func<PromotedGame, Action> play)
    {
        var panels = new GameObject?[ShippedPromotions.Games.Length];
        for (var i = 0; i < panels.Length; i++)
        {
            var game = ShippedPromotions.Games[i];
            var panel = Cover("game_panel_" + (i + 1), holder);
            panel.GameObject.AddComponent<Image>(x => x.Picture = PanelPictures.Plate);
            var art = Rect("picture", panel.Transform, new(0.5f, 1f), new(0f, -92f), new(400f, 170f));
            art.GameObject.AddComponent<RawImage>(r => { r.Texture = runtime.Pictures.Get(game.FullPicture); r.RaycastTarget = false; r.UvRect = new Rect(0f, 0.03f, 1f, 0.94f); });
            Label(panel.Transform, "name", game.Name, 24f, Gold, new(0f, 0f), new(180f, 34f), new(300f, 40f)).Alignment = TextAlignment.MiddleLeft;
            var button = Rect("play_button", panel.Transform, new(1f, 0f), new(-44f, 36f), new(60f, 60f));
            var image = button.GameObject.AddComponent<Image>(x => x.Picture = PromotionPictures.Play);
            Clickable(button.GameObject, image, play(game));
            panels[i] = panel.GameObject;
        }
        return panels;
    }

    /// <summary>A game's icon and name, placed from the centre of <paramref name="parent"/>.</summary>
    static (RawImage Icon, Text Name) GameFace(Transform parent, Vector2 iconAt, float iconSize, Vector2 nameAt, float nameSize)
    {
        var iconRect = Rect("icon", parent, new(0.5f, 0.5f), iconAt, new(iconSize, iconSize));
        var icon = iconRect.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
        var name = Label(parent, "game_name", "", nameSize, Color.White, new(0.5f, 0.5f), nameAt, new(320f, 44f));
        return (icon, name);
    }
}
