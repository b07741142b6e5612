using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The meshes on the graphics card, each made the first time it is asked for and kept from then on: every kind at
/// every detail, and a capsule for each share of round ends.
/// </summary>
sealed unsafe class UnitMeshes : IDisposable
{
    readonly Dictionary<MeshKey, Mesh> _meshes = new();

    public Mesh For(MeshKey key)
    {
        if (!_meshes.TryGetValue(key, out var mesh)) _meshes[key] = mesh = Upload(PrimitiveParts.Build(key));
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
        foreach (var mesh in _meshes.Values) Raylib.UnloadMesh(mesh);
    }
}
