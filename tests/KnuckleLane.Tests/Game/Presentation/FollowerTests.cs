/*
 * Puts each follower component in an empty world with a target, steps a frame and compares its
 * position with one worked out by hand. Most expected values are a gap times a rate times Dt, the
 * share of the way closed in one frame. A second step or a longer run then shows how the follower
 * reacts when its target moves or once it has settled. Near and Faces do the comparing, and
 * process-wide state is reset around each test.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Tests.Game.Presentation.Places;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>The camera followers: how each closes on its target, frame by frame, axis by axis.</summary>
public sealed class FollowerTests : IDisposable
{
    const float Dt = TestWorld.FrameTime;
    readonly TestWorld _w = new();

    public FollowerTests() => ProcessWideState.Reset();
    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares the forward direction with the direction to the point; a dot product above 0.999
    /// allows about 2.5 degrees of error.
    /// </summary>
    static bool Faces(Transform t, Vector3 point) => Vector3.Dot(t.Forward, Vector3.Normalize(point - t.Position)) > 0.999f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_camera_snaps_on_its_first_frame_then_closes_each_axis_at_its_own_rate(bool followZ)
    {
        var fighter = At("Fighter", new Vector3(4f, 1f, -2f));
        fighter.Tag = "Player";
        var rig = At("Rig", Vector3.Zero).AddComponent<CameraFollow>(f => f.FollowZAxis = followZ);
        _w.Step();
        // The fighter stands at (4, 1, -2), and the camera goes 2 above him and 10 along z from
        // him: z is 8 when that axis follows, and stays at 10 when it does not.
        var spot = new Vector3(4f, 3f, followZ ? 8f : 10f);
        Near(spot, rig.Transform.Position);

        fighter.Transform.Position += new Vector3(-6f, 3f, 2f);
        _w.Step();
        // One frame closes x and z at 3 a second and y at 2 a second, each as a share of the
        // distance the fighter moved.
        var moved = new Vector3(-6f * 3f * Dt, 3f * 2f * Dt, followZ ? 2f * 3f * Dt : 0f);
        Near(spot + moved, rig.Transform.Position);
    }

    [Fact]
    public void Follow_closes_its_share_of_the_gap_each_frame()
    {
        var target = At("Target", new Vector3(10f, 0f, 0f));
        var f = At("Follower", Vector3.Zero).AddComponent<SmoothFollow>(c => c.Target = target.Transform);
        _w.Step();
        Near(new Vector3(10f * 5f * Dt, 0f, 0f), f.Transform.Position);
        // Each frame closes a share of what is left, so the gap shrinks without closing at once;
        // hence the wider tolerance.
        _w.StepSeconds(3f);
        Near(target.Transform.Position, f.Transform.Position, 0.01f);
    }

    [Fact]
    public void The_orbit_follower_keeps_its_fixed_angle_about_the_target_wherever_it_goes()
    {
        var target = At("Target", new Vector3(2f, 1f, 5f));
        var orbit = At("Orbit", new Vector3(0f, 3f, 0f)).AddComponent<FixedAngleOrbit>(a => a.Target = target);
        _w.Step();
        var offset = new Vector3(2f, -2f, 0f); // (target x, target y, 0) - its start
        // The offset is turned 208 degrees about the vertical and taken from the target's
        // position.
        var expected = target.Transform.Position - Vector3.Transform(offset, MathEx.Euler(0f, 208f, 0f));
        Near(expected, orbit.Transform.Position);
        Assert.True(Faces(orbit.Transform, target.Transform.Position));

        target.Transform.Position += new Vector3(-7f, 2f, 3f);
        _w.Step();
        // The follower moves by exactly the target's own step, with no lag.
        Near(expected + new Vector3(-7f, 2f, 3f), orbit.Transform.Position);
        Assert.True(Faces(orbit.Transform, target.Transform.Position));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_trailing_camera_leaves_its_parent_and_settles_behind_or_ahead_of_its_target(bool behind, bool smooth)
    {
        var parent = At("Dock", new Vector3(0f, 0f, 30f));
        var target = At("Target", Vector3.Zero);
        target.Transform.Rotation = MathEx.Euler(0f, 90f, 0f); // its local +z is world +x
        var cam = new GameObject("Trailer", parent.Transform);
        cam.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        var trailer = cam.AddComponent<SmoothCameraWithBumper>(s => { s.Target = target.Transform; s.FollowBehind = behind; s.SmoothRotation = smooth; });
        _w.Step();
        Assert.Null(cam.Transform.Parent);
        // Without smoothing the camera faces its target from the first frame; with smoothing that
        // is checked only after it has settled.
        if (!smooth) Assert.True(Faces(cam.Transform, target.Transform.Position));

        _w.StepSeconds(6f);
        // The target's forward is world +x, so behind it is x = -3 and ahead is x = 3, both at
        // height 3.
        Near(new Vector3(behind ? -3f : 3f, 3f, 0f), cam.Transform.Position, 0.01f);
        Assert.True(Faces(cam.Transform, target.Transform.Position));
        Assert.Same(target.Transform, trailer.Target);
    }

    [Theory]
    [InlineData(Space.Self)]
    [InlineData(Space.World)]
    public void The_turning_viewer_sits_at_its_offset_from_the_fighter_looking_at_him(Space space)
    {
        var fighter = At("Fighter", new Vector3(1f, 0f, 1f));
        fighter.Tag = "Player";
        fighter.Transform.Rotation = MathEx.Euler(0f, 180f, 0f);
        var viewer = At("Viewer", Vector3.Zero).AddComponent<CameraFollowRotate>(c =>
        {
            c.OffsetPosition = new Vector3(0f, 2f, 4f);
            c.OffsetPositionSpace = space;
        });
        _w.Step();
        // No target was given, so the viewer has to find the fighter by his Player tag.
        Assert.Same(fighter.Transform, viewer.Target);
        // The half turn makes the offset (0, 2, 4) into (0, 2, -4) in the fighter's own space,
        // which puts z at 1 - 4 = -3; in world space it is 1 + 4 = 5.
        Near(space == Space.Self ? new Vector3(1f, 2f, -3f) : new Vector3(1f, 2f, 5f), viewer.Transform.Position);
        Assert.True(Faces(viewer.Transform, fighter.Transform.Position));
    }

    /// <summary>
    /// Direction 1 leads to the left mark at x = -10, -1 to the right mark at x = 10, and 0 moves
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, -10f)]
    [InlineData(-1, 10f)]
    [InlineData(0, 0f)]
    public void Changing_direction_steps_the_camera_towards_the_mark_on_that_side(int direction, float towards)
    {
        var viewer = At("Viewer", Vector3.Zero).AddComponent<CameraFollowRotate>(c =>
        {
            c.LeftObject = At("Left", new Vector3(-10f, 0f, 0f));
            c.RightObject = At("Right", new Vector3(10f, 0f, 0f));
            c.CamObject = At("Camera", Vector3.Zero);
            c.Speed = 6f;
        });
        _w.Step();
        viewer.CamObject!.Transform.Position = Vector3.Zero; // it started with a step to the right
        viewer.ChangeDirection(direction);
        Near(new Vector3(towards * 6f * Dt, 0f, 0f), viewer.CamObject.Transform.Position);
    }

    [Fact]
    public void The_tilt_follows_the_pointer_finer_while_aiming_within_its_limits_and_kicks_up_on_recoil()
    {
        var tilt = At("Gimbal", Vector3.Zero).AddComponent<PointerTilt>();
        _w.Runtime.Input.SetAxis("Mouse Y", 60f);
        _w.Step();
        Assert.Equal(60f * 6f * 0.5f * Dt, tilt.RotationY, 4);
        _w.Runtime.Input.KeyDown("Aim");
        _w.Step();
        // The tilt adds up over frames: 6 from the first frame plus 2 from this aimed one makes
        // the 8.
        Assert.Equal(60f * 8f * 0.5f * Dt, tilt.RotationY, 4);
        Assert.Equal(2f, tilt.SensitivityY);

        // Far more than one frame could need, so the tilt must stop at its limit of 70.
        _w.Runtime.Input.SetAxis("Mouse Y", 100000f);
        _w.Step();
        Assert.Equal(70f, tilt.RotationY);
        var pitch = Vector3.Transform(Vector3.UnitZ, tilt.Transform.LocalRotation);
        // The height of a turned unit vector is the sine of its pitch, so the arcsine gives the
        // angle back in degrees.
        Assert.Equal(70f, MathF.Asin(pitch.Y) * 180f / MathF.PI, 2); // looks up by its tilt

        _w.Runtime.Input.SetAxis("Mouse Y", -100000f);
        _w.Step();
        Assert.Equal(-70f, tilt.RotationY);
        tilt.Dorecoil(3f);
        // Recoil acts within the call, with no frame stepped: strength 3 times 20 times Dt is
        // added upwards from the lower limit.
        Assert.Equal(-70f + Dt * 3f * 20f, tilt.RotationY, 4);
    }
}
