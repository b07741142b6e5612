namespace KnuckleLane.Bench;

/// <summary>Measures the figures the README quotes: run with frame, crowd, startup, settings, window or all.</summary>
public static class Program
{
    static readonly (string Name, Action Run)[] Benches =
    [
        ("frame", FrameBench.Run),
        ("crowd", CrowdBench.Run),
        ("startup", StartupBench.Run),
        ("settings", SettingsBench.Run),
        ("window", WindowBench.Run),
    ];

    public static int Main(string[] args)
    {
        var which = args.Length == 0 ? "all" : args[0];
        if (args.Length > 1 || (which != "all" && !Array.Exists(Benches, b => b.Name == which)))
        {
            Console.Error.WriteLine("usage: KnuckleLane.Bench frame|crowd|startup|settings|window|all");
            return 2;
        }
        foreach (var (name, run) in Benches)
            if (which == "all" || which == name) run();
        return 0;
    }
}
