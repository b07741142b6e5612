/*
 * Drives the shipped menu's video page by clicks and by keys, then checks both the words on the
 * button and the number in the settings store. OpenVideo walks from the main menu to the page, and
 * the theory presses one option through its whole cycle there. The stored-value test skips the
 * screen and asks VideoOptions directly. The key test walks to the page itself, because it has to
 * look at the focus on the way.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>SETTINGS > VIDEO in the shipped menu: each option steps through its values, stored, and the keys reach it.</summary>
public sealed class VideoOptionsTests : IDisposable
{
    /// <summary>
    /// A field initializer cannot refer to its own instance, so the callback reaches the store
    /// through Runtime.Current and not through the Settings property below.
    /// </summary>
    readonly ShippedMenu _menu = new(before: () => Runtime.Current.Settings.SetInt(StoreKeys.LanguageSelected, 1));
    SettingsStore Settings => _menu.Runtime.Settings;

    public void Dispose() => _menu.Dispose();

    string Label(string button) => _menu.Runtime.Find(button)!.GetComponentInChildren<Text>()!.Value;

    void OpenVideo()
    {
        _menu.Click("settings_button");
        _menu.Runtime.Interface.ClickButton("custom_interstitial_close");
        _menu.World.Step();
        _menu.Click("video_button");
        Assert.True(_menu.Shown("video_panel"));
    }

    /// <summary>
    /// The labels are listed in press order and start after the default: resolution starts at 100,
    /// so the first press shows 90 % and the seventh comes back to 100 %.
    /// </summary>
    public static TheoryData<string, string, int, string[]> Options => new()
    {
        { "video_fullscreen_button", VideoOptions.FullScreenKey, 0, ["ON", "OFF"] },
        { "video_vsync_button", VideoOptions.VerticalSyncKey, 1, ["OFF", "ON"] },
        { "video_frame_cap_button", VideoOptions.FrameCapKey, VideoOptions.NoCap, ["60", "120", "144", "NONE"] },
        { "video_resolution_button", VideoOptions.ResolutionKey, 100, ["90 %", "80 %", "75 %", "70 %", "60 %", "50 %", "100 %"] },
    };

    [Theory, MemberData(nameof(Options))]
    public void Each_press_steps_the_option_to_its_next_value_and_stores_it(string button, string key, int first, string[] shown)
    {
        OpenVideo();
        Assert.Equal(first, Settings.GetInt(key, first));
        var stored = new List<int>();
        foreach (var words in shown)
        {
            _menu.Click(button);
            Assert.Equal(words, Label(button));
            stored.Add(Settings.GetInt(key));
        }
        Assert.Equal(first, stored[^1]);
        // Distinct numbers show that no two labels share a stored value; resolution needs seven
        // from its seven presses.
        Assert.Equal(shown.Length, stored.Distinct().Count());
    }

    [Fact]
    public void A_stored_value_that_is_no_choice_reads_as_the_default()
    {
        // Neither 75 nor 5 is among the values the buttons step through.
        Settings.SetInt(VideoOptions.FrameCapKey, 75);
        Settings.SetInt(VideoOptions.ResolutionKey, 5);
        Assert.Equal(VideoOptions.NoCap, VideoOptions.FrameCap(Settings));
        Assert.Equal(100, VideoOptions.Resolution(Settings));
    }

    [Fact]
    public void The_keys_reach_the_video_options_from_the_settings_and_escape_goes_back()
    {
        _menu.Click("settings_button");
        _menu.Runtime.Interface.ClickButton("custom_interstitial_close");
        _menu.World.Step();
        var keys = new Keys(_menu.World);
        Assert.Contains(keys.Reachable(), o => o.Name == "video_button");
        keys.ClearFocus();
        _menu.Click("video_button");
        keys.Tap("Down");
        Assert.Equal("video_fullscreen_button", keys.Focus?.Name);
        keys.Tap("Down");
        keys.Tap("Enter");
        // The fallback is 1, so reading 0 proves that Enter wrote the value; an untouched key
        // would read as 1.
        Assert.Equal(0, Settings.GetInt(VideoOptions.VerticalSyncKey, 1));
        keys.Tap("Escape");
        Assert.False(_menu.Shown("video_panel"));
        Assert.True(_menu.Shown("setting_menu_panel"));
    }
}
