/*
 * Picks benches by the first argument and runs them one after another in this process. With no
 * argument it runs them all. Main returns 0 once they finish, or prints the usage and returns 2
 * when the arguments don't fit.
 */
namespace KnuckleLane.Bench;

/// <summary>
/// Measures the figures the README quotes: run with frame, crowd [N], level, startup, settings, window,
/// window-reference or all.
/// </summary>
public static class Program
{
    const string Usage = "usage: KnuckleLane.Bench frame|crowd [N]|level|startup|settings|window|window-reference|all";

    /// <summary>
    /// Table order is the running order under "all".
    /// </summary>
    static readonly (string Name, Action Run)[] Benches =
    [
        ("frame", FrameBench.Run),
        ("crowd", () => CrowdBench.Run(null)),
        ("level", LevelBench.Run),
        ("startup", StartupBench.Run),
        ("settings", SettingsBench.Run),
        ("window", WindowBench.Run),
        ("window-reference", WindowReference.Run),
    ];

    public static int Main(string[] args)
    {
        var which = args.Length == 0 ? "all" : args[0];
        // Checked before the general argument test, which would reject this three-argument command
        // that WindowMemory starts its measured processes with.
        if (which == WindowMemory.Command && args.Length == 3) return WindowMemory.Run(args[1], args[2]);
        if (which == "crowd" && args.Length == 2)
        {
            // A count of 0 is accepted.
            if (!int.TryParse(args[1], out var enemies) || enemies < 0) return Fail();
            CrowdBench.Run(enemies);
            return 0;
        }
        if (args.Length > 1 || (which != "all" && !Array.Exists(Benches, b => b.Name == which))) return Fail();
        foreach (var (name, run) in Benches)
            if (which == "all" || which == name) run();
        return 0;
    }

    static int Fail()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
