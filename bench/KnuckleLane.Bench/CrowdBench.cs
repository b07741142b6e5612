using System.Diagnostics;
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;

namespace KnuckleLane.Bench;

/// <summary>
/// Game logic per frame of a level with 20 enemies on the stage fighting an invulnerable fighter, headless
/// (the frame's work, no drawing).
/// </summary>
static class CrowdBench
{
    const int Enemies = 20;
    const int WarmUpFrames = 600;
    const int TimedFrames = 6_000;

    public static void Run() => ScratchFolder.Use(dir =>
    {
        using var session = GameSession.Start(new LaunchOptions { Headless = true, DataDir = dir });
        BenchFight.Begin(session, Enemies);
        Step(session, WarmUpFrames);

        var clock = Stopwatch.StartNew();
        Step(session, TimedFrames);
        clock.Stop();
        var alive = session.Runtime.FindAllWithTag("Enemy").Count;
        Console.WriteLine(
            $"crowd: {clock.Elapsed.TotalMilliseconds / TimedFrames:F3} ms of game logic a frame with {Enemies} enemies " +
            $"({alive} still standing at the end; goal under 1 ms)");
    });

    static void Step(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
    }
}
