using System.Diagnostics;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Desktop.Window;

namespace KnuckleLane.Bench;

/// <summary>
/// The game's window frame against a bare Raylib-cs program drawing the same meshes where the game draws them,
/// each plainly with one directional light: no shadow, sky or interface. Runs of the two alternate in one window,
/// on the empty stage and in a fight with 20 enemies; each ratio is the median of the pairs' game frame over the bare one. The game's
/// frame is also measured without each of its passes, so what each costs shows, and the peak memory of each side
/// run on its own (<see cref="WindowMemory"/>).
/// </summary>
static class WindowReference
{
    const int FightingEnemies = 20;
    const int WarmUpFrames = 60;
    const int Rounds = 9;
    const int FramesARound = 60;

    public static void Run()
    {
        if (!Display.Available())
        {
            Console.WriteLine("window-reference: no display; run it through scripts/bench, which starts a virtual one");
            return;
        }
        var empty = Measure(0);
        Sides fight = default;
        (double Game, double Headless, double Bare) memory = default;
        ScratchFolder.Use(dir =>
        {
            var parts = Path.Combine(dir, "parts");
            fight = Measure(FightingEnemies, parts);
            memory = WindowMemory.Measure(FightingEnemies, parts);
        });
        Console.WriteLine($"memory {memory.Game / memory.Bare:F2}x ({memory.Game:F0} MiB against {memory.Bare:F0} MiB: peak resident " +
            $"size in a fight with {FightingEnemies} enemies, each side a process of its own; the same fight headless " +
            $"{memory.Headless:F0} MiB; goal at most 1.2x)");
        Report("empty", "the empty stage", empty, "at most 1.3x");
        Report("fight", $"a fight with {FightingEnemies} enemies", fight, "at most 0.85x");
    }

    /// <summary>The game's frame with every pass, then without each pass in turn.</summary>
    static readonly (RenderPasses Skipped, string Name)[] Variants =
    [
        (RenderPasses.None, ""), (RenderPasses.Shadows, "the shadow pass"), (RenderPasses.Opaque, "the opaque parts"),
        (RenderPasses.Sky, "the sky"), (RenderPasses.Blended, "the blended parts"), (RenderPasses.Interface, "the interface"),
        (RenderPasses.Scene, "the whole 3D view"),
    ];

    readonly record struct Sides(double[] GameMs, double BareMs, double BareEmptyMs, (int Parts, long Triangles) Game,
        (int Parts, long Triangles) Bare, double[] Ratios)
    {
        public double FullMs => GameMs[0];
    }

    static void Report(string label, string scene, Sides s, string goal)
    {
        Console.WriteLine(
            $"window-reference: {scene}: the game draws {s.Game.Parts} lit parts, {s.Game.Triangles} triangles, the bare program " +
            $"{s.Bare.Parts} parts, {s.Bare.Triangles} triangles; the game " +
            $"{s.FullMs:F2} ms a frame, the bare program {s.BareMs:F2} ms ({s.BareEmptyMs:F2} ms of it clearing and showing the frame)");
        var passes = new System.Text.StringBuilder($"window-reference: {scene}: of the game's frame");
        for (var v = 1; v < Variants.Length; v++)
            passes.Append($"{(v == 1 ? "" : ",")} {Variants[v].Name} {s.FullMs - s.GameMs[v]:F2} ms");
        Console.WriteLine(passes);
        var ratios = s.Ratios.Order().ToArray();
        Console.WriteLine($"{label} {ratios[ratios.Length / 2]:F2}x (the median of {ratios.Length} alternating pairs, " +
            $"{ratios[0]:F2}-{ratios[^1]:F2}x; goal {goal})");
    }

    /// <summary>Both sides' frames; the parts the bare program drew last are written to <paramref name="parts"/> when given.</summary>
    static Sides Measure(int enemies, string? parts = null)
    {
        var sides = default(Sides);
        ScratchFolder.Use(dir =>
        {
            using var session = GameSession.Start(BenchFight.Options(dir) with { Headless = false });
            session.Runtime.Log.Echo = false;
            BenchFight.Begin(session, enemies);
            using var window = new GameWindow(session.Runtime.Log, session.Options.DataDir, fpsCap: 0);
            for (var i = 0; i < WarmUpFrames; i++) window.RunFrame(session);
            using var bare = new BareScene();
            var game = new double[Variants.Length];
            var ratios = new double[Rounds];
            double plain = 0, bareEmpty = 0;
            var clock = new Stopwatch();
            for (var round = 0; round < Rounds; round++)
            {
                var whole = 0.0;
                for (var v = 0; v < Variants.Length; v++)
                {
                    window.SkippedPasses = Variants[v].Skipped;
                    clock.Restart();
                    for (var i = 0; i < FramesARound; i++) window.RunFrame(session);
                    game[v] += clock.Elapsed.TotalMilliseconds;
                    if (v == 0) whole = clock.Elapsed.TotalMilliseconds;
                }
                window.SkippedPasses = RenderPasses.None;
                bare.Take(session.Runtime);
                clock.Restart();
                for (var i = 0; i < FramesARound; i++) bare.Draw();
                plain += clock.Elapsed.TotalMilliseconds;
                ratios[round] = whole / clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                for (var i = 0; i < FramesARound; i++) bare.Draw(parts: false);
                bareEmpty += clock.Elapsed.TotalMilliseconds;
            }
            if (parts != null) bare.Save(parts);
            const int frames = Rounds * FramesARound;
            for (var v = 0; v < game.Length; v++) game[v] /= frames;
            sides = new Sides(game, plain / frames, bareEmpty / frames, window.LastDrawn, (bare.Parts, bare.Triangles), ratios);
        });
        return sides;
    }
}
