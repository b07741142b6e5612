using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Tests.Desktop;

/// <summary>Headless runs of the first level with pauses taken by an input script, as a player takes them.</summary>
public sealed class PauseHoldRunTests : IDisposable
{
    readonly TempFolder _folder = new();

    public PauseHoldRunTests() => ProcessWideState.Reset();

    public void Dispose()
    {
        ProcessWideState.Reset();
        _folder.Dispose();
    }

    GameSession Start(LaunchOptions options, params string[] script)
    {
        var session = GameSession.Start(options with
        {
            Headless = true, Ads = LaunchOptions.NoAds, Scene = "1", Level = 1, DataDir = _folder.PathOf("data"),
            InputFile = _folder.Write("input.txt", string.Join('\n', script)), TraceFile = _folder.PathOf("trace.jsonl"),
        });
        session.Runtime.Log.Echo = false;
        return session;
    }

    /// <summary>
    /// The magic kick at 186 knocks a thug down at 220, which slows the game for half a second; the pause taken at 225,
    /// inside that half second, holds to the end of the run instead of giving way when the slow motion ends.
    /// </summary>
    [Fact]
    public void A_pause_taken_during_slow_motion_holds_when_the_slow_motion_ends()
    {
        var scales = new Dictionary<int, float>();
        var paused = new Dictionary<int, bool>();
        using (var session = Start(new LaunchOptions { Seed = 0, Frames = 900 }, "5 click start_button", "186 key I", "225 key Escape"))
            while (!session.Finished)
            {
                var frame = session.Runtime.Clock.FrameCount;
                session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
                scales[frame] = session.Runtime.Clock.TimeScale;
                paused[frame] = session.Runtime.FindObjectOfType<PauseControl>()?.PauseShown ?? false;
            }

        Assert.Contains("{\"frame\":220,\"type\":\"slowmotion\",\"duration\":0.5}", File.ReadAllLines(_folder.PathOf("trace.jsonl")));
        Assert.Equal(0.2f, scales[224]);
        var running = Enumerable.Range(225, 900 - 225).Where(f => scales[f] != 0f || !paused[f]).ToList();
        Assert.True(running.Count == 0, $"the pause gave way at frames {string.Join(", ", running.Take(10))}");
    }
}
