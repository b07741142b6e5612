using System.Diagnostics;
using KnuckleLane.Desktop.Hosts;

namespace KnuckleLane.Bench;

/// <summary>
/// Game logic per frame of the first level with a crowd of enemies fighting an invulnerable fighter, headless (the
/// frame's work, no drawing), for the bench's crowd or one packed in columns across the street, over a growing crowd
/// (each count a fresh process) or for one count; and the worst frame when a crowd arrives at once.
/// </summary>
static class CrowdBench
{
    public const string Blocks = "crowd";
    public const string Columns = "crowd-columns";
    public const string Arrival = "crowd-arrival";
    /// <summary>The hidden command one fresh run of <see cref="Arrival"/> is started with.</summary>
    public const string ArrivalRun = "crowd-arrival-run";

    static readonly int[] Growth = [10, 20, 50, 100, 200, 400];
    const int WarmUpFrames = 3_000;
    const int TimedFrames = 3_000;
    public const int ArrivingAtOnce = 400;
    const int ArrivalRuns = 5;
    /// <summary>From the frame the crowd is placed in on: their starts, the fan settling a tenth of a second later, the first steps.</summary>
    const int ArrivalFrames = 180;

    static Formation FormationOf(string name) => name == Columns ? Formation.Columns : Formation.Blocks;

    /// <summary>A growing crowd, each count measured by a process of its own, with the fit and the step from 200 to 400.</summary>
    public static void Grow(string name)
    {
        var ms = new double[Growth.Length];
        for (var i = 0; i < Growth.Length; i++)
            ms[i] = BenchProcess.Figure(BenchProcess.Run(name, Growth[i].ToString()), $"{name} {Growth[i]}:");
        var (fixedMs, perEnemy) = Fit(Growth, ms);
        Console.WriteLine($"{name}: about {fixedMs:F3} ms + {perEnemy * 1000:F2} µs an enemy; " +
            $"400 {ms[^1] / ms[^2]:F2}x the figure at 200 (goal at most 2.0x, and at most 0.5 ms at 400)");
    }

    public static void Report(string name, int enemies)
    {
        ScratchFolder.Use(dir =>
        {
            using var session = GameSession.Start(BenchFight.Options(dir));
            session.Runtime.Log.Echo = false;
            BenchFight.Begin(session, enemies, formation: FormationOf(name));
            BenchFight.Step(session, WarmUpFrames);
            var clock = Stopwatch.StartNew();
            BenchFight.Step(session, TimedFrames);
            clock.Stop();
            var ms = clock.Elapsed.TotalMilliseconds / TimedFrames;
            var standing = session.Runtime.FindAllWithTag("Enemy").Count;
            Console.WriteLine($"{name} {enemies}: {ms:F3} ms a frame ({standing} enemies standing at the end, the level's own wave among them; goal {Goal(enemies)})");
        });
    }

    static string Goal(int enemies) => enemies switch
    {
        <= 100 => "at most 0.3 ms at 100",
        <= 200 => "at most 0.6 ms at 200",
        _ => "at most 0.5 ms at 400",
    };

    /// <summary>The worst frame of a crowd arriving at once, the median of fresh runs.</summary>
    public static void Arrive(int enemies)
    {
        var worst = new double[ArrivalRuns];
        for (var i = 0; i < ArrivalRuns; i++)
            worst[i] = BenchProcess.Figure(BenchProcess.Run(ArrivalRun, enemies.ToString()), "worst frame");
        Array.Sort(worst);
        Console.WriteLine($"{Arrival} {enemies}: worst frame {worst[ArrivalRuns / 2]:F1} ms, the median of {ArrivalRuns} fresh runs " +
            $"({worst[0]:F1}-{worst[^1]:F1} ms; goal under 16 ms at {ArrivingAtOnce})");
    }

    /// <summary>One fresh run: the level started, then the crowd placed between two frames, as a wave's burst is.</summary>
    public static void ArriveOnce(int enemies)
    {
        ScratchFolder.Use(dir =>
        {
            using var session = GameSession.Start(BenchFight.Options(dir));
            session.Runtime.Log.Echo = false;
            BenchFight.Begin(session, 0);
            BenchFight.Step(session, 60);
            var clock = Stopwatch.StartNew();
            BenchFight.Place(session, enemies, lasting: false, Formation.Blocks);
            var placing = clock.Elapsed.TotalMilliseconds;
            var worst = 0.0;
            for (var f = 0; f < ArrivalFrames; f++)
            {
                clock.Restart();
                BenchFight.Step(session, 1);
                worst = Math.Max(worst, clock.Elapsed.TotalMilliseconds);
            }
            Console.WriteLine($"{ArrivalRun} {enemies}: worst frame {worst:F1} ms of the {ArrivalFrames} after they were placed (placing them {placing:F0} ms)");
        });
    }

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
