using System.Diagnostics;
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Desktop.Window;

namespace KnuckleLane.Bench;

/// <summary>
/// The street in a real 1280x720 window, with the fighter alone and in a fight with 8 enemies (scripts/bench runs
/// it under a virtual display when there is none): the frame rate held with the 60-a-second cap and how often a frame ran late, and the mean cost of a whole
/// frame, drawing included, without the cap.
/// </summary>
static class WindowBench
{
    const int WarmUpFrames = 60;
    const int TimedFrames = 600;
    const int FightingEnemies = 8;

    readonly record struct Timing(TimeSpan Elapsed, TimeSpan Processor, long Allocated, double[] FrameMs);

    public static void Run()
    {
        if (!Display.Available())
        {
            Console.WriteLine("window: no display; run it through scripts/bench, which starts a virtual one");
            return;
        }
        foreach (var enemies in (ReadOnlySpan<int>)[0, FightingEnemies]) Report(enemies);
    }

    /// <summary>The fighter alone on the street, or in a fight with that many enemies.</summary>
    static void Report(int enemies)
    {
        var capped = Measure(GameWindow.TargetFps, enemies);
        var uncapped = Measure(0, enemies);
        var frames = capped.FrameMs;
        Array.Sort(frames);
        var late = frames.Count(ms => ms > 1000.0 / GameWindow.TargetFps * 1.25);
        Console.WriteLine(
            $"window: {TimedFrames / capped.Elapsed.TotalSeconds:F1} FPS with the {GameWindow.TargetFps} FPS cap " +
            $"(goal {GameWindow.TargetFps}; frame p50 {frames[frames.Length / 2]:F1} ms, p99 {frames[frames.Length * 99 / 100]:F1} ms, " +
            $"{late} of {TimedFrames} over 20.8 ms); {uncapped.Elapsed.TotalMilliseconds / TimedFrames:F2} ms mean frame work " +
            $"uncapped ({TimedFrames / uncapped.Elapsed.TotalSeconds:F0} FPS; {uncapped.Processor.TotalMilliseconds / TimedFrames:F1} ms of " +
            $"processor time a frame over all threads) {(enemies == 0 ? "with the fighter alone" : $"in a fight with {enemies} enemies")} at " +
            $"{GameWindow.Width}x{GameWindow.Height}; {Environment.ProcessorCount} cores; " +
            $"{(double)uncapped.Allocated / TimedFrames:F1} bytes allocated a frame");
    }

    static Timing Measure(int fpsCap, int enemies)
    {
        var run = default(Timing);
        ScratchFolder.Use(dir =>
        {
            using var session = GameSession.Start(BenchFight.Options(dir) with { Headless = false, Frames = WarmUpFrames + TimedFrames });
            session.Runtime.Log.Echo = false;
            BenchFight.Begin(session, enemies);
            using var window = new GameWindow(session.Runtime.Log, session.Options.DataDir, fpsCap);
            for (var i = 0; i < WarmUpFrames; i++) window.RunFrame(session);
            var frameMs = new double[TimedFrames];
            // made before the allocation count starts and read after it ends: the clock and the process figures allocate
            var clock = new Stopwatch();
            var processorBefore = Process.GetCurrentProcess().TotalProcessorTime;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            var last = clock.Elapsed;
            // the window draws at the display's pace and may draw more frames than the game steps: count the drawn ones
            for (var n = 0; n < TimedFrames && window.RunFrame(session); n++)
            {
                var now = clock.Elapsed;
                frameMs[n] = (now - last).TotalMilliseconds;
                last = now;
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            run = new Timing(clock.Elapsed, Process.GetCurrentProcess().TotalProcessorTime - processorBefore, allocated, frameMs);
        });
        return run;
    }
}
