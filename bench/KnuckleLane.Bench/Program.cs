/*
 * Turns the command line into one measurement and an exit code. A bare name is looked up in a
 * table and run here, while a name with a count goes to the crowd benches. Several benches start
 * this program again with a hidden command or a count, so one figure may pass through the entry
 * point twice.
 */
namespace KnuckleLane.Bench;

/// <summary>
/// Measures the figures the README quotes: run with frame, crowd [N], crowd-columns [N], crowd-arrival [N], level,
/// level-hour, startup, settings, window, window-reference or all. With all, each bench runs as a fresh process of its own.
/// </summary>
public static class Program
{
    const string Usage = "usage: KnuckleLane.Bench frame|crowd [N]|crowd-columns [N]|crowd-arrival [N]|level|level-hour|startup|settings|window|window-reference|all";

    static readonly (string Name, Action Run)[] Benches =
    [
        ("frame", FrameBench.Run),
        (CrowdBench.Blocks, () => CrowdBench.Grow(CrowdBench.Blocks)),
        (CrowdBench.Columns, () => CrowdBench.Grow(CrowdBench.Columns)),
        (CrowdBench.Arrival, () => CrowdBench.Arrive(CrowdBench.ArrivingAtOnce)),
        ("level", LevelBench.Run),
        (LevelHourBench.Command, LevelHourBench.Run),
        ("startup", StartupBench.Run),
        ("settings", SettingsBench.Run),
        ("window", WindowBench.Run),
        ("window-reference", WindowReference.Run),
    ];

    public static int Main(string[] args)
    {
        var which = args.Length == 0 ? "all" : args[0];
        // Hidden commands are matched with their exact argument count before the general checks,
        // which would refuse them as unknown names.
        if (which == WindowMemory.Command && args.Length == 3) return WindowMemory.Run(args[1], args[2]);
        if (which == LevelHourBench.RunCommand && args.Length == 1) { LevelHourBench.RunOnce(); return 0; }
        if (which == StartupBench.BareCommand && args.Length == 1) return StartupBench.BareFirstFrame();
        if (args.Length == 2) return Counted(which, args[1]);
        // Unknown names must stop here: the lookup below would otherwise yield a default tuple
        // whose Run is null.
        if (args.Length > 1 || (which != "all" && !Array.Exists(Benches, b => b.Name == which))) return Fail();
        // Each child gets a single bench name, so it cannot start the whole set again; a child's
        // non-zero exit throws and ends the loop.
        if (which == "all")
            foreach (var (name, _) in Benches) BenchProcess.Run(name);
        else Array.Find(Benches, b => b.Name == which).Run();
        return 0;
    }

    /// <summary>A crowd figure for one count.</summary>
    static int Counted(string which, string count)
    {
        // Zero passes: "crowd 0" times the level with no added enemies.
        if (!int.TryParse(count, out var enemies) || enemies < 0) return Fail();
        switch (which)
        {
            case CrowdBench.Blocks or CrowdBench.Columns: CrowdBench.Report(which, enemies); return 0;
            case CrowdBench.Arrival: CrowdBench.Arrive(enemies); return 0;
            case CrowdBench.ArrivalRun: CrowdBench.ArriveOnce(enemies); return 0;
            // A count after any other name, as in "frame 5", ends here.
            default: return Fail();
        }
    }

    static int Fail()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
