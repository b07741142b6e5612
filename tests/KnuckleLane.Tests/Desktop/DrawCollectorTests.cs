using System.Numerics;
using KnuckleLane.Desktop.Window;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Desktop;

using Camera = KnuckleLane.Engine.Camera;

/// <summary>Which meshes the renderer gathers for the view and for the shadow pass.</summary>
public sealed class DrawCollectorTests : IDisposable
{
    // the game's side-on view: 10 units back from z = 0, where the view is about 6.5 units to either side
    static readonly Vector3 TowardLight = Vector3.Normalize(new(0.45f, 0.9f, 0.55f));

    /// <summary>
    /// Held fixed because the detail chosen for a round mesh depends on its size on screen; another
    /// height could shift the expected levels.
    /// </summary>
    const float ViewHeight = 720f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists by the time the
    /// camera object is created.
    /// </summary>
    readonly TestWorld _w = new();
    readonly Camera _camera;
    readonly DrawCollector _draws = new();

    public DrawCollectorTests()
    {
        var o = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0f, 1f, 10f);
        // Looking along -z, this camera has world +x on the left of the screen, which is why the
        // left edge cases below have positive x.
        o.Transform.Rotation = MathEx.LookRotation(-Vector3.UnitZ);
        _camera = o.AddComponent<Camera>();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// A post is 4 units high, so with its centre at y = 2 it stands from y = 0 to y = 4. An alpha
    /// below 1 makes it translucent.
    /// </summary>
    static MeshRenderer Post(Vector3 at, bool castShadow = true, float alpha = 1f)
    {
        var o = new GameObject("post");
        o.Transform.Position = at;
        return o.AddComponent<MeshRenderer>(r =>
        {
            r.Size = new Vector3(0.5f, 4f, 0.5f);
            r.CastShadow = castShadow;
            r.Color = Color.White.WithAlpha(alpha);
        });
    }

    /// <summary>
    /// At x = 6.6 a post spans 6.35 to 6.85, across the edge near 6.5. At x = 8 it is wholly
    /// outside, but its top at height 4 throws a shadow to y = 0 that lies 4 * 0.45 / 0.9 = 2 units
    /// toward -x, reaching x = 6. At x = -9 the same shift leads further out, and behind the camera
    /// the shadow only gets from z = 14 to about 11.6, still behind z = 10.
    /// </summary>
    public static TheoryData<string, Vector3, bool, bool> Placements() => new()
    {
        // name, centre, drawn in view, drawn into the shadow map
        { "in front of the camera", new(0f, 2f, 0f), true, true },
        { "partly in view at the screen's left edge", new(6.6f, 2f, 0f), true, true },
        { "behind the camera", new(0f, 2f, 14f), false, false },
        { "far beyond the screen's right edge", new(-30f, 2f, 0f), false, false },
        // the key light is up, in front and to world +x: shadows fall toward -x and -z
        { "past the left edge, its shadow falling into view", new(8f, 2f, 0f), false, true },
        { "past the right edge, its shadow falling away", new(-9f, 2f, 0f), false, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_mesh_is_drawn_where_it_or_its_shadow_can_show(string name, Vector3 at, bool inView, bool casts)
    {
        Post(at);

        _draws.Collect(_w.Runtime, _camera, TowardLight, ViewHeight);

        Assert.True(inView == (_draws.Opaque.Count == 1), name);
        Assert.True(casts == (_draws.Casters.Count == 1), name);
        Assert.Equal(0, _draws.Blended.Count);
    }

    [Fact]
    public void Hidden_translucent_and_shadowless_meshes_go_only_where_they_belong()
    {
        // At x = 8 only its shadow could show, so a post that casts none belongs in no list.
        Post(new(8f, 2f, 0f), castShadow: false);
        // The one post that is drawn: it goes to Blended and, although CastShadow is on, not to
        // Casters.
        Post(new(0f, 2f, 0f), alpha: 0.5f);
        Post(new(1f, 2f, 0f)).Visible = false;
        Post(new(-1f, 2f, 0f)).GameObject.SetActive(false);
        // Fully transparent, so it is dropped rather than blended, and the count of Blended stays
        // at 1.
        Post(new(2f, 2f, 0f), alpha: 0f);

        _draws.Collect(_w.Runtime, _camera, TowardLight, ViewHeight);

        Assert.Equal(0, _draws.Opaque.Count);
        Assert.Equal(1, _draws.Blended.Count);
        Assert.Equal(0, _draws.Casters.Count);
    }

    /// <summary>
    /// Upright at x = 8.2 the post would span 7.95 to 8.45, out of view. Turned by 90 degrees its 4
    /// units lie along x, from 6.2 to 10.2, which crosses the edge near 6.5.
    /// </summary>
    [Fact]
    public void A_turned_mesh_is_judged_by_its_turned_box()
    {
        // lying along x, a post whose centre is well past the left edge still reaches into view
        Post(new(8.2f, 0.3f, 0f)).Transform.Rotation = MathEx.Euler(0f, 0f, 90f);

        _draws.Collect(_w.Runtime, _camera, TowardLight, ViewHeight);

        Assert.Equal(1, _draws.Opaque.Count);
    }

    [Fact]
    public void Blended_draws_sort_from_far_to_near()
    {
        // The depths are in neither rising nor falling order, so the blended posts have to be
        // sorted to come out right. With the camera at z = 10 the order wanted is -20, -3, 0, 2.
        foreach (var z in (ReadOnlySpan<float>)[-3f, 2f, -20f, 0f])
        {
            Post(new(0f, 2f, z));
            Post(new(1f, 2f, z), alpha: 0.5f);
        }

        _draws.Collect(_w.Runtime, _camera, TowardLight, ViewHeight);
        _draws.Blended.SortFarToNear();

        var blended = Distances(_draws.Blended);
        Assert.Equal(4, _draws.Opaque.Count);
        Assert.Equal(4, blended.Length);
        Assert.Equal(blended.OrderDescending(), blended);
    }

    // by the round cross-section on screen: up to 32 px coarse, 96 px medium
    [Theory]
    [InlineData(Primitive.Sphere, 0.05f, 0.05f, 0f, "Coarse")] // an eye at the fight's depth
    [InlineData(Primitive.Sphere, 0.3f, 0.3f, 0f, "Coarse")] // a head
    [InlineData(Primitive.Sphere, 0.5f, 0.5f, 0f, "Medium")] // a big head
    [InlineData(Primitive.Sphere, 0.5f, 0.5f, -40f, "Coarse")] // a big head far down the street
    [InlineData(Primitive.Capsule, 0.14f, 0.9f, 0f, "Coarse")] // a long thin limb: 90 px long, 14 px thick
    [InlineData(Primitive.Capsule, 0.7f, 1.2f, 0f, "Medium")] // a barrel
    [InlineData(Primitive.Sphere, 2f, 2f, 0f, "Fine")] // a tree's crown
    public void A_round_mesh_is_divided_as_finely_as_its_round_cross_section_on_screen_needs(Primitive shape, float diameter,
        float height, float z, string expected)
    {
        var ball = Post(new(0f, 1f, z));
        ball.Shape = shape;
        ball.Size = new Vector3(diameter, height, diameter);

        _draws.Collect(_w.Runtime, _camera, TowardLight, ViewHeight);

        Assert.Equal(1, _draws.Opaque.Count);
        // by name: the details are internal to the window
        Assert.Equal(expected, _draws.Opaque[0].Mesh.Detail.ToString());
    }

    [Fact]
    public void Flat_sided_meshes_of_any_size_share_one_mesh_and_sort_into_one_run()
    {
        // Boxes and spheres are created in turn, so the boxes form one run only if SortByMesh
        // brings them together.
        foreach (var (x, size) in (ReadOnlySpan<(float, float)>)[(0f, 0.05f), (1f, 3f), (-1f, 0.5f)])
        {
            Post(new(x, 2f, 0f)).Size = new Vector3(size);
            Post(new(x, 2f, -1f)).Shape = Primitive.Sphere;
        }

        _draws.Collect(_w.Runtime, _camera, TowardLight, ViewHeight);
        _draws.Opaque.SortByMesh();

        Assert.Equal(6, _draws.Opaque.Count);
        // A run of 3 means that boxes from 0.05 to 3 units share one mesh; if size chose their
        // detail, the run would be shorter.
        Assert.Equal(3, _draws.Opaque.RunFrom(0));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(MeshKind.Box, _draws.Opaque[i].Mesh.Kind));
    }

    [Fact]
    public void Big_surfaces_are_drawn_first_nearest_first_and_the_rest_by_mesh()
    {
        Post(new(0f, 1f, -6f)).Size = new Vector3(16f, 4f, 0.2f); // a far wall
        Ball(new(1f, 1f, 0f));
        Post(new(-1f, 1f, 0f)).Size = new Vector3(0.3f);
        Post(new(0f, 1f, 2f)).Size = new Vector3(6f, 3f, 0.2f); // a near crate's face
        Ball(new(2f, 1f, 0f));

        _draws.Collect(_w.Runtime, _camera, TowardLight, ViewHeight);
        _draws.Opaque.SortBigNearFirstThenByMesh();

        var order = Enumerable.Range(0, _draws.Opaque.Count).Select(i => (_draws.Opaque[i].Mesh.Kind, MathF.Round(_draws.Opaque[i].Distance))).ToArray();
        Assert.Equal([(MeshKind.Box, 8f), (MeshKind.Box, 16f), (MeshKind.Box, 10f), (MeshKind.Sphere, 10f), (MeshKind.Sphere, 10f)], order);
    }

    static void Ball(Vector3 at)
    {
        var ball = Post(at);
        ball.Shape = Primitive.Sphere;
        ball.Size = new Vector3(0.3f);
    }

    /// <summary>The shadow map is drawn again only when its casters differ from the ones it holds.</summary>
    [Theory]
    [InlineData("nothing", false)]
    [InlineData("a colour", false)] // depth alone goes into the map
    [InlineData("a caster moved", true)]
    [InlineData("a caster turned into a sphere", true)]
    [InlineData("a caster hidden", true)]
    public void Casters_differ_from_last_frame_only_when_their_shapes_or_places_do(string change, bool differs)
    {
        var near = Post(new(0f, 2f, 0f));
        Post(new(2f, 2f, -1f));
        _draws.Collect(_w.Runtime, _camera, TowardLight, ViewHeight);
        // Copied because the next Collect fills the collector's own list again, and comparing that
        // list with itself could show no difference.
        var held = new DrawList();
        held.CopyFrom(_draws.Casters);

        // The change called nothing matches no case, so the second Collect sees the same scene.
        switch (change)
        {
            case "a colour": near.Color = Color.Black; break;
            case "a caster moved": near.Transform.Position += new Vector3(0.01f, 0f, 0f); break;
            case "a caster turned into a sphere": near.Shape = Primitive.Sphere; break;
            case "a caster hidden": near.Visible = false; break;
        }
        _draws.Collect(_w.Runtime, _camera, TowardLight, ViewHeight);

        // Still 2 after the second Collect, even when a caster was hidden, so the copy doesn't
        // follow the collector's list.
        Assert.Equal(2, held.Count);
        Assert.Equal(differs, !held.SameAs(_draws.Casters));
    }

    static float[] Distances(DrawList list) => Enumerable.Range(0, list.Count).Select(i => list[i].Distance).ToArray();
}
