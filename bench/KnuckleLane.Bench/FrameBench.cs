using System.Diagnostics;
using System.Numerics;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Bench;

/// <summary>
/// A headless frame of a fight with hits: the fighter punches and kicks where he stands while three enemies that
/// cannot fall strike at him, so sparks, sounds and their timers come and go all the time. Reports the frame's
/// cost and what it allocates once warmed up.
/// </summary>
static class FrameBench
{
    const int Enemies = 3;
    /// <summary>Past the early levels, where an enemy floored twice is let off and the fight would end.</summary>
    const int Level = 6;
    const int StrikeEvery = 12;
    /// <summary>Long enough for the pools of sparks, sounds and routines to reach the most the fight ever has at once
    /// (the last of them grows some 6,600 frames in).</summary>
    const int WarmUpFrames = 10_000;
    const int TimedFrames = 60_000;

    static int _blows;
    static Vector3? _home;

    public static void Run() => ScratchFolder.Use(dir =>
    {
        using var session = GameSession.Start(BenchFight.Options(dir) with { Level = Level });
        session.Runtime.Log.Echo = false;
        BenchFight.Begin(session, Enemies, lasting: true);
        Fight(session, WarmUpFrames);

        HealthSystem.OnHealthChange += CountBlow;
        var clock = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        Fight(session, TimedFrames);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        HealthSystem.OnHealthChange -= CountBlow;

        Console.WriteLine(
            $"frame: {clock.Elapsed.TotalMilliseconds / TimedFrames:F3} ms a frame of a fight with {Enemies} enemies " +
            $"({_blows} blows landed in {TimedFrames} frames)");
        Console.WriteLine($"frame: {(double)allocated / TimedFrames:F0} B/frame after warm-up over that fight " +
            $"({allocated} bytes in {TimedFrames} frames; goal 0 B/frame)");
    });

    /// <summary>Each blow carries the fighter a little forward: past this far from where he began he is put back, before
    /// the street's end leaves the enemies no room in front of him and the blows stop.</summary>
    const float Drift = 2f;

    static void Fight(GameSession session, int frames)
    {
        var input = session.Runtime.Input;
        var fighter = session.Runtime.FindWithTag("Player")!.Transform;
        _home ??= fighter.Position;
        for (var i = 0; i < frames; i++)
        {
            var beat = session.Runtime.Clock.FrameCount % StrikeEvery;
            var action = session.Runtime.Clock.FrameCount / StrikeEvery % 3 == 2 ? "Kick" : "Punch";
            if (beat == 0 && Vector3.Distance(fighter.Position, _home.Value) > Drift) fighter.Position = _home.Value;
            if (beat == 0) input.RaiseAction(action, true);
            else if (beat == 1) input.RaiseAction(action, false);
            BenchFight.Step(session, 1);
        }
    }

    static void CountBlow(float health, GameObject unit) => _blows++;
}
