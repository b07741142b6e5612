using System.Diagnostics;

namespace KnuckleLane.Engine;

/// <summary>Times durable writes: 10,000 of them, ints, floats and strings in turn over 100 keys.</summary>
public static class SettingsBenchmark
{
    public const int Writes = 10_000;
    const int Keys = 100;

    /// <summary>Runs in a scratch folder under DIR, removed afterwards, and returns the time the writes took.</summary>
    public static TimeSpan Run(string dir)
    {
        var scratch = Path.Combine(dir, "settings-bench");
        if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        var keys = new string[Keys];
        for (var k = 0; k < Keys; k++) keys[k] = $"bench_{k}";
        try
        {
            using var store = SettingsStore.Open(scratch, Console.Error.WriteLine);
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < Writes; i++)
            {
                var key = keys[i % Keys];
                switch (i % 3)
                {
                    case 0: store.SetInt(key, i); break;
                    case 1: store.SetFloat(key, i * 0.5f); break;
                    default: store.SetString(key, keys[(i / 3) % Keys]); break;
                }
            }
            return clock.Elapsed;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
