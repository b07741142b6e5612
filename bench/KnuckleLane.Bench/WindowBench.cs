using System.Diagnostics;
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Desktop.Window;

namespace KnuckleLane.Bench;

/// <summary>
/// The plain stage in a real 1280x720 window (scripts/bench runs it under a virtual display when there is none):
/// the frame rate held with the 60-a-second cap, and the mean cost of a whole frame, drawing included, without it.
/// </summary>
static class WindowBench
{
    const int WarmUpFrames = 60;
    const int TimedFrames = 600;

    public static void Run()
    {
        if (!Display.Available())
        {
            Console.WriteLine("window: no display; run it through scripts/bench, which starts a virtual one");
            return;
        }
        var (capped, _) = Measure(GameWindow.TargetFps);
        var (uncapped, allocated) = Measure(0);
        Console.WriteLine(
            $"window: {TimedFrames / capped.TotalSeconds:F1} FPS with the {GameWindow.TargetFps} FPS cap (goal {GameWindow.TargetFps}); " +
            $"{uncapped.TotalMilliseconds / TimedFrames:F2} ms mean frame work uncapped " +
            $"({TimedFrames / uncapped.TotalSeconds:F0} FPS) over {TimedFrames} frames of the plain stage at " +
            $"{GameWindow.Width}x{GameWindow.Height}; {Environment.ProcessorCount} cores; " +
            $"{(double)allocated / TimedFrames:F1} bytes allocated a frame");
    }

    static (TimeSpan Elapsed, long Allocated) Measure(int fpsCap)
    {
        var elapsed = TimeSpan.Zero;
        var allocated = 0L;
        ScratchFolder.Use(dir =>
        {
            using var session = GameSession.Start(new LaunchOptions { DataDir = dir, Frames = WarmUpFrames + TimedFrames });
            session.Runtime.Log.Echo = false;
            using var window = new GameWindow(session.Runtime.Log, fpsCap);
            for (var i = 0; i < WarmUpFrames; i++) window.RunFrame(session);
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            while (window.RunFrame(session)) { }
            elapsed = clock.Elapsed;
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        });
        return (elapsed, allocated);
    }
}
