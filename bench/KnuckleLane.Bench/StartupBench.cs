namespace KnuckleLane.Bench;

/// <summary>Start-up to the first frame: the real executable run headless for one frame, as a process.</summary>
static class StartupBench
{
    const int TimedRuns = 7;

    public static void Run() => ScratchFolder.Use(dir =>
    {
        var times = GameProcess.Time(TimedRuns, "--headless", "--frames", "1", "--data-dir", dir);
        Console.WriteLine(
            $"startup: {times[TimedRuns / 2] / 1000:F3} s median to exit after one headless frame " +
            $"({TimedRuns} runs, {times[0]:F0}-{times[^1]:F0} ms; goal at most 0.25 s)");
    });
}
