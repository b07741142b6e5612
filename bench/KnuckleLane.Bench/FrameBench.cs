using System.Diagnostics;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Bench;

/// <summary>
/// A headless frame of a fight with hits: the bot strikes three enemies that cannot fall while they strike back, so
/// sparks, sounds and their timers come and go all the time. Reports the frame's cost and what it allocates.
/// </summary>
static class FrameBench
{
    const int Enemies = 3;
    const int WarmUpFrames = 3_000;
    const int TimedFrames = 60_000;

    static int _blows;

    public static void Run() => ScratchFolder.Use(dir =>
    {
        using var session = GameSession.Start(BenchFight.Options(dir) with { Autoplay = true });
        session.Runtime.Log.Echo = false;
        BenchFight.Begin(session, Enemies, lasting: true);
        BenchFight.Step(session, WarmUpFrames);

        HealthSystem.onHealthChange += CountBlow;
        var clock = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        BenchFight.Step(session, TimedFrames);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        HealthSystem.onHealthChange -= CountBlow;

        Console.WriteLine(
            $"frame: {clock.Elapsed.TotalMilliseconds / TimedFrames:F3} ms a frame of a fight with {Enemies} enemies and hits " +
            $"({_blows} blows landed in {TimedFrames} frames)");
        Console.WriteLine($"frame: {(double)allocated / TimedFrames:F0} B/frame after warm-up over that fight (goal 0 B/frame)");
    });

    static void CountBlow(float health, Engine.GameObject unit) => _blows++;
}
