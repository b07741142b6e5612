using System.Diagnostics;
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;

namespace KnuckleLane.Bench;

/// <summary>The mean cost of a headless frame of the level scene: the street, the standing fighter and the controls.</summary>
static class FrameBench
{
    const int WarmUpFrames = 5_000;
    const int TimedFrames = 200_000;

    public static void Run() => ScratchFolder.Use(dir =>
    {
        using var session = GameSession.Start(new LaunchOptions { Headless = true, DataDir = dir });
        for (var i = 0; i < WarmUpFrames; i++) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < TimedFrames; i++) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine(
            $"frame: {clock.Elapsed.TotalMilliseconds * 1000.0 / TimedFrames:F2} µs mean over {TimedFrames} headless frames " +
            $"of the level scene (goal well under 100 µs); {(double)allocated / TimedFrames:F1} bytes allocated a frame");
    });
}
