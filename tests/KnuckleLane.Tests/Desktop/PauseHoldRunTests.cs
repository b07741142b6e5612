using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Tests.Game.Core;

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

    /// <summary>
    /// Runs the first level headless with the input script, handing each frame's number to <paramref name="afterFrame"/>
    /// once the frame has run; the run's trace.
    /// </summary>
    string[] Run(LaunchOptions options, IEnumerable<string> script, Action<Runtime, int> afterFrame)
    {
        var trace = _folder.PathOf("trace.jsonl");
        using (var session = GameSession.Start(options with
        {
            Headless = true, Ads = LaunchOptions.NoAds, Scene = "1", Level = 1, DataDir = _folder.PathOf("data"),
            InputFile = _folder.Write("input.txt", string.Join('\n', script)), TraceFile = trace,
        }))
        {
            session.Runtime.Log.Echo = false;
            while (!session.Finished)
            {
                var frame = session.Runtime.Clock.FrameCount;
                session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
                afterFrame(session.Runtime, frame);
            }
        }
        return File.ReadAllLines(trace);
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
        var trace = Run(new LaunchOptions { Seed = 0, Frames = 900 }, ["5 click start_button", "186 key I", "225 key Escape"], (runtime, frame) =>
        {
            scales[frame] = runtime.Clock.TimeScale;
            paused[frame] = runtime.FindObjectOfType<PauseControl>()?.PauseShown ?? false;
        });

        Assert.Contains("{\"frame\":220,\"type\":\"slowmotion\",\"duration\":0.5}", trace);
        Assert.Equal(0.2f, scales[224]);
        var running = Enumerable.Range(225, 900 - 225).Where(f => scales[f] != 0f || !paused[f]).ToList();
        Assert.True(running.Count == 0, $"the pause gave way at frames {string.Join(", ", running.Take(10))}");
    }

    /// <summary>A knock-down's slow motion starts this many frames after the magic kick's key, and lasts 30 real frames.</summary>
    const int KickToKnockDown = 34, SlowMotionFrames = 30;

    /// <summary>
    /// Magic kicks, each followed by a pause inside the knock-down's slow motion when the kick lands: by the key and
    /// resumed while slow motion runs on, with help opened over it, or by the window losing the focus and held past the
    /// slow motion's end.
    /// </summary>
    static IEnumerable<string> KicksAndPauses(int from, int to)
    {
        for (var kick = from; kick < to; kick += 300)
        {
            var pause = kick + KickToKnockDown + 4;
            yield return $"{kick} key I";
            yield return $"{pause} key Escape";
            yield return $"{pause + 12} key Escape";
            yield return $"{kick + 100} key I";
            yield return $"{pause + 100} key Escape";
            yield return $"{pause + 102} click help_button";
            yield return $"{pause + 110} click help_close_button";
            yield return $"{pause + 150} key Escape";
            yield return $"{kick + 200} key I";
            yield return $"{pause + 200} focus lost";
            yield return $"{pause + 250} key Escape";
        }
    }

    [Fact]
    public void Through_an_autoplay_run_with_pauses_taken_in_slow_motion_no_holder_of_0_ever_gives_way()
    {
        var watch = new TimeHoldWatch();
        var trace = Run(new LaunchOptions { Autoplay = true, Seed = 1, Frames = 3000 }, KicksAndPauses(200, 2700), (_, frame) => watch.AfterFrame(frame));

        var slowMotions = trace.Where(l => l.Contains("\"type\":\"slowmotion\"")).Select(l => int.Parse(l["{\"frame\":".Length..l.IndexOf(',')])).ToList();
        var pausedInSlowMotion = watch.Held.Count(f => slowMotions.Any(s => s <= f && f < s + SlowMotionFrames));
        Assert.True(pausedInSlowMotion >= 30, $"only {pausedInSlowMotion} held frames in slow motion, of {watch.HeldFrames} held");
        var breaches = watch.Breaches(trace);
        Assert.True(breaches.Count == 0, string.Join("\n", breaches.Take(10)));
    }
}
