/*
 * Loads a level scene built by hand and checks what LevelStarter does with it: which layout and
 * fighter it spawns, how it holds the world frozen until the start button, and which ads it asks
 * for. Spawns and ad requests are read from the runtime's trace, which the constructor opens
 * before any scene loads. StartLevel sets the level number and loads the scene; it may be called
 * several times in one world.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Tests.Game.Flow;

public class LevelStartTests : IDisposable
{
    readonly TestWorld _w = new(seed: 7);
    /// <summary>
    /// Lines splits on a bare newline, so the writer must not use the platform's line ending.
    /// </summary>
    readonly StringWriter _trace = new() { NewLine = "\n" };

    public LevelStartTests()
    {
        ProcessWideState.Reset();
        _w.Runtime.Trace.Open(_trace);
        var t = _w.Runtime.Templates;
        // The templates hold next to nothing, since the tests look for their names in the trace.
        for (var n = 1; n <= 4; n++) t.Register($"Fighter{n}", root => root.Tag = "Player");
        for (var i = 0; i < 6; i++) t.Register($"layout_{i}", _ => { });
        t.Register("InputManager", root => root.AddComponent<InputManager>());
        _w.Runtime.Scenes.Register("1", BuildLevel);
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    /// <summary>
    /// The joystick starts usable and both panels start hidden, so a test that finds the joystick
    /// blocked and the start panel open knows the starter did it.
    /// </summary>
    static void BuildLevel(Runtime rt)
    {
        var joystick = new GameObject("Joy_Stick");
        joystick.AddComponent<FloatingJoystick>(h => h.CanUseJoystick = true);
        var panel = new GameObject("level_start_panel");
        panel.SetActive(false);
        var hud = new GameObject("ingame_panel");
        hud.SetActive(false);
        new GameObject("starter").AddComponent<LevelStarter>(s =>
        {
            s.JoyStick = joystick;
            s.LevelStartPanel = panel;
            s.IngamePanel = hud;
            // Slot 0 stays empty so that the stored fighter number is the index itself: 3 picks
            // Fighter3.
            s.Fighters = new Template?[] { null, rt.Templates.Get("Fighter1"), rt.Templates.Get("Fighter2"), rt.Templates.Get("Fighter3"), rt.Templates.Get("Fighter4") };
            s.Levels = Enumerable.Range(0, 6).Select(i => rt.Templates.Get($"layout_{i}")).ToArray();
        });
    }

    LevelStarter StartLevel(int level)
    {
        // Set before the load, because the starter picks its layout from this number as the scene
        // comes up.
        GameData.Instance.LevelNo = level;
        _w.Runtime.Scenes.Load("1");
        return Component.FindObjectOfType<LevelStarter>()!;
    }

    /// <summary>
    /// Picks the trace lines of one event type by matching the text of the type field.
    /// </summary>
    string[] Lines(string type) => _trace.ToString().Split('\n').Where(l => l.Contains($"\"type\":\"{type}\"")).ToArray();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(21, 5)]
    public void Levels_one_to_three_and_twenty_one_have_their_own_layout(int level, int layout)
    {
        StartLevel(level);
        Assert.Contains(Lines("spawn"), l => l.Contains($"\"template\":\"layout_{layout}\""));
    }

    [Fact]
    public void Other_levels_draw_any_layout_but_the_last()
    {
        // With 400 draws over five values, each of 0 to 4 turns up. Index 5, the last of the six
        // and the one level 21 uses, must not.
        var random = new GameRandom(3);
        var drawn = Enumerable.Range(0, 400).Select(_ => LevelStarter.LayoutIndex(7, 6, random)).ToHashSet();
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, drawn.OrderBy(i => i));
    }

    [Fact]
    public void The_selected_fighter_is_spawned_at_the_starter_and_the_world_waits_frozen()
    {
        Settings.SetInt(StoreKeys.SelectedFighter, 3);
        var starter = StartLevel(1);
        Assert.Contains(Lines("spawn"), l => l.Contains("\"template\":\"Fighter3\""));
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(starter.LevelStartPanel!.ActiveSelf);
        Assert.False(starter.JoyStick!.GetComponent<FloatingJoystick>()!.CanUseJoystick);
        Assert.NotNull(Component.FindObjectOfType<InputManager>());
    }

    [Fact]
    public void The_start_button_starts_the_level_once()
    {
        var starter = StartLevel(1);
        _w.Step();
        starter.StartTheGame();
        Time.TimeScale = 0.5f; // as a pause might
        // If the second call did its work again, the scale would not stay at 0.5 and a second
        // banner_hide would be in the trace.
        starter.StartTheGame();
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.False(starter.LevelStartPanel!.ActiveSelf);
        Assert.True(starter.IngamePanel!.ActiveSelf);
        Assert.True(starter.JoyStick!.GetComponent<FloatingJoystick>()!.CanUseJoystick);
        Assert.Single(Lines("ad"), l => l.Contains("banner_hide"));
    }

    [Fact]
    public void Every_second_level_start_of_a_run_asks_for_the_custom_interstitial()
    {
        // The count of starts carries over from one scene load to the next. Starts two and four
        // ask for the interstitial after their banner, which makes five banners and two
        // interstitials.
        for (var i = 0; i < 5; i++) { StartLevel(1); _w.Step(); }
        // Keeps the text after the request field and trims the closing quote and brace, which
        // works as long as request is the last field of the line.
        var ads = Lines("ad").Select(l => l.Split("\"request\":\"")[1].TrimEnd('"', '}')).ToArray();
        Assert.Equal(new[]
        {
            "banner_show", "banner_show", "custom_interstitial", "banner_show", "banner_show", "custom_interstitial", "banner_show",
        }, ads);
    }
}
