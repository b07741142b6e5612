using System.Diagnostics;
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;

namespace KnuckleLane.Bench;

/// <summary>The mean cost of a headless frame of a level in play: the street, the standing fighter, the HUD and the controls.</summary>
static class FrameBench
{
    const int WarmUpFrames = 5_000;
    const int TimedFrames = 200_000;

    public static void Run() => ScratchFolder.Use(dir =>
    {
        using var session = GameSession.Start(new LaunchOptions { Headless = true, DataDir = dir });
        BenchFight.Begin(session, enemies: 0);
        for (var i = 0; i < WarmUpFrames; i++) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < TimedFrames; i++) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine(
            $"frame: {clock.Elapsed.TotalMilliseconds * 1000.0 / TimedFrames:F2} µs mean over {TimedFrames} headless frames " +
            $"of a level in play (goal well under 100 µs); {(double)allocated / TimedFrames:F1} bytes allocated a frame");
    });
}
