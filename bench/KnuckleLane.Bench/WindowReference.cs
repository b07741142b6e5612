using System.Diagnostics;
using System.Numerics;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Desktop.Window;
using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Bench;

/// <summary>
/// The game's window frame against a bare Raylib-cs program drawing the same meshes where the game draws them,
/// each plainly with one directional light: no shadow, sky or interface. Runs of the two alternate in one window,
/// on the empty stage and in a fight with 20 enemies; the ratios are the game's frame over the bare one. The game's
/// frame is also measured without each of its extra passes, so what each costs shows.
/// </summary>
static class WindowReference
{
    const int FightingEnemies = 20;
    const int WarmUpFrames = 60;
    const int Rounds = 6;
    const int FramesARound = 60;

    public static void Run()
    {
        if (!Display.Available())
        {
            Console.WriteLine("window-reference: no display; run it through scripts/bench, which starts a virtual one");
            return;
        }
        var empty = Measure(0);
        var fight = Measure(FightingEnemies);
        Report("empty", "the empty stage", empty, "its extra cost over the bare program, once about 3 times the bare frame, halved: about 2.5x");
        Report("fight", $"a fight with {FightingEnemies} enemies", fight, "at most 1.15x");
    }

    /// <summary>The game's frame with every pass, then without each pass in turn.</summary>
    static readonly (RenderPasses Skipped, string Name)[] Variants =
    [
        (RenderPasses.None, ""), (RenderPasses.Shadows, "the shadow pass"), (RenderPasses.Opaque, "the opaque parts"),
        (RenderPasses.Sky, "the sky"), (RenderPasses.Blended, "the blended parts"), (RenderPasses.Interface, "the interface"),
        (RenderPasses.Scene, "the whole 3D view"),
    ];

    readonly record struct Sides(double[] GameMs, double BareMs, double BareEmptyMs, int Parts, long Triangles)
    {
        public double FullMs => GameMs[0];
    }

    static void Report(string label, string scene, Sides s, string goal)
    {
        Console.WriteLine(
            $"window-reference: {scene}: both sides draw {s.Parts} lit parts, {s.Triangles} triangles; the game " +
            $"{s.FullMs:F2} ms a frame, the bare program {s.BareMs:F2} ms ({s.BareEmptyMs:F2} ms of it clearing and showing the frame)");
        var passes = new System.Text.StringBuilder($"window-reference: {scene}: of the game's frame");
        for (var v = 1; v < Variants.Length; v++)
            passes.Append($"{(v == 1 ? "" : ",")} {Variants[v].Name} {s.FullMs - s.GameMs[v]:F2} ms");
        Console.WriteLine(passes);
        Console.WriteLine($"{label} {s.FullMs / s.BareMs:F2}x (goal {goal})");
    }

    static Sides Measure(int enemies)
    {
        var sides = default(Sides);
        ScratchFolder.Use(dir =>
        {
            using var session = GameSession.Start(BenchFight.Options(dir) with { Headless = false });
            session.Runtime.Log.Echo = false;
            BenchFight.Begin(session, enemies);
            using var window = new GameWindow(session.Runtime.Log, fpsCap: 0);
            for (var i = 0; i < WarmUpFrames; i++) window.RunFrame(session);
            using var bare = new BareScene();
            var game = new double[Variants.Length];
            double plain = 0, bareEmpty = 0;
            var clock = new Stopwatch();
            for (var round = 0; round < Rounds; round++)
            {
                for (var v = 0; v < Variants.Length; v++)
                {
                    window.SkippedPasses = Variants[v].Skipped;
                    clock.Restart();
                    for (var i = 0; i < FramesARound; i++) window.RunFrame(session);
                    game[v] += clock.Elapsed.TotalMilliseconds;
                }
                window.SkippedPasses = RenderPasses.None;
                bare.Take(session.Runtime);
                clock.Restart();
                for (var i = 0; i < FramesARound; i++) bare.Draw();
                plain += clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                for (var i = 0; i < FramesARound; i++) bare.Draw(parts: false);
                bareEmpty += clock.Elapsed.TotalMilliseconds;
            }
            const int frames = Rounds * FramesARound;
            for (var v = 0; v < game.Length; v++) game[v] /= frames;
            sides = new Sides(game, plain / frames, bareEmpty / frames, bare.Parts, bare.Triangles);
        });
        return sides;
    }

    /// <summary>What the game's camera sees, drawn the plain way: a mesh call for each part, one light, nothing else.</summary>
    sealed unsafe class BareScene : IDisposable
    {
        const string VertexShader = """
            #version 330
            in vec3 vertexPosition;
            in vec3 vertexNormal;
            uniform mat4 mvp;
            uniform mat4 matNormal;
            out vec3 normal;
            void main() { normal = (matNormal * vec4(vertexNormal, 0.0)).xyz; gl_Position = mvp * vec4(vertexPosition, 1.0); }
            """;
        const string FragmentShader = """
            #version 330
            in vec3 normal;
            uniform vec4 colDiffuse;
            out vec4 finalColor;
            const vec3 towardLight = normalize(vec3(0.3, 0.8, 0.5));
            void main() { finalColor = vec4(colDiffuse.rgb * (0.35 + 0.65 * max(dot(normalize(normal), towardLight), 0.0)), colDiffuse.a); }
            """;

        readonly UnitMeshes _meshes = new();
        readonly DrawCollector _draws = new();
        readonly Shader _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        Material _material = Raylib.LoadMaterialDefault();
        Camera? _camera;

        public BareScene() => _material.Shader = _shader;

        public int Parts => _draws.Opaque.Count + _draws.Blended.Count;
        public long Triangles { get; private set; }

        /// <summary>The parts the game's camera sees now, where they stand.</summary>
        public void Take(Runtime runtime)
        {
            _camera = runtime.FindWithTag("MainCamera")!.GetComponent<Camera>()!;
            _draws.Collect(runtime, _camera, Vector3.UnitY, GameWindow.Height);
            Triangles = 0;
            foreach (var list in (DrawList[])[_draws.Opaque, _draws.Blended])
                for (var i = 0; i < list.Count; i++) Triangles += _meshes.For(list[i].Mesh).TriangleCount;
        }

        /// <summary>A frame of the parts taken last, or with <paramref name="parts"/> false only its clearing and showing.</summary>
        public void Draw(bool parts = true)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            SceneRenderer.BeginView(_camera!, new Engine.Rect(0f, 0f, GameWindow.Width, GameWindow.Height));
            if (parts) DrawParts();
            View3D.End();
            Raylib.EndDrawing();
        }

        void DrawParts()
        {
            foreach (var list in (DrawList[])[_draws.Opaque, _draws.Blended])
                for (var i = 0; i < list.Count; i++)
                {
                    ref var item = ref list[i];
                    var c = item.Color;
                    _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(
                        (byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)(c.A * 255f));
                    Rlgl.SetCullFace(item.InsideOut ? 0 : 1);
                    Raylib.DrawMesh(_meshes.For(item.Mesh), _material, Matrix4x4.Transpose(item.Model));
                }
            Rlgl.SetCullFace(1);
        }

        public void Dispose()
        {
            Raylib.UnloadShader(_shader);
            _meshes.Dispose();
        }
    }
}
