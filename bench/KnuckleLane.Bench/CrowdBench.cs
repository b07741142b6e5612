using System.Diagnostics;
using KnuckleLane.Desktop.Hosts;

namespace KnuckleLane.Bench;

/// <summary>
/// Game logic per frame of the first level with a crowd of enemies fighting an invulnerable fighter, headless (the
/// frame's work, no drawing), over a growing crowd or for one count.
/// </summary>
static class CrowdBench
{
    static readonly int[] Growth = [10, 20, 50, 100, 200];
    const int WarmUpFrames = 3_000;
    const int TimedFrames = 3_000;

    public static void Run(int? enemies)
    {
        if (enemies is int one) { Report(one); return; }
        var ms = new double[Growth.Length];
        for (var i = 0; i < Growth.Length; i++) ms[i] = Report(Growth[i]);
        // least squares over the counts: a fixed part and a part that grows with each enemy
        var (fixedMs, perEnemy) = Fit(Growth, ms);
        Console.WriteLine($"crowd: about {fixedMs:F3} ms + {perEnemy * 1000:F2} µs an enemy");
    }

    static double Report(int enemies)
    {
        var ms = 0.0;
        ScratchFolder.Use(dir =>
        {
            using var session = GameSession.Start(BenchFight.Options(dir));
            session.Runtime.Log.Echo = false;
            BenchFight.Begin(session, enemies);
            BenchFight.Step(session, WarmUpFrames);
            var clock = Stopwatch.StartNew();
            BenchFight.Step(session, TimedFrames);
            clock.Stop();
            ms = clock.Elapsed.TotalMilliseconds / TimedFrames;
            var standing = session.Runtime.FindAllWithTag("Enemy").Count;
            Console.WriteLine($"crowd {enemies}: {ms:F3} ms a frame ({standing} enemies standing at the end, the level's own wave among them; goal {Goal(enemies)})");
        });
        return ms;
    }

    static string Goal(int enemies) => enemies switch
    {
        <= 100 => "at most 0.3 ms at 100",
        _ => "at most 0.6 ms at 200",
    };

    static (double Fixed, double PerEnemy) Fit(int[] x, double[] y)
    {
        double mx = 0, my = 0;
        for (var i = 0; i < x.Length; i++) { mx += x[i]; my += y[i]; }
        mx /= x.Length; my /= x.Length;
        double sxy = 0, sxx = 0;
        for (var i = 0; i < x.Length; i++) { sxy += (x[i] - mx) * (y[i] - my); sxx += (x[i] - mx) * (x[i] - mx); }
        var slope = sxy / sxx;
        return (my - slope * mx, slope);
    }
}
