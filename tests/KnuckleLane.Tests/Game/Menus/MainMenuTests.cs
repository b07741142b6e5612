/*
 * Walks the main menu scene through its panels: first start, play, settings, exit and the return
 * from a level. Each test prepares the settings in the callback given to ShippedMenu, since the
 * menu chooses its first panel from them while it opens. Clicks then go by button name and step
 * one frame each, and the results are read from the visible objects, the stored settings or the
 * runtime. Most tests store a language first, because otherwise the language panel takes the place
 * of the main one.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Tests.Game.Menus;

public sealed class MainMenuTests
{
    [Theory]
    [InlineData("", false, true)]
    [InlineData("Norway", false, true)]
    [InlineData("Pakistan", false, false)]
    [InlineData("Pakistan", true, true)]
    public void A_first_start_offers_the_language_panel_unless_the_country_rule_says_otherwise(string country, bool ignoreCountry, bool offered)
    {
        // The language panel is held back only for Pakistan, and only while IgnoreCountry is
        // false; an empty country counts like any other.
        using var menu = new ShippedMenu(() =>
        {
            Settings.SetString(StoreKeys.WhichCountry, country);
            BootSequence.IgnoreCountry = ignoreCountry;
        });
        Assert.Equal(offered, menu.Shown("languages_panel"));
        Assert.Equal(!offered, menu.Shown("main_menu_panel"));
        // Offering the panel stores language 1 at once, before the player picks, so the key exists
        // after an offer and stays missing without one.
        Assert.Equal(offered, Settings.HasKey(StoreKeys.LanguageSelected));
        if (offered) Assert.Equal(1, Settings.GetInt(StoreKeys.LanguageSelected));
    }

    [Theory]
    [InlineData(true, "level_selection_panel")]
    [InlineData(false, "main_menu_panel")]
    public void Coming_back_from_a_level_opens_level_selection_after_next_and_the_main_panel_after_home(bool next, string panel)
    {
        using var menu = new ShippedMenu(() =>
        {
            Settings.SetInt(StoreKeys.LanguageSelected, 1);
            MainMenu.ComingFromInnerScene = next;
        });
        Assert.True(menu.Shown(panel));
    }

    [Fact]
    public void Play_leads_through_the_fighter_selection_to_the_levels_and_a_level_button_loads_that_level_frozen()
    {
        using var menu = new ShippedMenu(() => { Settings.SetInt(StoreKeys.LanguageSelected, 1); Settings.SetInt(StoreKeys.LevelsUnlocked, 3); });
        menu.Click("play_button");
        Assert.True(menu.Shown("character_selection"));
        menu.Click("select_fighter_button");
        Assert.True(menu.Shown("level_selection_panel"));
        // nothing in front of the map's play button (the banner strip sits below it)
        var play = menu.Runtime.Find("play_level_button")!;
        // The raycast goes through the middle of the button and has to hit the button itself, so a
        // panel lying over it would fail here even though a click by name might still work.
        Assert.Same(play, menu.Runtime.Interface.Raycast(UiRect.Of(play).ReferenceRect.Center)?.GameObject);
        menu.Click("back_button");
        Assert.True(menu.Shown("character_selection"));
        menu.Click("select_fighter_button");
        menu.Click("level_button_3");
        Assert.Equal(3, GameData.Instance.LevelNo);
        // The click stops game time before the new scene is there, so the load has to go on by
        // frames while the clock stands still.
        Assert.Equal(0f, Time.TimeScale);
        // At most 40 frames, so a load that hangs fails the assert below.
        for (var i = 0; i < 40 && menu.Runtime.Scenes.ActiveScene != "1"; i++) menu.World.Step();
        Assert.Equal("1", menu.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void The_title_comes_back_with_the_main_panel_after_play_and_back()
    {
        using var menu = new ShippedMenu(() => Settings.SetInt(StoreKeys.LanguageSelected, 1));
        Assert.True(menu.TitleShown);
        menu.Click("play_button");
        Assert.False(menu.TitleShown);
        menu.Click("back_button");
        // The panel and its title are checked apart, because the title has an active switch of its
        // own and could stay off when the panel returns.
        Assert.True(menu.Shown("main_menu_panel"));
        Assert.True(menu.TitleShown);
    }

    /// <summary>Exit with each answer state: -1 asks once (the second exit quits), 1 prompts to rate, 0 quits at once.</summary>
    [Theory]
    [InlineData(-1, "want_to_rate")]
    [InlineData(1, "rate_us_panel")]
    [InlineData(0, null)]
    public void The_exit_asks_what_the_rate_state_calls_for(int rateState, string? prompt)
    {
        using var menu = new ShippedMenu(() => { Settings.SetInt(StoreKeys.LanguageSelected, 1); Settings.SetInt(StoreKeys.YesNoRateUs, rateState); });
        menu.Click("exit_button");
        Assert.False(menu.Shown("main_menu_panel"));
        // State 0 has no prompt to wait for: the quit is already requested by the click.
        if (prompt == null)
        {
            Assert.True(menu.Runtime.QuitRequested);
            return;
        }
        Assert.True(menu.Shown(prompt));
        Assert.False(menu.Runtime.QuitRequested);
        if (rateState != -1) return;
        // Called directly as the second exit; the first one only raised the prompt.
        menu.Menu.ExitRate();
        Assert.True(menu.Runtime.QuitRequested);
    }

    [Fact]
    public void The_settings_toggle_mutes_every_music_source_within_a_frame_and_the_sliders_keep_their_levels()
    {
        using var menu = new ShippedMenu(() => Settings.SetInt(StoreKeys.LanguageSelected, 1));
        // This source is made after the menu has loaded, to show that MuteFollower picks up the
        // setting by itself, without being known to the menu.
        var music = new GameObject("music");
        var source = music.AddComponent<AudioSource>();
        music.AddComponent<MuteFollower>(m => m.IsMusic = true);
        menu.Click("settings_button");
        menu.Click("music_toggle");
        // The stored Yes goes with muted music here, not with music being on.
        Assert.Equal(StoreKeys.Yes, Settings.GetString(StoreKeys.Music));
        Assert.True(source.Mute);

        var slider = menu.Runtime.Find("sound_slider")!.GetComponent<Slider>()!;
        // Setting the value stores it and changes the live volume in the same call, so no frame is
        // stepped before the checks.
        slider.Value = 0f;
        Assert.Equal(0f, Settings.GetFloat(StoreKeys.SoundValue));
        Assert.Equal(0f, VolumeLevels.SoundVolume);
        // Raising the slider's own limit lets 1.6 through to the handler, which has to cap the
        // stored volume at 1.
        slider.MaxValue = 2f;
        slider.Value = 1.6f;
        Assert.Equal(1f, Settings.GetFloat(StoreKeys.SoundValue));
    }

    [Fact]
    public void The_chosen_fighter_drops_onto_the_menu_street_and_lands_with_dust_once()
    {
        using var menu = new ShippedMenu(() => Settings.SetInt(StoreKeys.LanguageSelected, 1));
        var model = menu.Runtime.Objects.First(o => o.Name == "menu_fighter_1");
        // The model has to start in the air, or the check on the ground below would pass without
        // any drop.
        Assert.True(model.Transform.Position.Y > 0.5f);
        var dust = new List<GameObject>();
        for (var i = 0; i < 90; i++)
        {
            menu.World.Step();
            // Dust stays active over several frames, so an object already in the list is not added
            // again; what is counted is dust objects, not frames.
            dust.AddRange(menu.Runtime.Objects.Where(o => o.Name == "DustEffectLand" && o.ActiveInHierarchy && !dust.Contains(o)));
        }
        Assert.InRange(model.Transform.Position.Y, -0.02f, 0.02f);
        Assert.Single(dust);
    }

    [Fact]
    public void The_touch_controls_choice_steps_through_its_modes_and_stores_each()
    {
        using var menu = new ShippedMenu(() => Settings.SetInt(StoreKeys.LanguageSelected, 1));
        menu.Click("settings_button");
        var label = menu.Runtime.Find("touch_controls_button")!.GetComponentInChildren<Text>()!;
        Assert.Equal("AUTO", label.Value);
        // Starts from AUTO, so the third click proves that the choice wraps round. The stored
        // words are lower case, the label's upper case.
        foreach (var (stored, shown) in new[] { ("always", "ALWAYS"), ("never", "NEVER"), ("auto", "AUTO") })
        {
            menu.Click("touch_controls_button");
            Assert.Equal(stored, Settings.GetString(StoreKeys.TouchControls));
            Assert.Equal(shown, label.Value);
        }
    }
}
