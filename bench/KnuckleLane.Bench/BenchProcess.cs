using System.Diagnostics;

namespace KnuckleLane.Bench;

/// <summary>This bench run again as a fresh process for one figure, so no figure is measured in a process warmed by another.</summary>
static class BenchProcess
{
    /// <summary>Runs the bench with <paramref name="args"/>; its output is echoed and returned.</summary>
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(BenchProcess).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Console.Write(output);
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"the bench's {string.Join(' ', args)} exited with {process.ExitCode}");
        return output;
    }

    /// <summary>The number that follows <paramref name="label"/> in the bench's output.</summary>
    public static double Figure(string output, string label)
    {
        var at = output.IndexOf(label, StringComparison.Ordinal);
        if (at < 0) throw new InvalidOperationException($"no \"{label}\" in the bench's output");
        var rest = output[(at + label.Length)..].TrimStart();
        var end = 0;
        while (end < rest.Length && (char.IsDigit(rest[end]) || rest[end] == '.')) end++;
        return double.Parse(rest[..end], System.Globalization.CultureInfo.InvariantCulture);
    }
}
