using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Game.Core;
using KnuckleLane.Tests.Game.Core;

namespace KnuckleLane.Tests.Desktop;

/// <summary>
/// The bot plays the shipped level scene, started through its start button, and the trace is held to the state rules:
/// no enemy moves against its table, no dead unit acts, no knocked-down enemy stands without landing, the time never
/// runs while a holder of 0 is up, and the levels keep reaching outcomes.
/// </summary>
public sealed class AutoplayStateRulesTests : IDisposable
{
    public AutoplayStateRulesTests() => ProcessWideState.Reset();

    public void Dispose() => ProcessWideState.Reset();

    /// <summary>
    /// The trace of an autoplay run of <paramref name="frames"/> frames, from the level scene or from boot; a frame
    /// that ended with the time running under a holder of 0 fails it.
    /// </summary>
    static string Play(int? level, ulong seed, int frames)
    {
        var watch = new TimeHoldWatch();
        using var data = new TempFolder();
        var options = new LaunchOptions { Headless = true, Autoplay = true, Seed = seed, DataDir = data.PathOf("data") };
        using var session = GameSession.Start(level is int n ? options with { Scene = "1", Level = n } : options);
        session.Runtime.Log.Echo = false;
        var trace = new StringWriter { NewLine = "\n" };
        session.Runtime.Trace.Open(trace);
        for (var frame = 0; frame < frames; frame++)
        {
            var at = session.Runtime.Clock.FrameCount;
            session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
            watch.AfterFrame(at);
        }
        var text = trace.ToString();
        var breaches = watch.Breaches(text.Split('\n'));
        Assert.True(breaches.Count == 0, string.Join('\n', breaches.Take(10)));
        return text;
    }

    static void AssertNoEnemyFaults(string trace)
    {
        var faults = StateTraceChecker.Check(trace).Where(f => !f.IsFighter).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10)));
    }

    public static TheoryData<int> Levels => new(Enumerable.Range(1, 21));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Autoplay_of_a_level_keeps_every_enemy_to_the_state_rules(int level)
    {
        foreach (var seed in new ulong[] { 1, 2 }) AssertNoEnemyFaults(Play(level, seed, frames: 900));
    }

    /// <summary>
    /// From boot through the menus and level after level: the state rules hold for enemies and for the fighter (whose
    /// table is today's), and no stretch without an outcome outlasts the longest level.
    /// </summary>
    [Theory]
    [InlineData(0UL)]
    [InlineData(2UL)]
    // seed 3 once met a ground kick struck as a landed punch step ended late for its hit-stop
    [InlineData(3UL)]
    [Trait(Speed.Key, Speed.Slow)]
    public void A_long_autoplay_from_boot_keeps_to_the_state_rules_and_reaches_outcome_after_outcome(ulong seed)
    {
        var trace = Play(level: null, seed, frames: 120_000);
        var faults = StateTraceChecker.Check(trace);
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10)));
        var ends = trace.Split('\n').Where(l => l.Contains("\"name\":\"game_ended\"", StringComparison.Ordinal)).Select(Frame).ToList();
        var marks = ends.Prepend(0).Append(120_000).ToList();
        Assert.True(marks.Zip(marks.Skip(1), (a, b) => b - a).Max() < 36_000, $"outcomes at {string.Join(", ", ends)}");
    }

    static int Frame(string line) => int.Parse(line.Split(',')[0]["{\"frame\":".Length..], System.Globalization.CultureInfo.InvariantCulture);
}
