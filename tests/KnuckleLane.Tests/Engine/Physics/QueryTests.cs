/*
 * Checks the overlap, check and ray queries against colliders placed at known distances. No test
 * here advances the world, so a query has to see colliders, layers, scales and switches as they
 * stand at the moment of the call. Overlap cases sit 0.01 or so either side of the touching
 * distance, and ray cases compare distance and normal with hand-worked values. Other tests fix
 * which colliders take part and the order in which results come back.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Tests.Collisions.PhysicsScene;

namespace KnuckleLane.Tests.Collisions;

public sealed class QueryTests : IDisposable
{
    readonly TestWorld _world = new();
    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Turns a box so that an edge, not a face, points along x. A query that used the unturned box
    /// would be wrong by about 0.41 for a half size of 1.
    /// </summary>
    static readonly Quaternion Yaw45 = MathEx.Euler(0f, 45f, 0f);
    const float Diagonal = 1.41421356f; // how far a unit box corner turned 45° about y reaches along x

    /// <summary>Builds one target collider and runs one query against it; <paramref name="d"/> moves the pair apart.</summary>
    static bool Query(string @case, float d) => @case switch
    {
        "box / sphere at a face" => Hits(Sphere("T", new(d, 0f, 0f), 0.5f), () => Physics.OverlapBox(Vector3.Zero, Vector3.One)),
        "box / sphere at an edge" => Hits(Sphere("T", new(1f + d, 1f + d, 0f), 0.5f), () => Physics.OverlapBox(Vector3.Zero, Vector3.One)),
        "y-rotated box / sphere" => Hits(Sphere("T", new(d, 0f, 0f), 0.1f), () => Physics.OverlapBox(Vector3.Zero, Vector3.One, Yaw45)),
        "box / upright capsule above" => Hits(Capsule("T", new(0f, d, 0f), 0.5f, 2f), () => Physics.OverlapBox(Vector3.Zero, Vector3.One)),
        "box / scaled capsule along x" => Hits(ScaledX(Capsule("T", Vector3.Zero, 0.25f, 2f, direction: 0)), () => Physics.OverlapBox(new(d, 0f, 0f), new(0.5f))),
        "box / y-rotated box" => Hits(Box("T", new(d, 0f, 0f), Vector3.One, 45f), () => Physics.OverlapBox(Vector3.Zero, Vector3.One)),
        "sphere / box" => Hits(Box("T", Vector3.Zero, new(2f)), () => Physics.OverlapSphere(new(d, 0f, 0f), 0.5f)),
        "sphere / y-rotated box" => Hits(Box("T", Vector3.Zero, new(2f), 45f), () => Physics.OverlapSphere(new(d, 0f, 0f), 0.1f)),
        "capsule / capsule" => Hits(Capsule("T", new(d, 0f, 0f), 0.5f, 2f), () => Physics.OverlapCapsule(new(-1f, 0f, 0f), new(1f, 0f, 0f), 0.25f)),
        "capsule / y-rotated box" => Hits(Box("T", Vector3.Zero, new(2f), 45f), () => Physics.OverlapCapsule(new(d, -3f, 0f), new(d, 3f, 0f), 0.1f)),
        "capsule / sphere off its end" => Hits(Sphere("T", new(0f, d, 0f), 0.5f), () => Physics.OverlapCapsule(new(0f, -1f, 0f), new(0f, 1f, 0f), 0.5f)),
        _ => throw new ArgumentException(@case),
    };

    /// <summary>
    /// The target is built while the arguments are evaluated, and the query runs only when the
    /// delegate is called here, so the collider is in place by then. Looking for the target itself
    /// keeps any other collider from counting as a hit.
    /// </summary>
    static bool Hits(Collider target, Func<Collider[]> query) => Array.IndexOf(query(), target) >= 0;

    /// <summary>
    /// Sets the scale after the collider was added, so the query has to use the transform's current
    /// scale.
    /// </summary>
    static Collider ScaledX(Collider c) { c.Transform.LocalScale = new Vector3(2f, 1f, 1f); return c; }

    /// <summary>
    /// OverlapBox takes half sizes while a BoxCollider's Size is the full one: Vector3.One reaches
    /// 1 from the centre as a query and 0.5 as a collider. Likewise a capsule query is given its
    /// cap centres, while a collider's Height includes the caps. So "capsule / capsule" touches at
    /// 1 + 0.25 + 0.5 = 1.75, and "box / upright capsule above" at 1 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData("box / sphere at a face", 1.49f, true)]
    [InlineData("box / sphere at a face", 1.51f, false)]
    [InlineData("box / sphere at an edge", 0.34f, true)]   // 0.34·√2 = 0.48 from the edge
    [InlineData("box / sphere at an edge", 0.36f, false)]  // 0.51 from the edge, though the bounds overlap
    [InlineData("y-rotated box / sphere", Diagonal + 0.09f, true)]
    [InlineData("y-rotated box / sphere", Diagonal + 0.11f, false)]
    [InlineData("box / upright capsule above", 1.99f, true)]
    [InlineData("box / upright capsule above", 2.01f, false)]
    [InlineData("box / scaled capsule along x", 2.49f, true)] // scale 2 along its axis: reaches x = 2
    [InlineData("box / scaled capsule along x", 2.51f, false)]
    [InlineData("box / y-rotated box", 1f + Diagonal / 2f - 0.01f, true)]
    [InlineData("box / y-rotated box", 1f + Diagonal / 2f + 0.01f, false)]
    [InlineData("sphere / box", 1.49f, true)]
    [InlineData("sphere / box", 1.51f, false)]
    [InlineData("sphere / y-rotated box", Diagonal + 0.09f, true)]
    [InlineData("sphere / y-rotated box", Diagonal + 0.11f, false)]
    [InlineData("capsule / capsule", 1.74f, true)]
    [InlineData("capsule / capsule", 1.76f, false)]
    [InlineData("capsule / y-rotated box", Diagonal + 0.09f, true)]
    [InlineData("capsule / y-rotated box", Diagonal + 0.11f, false)]
    [InlineData("capsule / sphere off its end", 1.99f, true)]
    [InlineData("capsule / sphere off its end", 2.01f, false)]
    public void Overlaps_are_exact_at_the_edges(string @case, float d, bool expected) => Assert.Equal(expected, Query(@case, d));

    /// <summary>
    /// All the colliders overlap the same spot, so what is found depends on layer, trigger flag and
    /// switches alone. Results are expected in the order of creation.
    /// </summary>
    [Fact]
    public void Queries_see_only_the_layers_asked_for_and_what_takes_part()
    {
        Layers.Define(8, "Enemy");
        Layers.Define(9, "DestroyableObject");
        // Layer names are shared static state, so the finally block clears them even when an
        // assertion fails, and other tests don't inherit them.
        try
        {
            Sphere("Scenery", Vector3.Zero, 0.5f);
            var enemy = Sphere("Enemy", Vector3.Zero, 0.5f, layer: 8);
            var prop = Sphere("Prop", Vector3.Zero, 0.5f, layer: 9);
            var trigger = Sphere("Pickup", Vector3.Zero, 0.5f, layer: 8);
            trigger.IsTrigger = true;
            Sphere("Hidden", Vector3.Zero, 0.5f, layer: 8).GameObject.SetActive(false);
            Sphere("Switched off", Vector3.Zero, 0.5f, layer: 8).Enabled = false;
            // Layer and position would both let this unit be found; only its DetectCollisions flag
            // keeps it out, as the last assertion shows by turning it back on.
            var dead = Unit("Dead", Vector3.Zero, layer: 8);
            dead.DetectCollisions = false;
            var mask = Layers.GetMask("Enemy", "DestroyableObject");

            Assert.Equal(new Collider[] { enemy, prop, trigger }, Physics.OverlapBox(Vector3.Zero, Vector3.One, default, mask));
            Assert.Equal(new Collider[] { enemy, prop }, Physics.OverlapSphere(Vector3.Zero, 1f, mask, QueryTriggers.Ignore));
            // Three colliders qualify but the buffer holds two: the call fills it, returns 2 and
            // drops the trigger, which was created last.
            var buffer = new Collider[2];
            Assert.Equal(2, Physics.OverlapCapsuleNonAlloc(Vector3.Zero, Vector3.UnitY, 1f, buffer, mask));
            Assert.Equal(new Collider[] { enemy, prop }, buffer);
            // Nothing lies on layer 10, whereas layer 9 holds the prop.
            Assert.False(Physics.CheckSphere(Vector3.Zero, 1f, 1 << 10));
            Assert.True(Physics.CheckCapsule(Vector3.Zero, Vector3.UnitY, 1f, 1 << 9));

            dead.DetectCollisions = true;
            Assert.Contains(dead.GetComponent<Collider>(), Physics.OverlapSphere(Vector3.Zero, 1f, mask));
        }
        finally { Layers.Reset(); }
    }

    /// <summary>
    /// The far box is created before the near one, so a result in order of creation would fail. The
    /// front faces are at x = 2.5, 4.5 and 7.5.
    /// </summary>
    [Fact]
    public void A_ray_gives_the_nearest_hit_within_its_reach()
    {
        var far = Box("Far", new(5f, 0f, 0f), Vector3.One);
        var near = Box("Near", new(3f, 0f, 0f), Vector3.One);
        var farthest = Box("Farthest", new(8f, 0f, 0f), Vector3.One);
        Box("Around the origin", Vector3.Zero, Vector3.One); // a ray from inside a collider does not meet it

        // The direction has length 2, yet the distance comes back as 2.5 and not 1.25: it is
        // measured in world units, whatever the direction's length.
        Assert.True(Physics.Raycast(Vector3.Zero, new Vector3(2f, 0f, 0f), out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 5);
        Assert.Equal(new Vector3(2.5f, 0f, 0f), hit.Point);
        Assert.Equal(-Vector3.UnitX, hit.Normal);

        // The face at 2.5 lies just beyond the first reach and just within the second.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 2.49f));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 2.51f));
        // Nothing but the box around the origin lies this way, and the ray starts inside it.
        Assert.False(Physics.Raycast(Vector3.Zero, -Vector3.UnitX));

        Assert.Equal(new Collider[] { near, far, farthest }, Physics.RaycastAll(Vector3.Zero, Vector3.UnitX).Select(h => h.Collider));
        // A reach of 7 leaves out the farthest box, whose face is at 7.5.
        Assert.Equal(new Collider[] { near, far }, Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 7f).Select(h => h.Collider));
        var two = new RaycastHit[2];
        // With three boxes in line and room for two, the nearest two are kept, in order of
        // distance.
        Assert.Equal(2, Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, two));
        Assert.Equal(new Collider[] { near, far }, two.Select(h => h.Collider));
    }

    /// <summary>
    /// The off-centre row: the cap's centre is at y = 1.5, and 0.3 to the side its surface is
    /// √(0.25 - 0.09) = 0.4 higher, at 1.9. From y = 10 that is 8.1, and the normal is (0, 0.4,
    /// 0.3) / 0.5.
    /// </summary>
    [Theory]
    // target, ray origin and direction, expected distance and normal
    [InlineData("upright capsule", 0f, 1f, 0f, 1f, 0f, 0f, 3.5f, -1f, 0f, 0f)]    // side
    [InlineData("upright capsule", 4f, 10f, 0f, 0f, -1f, 0f, 8f, 0f, 1f, 0f)]    // top cap
    [InlineData("upright capsule", 4f, 10f, 0.3f, 0f, -1f, 0f, 8.1f, 0f, 0.8f, 0.6f)] // off-centre on the cap
    [InlineData("sphere", 4f, 0f, -5f, 0f, 0f, 1f, 4.5f, 0f, 0f, -1f)]
    [InlineData("y-rotated box", 0f, 0f, 0f, 1f, 0f, 0f, 4f - Diagonal / 2f, -0.7071f, 0f, 0f)]
    public void Rays_meet_each_kind_of_shape_at_its_surface(string target, float ox, float oy, float oz, float dx, float dy, float dz,
        float distance, float nx, float ny, float nz)
    {
        var collider = target switch
        {
            "upright capsule" => (Collider)Capsule("T", new(4f, 1f, 0f), 0.5f, 2f),
            "sphere" => Sphere("T", new(4f, 0f, 0f), 0.5f),
            _ => Box("T", new(4f, 0f, 0f), Vector3.One, 45f),
        };

        Assert.True(Physics.Raycast(new(ox, oy, oz), new(dx, dy, dz), out var hit));

        Assert.Same(collider, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(nx, hit.Normal.X, 3);
        Assert.Equal(ny, hit.Normal.Y, 3);
        // The ray meets the turned box exactly on an edge, where two faces join. Either face's
        // normal is right, and they differ only in the sign of z.
        if (target != "y-rotated box") Assert.Equal(nz, hit.Normal.Z, 3);
        else Assert.Equal(0.7071f, MathF.Abs(hit.Normal.Z), 3);
    }

    /// <summary>
    /// The layer changes after the collider was created, so whatever the queries look up by layer
    /// has to follow the change. Overlaps and rays are both checked, under the old layer and the
    /// new.
    /// </summary>
    [Fact]
    public void A_collider_whose_object_changes_layer_is_found_under_its_new_layer_only()
    {
        var moved = Sphere("Moved", Vector3.Zero, 0.5f, layer: 3);
        Sphere("Other", new Vector3(5f, 0f, 0f), 0.5f, layer: 4);

        moved.GameObject.Layer = 4;

        Assert.False(Physics.CheckSphere(Vector3.Zero, 1f, 1 << 3));
        // The other sphere is on layer 4 too but 5 m away, so the moved one must be the sole
        // result.
        Assert.Equal([moved], Physics.OverlapSphere(Vector3.Zero, 1f, 1 << 4));
        Assert.True(Physics.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, 5f, 1 << 4));
        Assert.False(Physics.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, 5f, 1 << 3));
    }

    /// <summary>
    /// The two boxes coincide, so distance can't decide between them. Running both layer orders
    /// shows that the tie goes by creation and not by the lower layer number.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 3)]
    public void Of_equally_near_colliders_on_different_layers_a_ray_meets_the_first_created(int firstLayer, int secondLayer)
    {
        var first = Box("First", Vector3.Zero, Vector3.One, layer: firstLayer);
        Box("Second", Vector3.Zero, Vector3.One, layer: secondLayer);
        // plenty of colliders elsewhere, so the query looks at its layers' colliders only
        for (var i = 0; i < 8; i++) Sphere("Far", new Vector3(20f + i, 0f, 0f), 0.5f, layer: 5);

        Assert.True(Physics.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, out var hit, 5f, (1 << 3) | (1 << 4)));
        Assert.Same(first, hit.Collider);
        // The overlap spans both layers and must also list the boxes by creation, not grouped by
        // layer.
        Assert.Equal(["First", "Second"], Physics.OverlapBox(Vector3.Zero, Vector3.One, default, (1 << 3) | (1 << 4)).Select(c => c.GameObject.Name));
    }
}
