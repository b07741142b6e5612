/*
 * Plays the rate prompts, the share buttons and the outgoing links on a won level or on the main
 * menu, and checks stored settings, visible panels, the clipboard and the pages opened. Settings
 * go in through a lambda passed to the shipped level or menu, so each case starts from a known
 * rate state. Tests about links then put a recording browser in as the current device before they
 * click. Tests about sharing keep the first device, whose clipboard they read.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;
using KnuckleLane.Tests.Game.Levels;
using KnuckleLane.Tests.Game.Menus;

namespace KnuckleLane.Tests.Game.Promotion;

/// <summary>The rate prompts, sharing and the game's links, on the shipped results screen and main menu.</summary>
public sealed class RateShareAndLinksTests
{
    /// <summary>
    /// The cast holds only while the current device is the recording one, so a test that has put in
    /// its own browser cannot use this.
    /// </summary>
    static RecordingDevice Machine => (RecordingDevice)Device.Current;
    /// <summary>
    /// Read afresh on each use, because the configuration in force can change between tests.
    /// </summary>
    static string GamePage => PromotionConfig.Current.AppDetailsAddress + Device.ApplicationId;

    /// <summary>
    /// Builds the level with the rate settings in place, calls the win directly and steps 1.2
    /// seconds so that the results are up. The caller owns the level and disposes it.
    /// </summary>
    static ShippedLevel Won(int level, int rateState, int ratePressed = 0)
    {
        var shipped = new ShippedLevel(level, () =>
        {
            FirstRunKeys.Boot(10, false);
            // The played level is also the highest one unlocked.
            Settings.SetInt(StoreKeys.LevelsUnlocked, level);
            Settings.SetInt(StoreKeys.YesNoRateUs, rateState);
            Settings.SetInt(StoreKeys.RateUsPressed, ratePressed);
        });
        shipped.Runtime.FindObjectOfType<VictoryWatch>()!.GameWinCalled();
        shipped.World.StepSeconds(1.2f);
        return shipped;
    }

    /// <summary>
    /// State -1 means not yet asked and brings the question, 1 brings the rate prompt, and 0 brings
    /// neither. The level decides as well: with state 1, levels 4 and 8 prompt while 3 and 5 do
    /// not, and on level 8 a rate button pressed before suppresses the prompt.
    /// </summary>
    [Theory]
    [InlineData(4, -1, 0, true, false)]
    [InlineData(4, 1, 0, false, true)]
    [InlineData(4, 0, 0, false, false)]
    [InlineData(5, 1, 0, false, false)]
    [InlineData(8, 1, 0, false, true)]
    [InlineData(8, 1, 1, false, false)]
    [InlineData(3, 1, 0, false, false)]
    public void The_results_ask_what_the_rate_state_and_the_level_call_for(int level, int rateState, int ratePressed, bool question, bool rate)
    {
        using var shipped = Won(level, rateState, ratePressed);
        Assert.Equal(question, shipped.Runtime.Find("rate_us_check_panel") != null);
        Assert.Equal(rate, shipped.Runtime.Find("rate_us_panel") != null);
    }

    [Theory]
    [InlineData("yes_button", 1, true)]
    [InlineData("no_button", 0, false)]
    public void The_answer_on_level_four_leads_to_the_rate_prompt_or_never_asks_again(string answer, int stored, bool rate)
    {
        // Level 4 with state -1 is the case that puts the question, so both answer buttons exist
        // here.
        using var shipped = Won(4, -1);
        Assert.True(shipped.Runtime.Interface.ClickButton(answer));
        shipped.World.Step();
        Assert.Equal(stored, Settings.GetInt(StoreKeys.YesNoRateUs));
        Assert.Equal(rate, shipped.Runtime.Find("rate_us_panel") != null);
        // After a no there is no rate button to click, so the rest applies to the yes case alone.
        if (!rate) return;
        var browser = new FeedWorld.TestDevice();
        // Put in after the level has started, so that the list of opened pages holds just what the
        // following click causes.
        Device.Current = browser;
        Assert.True(shipped.Runtime.Interface.ClickButton("rate_button"));
        Assert.Equal(new[] { GamePage }, browser.Opened);
        Assert.Equal(1, Settings.GetInt(StoreKeys.RateUsPressed));
    }

    /// <summary>
    /// The unasked state -1 acts like a yes here. Only a stored 0 changes both the words on the
    /// button and the page it opens.
    /// </summary>
    [Theory]
    [InlineData(1, RateButton.RateWords, false)]
    [InlineData(-1, RateButton.RateWords, false)]
    [InlineData(0, RateButton.MoreGamesWords, true)]
    public void The_menus_rate_button_leads_to_more_games_once_the_player_said_no(int rateState, string words, bool moreGames)
    {
        using var menu = new ShippedMenu(() =>
        {
            Settings.SetInt(StoreKeys.LanguageSelected, 1);
            Settings.SetInt(StoreKeys.YesNoRateUs, rateState);
        });
        var browser = new FeedWorld.TestDevice();
        Device.Current = browser;
        var button = menu.Runtime.Find("rate_button")!;
        Assert.Equal(words, button.GetComponent<RateButton>()!.Text!.Value);
        // setting the mode again must not make the tap do two things
        button.GetComponent<RateButton>()!.DoRateUsThings();
        menu.Click("rate_button");
        // Comparing the whole list means a tap that opened two pages, or the same one twice, would
        // fail.
        Assert.Equal(new[] { moreGames ? PromotionConfig.Current.MoreGamesAddress : GamePage }, browser.Opened);
    }

    /// <summary>
    /// The buttons are clicked in the order given. The more-games case needs two clicks, yet one
    /// opened page is expected, so the first click only leads to the second button.
    /// </summary>
    [Theory]
    [InlineData(true, "privacy_button")]
    [InlineData(false, "more_games_button", "all_games_button")]
    public void The_settings_links_open_their_pages_in_the_browser(bool privacy, params string[] buttons)
    {
        using var menu = new ShippedMenu(() => Settings.SetInt(StoreKeys.LanguageSelected, 1));
        var browser = new FeedWorld.TestDevice();
        Device.Current = browser;
        menu.Click("settings_button");
        foreach (var button in buttons) menu.Click(button);
        var config = PromotionConfig.Current;
        Assert.Equal(new[] { privacy ? config.PrivacyAddress : config.MoreGamesAddress }, browser.Opened);
    }

    [Fact]
    public void A_store_link_of_another_scheme_is_refused()
    {
        using var menu = new ShippedMenu(() => Settings.SetInt(StoreKeys.LanguageSelected, 1));
        var browser = new FeedWorld.TestDevice();
        Device.Current = browser;
        // Adding this component switches the rate link to the amazon store for the whole menu.
        new GameObject("amazon_links").AddComponent<StoreLinks>(l => l.PlateForm = StoreLinks.TargetStore.amazon);
        // Confirms the link really has the foreign scheme, for otherwise the empty list below
        // would prove nothing.
        Assert.StartsWith("amzn://", StoreLinks.RateUsLink);
        menu.Click("rate_button");
        Assert.Empty(browser.Opened);
    }

    [Fact]
    public void Sharing_from_the_results_copies_the_link_says_so_and_pays_a_hundred()
    {
        using var shipped = Won(1, 1);
        // Read after the win, so the level's own pay is not mistaken for the hundred that sharing
        // gives.
        var coins = Settings.GetInt(StoreKeys.TotalCoins);
        Assert.True(shipped.Runtime.Interface.ClickButton("share_button"));
        // A step after the first click lets the share panel appear before its own button is
        // clicked.
        shipped.World.Step();
        Assert.True(shipped.Runtime.Interface.ClickButton("share_now_button"));
        shipped.World.Step();
        Assert.Equal(PromotionConfig.Current.GameTitle + "\nTry this game as a challenge " + GamePage, Machine.Clipboard);
        Assert.NotNull(shipped.Runtime.Find("link_copied"));
        Assert.Equal(coins + 100, Settings.GetInt(StoreKeys.TotalCoins));
        Assert.Equal(1, Settings.GetInt(StoreKeys.ShareUsPropmt));
        // The notice is visible right after the share and must be gone three seconds later.
        shipped.World.StepSeconds(3f);
        Assert.Null(shipped.Runtime.Find("link_copied"));
    }

    [Fact]
    public void Sharing_from_the_menu_copies_the_link_and_pays_nothing()
    {
        using var menu = new ShippedMenu(() => Settings.SetInt(StoreKeys.LanguageSelected, 1));
        var coins = Settings.GetInt(StoreKeys.TotalCoins);
        menu.Click("share_button");
        // Only the end of the text is checked, as the full wording is pinned by the test on the
        // results screen.
        Assert.EndsWith(GamePage, Machine.Clipboard);
        Assert.True(menu.Shown("link_copied"));
        Assert.Equal(coins, Settings.GetInt(StoreKeys.TotalCoins));
    }
}
