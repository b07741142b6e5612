using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Window;

/// <summary>The meshes the renderer keeps: one of each, and a capsule for each share of its height its ends take.</summary>
enum MeshKind { Box, Sphere, Capsule, Cylinder, Cone, Plane }

/// <summary>How finely a round mesh is divided: coarser for what is small on screen, where its facets never show.</summary>
enum MeshDetail { Coarse, Medium, Fine }

/// <summary>
/// One mesh on the graphics card: its kind, a capsule's share of round ends (else 0) and how finely it is divided
/// (always <see cref="MeshDetail.Fine"/> for the flat-sided kinds, so all boxes share one mesh).
/// </summary>
readonly record struct MeshKey(MeshKind Kind, float Ends, MeshDetail Detail) : IComparable<MeshKey>
{
    // as numbers: an enumeration's own CompareTo takes an object and would box on every comparison of a sort
    public int CompareTo(MeshKey other) =>
        Kind != other.Kind ? ((int)Kind).CompareTo((int)other.Kind)
        : Ends != other.Ends ? Ends.CompareTo(other.Ends)
        : ((int)Detail).CompareTo((int)other.Detail);
}

/// <summary>A mesh placed in its object's space, at the finest detail until the view picks one.</summary>
readonly record struct MeshPart(MeshKey Mesh, Matrix4x4 Local);

/// <summary>How a primitive of a given size is made from the meshes, in its object's space.</summary>
static class PrimitiveParts
{
    // the largest size on screen, in pixels, drawn at each detail below the finest
    const float CoarseUpTo = 32f;
    const float MediumUpTo = 96f;

    /// <summary>The triangles of <paramref name="key"/>; segment counts are multiples of four, so sizes are met on both axes.</summary>
    public static MeshData Build(MeshKey key)
    {
        var (rings, segments) = key.Detail switch
        {
            MeshDetail.Coarse => (2, 8),
            MeshDetail.Medium => (3, 12),
            _ => (4, 16),
        };
        return key.Kind switch
        {
            MeshKind.Box => MeshData.Box(),
            MeshKind.Sphere => MeshData.Sphere(2 * rings, segments),
            MeshKind.Capsule => MeshData.Capsule(key.Ends, rings, segments),
            MeshKind.Cylinder => MeshData.Cylinder(segments + 4),
            MeshKind.Cone => MeshData.Cone(segments + 4),
            _ => MeshData.Plane(),
        };
    }

    public static MeshPart Of(Primitive shape, Vector3 size) => shape switch
    {
        // flat: the height of its size does not squash the lighting
        Primitive.Plane => new(Key(MeshKind.Plane), Matrix4x4.CreateScale(size.X, 1f, size.Z)),
        Primitive.Capsule => new(new(MeshKind.Capsule, Ends(size), MeshDetail.Fine), Matrix4x4.CreateScale(size)),
        Primitive.Sphere => new(Key(MeshKind.Sphere), Matrix4x4.CreateScale(size)),
        Primitive.Cylinder => new(Key(MeshKind.Cylinder), Matrix4x4.CreateScale(size)),
        Primitive.Cone => new(Key(MeshKind.Cone), Matrix4x4.CreateScale(size)),
        _ => new(Key(MeshKind.Box), Matrix4x4.CreateScale(size)),
    };

    /// <summary>
    /// <paramref name="mesh"/> at the detail a part whose round cross-section is <paramref name="pixels"/> across on
    /// screen needs: the rings and segments go round it, so a thin limb is divided by how thick it shows, not how long.
    /// </summary>
    public static MeshKey AtSize(MeshKey mesh, float pixels)
    {
        if (mesh.Kind is MeshKind.Box or MeshKind.Plane) return mesh;
        var detail = pixels <= CoarseUpTo ? MeshDetail.Coarse : pixels <= MediumUpTo ? MeshDetail.Medium : MeshDetail.Fine;
        return mesh with { Detail = detail };
    }

    static MeshKey Key(MeshKind kind) => new(kind, 0f, MeshDetail.Fine);

    /// <summary>
    /// How wide the round cross-section of a part of <paramref name="size"/> placed by <paramref name="world"/> is, in
    /// world units: a sphere round every way, capsules, cylinders and cones round about their height (their size's x
    /// and z); a flat-sided part by its widest extent.
    /// </summary>
    public static float RoundAcross(Primitive shape, in Matrix4x4 world, Vector3 size)
    {
        var x = new Vector3(world.M11, world.M12, world.M13).Length() * MathF.Abs(size.X);
        var y = new Vector3(world.M21, world.M22, world.M23).Length() * MathF.Abs(size.Y);
        var z = new Vector3(world.M31, world.M32, world.M33).Length() * MathF.Abs(size.Z);
        return shape is Primitive.Capsule or Primitive.Cylinder or Primitive.Cone ? MathF.Max(x, z) : MathF.Max(x, MathF.Max(y, z));
    }

    /// <summary>
    /// A capsule's Size is (diameter, height end to end, depth). Its ends stay round however tall it is, so they
    /// take the diameter's share of the height; one shorter than its diameter is all ends.
    /// </summary>
    static float Ends(Vector3 size) => size.Y > size.X ? size.X / size.Y : 1f;
}
