using System.Diagnostics;

namespace KnuckleLane.Tests.Desktop;

/// <summary>The built executable started as its own process, optionally through a wrapper such as xvfb-run.</summary>
public static class GameProcess
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "KnuckleLane.dll");

    /// <summary>
    /// Runs <c>dotnet KnuckleLane.dll args</c> (after <paramref name="wrapper"/>, if any) and waits for it to exit.
    /// <paramref name="environment"/> sets variables, a null value removes one.
    /// </summary>
    public static (int ExitCode, string Stdout, string Stderr) Run(
        IReadOnlyList<string> args, IReadOnlyDictionary<string, string?> environment, IReadOnlyList<string>? wrapper = null,
        int timeoutSeconds = 60)
    {
        var command = new List<string>(wrapper ?? []) { "dotnet", Dll };
        command.AddRange(args);
        return RunProgram(command, environment, timeoutSeconds);
    }

    /// <summary>Runs <paramref name="command"/> (a program and its arguments) and waits for it to exit.</summary>
    public static (int ExitCode, string Stdout, string Stderr) RunProgram(
        IReadOnlyList<string> command, IReadOnlyDictionary<string, string?> environment, int timeoutSeconds = 60)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the executable did not exit within {timeoutSeconds} s: {string.Join(' ', command)}");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
