using System.Diagnostics;
using KnuckleLane.Engine;

namespace KnuckleLane.Bench;

/// <summary>10,000 settings writes of every kind through a store opened on a data folder.</summary>
static class SettingsBench
{
    const int Writes = 10_000;
    const int Keys = 100;

    public static void Run() => ScratchFolder.Use(dir =>
    {
        var keys = new string[Keys];
        for (var k = 0; k < Keys; k++) keys[k] = $"bench_key_{k}";
        using var runtime = new Runtime();
        using var store = SettingsStore.Open(dir, runtime.Log);

        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Writes; i++)
        {
            var key = keys[i % Keys];
            switch (i % 3)
            {
                case 0: store.SetInt(key, i); break;
                case 1: store.SetFloat(key, i * 0.5f); break;
                default: store.SetString(key, key); break;
            }
        }
        clock.Stop();

        Console.WriteLine(
            $"settings: {clock.Elapsed.TotalSeconds:F3} s for {Writes} writes " +
            $"({clock.Elapsed.TotalMilliseconds / Writes:F3} ms a write; goal under 5 s)");
    });
}
