using System.Numerics;
using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Draws the scene graph as the main camera sees it, lit by the stage's scene lighting: the mesh renderers in view,
/// shadows from the key light, opaque draws first from front to back and blended ones after them from back to
/// front. It only reads the game's state.
/// </summary>
sealed unsafe class SceneRenderer : IDisposable
{
    const int ShadowSize = 1024;
    const string CameraTag = "MainCamera";

    readonly UnitMeshes _meshes = new();
    readonly LightingShader _lighting = new();
    readonly ShadowMap _shadow = new(ShadowSize);
    readonly Vignette _vignette = new();
    readonly DrawCollector _draws = new();
    readonly MeshPass _pass;

    public SceneRenderer() => _pass = new MeshPass(_meshes, _lighting);

    /// <summary>Draws into <paramref name="view"/>, a rectangle of the window in pixels from its top left.</summary>
    public void Draw(Runtime runtime, Engine.Rect view)
    {
        var camera = runtime.FindWithTag(CameraTag)?.GetComponent<Camera>();
        if (camera == null || !camera.IsActiveAndEnabled) return;

        var light = SceneLighting.FirstActive(runtime)?.Light ?? Lighting.ForSky(camera.Background);
        var towardLight = Vector3.Normalize(light.KeyDirection);
        _draws.Collect(runtime, camera, towardLight);
        var t = camera.Transform;
        var eye = Mirror.Point(t.Position);
        var forward = Mirror.Point(t.Forward);

        _shadow.Begin(eye, forward, Mirror.Point(towardLight));
        _pass.Draw(_draws.Casters, depth: true);
        ShadowMap.End();

        Sky(view, light);
        // the sky is batched 2D drawing: it must go out before the viewport narrows to the 3D view
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)view.X, Raylib.GetRenderHeight() - (int)(view.Y + view.Height), (int)view.Width, (int)view.Height);
        var projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, view.Width / view.Height, camera.Near, camera.Far);
        View3D.Begin(projection, Raymath.MatrixLookAt(eye, eye + forward, Mirror.Point(t.Up)));
        _lighting.BeginFrame(eye, _shadow.Focus, Mirror.Point(towardLight), light, _shadow);
        _pass.Draw(_draws.Opaque, depth: false);
        _draws.Blended.SortFarToNear();
        Rlgl.DisableDepthMask();
        _pass.Draw(_draws.Blended, depth: false);
        Rlgl.EnableDepthMask();
        View3D.End();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _vignette.Draw(view);
    }

    /// <summary>The background of the 3D view: the stage's sky, from its top down to the horizon.</summary>
    static void Sky(Engine.Rect view, in Lighting light) =>
        Raylib.DrawRectangleGradientV((int)view.X, (int)view.Y, (int)view.Width, (int)view.Height,
            Colors.Bytes(light.SkyTop), Colors.Bytes(light.SkyBottom));

    public void Dispose()
    {
        _vignette.Dispose();
        _shadow.Dispose();
        _lighting.Dispose();
        _meshes.Dispose();
    }
}
