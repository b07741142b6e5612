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
    const float CoarseUpTo = 14f;
    const float MediumUpTo = 48f;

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

    /// <summary><paramref name="mesh"/> at the detail a part <paramref name="pixels"/> across on screen needs.</summary>
    public static MeshKey AtSize(MeshKey mesh, float pixels)
    {
        if (mesh.Kind is MeshKind.Box or MeshKind.Plane) return mesh;
        var detail = pixels <= CoarseUpTo ? MeshDetail.Coarse : pixels <= MediumUpTo ? MeshDetail.Medium : MeshDetail.Fine;
        return mesh with { Detail = detail };
    }

    static MeshKey Key(MeshKind kind) => new(kind, 0f, MeshDetail.Fine);

    /// <summary>
    /// A capsule's Size is (diameter, height end to end, depth). Its ends stay round however tall it is, so they
    /// take the diameter's share of the height; one shorter than its diameter is all ends.
    /// </summary>
    static float Ends(Vector3 size) => size.Y > size.X ? size.X / size.Y : 1f;
}
