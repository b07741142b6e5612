/*
 * Runs the slow motion and the impact shake on a main camera and checks when each begins and lets
 * go. Slow motion changes the global Time.TimeScale, so its waits are counted in whole frames of
 * real time through Frames. The impact shake is driven by its Enabled flag and read from the
 * camera's local rotation.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Presentation;

public class CameraEffectTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly GameObject _camera;

    public CameraEffectTests()
    {
        ProcessWideState.Reset();
        _camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        _camera.AddComponent<Camera>();
        _w.Step();
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    static int Frames(float realSeconds) => (int)MathF.Round(realSeconds / TestWorld.FrameTime);

    /// <summary>
    /// With no GameSettings registered the pace returns to 1; with one it returns to that
    /// TimeScale.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0.8f, 0.8f)]
    public void Slow_motion_lasts_its_real_time_then_returns_to_the_authored_pace(float? authored, float after)
    {
        if (authored is float scale) _w.Runtime.Resources.Register(GameSettings.ResourceName, new GameSettings { TimeScale = scale });
        var slow = _camera.AddComponent<CamSlowMotionDelay>();
        _w.Step();

        slow.StartSlowMotionDelay(0.5f);
        // Stops one frame short of the end, then steps two more to land just past it.
        _w.Step(Frames(0.5f) - 1);
        Assert.Equal(slow.SlowMotionTimeScale, Time.TimeScale);
        _w.Step(2);
        Assert.Equal(after, Time.TimeScale);
    }

    [Fact]
    public void A_second_start_during_slow_motion_waits_afresh()
    {
        var slow = _camera.AddComponent<CamSlowMotionDelay>();
        _w.Step();
        slow.StartSlowMotionDelay(0.5f);
        _w.Step(Frames(0.4f));

        slow.StartSlowMotionDelay(0.5f);
        // By now 0.8 s have passed since the first start but only 0.4 s since the second, so the
        // pace is still slow only if the wait began again.
        _w.Step(Frames(0.4f));
        Assert.Equal(slow.SlowMotionTimeScale, Time.TimeScale);
        _w.Step(Frames(0.2f));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_impact_shake_jolts_the_camera_each_time_it_is_switched_on()
    {
        var impact = _camera.AddComponent<ImpactShake>();
        impact.Enabled = false;
        _w.Step();

        // The shake clears its own Enabled flag when it ends, which is what lets the second round
        // switch it on again.
        for (var round = 0; round < 2; round++)
        {
            impact.Enabled = true;
            _w.Step(3);
            Assert.NotEqual(Quaternion.Identity, _camera.Transform.LocalRotation);
            _w.StepSeconds(impact.Duration);
            Assert.Equal(Quaternion.Identity, _camera.Transform.LocalRotation);
            Assert.False(impact.Enabled);
        }
    }
}
