using System.Numerics;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>Sets the drawing library's projection and view for a 3D pass, as its own camera mode does, but with our aspect.</summary>
static class View3D
{
    public static void Begin(in Matrix4x4 projection, in Matrix4x4 view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
    }

    public static void End() => Raylib.EndMode3D();

    /// <summary>View and projection multiplied in the library's own order, as a shader wants them.</summary>
    public static Matrix4x4 ViewProjection(in Matrix4x4 projection, in Matrix4x4 view) => Raymath.MatrixMultiply(view, projection);
}
