/*
 * Builds a small canvas with the HUD parts by hand and checks how a level ends: the wait for the
 * last enemy, the fade, the announcement and the clock. VictoryWatch sends game_ended, which both
 * the OutcomeListener on the canvas and the ResultsPanels on the HUD object receive. The listener
 * writes into _outcomes, so a test can count announcements and read their order. The static
 * VictoryWatch flags are shared by all tests, which is why state is reset on the way in and out.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Tests.Game.Flow;

public class LevelOutcomeTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly VictoryWatch _manager;
    readonly HudCounters _counters;
    readonly ResultsPanels _results;
    readonly ScreenFade _fade;
    readonly Text _clock;
    readonly GameObject _controls;
    readonly List<bool> _outcomes = new();

    sealed class OutcomeListener : Component
    {
        public List<bool> Outcomes = new();
        [Receives("game_ended")]
        public void RecordOutcome(bool won) => Outcomes.Add(won);
    }

    public LevelOutcomeTests()
    {
        // Statics such as VictoryWatch.WavesCompleted outlive a test, so they are reset before the
        // scene is put together.
        ProcessWideState.Reset();
        _w.Runtime.Scenes.Register("1", _ => { });
        _w.Runtime.Scenes.Load("1");
        var canvas = new GameObject("Canvas");
        // The listener gets the test's own list, so announcements can be read without looking the
        // component up.
        canvas.AddComponent<OutcomeListener>(l => l.Outcomes = _outcomes);
        var hud = new GameObject("ingame", canvas.Transform) { Tag = "ingamegui" };
        _controls = new GameObject("controls", hud.Transform);
        _clock = new GameObject("clock", hud.Transform).AddComponent<Text>();
        var fadeObject = new GameObject("fade", canvas.Transform);
        fadeObject.AddComponent<Image>();
        _fade = fadeObject.AddComponent<ScreenFade>();
        // Switched off at first, so a fade seen later is one that the victory began.
        fadeObject.SetActive(false);
        _counters = hud.AddComponent<HudCounters>(c => c.Setup = new() { Clock = _clock });
        hud.AddComponent<HudControls>(c => c.Setup = new() { Controls = _controls });
        _results = hud.AddComponent<ResultsPanels>();
        _manager = hud.AddComponent<VictoryWatch>(m => m.FadeImage = _fade);
        hud.AddComponent<LevelClock>();
        // One frame lets the components start before a test drives them.
        _w.Step();
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    [Fact]
    public void Victory_waits_while_an_enemy_remains_then_fades_for_a_second_and_announces_once()
    {
        // A bare object is enough: the Enemy tag alone holds the victory back, even with the waves
        // completed.
        var enemy = new GameObject("thug") { Tag = "Enemy" };
        VictoryWatch.WavesCompleted = true;
        _w.StepSeconds(1f);
        Assert.True(_controls.ActiveSelf);
        Assert.Empty(_outcomes);

        // The object stays in the scene; losing the tag releases the victory. The same frame hides
        // the controls and clears WavesCompleted.
        enemy.Tag = "dead";
        _w.Step();
        Assert.False(_controls.ActiveSelf);
        Assert.False(VictoryWatch.WavesCompleted);
        // At 0.9 s the fade is past 0.8 alpha and nothing is announced; 0.2 s more crosses the
        // one-second mark.
        _w.StepSeconds(0.9f);
        Assert.Empty(_outcomes);
        Assert.True(_fade.FadeImage!.Color.A > 0.8f);
        _w.StepSeconds(0.2f);
        Assert.Equal(new[] { true }, _outcomes);
        Assert.True(VictoryWatch.IsGameEnded);
        Assert.False(_fade.GameObject.ActiveSelf);
        _w.StepSeconds(2f);
        Assert.Single(_outcomes);
    }

    [Fact]
    public void A_lost_level_is_announced_with_false_and_the_hud_records_it()
    {
        // A loss has no fade to wait for: the outcome is in the list as soon as the call returns,
        // with no frame run.
        _manager.GameLostCalled();
        Assert.Equal(new[] { false }, _outcomes);
        Assert.True(_results.HasOutcome);
        Assert.False(_results.Won);
    }

    [Fact]
    public void The_clock_stands_still_while_frozen_and_stops_at_the_outcome()
    {
        Assert.Equal("00:00", _clock.Value);
        _w.StepSeconds(65f);
        Assert.Equal("01:05", _clock.Value);
        // Ten seconds of frames at scale zero add nothing, so the clock counts scaled time.
        Time.TimeScale = 0f;
        _w.StepSeconds(10f);
        Assert.Equal("01:05", _clock.Value);
        Time.TimeScale = 1f;
        _manager.GameWinCalled();
        var atOutcome = _counters.ElapsedSeconds;
        _w.StepSeconds(5f);
        // The prefix leaves room for the exact second shown; the strict check is the next one,
        // that ElapsedSeconds has not moved in five seconds.
        Assert.StartsWith("01:0", _clock.Value);
        Assert.Equal(atOutcome, _counters.ElapsedSeconds);
    }

    /// <summary>
    /// Seconds are cut off and not rounded: 59.7 stays 00:59, where rounding would give 00:60. 125
    /// s is 2 x 60 + 5, so 02:05.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.4f, "00:59")]
    [InlineData(59.7f, "00:59")]
    [InlineData(65f, "01:05")]
    [InlineData(125f, "02:05")]
    public void The_time_display_shows_whole_minutes_and_seconds_never_60(float seconds, string shown)
    {
        _counters.ShowTime(seconds);
        Assert.Equal(shown, _clock.Value);
    }
}
