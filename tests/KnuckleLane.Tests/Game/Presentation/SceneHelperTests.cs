/*
 * Steps small scene components through a bare TestWorld and checks what they have done to their
 * objects after a known number of frames. A world step is a sixtieth of a second, so frame counts
 * and seconds convert directly. The world is built anew for each test and disposed after it, so no
 * object carries over.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Tests.Game.Presentation.Places;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>The small components scenery and effects are made of.</summary>
public sealed class SceneHelperTests : IDisposable
{
    readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_timed_object_goes_on_time()
    {
        var o = new GameObject("Spark");
        o.AddComponent<TimeToLive>(t => t.LifeTime = 0.5f);

        _w.StepSeconds(0.45f);
        Assert.False(o.IsDestroyed);
        // The two steps add up to 0.55 s, just past the 0.5 s life.
        _w.StepSeconds(0.1f);
        Assert.True(o.IsDestroyed);
    }

    [Theory]
    [InlineData("y", 10f * 30f)]   // degrees a frame
    [InlineData("x", 10f * 0.5f)]  // degrees a second
    [InlineData("-z", -10f * 0.5f)]
    public void A_spinner_turns_about_its_axis(string axis, float degrees)
    {
        var fan = new GameObject("Fan").AddComponent<Spinner>(r => r.RotateAlong = axis);
        // Thirty frames are half a second, so 10 degrees a frame gives 300 and 10 degrees a second
        // gives 5.
        _w.Step(30);
        var expected = axis switch
        {
            "y" => MathEx.Euler(0f, degrees, 0f),
            "x" => MathEx.Euler(degrees, 0f, 0f),
            _ => MathEx.Euler(0f, 0f, degrees),
        };
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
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
        // Seven frames have turned the parent 70 degrees, yet the label's world rotation must
        // still be the identity.
        Assert.True(Quaternion.Dot(Quaternion.Identity, label.Transform.Rotation) > 0.99999f);
        Assert.False(Quaternion.Dot(Quaternion.Identity, parent.Transform.Rotation) > 0.999f);
    }
}
