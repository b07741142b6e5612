/*
 * Plays the level's pause, help and results panels through Keys, which taps one key at a time and
 * reports the focus. Tests bring up a panel with Escape or by ending the level, then check where
 * the focus goes and what a press does. Reach is checked by comparing the buttons that
 * Keys.Reachable finds with the usable buttons of the panel. Clicks are counted by an added
 * listener, and the time scale tells pause from play.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The shipped level's pause and results panels played from the keyboard and the pad.</summary>
public sealed class LevelPanelKeysTests : IDisposable
{
    readonly ShippedLevel _level = new(before: () => FirstRunKeys.Boot(10, false));
    readonly Keys _keys;

    /// <summary>
    /// Built in the constructor because a field initialiser cannot read another instance field, and
    /// Keys needs the level's world.
    /// </summary>
    public LevelPanelKeysTests() => _keys = new Keys(_level.World);

    public void Dispose() => _level.Dispose();

    Runtime Runtime => _level.Runtime;
    PauseControlSetup Pause => Runtime.FindObjectOfType<PauseControl>()!.Setup;
    ResultsPanelsSetup Results => Runtime.FindObjectOfType<ResultsPanels>()!.Setup;

    static HashSet<string> Names(IEnumerable<GameObject> objects) => objects.Select(o => o.Name).ToHashSet();

    /// <summary>
    /// Takes only buttons that are interactable and active, so a disabled or hidden one is not
    /// expected to be reachable.
    /// </summary>
    static HashSet<string> ButtonsOf(GameObject panel) =>
        Names(panel.GetComponentsInChildren<Selectable>().Where(s => s.Interactable && s.IsActiveAndEnabled).Select(s => s.GameObject));

    /// <summary>The arrows reach every button of the panel, and besides them only buttons on a canvas over the level's (a promotion).</summary>
    void AssertTheArrowsReachAllOf(GameObject panel)
    {
        // Reachable clears the focus and replays many paths, so the focus a test had before this
        // call is lost.
        var reached = _keys.Reachable();
        Assert.Superset(ButtonsOf(panel), Names(reached));
        var levelCanvas = panel.Transform.Root;
        // Buttons outside the panel are accepted only under another root than the level's canvas;
        // one behind the panel on the same canvas fails.
        Assert.All(reached.Where(o => !o.Transform.IsChildOf(panel.Transform)), o => Assert.NotSame(levelCanvas, o.Transform.Root));
    }


    /// <summary>Counts the button's clicks: the path that also carries its click sound.</summary>
    Func<int> CountClicks(GameObject panel, string button)
    {
        var clicks = 0;
        // The listener joins those already on the button, so the click still does its work. The
        // returned function reads the live count, not the count at this moment.
        panel.Transform.FindDeep(button)!.GameObject.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        return () => clicks;
    }

    [Fact]
    public void The_arrows_take_the_focus_to_every_button_of_the_pause_panel_and_to_none_behind_it()
    {
        _keys.Tap("Escape");
        Assert.True(Pause.PausePanel!.ActiveSelf);

        AssertTheArrowsReachAllOf(Pause.PausePanel);
        // Makes sure the reach check above was not met by an empty set, and that the toggle counts
        // as a button to be reached.
        Assert.Contains("music_toggle", ButtonsOf(Pause.PausePanel));
    }

    [Theory]
    [InlineData(true, "next_button")]
    [InlineData(false, "restart_button")]
    public void The_results_start_on_the_way_on_and_the_arrows_reach_every_button(bool won, string first)
    {
        _level.End(won);
        var panel = won ? Results.SuccessPanel! : Results.FailPanel!;
        Assert.True(panel.ActiveSelf);

        // With no focus yet, the first arrow only brings it up, on next after a win and on restart
        // after a loss.
        _keys.Tap("Right");
        Assert.Equal(first, _keys.Focus?.Name);
        AssertTheArrowsReachAllOf(panel);
    }

    /// <summary>From the way on, up into the results' row of buttons, to its left end and along it to the share.</summary>
    void FocusOnTheShareButton()
    {
        _keys.Tap("Right");
        _keys.Tap("Up");
        // Going left four times first gives a known end of the row, whatever button Up landed on.
        // The search to the right then stops on share or after four taps.
        for (var i = 0; i < 4; i++) _keys.Tap("Left");
        for (var i = 0; i < 4 && _keys.Focus?.Name != "share_button"; i++) _keys.Tap("Right");
        Assert.Equal("share_button", _keys.Focus?.Name);
    }

    [Fact]
    public void The_share_flow_runs_on_the_keys_alone_and_pays_once()
    {
        _level.End(won: true);
        // Read after the level has ended, so its own reward is not mistaken for the 100 coins of
        // the share.
        var coins = Settings.GetInt(StoreKeys.TotalCoins);
        FocusOnTheShareButton();
        _keys.Tap("Enter");
        Assert.True(Results.SharePrompt!.ActiveSelf);
        Assert.Equal("share_now_button", _keys.Focus?.Name);

        // Backing out of the prompt must pay nothing; the balance is compared before the share is
        // tried again.
        _keys.Tap("Escape");
        Assert.False(Results.SharePrompt.ActiveSelf);
        Assert.Equal(coins, Settings.GetInt(StoreKeys.TotalCoins));

        Assert.Equal("next_button", _keys.Focus?.Name);
        FocusOnTheShareButton();
        _keys.Tap("Enter");
        // The first Enter opens the prompt with the focus on share_now_button, and this one
        // presses it.
        _keys.Tap("Enter");
        Assert.Equal(coins + 100, Settings.GetInt(StoreKeys.TotalCoins));
        Assert.True(Results.SharedPanel!.ActiveSelf);
        _keys.Tap("PadRightFaceRight");
        Assert.False(Results.SharedPanel.ActiveSelf);
        // Once paid, the share button has to be out of the arrows' reach, so the keys cannot
        // collect the coins again.
        Assert.DoesNotContain("share_button", Names(_keys.Reachable()));
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("PadRightFaceDown")]
    public void A_press_key_shows_the_focus_first_and_then_presses_it_with_its_click(string key)
    {
        _keys.Tap("Escape");
        var clicks = CountClicks(Pause.PausePanel!, "resume_button");
        _keys.Tap(key);
        Assert.Equal("resume_button", _keys.Focus?.Name);
        // Time still stands at 0, which shows that the first press only brought up the focus and
        // did not resume.
        Assert.Equal(0f, Time.TimeScale);

        _keys.Tap(key);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Pause.PausePanel!.ActiveSelf);
        // Exactly one click also rules out a key that both presses the button and resumes by a
        // path of its own.
        Assert.Equal(1, clicks());
        Assert.Null(_keys.Focus);
        Assert.False(_keys.Navigation.Ring!.ActiveSelf);
    }

    [Fact]
    public void Escape_on_the_pause_panel_presses_resume_once_and_Escape_in_play_pauses_again()
    {
        _keys.Tap("Escape");
        var clicks = CountClicks(Pause.PausePanel!, "resume_button");
        _keys.Tap("Escape");
        Assert.Equal(1, clicks());
        Assert.Equal(1f, Time.TimeScale);
        _level.World.Step();
        _keys.Tap("Escape");
        Assert.True(Pause.PausePanel!.ActiveSelf);
    }

    [Fact]
    public void Help_in_front_holds_the_focus_and_Escape_presses_its_close_button()
    {
        _keys.Tap("Escape");
        // The first Right brings up the focus and the next three move it along to help.
        _keys.Tap("Right");
        _keys.Tap("Right");
        _keys.Tap("Right");
        _keys.Tap("Right");
        Assert.Equal("help_button", _keys.Focus?.Name);
        _keys.Tap("Enter");
        Assert.True(Pause.HelpPanel!.ActiveSelf);
        var clicks = CountClicks(Pause.HelpPanel, "help_close_button");

        Assert.Equal("help_close_button", _keys.Focus?.Name);
        AssertTheArrowsReachAllOf(Pause.HelpPanel);

        // The pad's back button is tapped here; it has to go through the close button's click, not
        // merely hide the panel.
        _keys.Tap("PadRightFaceRight");
        Assert.False(Pause.HelpPanel.ActiveSelf);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void In_play_the_keys_stay_the_fights_and_no_focus_shows()
    {
        _keys.Tap("Down");
        _keys.Tap("Space");
        Assert.Null(_keys.Focus);
        Assert.False(_keys.Navigation.Ring!.ActiveSelf);
        // The trace shows that Space reached the fighter as a jump, so the menu did not swallow
        // it.
        Assert.Contains("\"state\":\"JUMPING\"", _level.Trace.ToString());

        // the mouse over a fight button highlights it, but brings no focus
        var pause = Runtime.Find("pause_button")!;
        Runtime.Interface.PointerMove(UiRect.Of(pause).ReferenceRect.Center);
        _level.World.Step();
        Assert.True(pause.GetComponent<Button>()!.IsHighlighted);
        Assert.Null(_keys.Focus);
    }

    [Fact]
    public void Hovering_a_pause_button_highlights_it_and_brings_the_focus_there()
    {
        _keys.Tap("Escape");
        var home = Pause.PausePanel!.Transform.FindDeep("home_button")!.GameObject;
        Runtime.Interface.PointerMove(UiRect.Of(home).ReferenceRect.Center);
        _level.World.Step();
        Assert.True(home.GetComponent<Button>()!.IsHighlighted);
        // Unlike in play, the mouse moves the focus itself here, and the ring shows without a key
        // having been tapped.
        Assert.Same(home, _keys.Focus);
        Assert.True(_keys.Navigation.Ring!.ActiveSelf);

        // the keys go on from where the mouse left the focus
        _keys.Tap("Right");
        Assert.Equal("help_button", _keys.Focus?.Name);
    }
}
