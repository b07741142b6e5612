using System.Numerics;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Draws a list of meshes with one shader kept bound for the whole list: per draw only the matrices and the
/// surface change. Binding and unbinding the program and textures around every mesh, as a one-off mesh draw does,
/// costs a software rasteriser more than the mesh itself.
/// </summary>
sealed unsafe class MeshPass(UnitMeshes meshes, LightingShader lighting)
{
    /// <summary>Draws <paramref name="list"/> lit, or into the shadow map's <paramref name="depth"/> alone.</summary>
    public void Draw(DrawList list, bool depth)
    {
        var shader = depth ? lighting.DepthShader : lighting.Shader;
        var mvp = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        var model = shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        var normal = shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        var viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(shader.Id);
        for (var i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            // shadow casters put their back faces into the map: lit surfaces then never shadow themselves
            SetCulling(Mirror.TurnsInsideOut(item.Model) != depth);
            if (!depth) lighting.SetSurface(item.Color, item.Emission);
            Rlgl.SetUniformMatrix(mvp, Raymath.MatrixMultiply(item.Model, viewProjection));
            if (model >= 0) Rlgl.SetUniformMatrix(model, item.Model);
            if (normal >= 0) Rlgl.SetUniformMatrix(normal, Raymath.MatrixTranspose(Raymath.MatrixInvert(item.Model)));
            var mesh = meshes.For(item.Mesh, item.Ends);
            Rlgl.EnableVertexArray(mesh.VaoId);
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        SetCulling(insideOut: false);
    }

    /// <summary>Culls the faces that point away from the eye for a mesh drawn as it is or turned inside out.</summary>
    static void SetCulling(bool insideOut) => Rlgl.SetCullFace(insideOut ? 0 : 1);
}
