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
    [InlineData(nameof(TimeToLive), 0.5f)]
    [InlineData(nameof(SelfDestruct), 0.5f)]
    public void A_timed_object_goes_on_time(string how, float seconds)
    {
        var o = new GameObject("Spark");
        if (how == nameof(TimeToLive)) o.AddComponent<TimeToLive>(t => t.LifeTime = seconds);
        else o.AddComponent<SelfDestruct>(s => s.SelfdestructIn = seconds);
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
    public void An_upright_child_keeps_level_while_its_parent_turns()
    {
        var parent = At("Body", new Vector3(1f, 2f, 3f));
        parent.AddComponent<Spinner>(); // 10 degrees a frame about y
        var label = At("Label", new Vector3(1f, 3f, 3f), parent.Transform);
        label.AddComponent<KeepUpright>();

        _w.Step(7);
        Assert.True(Quaternion.Dot(Quaternion.Identity, label.Transform.Rotation) > 0.99999f);
        Assert.False(Quaternion.Dot(Quaternion.Identity, parent.Transform.Rotation) > 0.999f);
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
