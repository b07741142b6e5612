using System.Diagnostics;
using KnuckleLane.Desktop.Window;
using Raylib_cs;

namespace KnuckleLane.Bench;

/// <summary>
/// Start-up to the first frame: the real executable run headless for one frame, as a process; and in a window, the
/// game's first frame against a bare Raylib-cs program opening the same window and showing one cleared frame, each a
/// whole process from launch to its exit after that frame, run by turns.
/// </summary>
static class StartupBench
{
    /// <summary>The hidden command the bare program's process is started with.</summary>
    public const string BareCommand = "bare-first-frame";
    const int TimedRuns = 7;
    const int WindowPairs = 9;

    public static void Run() => ScratchFolder.Use(dir =>
    {
        var times = GameProcess.Time(TimedRuns, "--headless", "--frames", "1", "--data-dir", dir);
        Console.WriteLine(
            $"startup: {times[TimedRuns / 2] / 1000:F3} s median to exit after one headless frame " +
            $"({TimedRuns} runs, {times[0]:F0}-{times[^1]:F0} ms; goal at most 0.25 s)");
        if (!Display.Available())
        {
            Console.WriteLine("startup: no display for the window's first frame; run it through scripts/bench, which starts a virtual one");
            return;
        }
        Window(Path.Combine(dir, "window"));
    });

    static void Window(string dataDir)
    {
        var game = new double[WindowPairs];
        var bare = new double[WindowPairs];
        var ratios = new double[WindowPairs];
        // a first run of each pays for the disk cache
        GameProcess.Once("--frames", "1", "--ads", "none", "--data-dir", dataDir);
        Bare();
        for (var i = 0; i < WindowPairs; i++)
        {
            game[i] = GameProcess.Once("--frames", "1", "--ads", "none", "--data-dir", dataDir);
            bare[i] = Bare();
            ratios[i] = game[i] / bare[i];
        }
        Array.Sort(game);
        Array.Sort(bare);
        Array.Sort(ratios);
        Console.WriteLine($"startup: the window's first frame {game[WindowPairs / 2]:F0} ms, the bare program's {bare[WindowPairs / 2]:F0} ms " +
            $"(medians of {WindowPairs} runs each, by turns, launch to exit after the frame); " +
            $"window first frame {ratios[WindowPairs / 2]:F2}x (goal at most 1.5x)");
    }

    /// <summary>Milliseconds of a bare program's process from launch to its exit after one frame.</summary>
    static double Bare()
    {
        var here = AppContext.BaseDirectory;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // the game's own runtime settings, as the game's process has them
        foreach (var a in (string[])["exec", "--runtimeconfig", Path.Combine(here, "KnuckleLane.runtimeconfig.json"),
                     Path.Combine(here, "KnuckleLane.Bench.dll"), BareCommand])
            start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        clock.Stop();
        if (process.ExitCode != 0) throw new InvalidOperationException($"the bare program exited with {process.ExitCode}: {output}{errors.Result}");
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>In the bare program's process: the window opened, one cleared frame shown, the window closed.</summary>
    public static int BareFirstFrame()
    {
        Raylib.SetTraceLogLevel(GameWindow.LibraryLogLevel);
        Raylib.InitWindow(GameWindow.Width, GameWindow.Height, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
