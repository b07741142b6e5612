using KnuckleLane.Engine;

namespace KnuckleLane.Bench;

/// <summary>10,000 durable settings writes of every kind through a store opened on a data folder.</summary>
static class SettingsBench
{
    public static void Run() => ScratchFolder.Use(dir =>
    {
        var elapsed = SettingsBenchmark.Run(dir);
        Console.WriteLine(
            $"settings: {elapsed.TotalSeconds:F3} s for {SettingsBenchmark.Writes} writes " +
            $"({elapsed.TotalMilliseconds / SettingsBenchmark.Writes:F3} ms a write; goal under 5 s)");
    });
}
