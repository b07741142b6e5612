using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Window;

/// <summary>The unit meshes the renderer keeps, one of each.</summary>
enum MeshKind { Box, Sphere, Hemisphere, Cylinder, Cone, Plane }

readonly record struct MeshPart(MeshKind Mesh, Matrix4x4 Local);

/// <summary>How a primitive of a given size is made from the unit meshes, in its object's space.</summary>
static class PrimitiveParts
{
    public const int Most = 3;

    public static MeshKind[] AllMeshes { get; } = Enum.GetValues<MeshKind>();

    public static MeshData Build(MeshKind kind) => kind switch
    {
        MeshKind.Box => MeshData.Box(),
        MeshKind.Sphere => MeshData.Sphere(),
        MeshKind.Hemisphere => MeshData.Hemisphere(),
        MeshKind.Cylinder => MeshData.Cylinder(),
        MeshKind.Cone => MeshData.Cone(),
        _ => MeshData.Plane(),
    };

    /// <summary>Writes the parts of <paramref name="shape"/> into <paramref name="into"/> and returns how many.</summary>
    public static int Of(Primitive shape, Vector3 size, Span<MeshPart> into)
    {
        switch (shape)
        {
            case Primitive.Capsule:
                return Capsule(size, into);
            case Primitive.Plane:
                // flat: the height of its size does not squash the lighting
                into[0] = new(MeshKind.Plane, Matrix4x4.CreateScale(size.X, 1f, size.Z));
                return 1;
            default:
                into[0] = new(Single(shape), Matrix4x4.CreateScale(size));
                return 1;
        }
    }

    static MeshKind Single(Primitive shape) => shape switch
    {
        Primitive.Sphere => MeshKind.Sphere,
        Primitive.Cylinder => MeshKind.Cylinder,
        Primitive.Cone => MeshKind.Cone,
        _ => MeshKind.Box,
    };

    /// <summary>
    /// A body between two round ends: Size is (diameter, height end to end, depth). The ends stay round however
    /// tall the capsule is; one shorter than its diameter is all ends.
    /// </summary>
    static int Capsule(Vector3 size, Span<MeshPart> into)
    {
        var end = MathF.Min(size.X, size.Y);
        var body = size.Y - end;
        var half = body / 2f;
        var n = 0;
        if (body > 0f)
            into[n++] = new(MeshKind.Cylinder, Matrix4x4.CreateScale(size.X, body, size.Z));
        into[n++] = new(MeshKind.Hemisphere, Matrix4x4.CreateScale(size.X, end, size.Z) * Matrix4x4.CreateTranslation(0f, half, 0f));
        into[n++] = new(MeshKind.Hemisphere, Matrix4x4.CreateScale(size.X, -end, size.Z) * Matrix4x4.CreateTranslation(0f, -half, 0f));
        return n;
    }
}
