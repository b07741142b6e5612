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
    const int ShadowSize = 2048;
    const string CameraTag = "MainCamera";

    readonly UnitMeshes _meshes = new();
    readonly LightingShader _lighting = new();
    readonly ShadowMap _shadow = new(ShadowSize);
    readonly Vignette _vignette = new();
    Material _material;
    Material _depthMaterial;
    readonly DrawCollector _draws = new();

    public SceneRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _lighting.Shader;
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _lighting.DepthShader;
    }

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
        DrawShadowCasters();
        ShadowMap.End();

        Sky(view, light);
        // the sky is batched 2D drawing: it must go out before the viewport narrows to the 3D view
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)view.X, Raylib.GetRenderHeight() - (int)(view.Y + view.Height), (int)view.Width, (int)view.Height);
        var projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, view.Width / view.Height, camera.Near, camera.Far);
        View3D.Begin(projection, Raymath.MatrixLookAt(eye, eye + forward, Mirror.Point(t.Up)));
        _lighting.BeginFrame(eye, _shadow.Focus, Mirror.Point(towardLight), light, _shadow);
        _draws.Opaque.SortNearToFar();
        Draw(_draws.Opaque);
        _draws.Blended.SortFarToNear();
        Rlgl.DisableDepthMask();
        Draw(_draws.Blended);
        Rlgl.EnableDepthMask();
        SetCulling(insideOut: false);
        View3D.End();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _vignette.Draw(view);
    }

    void DrawShadowCasters()
    {
        var casters = _draws.Casters;
        for (var i = 0; i < casters.Count; i++)
        {
            ref var item = ref casters[i];
            // back faces into the map: lit surfaces then never shadow themselves
            SetCulling(!Mirror.TurnsInsideOut(item.Model));
            Raylib.DrawMesh(_meshes[item.Mesh], _depthMaterial, item.Model);
        }
    }

    void Draw(DrawList list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            SetCulling(Mirror.TurnsInsideOut(item.Model));
            _lighting.SetSurface(item.Color, item.Emission);
            Raylib.DrawMesh(_meshes[item.Mesh], _material, item.Model);
        }
    }

    /// <summary>The background of the 3D view: the stage's sky, from its top down to the horizon.</summary>
    static void Sky(Engine.Rect view, in Lighting light) =>
        Raylib.DrawRectangleGradientV((int)view.X, (int)view.Y, (int)view.Width, (int)view.Height,
            Colors.Bytes(light.SkyTop), Colors.Bytes(light.SkyBottom));

    /// <summary>Culls the faces that point away from the eye for a mesh drawn as it is or turned inside out.</summary>
    static void SetCulling(bool insideOut) => Rlgl.SetCullFace(insideOut ? 0 : 1);


    public void Dispose()
    {
        Raylib.MemFree(_material.Maps);
        Raylib.MemFree(_depthMaterial.Maps);
        _vignette.Dispose();
        _shadow.Dispose();
        _lighting.Dispose();
        _meshes.Dispose();
    }
}
