using System.Diagnostics;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Desktop.Window;
using Raylib_cs;

namespace KnuckleLane.Bench;

/// <summary>
/// Peak resident memory of the game's window in a fight against a bare Raylib-cs program drawing the same parts,
/// each run as a process of its own under the game's runtime settings: the game with its window, fonts, sounds and
/// meshes, the bare program with a window and the meshes, and nothing of the game loaded.
/// </summary>
static class WindowMemory
{
    /// <summary>The hidden command a measured process is started with.</summary>
    public const string Command = "window-memory-process";
    const int Frames = 300;

    /// <summary>
    /// Peak resident memory in MiB of the game's run, of the same fight run headless (what the game itself holds,
    /// without a window), and of the bare program drawing the parts in <paramref name="parts"/>.
    /// </summary>
    public static (double Game, double Headless, double Bare) Measure(int enemies, string parts) =>
        (PeakOf("game", enemies.ToString()), PeakOf("headless", enemies.ToString()), PeakOf("bare", parts));

    /// <summary>Runs in the measured process: the game's fight, with a window or headless, or the bare program; then prints its peak in KiB.</summary>
    public static int Run(string side, string argument)
    {
        if (side == "headless")
            ScratchFolder.Use(dir =>
            {
                using var session = GameSession.Start(BenchFight.Options(dir));
                session.Runtime.Log.Echo = false;
                BenchFight.Begin(session, int.Parse(argument));
                BenchFight.Step(session, Frames);
            });
        else if (side == "game")
            ScratchFolder.Use(dir =>
            {
                using var session = GameSession.Start(BenchFight.Options(dir) with { Headless = false });
                session.Runtime.Log.Echo = false;
                BenchFight.Begin(session, int.Parse(argument));
                using var window = new GameWindow(session.Runtime.Log, session.Options.DataDir, fpsCap: 0);
                for (var i = 0; i < Frames; i++) window.RunFrame(session);
            });
        else
        {
            Raylib.SetTraceLogLevel(GameWindow.LibraryLogLevel);
            Raylib.InitWindow(GameWindow.Width, GameWindow.Height, "bare");
            using (var bare = new BareScene())
            {
                bare.Load(argument);
                for (var i = 0; i < Frames; i++) bare.Draw();
            }
            Raylib.CloseWindow();
        }
        Console.WriteLine($"peak {PeakKib()}");
        return 0;
    }

    /// <summary>The process's peak resident size so far, as the kernel counts it.</summary>
    static long PeakKib()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:")) return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0]);
        return 0;
    }

    static double PeakOf(string side, string argument)
    {
        var here = AppContext.BaseDirectory;
        // the game's own runtime settings for both sides, not the bench's
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["exec", "--runtimeconfig", Path.Combine(here, "KnuckleLane.runtimeconfig.json"),
                     Path.Combine(here, "KnuckleLane.Bench.dll"), Command, side, argument])
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var peak = output.Split('\n').FirstOrDefault(l => l.StartsWith("peak "));
        if (process.ExitCode != 0 || peak == null)
            throw new InvalidOperationException($"the {side} process exited with {process.ExitCode}: {output}{errors.Result}");
        return long.Parse(peak["peak ".Length..]) / 1024.0;
    }
}
