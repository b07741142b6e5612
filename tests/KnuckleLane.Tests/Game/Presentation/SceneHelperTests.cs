using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Tests.Game.Presentation.Places;
using static KnuckleLane.Tests.Collisions.PhysicsScene;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>The small components scenery and effects are made of.</summary>
public sealed class SceneHelperTests : IDisposable
{
    const float Dt = TestWorld.FrameTime;
    readonly TestWorld _w = new();

    public SceneHelperTests() => ProcessWideState.Reset();
    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    [Theory]
    [InlineData("TimeToLive", 0.5f)]
    [InlineData("SelfDestruct", 0.5f)]
    [InlineData("destroy_after", 2f)]
    public void A_timed_object_goes_on_time(string how, float seconds)
    {
        var o = new GameObject("Spark");
        switch (how)
        {
            case "TimeToLive": o.AddComponent<TimeToLive>(t => t.LifeTime = seconds); break;
            case "SelfDestruct": o.AddComponent<SelfDestruct>(s => s.SelfdestructIn = seconds); break;
            default: o.AddComponent<DestroyAfterSeconds>(); break;
        }
        var kept = new GameObject("Kept");
        kept.AddComponent<SelfDestruct>(); // 0: stays

        _w.StepSeconds(seconds - 0.05f);
        Assert.False(o.IsDestroyed);
        _w.StepSeconds(0.1f);
        Assert.True(o.IsDestroyed);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void A_sound_on_start_plays_where_its_object_is_and_rides_along_with_it()
    {
        GameContent.Install(_w.Runtime);
        _w.Runtime.Instantiate(SoundTable.Template, Vector3.Zero, Quaternion.Identity);
        var crate = At("Crate", new Vector3(3f, 0f, 1f));
        crate.AddComponent<PlaySFXOnStart>(p => p.Sfx = "Break");

        var sound = crate.Transform.Children.Single().GameObject;
        Assert.Equal(AudioPlayer.SoundTemplate, sound.Name);
        Assert.Equal(crate.Transform.Position, sound.Transform.Position);
        var source = sound.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.StartsWith("Break", source.Clip!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void A_walker_goes_through_every_point_in_turn_waiting_at_each_and_wraps_to_the_first()
    {
        var points = new[] { At("P0", new Vector3(0f, 0f, 0f)), At("P1", new Vector3(2f, 0f, 0f)), At("P2", new Vector3(2f, 0f, 2f)) };
        var walker = At("Guard", new Vector3(0f, 0f, 0f)).AddComponent<PatrolPoints>(m =>
        {
            m.PositionArray = points.Select(p => p.Transform).ToArray();
            m.speed = 4f;
        });
        var visited = new List<string>();
        for (var leg = 0; leg < 4; leg++)
        {
            _w.StepSeconds(1.5f);
            Assert.False(walker.IsNormalMoving);
            visited.Add(points.Single(p => Vector3.Distance(p.Transform.Position, walker.Transform.Position) < 0.1f).Name);
            walker.make_true();
        }
        Assert.Equal(new[] { "P1", "P2", "P0", "P1" }, visited);
    }

    [Fact]
    public void The_scenery_toner_turns_off_the_colliders_of_its_own_pieces_only()
    {
        var floor = Floor();
        var pickup = Box("Pickup", new Vector3(3f, 0.5f, 0f), Vector3.One);
        var sign = At("Sign", new Vector3(0f, 0f, -4f));
        var post = Box("Post", new Vector3(0f, 1f, -4f), Vector3.One);
        post.Transform.SetParent(sign.Transform);
        sign.AddComponent<DecorationOnly>();

        Assert.False(post.Enabled);
        Assert.True(floor.Enabled);
        Assert.True(pickup.Enabled);
    }

    [Fact]
    public void A_flicker_waits_then_blinks_faster_and_ends_hidden_removing_its_object()
    {
        var body = new GameObject("Body");
        var gfx = new GameObject("Mesh", body.Transform);
        body.AddComponent<FlickerEffect>(f => { f.GFX = [gfx]; f.DestroyOnFinish = true; });
        _w.StepSeconds(1.25f);
        Assert.True(gfx.ActiveSelf);

        var changes = 0;
        var shown = true;
        for (var t = 0f; t < 1.9f; t += Dt)
        {
            _w.Step();
            if (gfx.ActiveSelf != shown) { changes++; shown = gfx.ActiveSelf; }
        }
        Assert.InRange(changes, 10, 60);
        Assert.False(body.IsDestroyed);
        _w.StepSeconds(0.3f);
        Assert.True(body.IsDestroyed);
    }

    [Theory]
    [InlineData("y", 10f * 30f)]   // degrees a frame
    [InlineData("x", 10f * 0.5f)]  // degrees a second
    [InlineData("-z", -10f * 0.5f)]
    public void A_spinner_turns_about_its_axis(string axis, float degrees)
    {
        var fan = new GameObject("Fan").AddComponent<Spinner>(r => r.RotateAlong = axis);
        _w.Step(30);
        var expected = axis switch
        {
            "y" => MathEx.Euler(0f, degrees, 0f),
            "x" => MathEx.Euler(degrees, 0f, 0f),
            _ => MathEx.Euler(0f, 0f, degrees),
        };
        Assert.True(MathF.Abs(Quaternion.Dot(expected, fan.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void An_upright_child_keeps_level_and_a_detaching_one_keeps_its_place()
    {
        var parent = At("Body", new Vector3(1f, 2f, 3f));
        parent.AddComponent<Spinner>(); // 10 degrees a frame about y
        var label = At("Label", new Vector3(1f, 3f, 3f), parent.Transform);
        label.AddComponent<KeepUpright>();
        var leaf = At("Leaf", new Vector3(4f, 2f, 3f), parent.Transform);
        leaf.AddComponent<DetachOnAwake>();

        _w.Step(7);
        Assert.True(Quaternion.Dot(Quaternion.Identity, label.Transform.Rotation) > 0.99999f);
        Assert.False(Quaternion.Dot(Quaternion.Identity, parent.Transform.Rotation) > 0.999f);
        Assert.Null(leaf.Transform.Parent);
        Assert.Equal(new Vector3(4f, 2f, 3f), leaf.Transform.Position);
    }

    [Fact]
    public void The_swayer_waits_for_leave_then_swings_three_either_side_at_ten_a_second()
    {
        var s = At("Sign", new Vector3(5f, 0f, 0f)).AddComponent<Sway>();
        _w.Step(10);
        Assert.Equal(5f, s.Transform.Position.X);

        s.AllowVibrate();
        var xs = new List<float>();
        for (var i = 0; i < 120; i++) { _w.Step(); xs.Add(s.Transform.Position.X); }
        Assert.Equal(8f, xs.Max(), 4);
        Assert.Equal(2f, xs.Min(), 4);
        Assert.Equal(8f, xs[17], 4); // 3 units at 10 a second: 18 frames
        s.DisallowVibrate();
        var x = s.Transform.Position.X;
        _w.Step(5);
        Assert.Equal(x, s.Transform.Position.X);
    }

    [Fact]
    public void Only_the_first_lasting_object_outlives_its_scene_and_a_later_copy_removes_itself()
    {
        var first = new GameObject("Ads");
        first.AddComponent<KeepFirstAcrossScenes>();
        var second = new GameObject("Ads");
        second.AddComponent<KeepFirstAcrossScenes>();
        _w.Step();
        Assert.True(first.KeptAcrossScenes);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void The_glow_pulse_bounces_between_its_bounds()
    {
        var mesh = new GameObject("Pickup");
        var r = mesh.AddComponent<MeshRenderer>();
        mesh.AddComponent<GlowPulse>();
        var seen = new List<float>();
        for (var i = 0; i < 120; i++) { _w.Step(); seen.Add(r.Emission); }
        Assert.InRange(seen.Min(), 0.3f, 0.36f);
        Assert.InRange(seen.Max(), 0.85f, 1f); // at 1 it turns back from 0.9
        Assert.All(seen, e => Assert.InRange(e, 0.3f, 1f));
    }

    sealed class Skin : Component
    {
        public int Texture = -1;
        public void change_tex(int no) => Texture = no;
    }

    [Fact]
    public void A_texture_choice_reaches_its_object_and_one_without_a_receiver_is_an_error()
    {
        var model = new GameObject("Model");
        var skin = model.AddComponent<Skin>();
        var chooser = new GameObject("Chooser").AddComponent<TextureChoiceRelay>(t => t.Object = model);
        chooser.TextureIs(3);
        Assert.Equal(3, skin.Texture);

        chooser.Object = new GameObject("Bare");
        chooser.TextureIs(4);
        Assert.Equal(1, _w.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void A_floor_trigger_slides_its_floor_along_the_street_when_entered()
    {
        var tile = At("Tile", new Vector3(0f, 0f, 0f));
        var area = Box("Area", new Vector3(5f, 1f, 0f), new Vector3(1f, 4f, 4f));
        area.IsTrigger = true;
        area.GameObject.AddComponent<TilingFloorTrigger>(t => { t.ObjectToMove = tile; t.MoveOffset = 20f; t.MoveDirection = Direction.Left; });
        var unit = Unit("Walker", new Vector3(5f, 0f, 0f));
        unit.UseGravity = false;
        _w.Step(3);
        Assert.Equal(new Vector3(20f, 0f, 0f), tile.Transform.Position);
    }
}
