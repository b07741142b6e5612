using System.Numerics;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Bench;

/// <summary>
/// A level that lasts an hour of game time headless, in a fresh process: the fighter cannot fall and strikes no
/// one, so it has no outcome, and the pointer moves every frame, so every frame brings the recorder input. The
/// resident size is read at its 5th and its 60th minute.
/// </summary>
static class LevelHourBench
{
    public const string Command = "level-hour";
    /// <summary>The hidden command the measured process is started with.</summary>
    public const string RunCommand = "level-hour-run";
    const int FramesAMinute = 60 * 60;

    public static void Run() => BenchProcess.Run(RunCommand);

    public static void RunOnce() => ScratchFolder.Use(dir =>
    {
        using var session = GameSession.Start(BenchFight.Options(dir));
        session.Runtime.Log.Echo = false;
        BenchFight.Begin(session, 0);
        double atFive = 0, atSixty = 0, heapAtFive = 0, heapAtSixty = 0;
        for (var minute = 1; minute <= 60; minute++)
        {
            for (var f = 0; f < FramesAMinute; f++)
            {
                // a pointer drifting over the street, never twice in one spot in a row
                var frame = session.Runtime.Clock.FrameCount;
                session.Input.PointerMove(new Vector2(400f + frame % 480, 300f + frame % 7));
                BenchFight.Step(session, 1);
            }
            if (VictoryWatch.IsGameEnded) throw new InvalidOperationException($"the level ended in minute {minute}");
            if (minute == 5) (atFive, heapAtFive) = (ResidentMiB(), HeapMiB());
            if (minute == 60) (atSixty, heapAtSixty) = (ResidentMiB(), HeapMiB());
        }
        Console.WriteLine($"{Command}: resident size grew {atSixty - atFive:F1} MiB from the 5th minute of a level to its 60th " +
            $"({atFive:F1} to {atSixty:F1} MiB, the managed heap {heapAtFive:F1} to {heapAtSixty:F1} MiB; input every frame, no outcome, " +
            "headless; goal at most 8 MiB)");
    });

    static double HeapMiB() => GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0);

    static double ResidentMiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024;
        throw new InvalidOperationException("no resident size in /proc/self/status");
    }
}
