using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Window;

/// <summary>The meshes the renderer keeps: one of each, and a capsule for each share of its height its ends take.</summary>
enum MeshKind { Box, Sphere, Capsule, Cylinder, Cone, Plane }

/// <summary>A mesh placed in its object's space; <paramref name="Ends"/> is the capsule's share of round ends, else 0.</summary>
readonly record struct MeshPart(MeshKind Mesh, float Ends, Matrix4x4 Local);

/// <summary>How a primitive of a given size is made from the meshes, in its object's space.</summary>
static class PrimitiveParts
{
    public static MeshData Build(MeshKind kind, float ends) => kind switch
    {
        MeshKind.Box => MeshData.Box(),
        MeshKind.Sphere => MeshData.Sphere(),
        MeshKind.Capsule => MeshData.Capsule(ends),
        MeshKind.Cylinder => MeshData.Cylinder(),
        MeshKind.Cone => MeshData.Cone(),
        _ => MeshData.Plane(),
    };

    public static MeshPart Of(Primitive shape, Vector3 size) => shape switch
    {
        // flat: the height of its size does not squash the lighting
        Primitive.Plane => new(MeshKind.Plane, 0f, Matrix4x4.CreateScale(size.X, 1f, size.Z)),
        Primitive.Capsule => new(MeshKind.Capsule, Ends(size), Matrix4x4.CreateScale(size)),
        Primitive.Sphere => new(MeshKind.Sphere, 0f, Matrix4x4.CreateScale(size)),
        Primitive.Cylinder => new(MeshKind.Cylinder, 0f, Matrix4x4.CreateScale(size)),
        Primitive.Cone => new(MeshKind.Cone, 0f, Matrix4x4.CreateScale(size)),
        _ => new(MeshKind.Box, 0f, Matrix4x4.CreateScale(size)),
    };

    /// <summary>
    /// A capsule's Size is (diameter, height end to end, depth). Its ends stay round however tall it is, so they
    /// take the diameter's share of the height; one shorter than its diameter is all ends.
    /// </summary>
    static float Ends(Vector3 size) => size.Y > size.X ? size.X / size.Y : 1f;
}
