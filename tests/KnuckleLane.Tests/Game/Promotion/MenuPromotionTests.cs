/*
 * Builds promotion widgets one at a time in a scene called menu and checks what they show, how
 * they turn over and which address a click opens. Open stores the builder, loads the scene, whose
 * registered body runs that builder on a fresh canvas, and steps a frame. Feeds, served files and
 * the online state must be set before Open, since the widgets take them up when they start.
 * Addresses are read back from the test device instead of a browser.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Tests.Game.Promotion;

/// <summary>The promotion widgets menus place, each built by its one call on a canvas of a small menu scene.</summary>
public class MenuPromotionTests : IDisposable
{
    readonly FeedWorld _f = new();
    /// <summary>
    /// What the menu scene builds when it next loads; it does nothing until Open replaces it.
    /// </summary>
    Action<Transform> _build = _ => { };

    public MenuPromotionTests()
    {
        _f.Runtime.Scenes.Register("menu", _ =>
        {
            // The advertising object comes first, so that widgets built after it can find the
            // feeds.
            AdsObject.Ensure(_f.Runtime);
            _build(PromotionPanels.Canvas().Transform);
        });
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The widget is caught from inside the scene load, so it exists only once the registered scene
    /// body has run. Calling this again loads a new scene with new widgets.
    /// </summary>
    T Open<T>(Func<Transform, T> build) where T : Component
    {
        T? made = null;
        _build = canvas => made = build(canvas);
        _f.Runtime.Scenes.Load("menu");
        _f.World.Step();
        return made!;
    }

    /// <summary>
    /// Hides and shows the holder, which is what moves it on to its next panel.
    /// </summary>
    static void Reopen(Component c)
    {
        c.GameObject.SetActive(false);
        c.GameObject.SetActive(true);
    }

    /// <summary>
    /// The index of the first active panel, or -1 when none is.
    /// </summary>
    static int Shown(MoreGamesPanels m) => Array.FindIndex(m.GamesPanels, p => p!.ActiveSelf);

    [Fact]
    public void Game_panels_show_in_turn_per_holder_and_from_the_first_again_in_a_new_scene()
    {
        MoreGamesPanels? two = null;
        var five = Open(c =>
        {
            two = PromotionPanels.MoreGames(_f.Runtime, c, new(0.5f, 0.5f), Vector2.Zero);
            // Cut to two panels so that the holders have different lengths and a shared counter
            // would show up as a wrong index.
            two.GamesPanels = two.GamesPanels[..2];
            return PromotionPanels.MoreGames(_f.Runtime, c, new(0.5f, 0.5f), Vector2.Zero);
        });
        var seen = new List<(int, int)> { (Shown(five), Shown(two!)) };
        for (var i = 0; i < 5; i++)
        {
            Reopen(five);
            Reopen(two!);
            seen.Add((Shown(five), Shown(two!)));
        }
        // Five panels run 0 to 4 and wrap to 0 while two alternate, each at its own pace.
        Assert.Equal([(0, 0), (1, 1), (2, 0), (3, 1), (4, 0), (0, 1)], seen);
        Assert.Single(five.GamesPanels, p => p!.ActiveSelf);

        var again = Open(c => PromotionPanels.MoreGames(_f.Runtime, c, new(0.5f, 0.5f), Vector2.Zero));
        Assert.Equal(0, Shown(again));
    }

    [Fact]
    public void The_timed_panel_changes_every_five_seconds_of_game_time_and_stops_when_hidden()
    {
        var ad = Open(c => PromotionPanels.AdPanel(_f.Runtime, c, new(0.5f, 0.5f), Vector2.Zero));
        var picks = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            Assert.Single(ad.Panels, p => p!.ActiveSelf);
            picks.Add(Array.FindIndex(ad.Panels, p => p!.ActiveSelf));
            // Five seconds is one turn. The next pick may be the same panel, so the test asks for
            // variety over twelve picks.
            _f.World.StepSeconds(5f);
        }
        Assert.True(picks.Distinct().Count() > 1);

        Time.TimeScale = 0f;
        var frozen = Array.FindIndex(ad.Panels, p => p!.ActiveSelf);
        // 600 frames are ten seconds of real time, two turns' worth, none of which counts while
        // the time scale is zero.
        _f.World.Step(600);
        Assert.Equal(frozen, Array.FindIndex(ad.Panels, p => p!.ActiveSelf));

        Time.TimeScale = 1f;
        ad.GameObject.SetActive(false);
        // With both panels switched off by hand, a timer still running under the hidden holder
        // would turn one on within the 12 s.
        ad.Panels[0]!.SetActive(false);
        ad.Panels[1]!.SetActive(false);
        _f.World.StepSeconds(12f);
        Assert.False(ad.Panels[0]!.ActiveSelf || ad.Panels[1]!.ActiveSelf);
    }

    [Fact]
    public void A_panel_opens_its_game_page_with_the_identifier_escaped()
    {
        var ad = Open(c => PromotionPanels.AdPanel(_f.Runtime, c, new(0.5f, 0.5f), Vector2.Zero));
        ad.OpenLink("com.x&y=1");
        // The ampersand and the equals sign become %26 and %3D, so the identifier cannot add a
        // parameter to the address.
        Assert.Equal(PromotionConfig.Current.AppDetailsAddress + "com.x%26y%3D1", _f.Opened());
    }

    [Fact]
    public void Icon_ads_take_the_downloaded_games_and_turn_over_every_three_seconds()
    {
        var feed = _f.Fetch(_f.Config);
        var icon = Open(c => PromotionPanels.IconAd(_f.Runtime, c, "icon_ad_1", new(0.5f, 0.5f), Vector2.Zero));
        // Slot 0 is left out of the comparison, as the games are numbered from one.
        Assert.Equal(feed.NativeImages.Skip(1), icon.GameImages.Skip(1));
        var names = new HashSet<string>();
        for (var i = 0; i < 10; i++)
        {
            Assert.Same(icon.GameImages[icon.Rand], icon.Icon!.Texture);
            names.Add(icon.GameName!.Value);
            _f.World.Step(180);
        }
        Assert.True(names.Count > 1);
        Assert.True(_f.Runtime.Interface.ClickButton("icon_ad_1"));
        // The link must belong to the slot on show at the click, not to an earlier one.
        Assert.Equal(icon.GamesLinks[icon.Rand], _f.Opened());
    }

    [Fact]
    public void Offline_an_icon_ad_and_the_top_new_games_button_hide_themselves()
    {
        _f.Device.Online = false;
        TopNewGamesLink? top = null;
        var icon = Open(c =>
        {
            top = PromotionPanels.TopNewGames(c, "NEW GAMES", new(0.5f, 0.5f), new(0f, -200f));
            return PromotionPanels.IconAd(_f.Runtime, c, "icon_ad_1", new(0.5f, 0.5f), Vector2.Zero);
        });
        Assert.False(icon.GameObject.ActiveSelf);
        Assert.False(top!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Four cases: another game's link opens as it is, this game's own link and an empty list lead
    /// to the page of games, and a link with no identifier opens nothing, which Opened gives as
    /// null.
    /// </summary>
    [Theory]
    [InlineData("https://s.example/d?id=com.other.game", "https://s.example/d?id=com.other.game")]
    [InlineData("https://s.example/d?id=" + Device.ApplicationId, "more")]
    [InlineData("https://s.example/no-identifier", null)]
    [InlineData(null, "more")]
    public void Top_new_games_opens_a_listed_game_or_else_the_page_of_games(string? listed, string? opened)
    {
        // every slot the same, whichever the button draws
        _f.Serve("inst/inst_links.html", listed == null ? "" : string.Join(",", Enumerable.Repeat(listed, 8)));
        // Fetched after the list is served, or the sample links would be read instead.
        _f.Fetch(_f.Config);
        Open(c => PromotionPanels.TopNewGames(c, "NEW GAMES", new(0.5f, 0.5f), Vector2.Zero));
        Assert.True(_f.Runtime.Interface.ClickButton(PromotionPanels.TopNewGamesButton));
        Assert.Equal(opened == "more" ? PromotionConfig.Current.MoreGamesAddress : opened, _f.Opened());
    }

    [Fact]
    public void A_panel_that_hides_the_banner_finds_the_custom_banner_by_its_tag()
    {
        var banner = Open(c => PromotionPanels.CustomBanner(_f.Runtime, c));
        Assert.True(banner.BannerObject!.ActiveSelf);
        var panel = new GameObject("pause_panel");
        // The panel is kept inactive while the handler is added and set up, so that activating it
        // is what makes the handler look for the banner and hide it.
        panel.SetActive(false);
        var handler = panel.AddComponent<BannerHandlerScript>(h => h.HideOnThisPanel = true);
        panel.SetActive(true);
        Assert.Same(banner, handler.BannerScript);
        Assert.False(banner.BannerObject.ActiveSelf);
    }
}
