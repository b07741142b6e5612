/*
 * Plays the first level with a chosen advertising layer and follows what the player sees and earns
 * at pause, on the results screen and from reward buttons. Start must come first in each test, as
 * the helpers read the level it creates. From there a test pauses with a key or wins, steps the
 * world far enough for panels and advertisements to appear, and clicks by button name. Coins are
 * read from the settings and the advertisement counts from analytics lines in the level's trace.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Promotion;

/// <summary>The shipped level's advertisements with the desktop's layers: the demo advertisements and none at all.</summary>
public sealed class RewardedVideoTests : IDisposable
{
    /// <summary>
    /// Null until Start has run. Dispose allows for that, so a test that fails earlier still ends
    /// cleanly.
    /// </summary>
    ShippedLevel? _level;

    public void Dispose() => _level?.Dispose();

    /// <summary>
    /// Takes a factory and not a finished layer, because it is called inside the level's setup. A
    /// test can thus write settings in the same place, as the language test does.
    /// </summary>
    ShippedLevel Start(Func<IAdvertisingMediation> layer)
    {
        _level = new ShippedLevel(1, () =>
        {
            FirstRunKeys.Boot(10, false);
            Advertising.Mediation = layer();
        });
        return _level;
    }

    Runtime Rt => _level!.Runtime;
    static int Coins => Settings.GetInt(StoreKeys.TotalCoins);
    bool Shown(string name) => Rt.Find(name) != null;

    void Win()
    {
        // Declares the win directly, without playing the level, and waits until the results are on
        // screen.
        Rt.FindObjectOfType<VictoryWatch>()!.GameWinCalled();
        _level!.World.StepSeconds(1.2f);
    }

    /// <summary>
    /// The assertion names the missing button, so a failure shows which click found nothing.
    /// </summary>
    void Click(string button) => Assert.True(Rt.Interface.ClickButton(button), $"no {button} to click");

    string[] Analytics() => _level!.Trace.ToString().Split('\n').Where(l => l.Contains("\"type\":\"analytics\"")).ToArray();

    /// <summary>A key pressed for one frame, as the window's keyboard does.</summary>
    void Key(string name)
    {
        // A frame passes after the press and another after the release, so that two calls in a row
        // count as two presses, even with the same key.
        Rt.Input.KeyDown(name);
        _level!.Frame();
        Rt.Input.KeyUp(name);
        _level.Frame();
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("PadRightFaceRight")]
    public void The_demo_interstitial_at_pause_closes_at_once_with_Escape_or_B_and_leaves_the_pause(string key)
    {
        Start(DemoAdPanels.Mediation);
        // This first Escape pauses the level and brings the interstitial up with it. The key under
        // test is the second one.
        Key("Escape");
        Assert.True(Shown(DemoAdPanels.Interstitial));
        Assert.True(Shown(DemoAdPanels.CloseButton));

        Key(key);

        Assert.False(Shown(DemoAdPanels.Interstitial));
        // the key closed the advertisement, not the pause under it
        Assert.True(Shown("pause_panel"));
        // A time scale of zero shows that the game is still halted and not merely covered by the
        // panel.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Single(Analytics(), l => l.Contains("_For_Kelvo\",\"params\":{\"_Ad_count\":1}"));
    }

    /// <summary>
    /// The win leaves 30 coins, of which the results show 20. Watching to the end adds the same 20
    /// again, giving 50 coins and the figure 40, while a skipped video leaves both as they were.
    /// </summary>
    [Theory]
    [InlineData(true, 50, "40")]
    [InlineData(false, 30, "20")]
    public void A_video_watched_to_its_end_doubles_the_coins_and_a_skipped_one_pays_nothing(bool watched, int coins, string shown)
    {
        Start(DemoAdPanels.Mediation);
        Win();
        // the results' interstitial first, closed as a player would
        _level!.World.StepSeconds(3.1f);
        Click(DemoAdPanels.CloseButton);
        Click("double_coins_button");
        _level.World.Step();
        Assert.True(Shown(DemoAdPanels.Video));
        Assert.False(Shown("double_coins_button"), "the offer goes while its video plays");
        // The wait of 6.2 seconds lets the video run out and close by itself, while the skip
        // button ends it early.
        if (watched) _level.World.StepSeconds(6.2f);
        else Click(DemoAdPanels.SkipButton);
        _level.World.StepSeconds(1.2f); // the figure counts up

        Assert.False(Shown(DemoAdPanels.Video));
        Assert.Equal(coins, Coins);
        Assert.Equal(shown, Rt.FindObjectOfType<ResultsPanels>()!.Setup.Coins!.Value);
        Assert.Equal(watched, Shown("doubled_panel"));
        // The offer does not return after a skip either, so a player gets one try for each win.
        Assert.False(Shown("double_coins_button"));
        // The video is counted once in both cases, whether it was watched or not.
        Assert.Single(Analytics(), l => l.Contains("_For_Reward\",\"params\":{\"_Ad_count\":1}"));
    }

    [Fact]
    public void The_demo_advertisements_speak_the_stored_language()
    {
        Start(() =>
        {
            // The language is stored before the layer is made, so the panels are built with it
            // already in force.
            Settings.SetInt(StoreKeys.LanguageSelected, 4);
            return DemoAdPanels.Mediation();
        });
        Win();
        _level!.World.StepSeconds(3.1f);
        Click(DemoAdPanels.CloseButton);
        Click("double_coins_button");
        _level.World.Step();
        var video = Rt.Find(DemoAdPanels.Video)!.Transform;
        // Both labels are searched for beneath the video panel, so texts of the same name
        // elsewhere cannot satisfy the test.
        Assert.Equal("ПРОПУСТИТЬ", video.FindDeep(DemoAdPanels.SkipButton)!.FindDeep("label")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("РЕКЛАМА", video.FindDeep("ad_mark")!.FindDeep("text")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("PadRightFaceRight")]
    public void Without_advertisements_the_own_interstitial_at_pause_closes_at_once_and_leaves_the_pause(string key)
    {
        // With no network layer the game's own picture fills the pause interstitial, and it has to
        // obey the same keys as the demo one.
        Start(() => new NoMediation());
        Key("Escape");
        Assert.True(Shown(PromotionPanels.InterstitialPicture));

        Key(key);

        Assert.False(Shown(PromotionPanels.InterstitialPicture));
        Assert.True(Shown("pause_panel"));
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Without_advertisements_the_offer_is_hidden_and_the_custom_interstitial_stands_in()
    {
        Start(() => new NoMediation());
        Win();
        Assert.True(Shown("level_success_panel"));
        // The offer is withheld because this layer has no video to show.
        Assert.False(Shown("double_coins_button"));
        Assert.True(Shown(PromotionPanels.InterstitialPicture), "the game's own interstitial in place of a network one");
        Assert.Contains(Analytics(), l => l.Contains("_For_Home\",\"params\":{\"_Ad_count\":1}"));
    }

    [Fact]
    public void The_offer_stays_when_the_layer_starts_no_video_after_all()
    {
        Start(() => new NoVideoAfterAll());
        Win();
        Click("double_coins_button");
        // The step gives the offer time to vanish, so that finding it still there means something.
        _level!.World.Step();
        Assert.True(Shown("double_coins_button"));
        Assert.Equal(30, Coins);
    }

    /// <summary>Says a video is ready, then has none to play.</summary>
    sealed class NoVideoAfterAll : DesktopMediation
    {
        public override bool IsBannerOnScreen => false;
        public override bool IsBannerRequestSent => false;
        /// <summary>
        /// This promise makes the results show the offer, and the refusal in OwnRewardedVideo then
        /// breaks it.
        /// </summary>
        public override bool RewardedVideoAvailable => true;
        protected override void OwnBanner(bool shown) { }
        protected override bool OwnInterstitial() => true;
        /// <summary>
        /// Returning false says that no video started. The completion callback is never called, so
        /// no reward can follow.
        /// </summary>
        protected override bool OwnRewardedVideo(Action<bool, string> completed) => false;
    }

    /// <summary>
    /// The end is excluded: 0 and 10 give amounts from 0 to 9, and 5 and 6 leave 5 as the one
    /// possible amount.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(5, 6)]
    public void A_reward_panel_button_pays_a_random_amount_from_start_up_to_not_including_end(int start, int end)
    {
        Start(() => new RecordingMediation());
        var panel = new GameObject("reward_panel");
        var text = new GameObject("amount", panel.Transform).AddComponent<Text>();
        // Hidden beforehand, so that finding it active at the end proves the button opened it.
        panel.SetActive(false);
        var button = new GameObject("free_coins").AddComponent<RewardedVideoButton>(r =>
        {
            r.IsAnyPanelToEnable = true;
            r.RandomCoinsOrNot = true;
            r.RandomRangeStart = start;
            r.RandomRangeEnd = end;
            r.PanelToEnableForReward = panel;
            r.CoinsText = text;
        });
        var seen = new HashSet<int>();
        // With ten equally likely amounts, the chance that 200 draws miss one of them is below one
        // in ten million.
        for (var i = 0; i < 200; i++)
        {
            var before = Coins;
            button.DoubleCoinsPressed();
            // The payment is taken as the difference in stored coins, so the text is checked
            // against what was really paid.
            var paid = Coins - before;
            Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Value);
            seen.Add(paid);
        }
        Assert.True(panel.ActiveSelf);
        // Equality with the full range proves both that no amount falls outside it and that each
        // one inside it turns up.
        Assert.Equal(Enumerable.Range(start, end - start), seen.Order());
    }
}
