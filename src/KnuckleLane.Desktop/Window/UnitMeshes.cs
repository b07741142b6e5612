using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The meshes on the graphics card: one of each kind made when the window opens, and a capsule made the first time
/// its share of round ends is asked for and kept from then on.
/// </summary>
sealed unsafe class UnitMeshes : IDisposable
{
    static readonly MeshKind[] Kinds = Enum.GetValues<MeshKind>();

    readonly Mesh[] _meshes = new Mesh[Kinds.Length];
    readonly Dictionary<float, Mesh> _capsules = new();

    public UnitMeshes()
    {
        foreach (var kind in Kinds)
            if (kind != MeshKind.Capsule) _meshes[(int)kind] = Upload(PrimitiveParts.Build(kind, 0f));
    }

    public Mesh For(MeshKind kind, float ends)
    {
        if (kind != MeshKind.Capsule) return _meshes[(int)kind];
        if (!_capsules.TryGetValue(ends, out var mesh)) _capsules[ends] = mesh = Upload(MeshData.Capsule(ends));
        return mesh;
    }

    static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh { VertexCount = data.VertexCount, TriangleCount = data.Indices.Count / 3 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        for (var i = 0; i < data.VertexCount; i++)
        {
            var p = data.Positions[i]; var n = data.Normals[i];
            vertices[3 * i] = p.X; vertices[3 * i + 1] = p.Y; vertices[3 * i + 2] = p.Z;
            normals[3 * i] = n.X; normals[3 * i + 1] = n.Y; normals[3 * i + 2] = n.Z;
        }
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < data.Indices.Count; i++) indices[i] = data.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var kind in Kinds)
            if (kind != MeshKind.Capsule) Raylib.UnloadMesh(_meshes[(int)kind]);
        foreach (var m in _capsules.Values) Raylib.UnloadMesh(m);
    }
}
