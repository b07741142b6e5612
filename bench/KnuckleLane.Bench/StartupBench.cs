using System.Diagnostics;

namespace KnuckleLane.Bench;

/// <summary>Start-up to the first frame: the real executable run headless for one frame, as a process.</summary>
static class StartupBench
{
    const int TimedRuns = 7;

    public static void Run() => ScratchFolder.Use(dir =>
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "KnuckleLane.dll");
        RunOnce(dll, dir); // the first run pays for the disk cache
        var times = new double[TimedRuns];
        for (var i = 0; i < TimedRuns; i++) times[i] = RunOnce(dll, dir);
        Array.Sort(times);
        Console.WriteLine(
            $"startup: {times[TimedRuns / 2]:F0} ms median to exit after one headless frame " +
            $"({TimedRuns} runs, {times[0]:F0}-{times[^1]:F0} ms; goal under 1000 ms)");
    });

    static double RunOnce(string dll, string dataDir)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])[dll, "--headless", "--frames", "1", "--data-dir", dataDir]) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        clock.Stop();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"the executable exited with {process.ExitCode}: {output.Result}{errors.Result}");
        return clock.Elapsed.TotalMilliseconds;
    }
}
