/*
 * Plays the shipped level through its own interface: the tests click named buttons or feed keys,
 * step the world, then read the time scale, the panels, the trace and the stored settings. xUnit
 * builds a new instance of the class for each case, so each has its own ShippedLevel, and Dispose
 * ends it. Components are looked up through the Runtime at each use, which keeps the helpers short
 * and holds no reference across a scene change. An effect is read only after a step, because the
 * helpers advance the world after the input.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Menus;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Hud;

/// <summary>The shipped first level, started: pause, help, the store, the consumable buttons and leaving.</summary>
public sealed class PauseAndLeaveTests : IDisposable
{
    readonly ShippedLevel _level = new();
    Runtime Runtime => _level.Runtime;
    PauseControlSetup Pause => Runtime.FindObjectOfType<PauseControl>()!.Setup;
    PowerButtons Powers => Runtime.FindObjectOfType<PowerButtons>()!;
    HudCounters Counters => Runtime.FindObjectOfType<HudCounters>()!;

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Fails with the button's name when nothing could be clicked, so a renamed or hidden button
    /// shows up here and not as a puzzling assertion later. The single step lets the level act on
    /// the click.
    /// </summary>
    void Click(string button)
    {
        Assert.True(Runtime.Interface.ClickButton(button), $"no {button} to click");
        _level.World.Step();
    }

    void StepUntilScene(string scene)
    {
        // A scene change may take several steps, so this waits for it, but for 60 at most; a
        // change that never comes then fails on the assertion instead of looping forever.
        for (var i = 0; i < 60 && Runtime.Scenes.ActiveScene != scene; i++) _level.World.Step();
        Assert.Equal(scene, Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void Pause_freezes_the_level_and_home_returns_to_the_main_panel_with_time_running()
    {
        Click("pause_button");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Pause.PausePanel!.ActiveSelf);
        var clock = Counters.ElapsedSeconds;
        // A whole second of steps runs while paused, so an equal clock proves that game time stood
        // still.
        _level.World.StepSeconds(1f);
        Assert.Equal(clock, Counters.ElapsedSeconds);

        // Set to true beforehand, so that finding it false later proves the way home clears it.
        // Next, in the test below, must leave it true.
        MainMenu.ComingFromInnerScene = true;
        Click("home_button");
        StepUntilScene(MainMenuScene.Name);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(MainMenu.ComingFromInnerScene);
        Assert.Contains("\"type\":\"panel\",\"object\":\"pause_panel#", _level.Trace.ToString());
    }

    [Fact]
    public void Next_leads_back_to_level_selection()
    {
        Runtime.FindObjectOfType<LevelExits>()!.NextButtonPressed();
        StepUntilScene(MainMenuScene.Name);
        Assert.True(MainMenu.ComingFromInnerScene);
    }

    [Fact]
    public void The_pause_key_pauses_and_resumes_and_a_lost_focus_pauses()
    {
        Runtime.Input.KeyDown("Escape");
        _level.World.Step();
        // The input frame is ended by hand after the step has seen the press, and the key is
        // released before the next one goes down, so each press stands alone. Escape pauses and
        // the pad's button resumes: both work the same switch.
        Runtime.Input.EndFrame();
        Runtime.Input.KeyUp("Escape");
        Assert.Equal(0f, Time.TimeScale);
        Runtime.Input.KeyDown("PadMiddleRight");
        _level.World.Step();
        Runtime.Input.EndFrame();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Pause.PausePanel!.ActiveSelf);

        // Counted before the focus is lost, so requests already in the trace do not disturb the
        // comparison.
        var asked = AdRequests();
        Runtime.Input.LoseFocus();
        _level.World.Step();
        Assert.True(Pause.PausePanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(asked, AdRequests()); // alt-tab shows no advertisement
    }

    int AdRequests() => _level.Trace.ToString().Split('\n').Count(l => l.Contains("\"type\":\"ad\""));

    [Fact]
    public void Help_opened_over_pause_leaves_the_game_paused_when_it_closes_and_resume_sets_it_going()
    {
        Click("pause_button");
        Click("help_button");
        Assert.True(Pause.HelpPanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // The text must be active in the hierarchy as well as present, since children of a hidden
        // panel could match by value alone.
        Assert.Contains(Pause.HelpPanel.GetComponentsInChildren<Text>(), t => t.Value == GameVersion.Text && t.GameObject.ActiveInHierarchy);
        Click("help_close_button");
        Assert.False(Pause.HelpPanel.ActiveSelf);
        Assert.True(Pause.PausePanel!.ActiveSelf);
        // Closing the help must not restart time, because the pause panel beneath it is still
        // open; only the resume click does that.
        Assert.Equal(0f, Time.TimeScale);
        Click("resume_button");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void With_no_kits_the_medic_button_opens_the_store_which_freezes_the_level_until_closed()
    {
        // An empty stock is forced, so the click has no kit to use and must lead to the store.
        Settings.SetInt(StoreKeys.PlayerMedic, 0);
        Click("medic_button");
        Assert.True(Powers.StorePanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Click("store_close_button");
        Assert.False(Powers.StorePanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void One_kit_heals_thirty_never_past_the_maximum_and_the_counter_shows_none_left()
    {
        var health = Runtime.FindWithTag("Player")!.GetComponent<HealthSystem>()!;
        Settings.SetInt(StoreKeys.PlayerMedic, 1);
        var stock = Runtime.FindObjectOfType<ConsumableStock>()!;
        // The setting was written directly, behind the stock's back, so the stock is told to work
        // out its values again before the click.
        stock.CalculateVariableValues();
        health.MaxHp = 100;
        // 10 + 30 = 40 stays under the maximum of 100. The second round starts at 80, where 80 +
        // 30 = 110 must be cut to 100.
        health.CurrentHp = 10;
        Click("medic_button");
        Assert.Equal(40, health.CurrentHp);
        Assert.Equal("0", Counters.Setup.MedicCount!.Value);
        Assert.Equal(0, Settings.GetInt(StoreKeys.PlayerMedic));

        Settings.SetInt(StoreKeys.PlayerMedic, 1);
        stock.CalculateVariableValues();
        health.CurrentHp = 80;
        Click("medic_button");
        Assert.Equal(100, health.CurrentHp);
    }

    [Fact]
    public void A_timed_power_waits_out_its_cooldown_in_game_time_and_pausing_stops_it()
    {
        // The test supplies its own overlay, starting empty, and swaps it into the setup before
        // the cooldown starts, so it can watch the fill directly.
        var overlay = new GameObject("freeze_overlay", Runtime.FindObjectOfType<HudControls>()!.Setup.InPlayPanel!.Transform).AddComponent<Image>(i => i.FillAmount = 0f);
        Powers.Setup = Powers.Setup with { FreezeOverlay = overlay };
        Powers.StartFreezeCooldown();
        Assert.True(overlay.RaycastTarget);
        _level.World.StepSeconds(3.5f);
        Click("pause_button");
        var fill = overlay.FillAmount;
        _level.World.StepSeconds(10f);
        Assert.Equal(fill, overlay.FillAmount);
        Click("resume_button");
        // 3.5 s before the pause and 3.4 s after make 6.9 s of play, just short of 7. The 0.2 s
        // that follow carry it past the end. Had the 10 paused seconds counted, the overlay would
        // already be gone.
        _level.World.StepSeconds(3.4f);
        Assert.True(overlay.RaycastTarget, "ready again before its 7 s");
        _level.World.StepSeconds(0.2f);
        Assert.False(overlay.RaycastTarget);
        Assert.Equal(0f, overlay.Color.A);
    }

    [Theory]
    [InlineData("music_toggle", StoreKeys.Music, MenuIcons.MusicOff, MenuIcons.MusicOn)]
    [InlineData("sound_toggle", StoreKeys.Sound, MenuIcons.SoundOff, MenuIcons.SoundOn)]
    public void Each_press_of_a_pause_toggle_flips_its_setting_and_its_picture(string toggle, string key, string muted, string playing)
    {
        Click("pause_button");
        var icon = Runtime.Find(toggle)!.Transform.Find("icon")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(playing, icon.Picture);
        Click(toggle);
        // The stored value works as a mute flag: Yes goes with the muted picture and No with the
        // playing one.
        Assert.Equal(StoreKeys.Yes, Settings.GetString(key));
        Assert.Equal(muted, icon.Picture);
        Click(toggle);
        Assert.Equal(StoreKeys.No, Settings.GetString(key));
        Assert.Equal(playing, icon.Picture);
    }
}
