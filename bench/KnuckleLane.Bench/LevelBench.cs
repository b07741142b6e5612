using System.Diagnostics;
using System.Globalization;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Bench;

/// <summary>
/// The first level played by the bot headless up to its outcome: how much faster than real time its frames run, in
/// this process and as a whole process of its own (start-up included) for the same frames.
/// </summary>
static class LevelBench
{
    const int Limit = 20_000;
    const int ProcessRuns = 5;

    public static void Run() => ScratchFolder.Use(dir =>
    {
        var frames = 0;
        var clock = new Stopwatch();
        using (var session = GameSession.Start(BenchFight.Options(dir) with { Autoplay = true }))
        {
            session.Runtime.Log.Echo = false;
            clock.Start();
            while (!GameManager.is_game_ended && frames < Limit) { BenchFight.Step(session, 1); frames++; }
            clock.Stop();
        }
        var played = frames / 60.0;
        Console.WriteLine(
            $"level: {played / clock.Elapsed.TotalSeconds:F0}x real time for the frames of level 1 played to its outcome " +
            $"({frames} frames in {clock.Elapsed.TotalMilliseconds:F0} ms; goal at least 100x)");
        var times = GameProcess.Time(ProcessRuns, "--headless", "--scene", "1", "--level", "1", "--autoplay",
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", Path.Combine(dir, "process"));
        Console.WriteLine(
            $"level: {played / (times[ProcessRuns / 2] / 1000):F0}x real time as a whole process, start-up included " +
            $"({times[ProcessRuns / 2]:F0} ms median of {ProcessRuns} runs)");
    });
}
