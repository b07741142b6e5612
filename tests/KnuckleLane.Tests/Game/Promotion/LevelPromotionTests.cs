/*
 * Loads the real level scene on a FeedWorld and checks which promotion pictures, names and links
 * it shows, with downloaded feeds, with none, offline, and with a network banner that comes late.
 * The order matters: feeds are fetched, the device taken offline or the mediation replaced before
 * StartLevel, because the scene's objects take these up as they start. The interstitial stays
 * hidden on the first level start and shows on the second, so its tests call StartLevel twice.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Tests.Game.Promotion;

/// <summary>The custom banner and interstitial of the level scene as shipped, fed by local promotion servers or by none.</summary>
public class LevelPromotionTests : IDisposable
{
    readonly FeedWorld _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Chooses level 1, loads the scene and steps three frames so that its components have started
    /// before a test looks at them.
    /// </summary>
    void StartLevel()
    {
        GameData.Instance.LevelNo = 1;
        _f.Runtime.Scenes.Load(LevelScene.Name);
        _f.World.Step(3);
    }

    /// <summary>
    /// Looked up at each use, because a second StartLevel loads the scene again and an object kept
    /// from the first would be out of date.
    /// </summary>
    static RotatingCustomBanner Banner => Component.FindObjectOfType<RotatingCustomBanner>()!;
    static CustomInterstitial Interstitial => Component.FindObjectOfType<CustomInterstitial>()!;

    /// <summary>
    /// Slots count from one and the array of shipped games from zero, so slot 3 is Games[2].
    /// </summary>
    static Texture Shipped(int slot, bool full = false)
    {
        var game = ShippedPromotions.Games[slot - 1];
        return Runtime.Current.Pictures.Get(full ? game.FullPicture : game.IconPicture)!;
    }

    [Fact]
    public void With_no_feed_the_banner_turns_over_the_shipped_games_until_the_start_button()
    {
        StartLevel();
        var banner = Banner;
        Assert.True(banner.BannerObject!.ActiveSelf);
        // The banner may pick the same game twice running, so the test asks for more than one name
        // over twelve looks, not for a change at each.
        var seen = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            Assert.Same(Shipped(banner.Rand), banner.Icon!.Texture);
            Assert.Equal(ShippedPromotions.Games[banner.Rand - 1].Name, banner.GameName!.Value);
            seen.Add(banner.GameName.Value);
            _f.World.Step(180); // 3 s of real time, with the level frozen behind its start panel
        }
        Assert.True(seen.Count > 1, "the banner never turned over");

        // Leaving the start panel must take the banner away by the next frame.
        Assert.True(_f.Runtime.Interface.ClickButton(LevelPanels.StartButton));
        _f.World.Step();
        Assert.False(banner.BannerObject.ActiveSelf);
    }

    [Fact]
    public void Downloaded_icons_replace_the_banner_slots_one_by_one_except_the_one_naming_this_game()
    {
        // This feed page carries the game's own identifier, so its slot, the third, must keep the
        // shipped game instead of advertising the one being played.
        _f.Serve("games/rooftop-rivets.html", $"https://s.example/details?id={Device.ApplicationId}\nKnuckleLane\n");
        var feed = _f.Fetch(_f.Config);
        StartLevel(); // the banner takes the feed when it starts
        var banner = Banner;
        for (var k = 1; k <= 5; k++)
        {
            // The other four slots hold the very textures the feed downloaded, compared by
            // reference.
            var expected = k == 3 ? Shipped(3) : feed.NativeImages[k];
            Assert.Same(expected, banner.GameImages[k]);
        }
        Assert.Equal(ShippedPromotions.Games[2].Name, banner.GameNames[3]);
        Assert.Equal("Noodle Kart", banner.GameNames[5]);
        Assert.Same(feed.NativeLinks[5], banner.GamesLinks[5]);
    }

    [Fact]
    public void The_second_level_start_shows_the_newest_interstitial_picture_and_its_close_brings_the_banner_back()
    {
        var feed = _f.Fetch(_f.Config);
        StartLevel();
        // The first start shows no interstitial, though the feed is already in.
        Assert.False(Interstitial.InstBg!.GameObject.ActiveSelf);
        StartLevel();
        var inst = Interstitial;
        Assert.True(inst.InstBg!.GameObject.ActiveSelf);
        Assert.Same(feed.GetInstImage(1), inst.InstBg.Texture);
        Assert.Equal(feed.GetInstLink(1), inst.Links[1]);
        Assert.True(CustomInterstitial.CustomInsStarted);
        // The banner is down while the interstitial is up, and closing it must both show the
        // banner again and ask the network for one.
        Assert.False(Banner.BannerObject!.ActiveSelf);

        Assert.True(_f.Runtime.Interface.ClickButton(PromotionPanels.InterstitialClose));
        Assert.False(inst.InstBg.GameObject.ActiveSelf);
        Assert.False(CustomInterstitial.CustomInsStarted);
        Assert.True(Banner.BannerObject.ActiveSelf);
        // The request for the network banner must be the last advertising line, so nothing may be
        // asked for after it.
        Assert.EndsWith("\"request\":\"banner_show\"}", _f.Lines("ad").Last());
    }

    [Fact]
    public void Without_a_feed_the_interstitial_shows_the_scene_own_picture_and_opens_its_game()
    {
        StartLevel();
        StartLevel();
        var inst = Interstitial;
        Assert.Same(Shipped(1, full: true), inst.InstBg!.Texture);
        // Clicking the picture, unlike the close button, opens the game's link, and it hides the
        // interstitial too.
        Assert.True(_f.Runtime.Interface.ClickButton(PromotionPanels.InterstitialPicture));
        Assert.Equal(ShippedPromotions.Games[0].Link, _f.Opened());
        Assert.False(inst.InstBg.GameObject.ActiveSelf);
    }

    [Fact]
    public void Offline_neither_the_banner_nor_the_interstitial_shows()
    {
        _f.Device.Online = false;
        StartLevel();
        // The second start is the one that would show an interstitial online, so it is needed for
        // the offline check to mean anything.
        StartLevel();
        Assert.False(Banner.BannerObject!.ActiveSelf);
        Assert.False(Interstitial.InstBg!.GameObject.ActiveSelf);
        Assert.False(CustomInterstitial.CustomInsStarted);
    }

    /// <summary>
    /// A mediation that accepts a banner request but puts nothing on screen until the test sets
    /// IsBannerOnScreen, which separates the asking from the arrival.
    /// </summary>
    sealed class LateBanner : IAdvertisingMediation
    {
        public bool IsBannerOnScreen { get; set; }
        public bool IsBannerRequestSent { get; private set; }
        public void ShowBanner() => IsBannerRequestSent = true;
        public void HideBanner() => IsBannerRequestSent = IsBannerOnScreen = false;
        /// <summary>
        /// Passes the request on as the event that the game's own interstitial answers.
        /// </summary>
        public void ShowCustomInterstitial() => Advertising.RaiseCustomInterstitial();
        public bool ConsentRecorded => true;
        public void RecordConsent(bool granted) { }
        public void Initialize() { }
        public void ShowInterstitial() { }
        public void ShowInterstitial(AdNetwork network) { }
        public bool RewardedVideoAvailable => false;
        public bool ShowRewardedVideo(Action<bool, string> completed) => false;
    }

    [Fact]
    public void The_custom_banner_gives_way_in_the_frame_the_network_banner_arrives()
    {
        var mediation = new LateBanner();
        Advertising.Mediation = mediation;
        StartLevel();
        var banner = Banner;
        // Two seconds with no network banner: the custom one must hold its place meanwhile.
        _f.World.Step(120);
        Assert.True(banner.BannerObject!.ActiveSelf);
        mediation.IsBannerOnScreen = true;
        // A single step is allowed, so the two banners may not overlap for longer than that frame.
        _f.World.Step();
        Assert.False(banner.BannerObject.ActiveSelf);
    }
}
