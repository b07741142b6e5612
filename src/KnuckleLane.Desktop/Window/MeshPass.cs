using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Draws a list of meshes with one shader kept bound, each run of draws of the same mesh in a single instanced
/// call. A software rasteriser pays more for each call and its uniforms than for the mesh itself, and a street of
/// fighters is hundreds of small parts.
/// </summary>
sealed unsafe class MeshPass(UnitMeshes meshes, Shader shader) : IDisposable
{
    readonly InstanceBuffer _instances = new();
    readonly int _viewProjection = Raylib.GetShaderLocation(shader, "viewProj");

    /// <summary>
    /// Draws <paramref name="list"/> in its order with the current view and projection. A shadow pass draws back
    /// faces: lit surfaces then never shadow themselves.
    /// </summary>
    public void Draw(DrawList list, bool backFaces = false)
    {
        _instances.Fill(list);
        var viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, viewProjection);
        for (var first = 0; first < list.Count;)
        {
            ref var item = ref list[first];
            var run = list.RunFrom(first);
            SetCulling(item.InsideOut != backFaces);
            var mesh = meshes.For(item.Mesh);
            Rlgl.EnableVertexArray(mesh.VaoId);
            _instances.PointFrom(first);
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, run);
            first += run;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        SetCulling(insideOut: false);
    }

    /// <summary>Culls the faces that point away from the eye for a mesh drawn as it is or turned inside out.</summary>
    static void SetCulling(bool insideOut) => Rlgl.SetCullFace(insideOut ? 0 : 1);

    public void Dispose() => _instances.Dispose();
}
