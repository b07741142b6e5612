using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>The unit meshes on the graphics card, made once when the window opens.</summary>
sealed unsafe class UnitMeshes : IDisposable
{
    readonly Mesh[] _meshes;

    public UnitMeshes()
    {
        _meshes = new Mesh[PrimitiveParts.AllMeshes.Length];
        foreach (var kind in PrimitiveParts.AllMeshes) _meshes[(int)kind] = Upload(PrimitiveParts.Build(kind));
    }

    public Mesh this[MeshKind kind] => _meshes[(int)kind];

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
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
    }
}
