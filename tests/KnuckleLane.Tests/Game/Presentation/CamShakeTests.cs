/*
 * Shakes a camera and reads its local position to check strength, length and overlap. The camera
 * hangs under a rig, so at rest its local position is zero and any shake shows as an offset from
 * that. Shakes start either directly or through a UnitClipCues on another object, and stepping the
 * world runs them out.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Presentation;

public class CamShakeTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly CamShake _shake;

    public CamShakeTests()
    {
        ProcessWideState.Reset();
        var rig = new GameObject("rig");
        var cam = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        // A flat curve at 1 makes the offset equal the shake's strength: 0.2 gives 0.2 on both
        // axes at any moment of the shake.
        var up = new Curve(Interpolation.Linear, new FloatKey(0f, 1f), new FloatKey(0.5f, 1f));
        _shake = cam.AddComponent<CamShake>(s => { s.CamShakeY = up; s.CamShakeX = up; });
        _w.Step();
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    [Fact]
    public void A_shake_offsets_the_camera_for_a_quarter_second_of_game_time_then_resets_it()
    {
        var cues = new GameObject("model").AddComponent<UnitClipCues>();
        cues.ShakeCamera(0.2f);
        Assert.Equal(new Vector3(0.2f, 0.2f, 0f), _shake.Transform.LocalPosition);
        _w.StepSeconds(0.2f);
        Assert.NotEqual(Vector3.Zero, _shake.Transform.LocalPosition);
        _w.StepSeconds(0.1f);
        Assert.Equal(Vector3.Zero, _shake.Transform.LocalPosition);
    }

    [Fact]
    public void Of_shakes_under_way_together_the_newest_shows_and_the_camera_rests_once_the_last_is_over()
    {
        // The shakes start at 0 and 0.1 s and last 0.25 s each, so they end at 0.25 and 0.35 s.
        // The checks at 0.2 and 0.4 s fall while both run and after both are over.
        _shake.Shake(1f);
        _w.StepSeconds(0.1f);
        _shake.Shake(0.2f);
        Assert.Equal(new Vector3(0.2f, 0.2f, 0f), _shake.Transform.LocalPosition);
        _w.StepSeconds(0.1f);
        Assert.Equal(new Vector3(0.2f, 0.2f, 0f), _shake.Transform.LocalPosition); // the older one runs on beneath it
        _w.StepSeconds(0.2f);
        Assert.Equal(Vector3.Zero, _shake.Transform.LocalPosition);
    }

    [Fact]
    public void Randomized_shakes_flip_axes_by_sign_only()
    {
        _shake.Randomize = true;
        _shake.Shake(1f);
        var p = _shake.Transform.LocalPosition;
        // The sign is random, so only the size is fixed.
        Assert.Equal(1f, MathF.Abs(p.X));
        Assert.Equal(1f, MathF.Abs(p.Y));
    }
}
