using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Platform;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Promotion;

/// <summary>
/// The desktop's demo advertisements of our publisher's games: a banner strip at the bottom, a full-screen
/// interstitial with its close button, and a rewarded video with its countdown, progress bar and skip button.
/// </summary>
public static class DemoAdPanels
{
    public const string CloseButton = "ad_close_button";
    public const string SkipButton = "ad_skip_button";
    public const string Interstitial = "ad_interstitial";
    public const string Video = "ad_video";
    /// <summary>Over every scene's panels and promotions, under the notices.</summary>
    const int SortOrder = 900;
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color Black = new(0.02f, 0.02f, 0.04f, 0.94f);

    /// <summary>The demo layer, with its player built in the running scene when first asked for.</summary>
    public static DemoMediation Mediation() => new(Build);

    public static DemoAdPlayer Build(Runtime runtime)
    {
        var root = new GameObject("demo_ads");
        root.KeepAcrossScenes();
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        DemoAdPlayer? player = null;
        var banner = Banner(root.Transform, () => player!.OpenBannerGame());
        var inter = FullScreen(root.Transform, () => player!.OpenGame(), () => player!.CloseAd());
        var video = VideoScreen(root.Transform, () => player!.SkipVideo());
        return player = root.AddComponent<DemoAdPlayer>(p =>
        {
            (p.Banner, p.BannerIcon, p.BannerName) = banner;
            (p.Interstitial, p.InterstitialPicture, p.InterstitialName) = inter;
            (p.Video, p.VideoPicture, p.VideoName, p.VideoCountdown, p.VideoProgress) = video;
            var n = ShippedPromotions.Games.Length;
            p.AdNames = new string?[n];
            p.AdLinks = new string?[n];
            p.AdIcons = new Texture?[n];
            p.AdPictures = new Texture?[n];
            ShippedPromotions.Fill(runtime.Pictures, p.AdIcons, p.AdNames, p.AdLinks, 0, full: false);
            ShippedPromotions.Fill(runtime.Pictures, p.AdPictures, new string?[n], new string?[n], 0, full: true);
        });
    }

    static (GameObject, RawImage, Text) Banner(Transform root, Action open)
    {
        // where the custom banner sits, clear of the menu's corner buttons
        var strip = Rect("ad_banner", root, new(0.5f, 0f), new(0f, 50f), new(560f, 84f));
        var plate = strip.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.Color = new(0.85f, 0.92f, 1f); });
        Clickable(strip.GameObject, plate, open, click: false);
        var icon = Rect("icon", strip.Transform, new(0f, 0.5f), new(48f, 0f), new(66f, 66f)).GameObject
            .AddComponent<RawImage>(r => r.RaycastTarget = false);
        var name = Label(strip.Transform, "name", "", 28f, Gold, new(0f, 0.5f), new(230f, 8f), new(280f, 36f));
        name.Alignment = TextAlignment.MiddleLeft;
        Label(strip.Transform, "note", "Free on our games page", 16f, Soft, new(0f, 0.5f), new(230f, -20f), new(280f, 22f))
            .Translate("ad_banner_note").Alignment = TextAlignment.MiddleLeft;
        AdMark(strip.Transform, new(1f, 1f), new(-50f, -16f));
        var play = Rect("play", strip.Transform, new(1f, 0.5f), new(-70f, -4f), new(56f, 56f));
        play.GameObject.AddComponent<Image>(i => { i.Picture = PromotionPictures.Play; i.RaycastTarget = false; });
        strip.GameObject.SetActive(false);
        return (strip.GameObject, icon, name);
    }

    /// <summary>The interstitial: its close button there from the start and the panel's back, so Escape or B close it too.</summary>
    static (GameObject, RawImage, Text) FullScreen(Transform root, Action open, Action close)
    {
        var panel = Screen(root, Interstitial);
        var (picture, name) = Showcase(panel.Transform, open);
        var closer = Rect(CloseButton, panel.Transform, new(1f, 1f), new(-60f, -50f), new(72f, 72f));
        var image = closer.GameObject.AddComponent<Image>(i => i.Picture = PromotionPictures.Close);
        FirstOf(panel.GameObject, BackOf(panel.GameObject, Clickable(closer.GameObject, image, close)));
        return (panel.GameObject, picture, name);
    }

    static (GameObject, RawImage, Text, Text, Image) VideoScreen(Transform root, Action skip)
    {
        var panel = Screen(root, Video);
        var (picture, name) = Showcase(panel.Transform, null);
        // a slow swell, so the picture plays rather than sits
        picture.GameObject.AddComponent<Pulse>(p => { p.Amount = 0.04f; p.Period = 3f; });
        Label(panel.Transform, "reward_note", "Watch to the end for your reward", 22f, Soft, new(0.5f, 0f), new(0f, 96f), new(700f, 30f))
            .Translate("ad_video_note");
        var track = Rect("progress", panel.Transform, new(0.5f, 0f), new(0f, 60f), new(900f, 14f));
        track.GameObject.AddComponent<Image>(i => { i.Color = new(1f, 1f, 1f, 0.2f); i.RaycastTarget = false; });
        var bar = Cover("bar", track.Transform).GameObject.AddComponent<Image>(i =>
        {
            i.Color = Gold;
            i.Fill = FillMethod.Horizontal;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        var countdown = Label(panel.Transform, "ad_video_countdown", "", 30f, Gold, new(0f, 1f), new(70f, -50f), new(90f, 50f));
        // Escape skips, as the button does
        BackOf(panel.GameObject, TextButton(panel.Transform, SkipButton, "SKIP", new(1f, 1f), new(-120f, -50f), skip, 180f, 60f).Translate("skip"));
        return (panel.GameObject, picture, name, countdown, bar);
    }

    /// <summary>A dark screen over everything, swallowing the touches meant for what lies beneath; hidden and traced.</summary>
    static UiRect Screen(Transform root, string name)
    {
        var panel = Cover(name, root);
        panel.GameObject.AddComponent<Image>(i => i.Color = Black);
        // hidden before it is traced: the layer is made in the middle of a scene, where it would wake at once
        panel.GameObject.SetActive(false);
        Traced(panel.GameObject);
        return panel;
    }

    /// <summary>The advertised game's wide picture under its name, marked as an advertisement; a tap opens it when given.</summary>
    static (RawImage, Text) Showcase(Transform panel, Action? open)
    {
        var art = Rect("ad_picture", panel, Centre, new(0f, 20f), new(880f, 495f));
        var picture = art.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = open != null);
        if (open != null) Clickable(art.GameObject, picture, open, click: false);
        AdMark(art.Transform, new(0f, 1f), new(52f, -18f));
        var name = Label(panel, "ad_name", "", 44f, Gold, new(0.5f, 1f), new(0f, -48f), new(760f, 56f));
        return (picture, name);
    }

    static void AdMark(Transform parent, Vector2 anchor, Vector2 at)
    {
        // wide enough for the longest word for an advertisement
        var mark = Rect("ad_mark", parent, anchor, at, new(92f, 26f));
        mark.GameObject.AddComponent<Image>(i => { i.Color = Gold; i.RaycastTarget = false; });
        Label(mark.Transform, "text", "AD", 16f, new Color(0.2f, 0.12f, 0.02f), Centre, Vector2.Zero, new(88f, 26f)).Translate("ad_mark");
    }
}
