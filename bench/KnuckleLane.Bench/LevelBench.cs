using System.Diagnostics;
using System.Globalization;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Bench;

/// <summary>
/// The first level played by the bot headless up to its outcome: how much faster than real time its frames run, in
/// this process and as a whole process of its own (start-up included) for the same frames, that process split into
/// the runtime's start (the executable printing its help), the start-up to the level's first frame and the frames.
/// </summary>
static class LevelBench
{
    const int Limit = 20_000;
    const int ProcessRuns = 7;

    public static void Run() => ScratchFolder.Use(dir =>
    {
        var frames = 0;
        var clock = new Stopwatch();
        using (var session = GameSession.Start(BenchFight.Options(dir) with { Autoplay = true }))
        {
            session.Runtime.Log.Echo = false;
            clock.Start();
            while (!VictoryWatch.IsGameEnded && frames < Limit) { BenchFight.Step(session, 1); frames++; }
            clock.Stop();
        }
        var played = frames / 60.0;
        Console.WriteLine(
            $"level: {played / clock.Elapsed.TotalSeconds:F0}x real time for the frames of level 1 played to its outcome " +
            $"({frames} frames in {clock.Elapsed.TotalMilliseconds:F0} ms; goal at least 100x)");
        var whole = Median(frames, dir);
        var first = Median(1, dir);
        var runtime = GameProcess.Time(ProcessRuns, "--help")[ProcessRuns / 2];
        Console.WriteLine(
            $"level: {played / (whole / 1000):F0}x real time as a whole process, start-up included ({whole:F0} ms median " +
            $"of {ProcessRuns} runs: runtime start {runtime:F0} ms, then {first - runtime:F0} ms to the level's first frame, " +
            $"{whole - first:F0} ms for the frames; goal at least 100x)");
    });

    /// <summary>Milliseconds of a whole headless process playing the first level for <paramref name="frames"/> frames, median.</summary>
    static double Median(int frames, string dir) => GameProcess.Time(ProcessRuns, "--headless", "--scene", "1", "--level", "1",
        "--autoplay", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", Path.Combine(dir, "process"))[ProcessRuns / 2];
}
