/*
 * Checks what a Camera sees and where it puts world points on the screen: visibility of points and
 * boxes, the mapping to the viewport, its agreement with the view and projection matrices, and the
 * choice of the main camera. Most tests use GameCamera, whose frustum has known half sizes at the
 * plane z = 0, so the expected edges can be worked out by hand. Seen from +z, world x grows
 * towards the left of the screen, which flips the signs in the expected values.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Camera;

using Camera = KnuckleLane.Engine.Camera;

public sealed class CameraTests
{
    // The game's view: the camera on +z looking along -z, 10 units from the plane z = 0.
    const float Distance = 10f, Eps = 1e-3f;
    /// <summary>
    /// Half the field of view, 20 degrees, at distance 10 gives about 3.64; the half width below is
    /// then about 6.47. They match GameCamera only while its field of view is 40 and the view is
    /// 16:9.
    /// </summary>
    static readonly float HalfHeight = Distance * MathF.Tan(20f * MathEx.Deg2Rad); // a 40 degree field of view
    static readonly float HalfWidth = HalfHeight * 16f / 9f;

    static Camera GameCamera()
    {
        // The tag makes this camera a candidate for Camera.Main.
        var o = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0f, 0f, Distance);
        o.Transform.Rotation = MathEx.LookRotation(-Vector3.UnitZ);
        return o.AddComponent<Camera>(c => { c.FieldOfView = 40f; c.Near = 0.3f; c.Far = 500f; });
    }

    public static TheoryData<string, Vector3, bool> Planes()
    {
        // the screen's left edge is at world +x, its right edge at world -x
        var data = new TheoryData<string, Vector3, bool>();
        foreach (var inside in new[] { true, false })
        {
            // Adding e to a distance from the centre moves the point outwards when positive and
            // inwards when negative, so one formula serves both cases.
            var e = inside ? -Eps : Eps;
            data.Add("left", new Vector3(HalfWidth + e, 0f, 0f), inside);
            data.Add("right", new Vector3(-HalfWidth - e, 0f, 0f), inside);
            data.Add("top", new Vector3(0f, HalfHeight + e, 0f), inside);
            data.Add("bottom", new Vector3(0f, -HalfHeight - e, 0f), inside);
            // Inside, e is negative, so the point lies 0.31 in front of the camera, just past the
            // near plane at 0.3; outside, it lies at 0.29. The far plane is tried in the same way
            // at 499.99 and 500.01.
            data.Add("near", new Vector3(0f, 0f, Distance - 0.3f + 10f * e), inside);
            data.Add("far", new Vector3(0f, 0f, Distance - 500f - 10f * e), inside);
        }
        // Points behind the camera have a negative depth, and dividing by it could mirror them
        // into the view, so they need cases of their own.
        data.Add("behind", new Vector3(0f, 0f, Distance + 5f), false);
        data.Add("behind, off-axis", new Vector3(HalfWidth * 0.5f, 0f, Distance + 5f), false);
        return data;
    }

    [Theory]
    [MemberData(nameof(Planes))]
    public void A_point_is_visible_just_inside_each_frustum_plane_and_not_just_outside(string plane, Vector3 point, bool visible)
    {
        using var world = new TestWorld();
        var camera = GameCamera();

        Assert.True(visible == camera.IsVisible(point), plane);
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0f, 0.5f)]     // larger world x: the screen's left edge
    [InlineData(-1f, 0f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0.5f, 1f)]
    [InlineData(0.5f, -0.5f, 0.25f, 0.25f)]
    public void World_points_map_to_the_viewport_with_world_x_growing_to_the_left(float x, float y, float vx, float vy)
    {
        using var world = new TestWorld();
        var camera = GameCamera();

        // x and y are given in half sizes of the view, so viewport x is (1 - x) / 2 and y is (1 +
        // y) / 2: the case (0.5, -0.5) lands on (0.25, 0.25).
        var v = camera.WorldToViewport(new Vector3(x * HalfWidth, y * HalfHeight, 0f));

        Assert.Equal(vx, v.X, 4);
        Assert.Equal(vy, v.Y, 4);
        // Z is the distance along the view direction, not a value from 0 to 1.
        Assert.Equal(Distance, v.Z, 4);
    }

    [Fact]
    public void The_view_and_projection_matrices_agree_with_the_viewport_mapping()
    {
        using var world = new TestWorld();
        var camera = GameCamera();
        camera.Transform.Position = new Vector3(2f, 3f, 12f);
        // A camera turned about all three axes would expose a wrong sign or order that a straight
        // view could hide.
        camera.Transform.Rotation = MathEx.Euler(10f, 170f, 5f);
        // Vectors are rows here, so the view comes first and the projection second.
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;

        foreach (var p in new[] { new Vector3(1f, 2f, 0f), new Vector3(-3f, 4f, -6f), new Vector3(4f, 1f, 2f) })
        {
            var clip = Vector4.Transform(new Vector4(p, 1f), viewProjection);
            var viewport = camera.WorldToViewport(p);
            // W of the clip position carries the view depth. Dividing by it gives -1 to 1 across
            // the screen, which the next lines shift to the viewport's 0 to 1.
            Assert.Equal(viewport.Z, clip.W, 3);
            Assert.Equal(viewport.X, (clip.X / clip.W + 1f) * 0.5f, 4);
            Assert.Equal(viewport.Y, (clip.Y / clip.W + 1f) * 0.5f, 4);
            // Depth runs from 0 at the near plane to 1 at the far plane.
            Assert.InRange(clip.Z / clip.W, 0f, 1f);
        }
    }

    [Theory]
    [InlineData(0.5f, true)]    // the box reaches across the left edge
    [InlineData(0.2f, false)]
    [InlineData(0f, false)]
    public void A_box_is_visible_when_any_of_it_reaches_into_the_view(float halfSize, bool visible)
    {
        using var world = new TestWorld();
        var camera = GameCamera();
        // The centre is 0.3 outside the left edge: a half size of 0.5 reaches 0.2 into the view,
        // while 0.2 stops 0.1 short.
        var centre = new Vector3(HalfWidth + 0.3f, 0f, 0f);
        var extents = new Vector3(halfSize, halfSize, 0f); // flat on the plane z = 0, where the edge is at HalfWidth

        Assert.Equal(visible, camera.IsVisible(centre, extents));
        // With a single camera in the world, asking all of them must give the same answer.
        Assert.Equal(visible, Camera.AnySees(centre, extents));
    }

    [Fact]
    public void The_main_camera_is_the_first_active_enabled_camera_tagged_MainCamera()
    {
        using var world = new TestWorld();
        new GameObject("Untagged").AddComponent<Camera>();
        var inactive = GameCamera();
        inactive.GameObject.SetActive(false);
        var disabled = GameCamera();
        disabled.Enabled = false;
        // Each camera so far fails one condition: the tag, an active object, or being enabled.
        Assert.Null(Camera.Main);

        var main = GameCamera();
        // A second camera that qualifies, made later, must not take the place of the first.
        GameCamera();

        Assert.Same(main, Camera.Main);
    }
}
