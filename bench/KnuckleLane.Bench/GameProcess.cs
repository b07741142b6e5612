using System.Diagnostics;

namespace KnuckleLane.Bench;

/// <summary>The real executable run as a process of its own, timed from launch to exit.</summary>
static class GameProcess
{
    /// <summary>Milliseconds of each of <paramref name="runs"/> runs, sorted; a first untimed run pays for the disk cache.</summary>
    public static double[] Time(int runs, params string[] args)
    {
        Once(args);
        var times = new double[runs];
        for (var i = 0; i < runs; i++) times[i] = Once(args);
        Array.Sort(times);
        return times;
    }

    /// <summary>Milliseconds of one run.</summary>
    public static double Once(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "KnuckleLane.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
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
