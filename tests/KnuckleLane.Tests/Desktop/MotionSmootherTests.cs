using System.Numerics;
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Desktop.Window;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Desktop;

/// <summary>Drawing between logic frames: smooth motion, bodies followed in physics time, and the fight untouched.</summary>
public sealed class MotionSmootherTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A level played by the bot headless; with <paramref name="smooth"/>, every part is also taken down and drawn between frames.</summary>
    string Play(string name, bool smooth)
    {
        var trace = _folder.PathOf(name);
        var options = new LaunchOptions { Headless = true, Scene = "1", Level = 2, Autoplay = true, Seed = 5, Frames = 900, DataDir = _folder.PathOf(name + "-data"), TraceFile = trace };
        var motion = new MotionSmoother();
        var renderers = new List<MeshRenderer>();
        using (var session = GameSession.Start(options))
            for (var frame = 0; !session.Finished; frame++)
            {
                session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
                if (!smooth) continue;
                var runtime = session.Runtime;
                motion.Capture(runtime, runtime.FindWithTag(SceneRenderer.CameraTag)?.Transform);
                renderers.Clear();
                runtime.CollectAll(renderers);
                // as a 144 Hz display draws: two or three pictures a frame, at fractions of it
                foreach (var fraction in (ReadOnlySpan<float>)[0f, 0.4f, 0.8f])
                {
                    motion.Fraction = fraction;
                    foreach (var r in renderers) motion.WorldOf(r.Transform);
                }
            }
        return File.ReadAllText(trace);
    }

    [Fact]
    public void Drawing_between_frames_never_changes_the_trace()
    {
        // the first run of a process also builds what later runs take ready-made (its objects count in the ids)
        Play("first.jsonl", smooth: false);
        var plain = Play("plain.jsonl", smooth: false);
        Assert.Contains("\"type\":\"hit\"", plain);
        Assert.Equal(plain, Play("smooth.jsonl", smooth: true));
    }

    [Fact]
    public void A_body_moved_by_physics_steps_is_drawn_moving_evenly_also_in_frames_without_a_step()
    {
        using var world = new TestWorld();
        var body = new GameObject("body");
        body.AddComponent<Rigidbody>(b => { b.UseGravity = false; b.Velocity = new Vector3(3f, 0f, 0f); });
        var part = new GameObject("part", body.Transform).AddComponent<MeshRenderer>();
        var motion = new MotionSmoother();
        var drawn = new List<float>();
        var stood = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            world.Step();
            motion.Capture(world.Runtime, null);
            motion.Fraction = 1f;
            drawn.Add(motion.WorldOf(part.Transform).Translation.X);
            stood.Add(part.Transform.Position.X);
        }
        var steps = drawn.Skip(5).Zip(drawn.Skip(6), (a, b) => b - a).ToList();
        // where it stands halts one frame in six (no 0.02 s step in it); as drawn it moves 3/60 every frame
        Assert.Contains(stood.Skip(5).Zip(stood.Skip(6), (a, b) => b - a), d => d == 0f);
        Assert.All(steps, d => Assert.InRange(d, 0.049f, 0.051f));
    }

    [Fact]
    public void A_part_is_drawn_between_its_last_two_frames_and_one_that_leapt_where_it_landed()
    {
        using var world = new TestWorld();
        var part = new GameObject("part").AddComponent<MeshRenderer>();
        var motion = new MotionSmoother();
        motion.Capture(world.Runtime, null);
        part.Transform.Position = new Vector3(1f, 0f, 0f);
        part.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        motion.Capture(world.Runtime, null);

        motion.Fraction = 0.5f;
        var half = motion.WorldOf(part.Transform);
        Assert.Equal(0.5f, half.Translation.X, 4);
        Assert.True(Matrix4x4.Decompose(half, out _, out var turn, out _));
        Assert.Equal(MathF.Cos(MathF.PI / 8f), MathF.Abs(turn.W), 4);
        motion.Fraction = 1f;
        Assert.Equal(part.Transform.LocalToWorld, motion.WorldOf(part.Transform));

        part.Transform.Position = new Vector3(20f, 0f, 0f);
        motion.Capture(world.Runtime, null);
        motion.Fraction = 0.25f;
        Assert.Equal(20f, motion.WorldOf(part.Transform).Translation.X);
    }
}
