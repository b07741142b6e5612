using System.Numerics;
using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Draws the scene graph as the main camera sees it: every active, visible mesh renderer, shadows from the key
/// light, opaque draws first and blended ones after them from back to front. It only reads the game's state.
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
    readonly List<MeshRenderer> _renderers = new(256);
    readonly DrawList _opaque = new();
    readonly DrawList _blended = new();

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

        var t = camera.Transform;
        var eye = Mirror.Point(t.Position);
        var forward = Mirror.Point(t.Forward);
        Collect(runtime, eye);

        _shadow.Begin(eye, forward, Mirror.Point(LightingShader.KeyDirection));
        DrawShadowCasters();
        ShadowMap.End();

        var background = camera.Background;
        Sky(view, background);
        // the sky is batched 2D drawing: it must go out before the viewport narrows to the 3D view
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)view.X, Raylib.GetRenderHeight() - (int)(view.Y + view.Height), (int)view.Width, (int)view.Height);
        var projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, view.Width / view.Height, camera.Near, camera.Far);
        View3D.Begin(projection, Raymath.MatrixLookAt(eye, eye + forward, Mirror.Point(t.Up)));
        _lighting.BeginFrame(eye, _shadow.Focus, background, _shadow);
        Draw(_opaque);
        _blended.SortFarToNear();
        Rlgl.DisableDepthMask();
        Draw(_blended);
        Rlgl.EnableDepthMask();
        SetCulling(insideOut: false);
        View3D.End();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _vignette.Draw(view);
    }

    void Collect(Runtime runtime, Vector3 eye)
    {
        _opaque.Clear();
        _blended.Clear();
        _renderers.Clear();
        runtime.CollectAll(_renderers);
        Span<MeshPart> parts = stackalloc MeshPart[PrimitiveParts.Most];
        foreach (var r in _renderers)
        {
            if (!r.Visible || !r.IsActiveAndEnabled || r.Color.A <= 0f) continue;
            var world = r.Transform.LocalToWorld;
            var blended = r.Color.A < 1f;
            var distance = Vector3.Distance(eye, Mirror.Point(world.Translation));
            var n = PrimitiveParts.Of(r.Shape, r.Size, parts);
            for (var i = 0; i < n; i++)
            {
                var item = new DrawItem
                {
                    Model = Mirror.Model(parts[i].Local, world),
                    Mesh = parts[i].Mesh,
                    Color = r.Color,
                    Emission = r.Emission,
                    CastShadow = r.CastShadow && !blended,
                    Distance = distance,
                };
                (blended ? _blended : _opaque).Add(item);
            }
        }
    }

    void DrawShadowCasters()
    {
        for (var i = 0; i < _opaque.Count; i++)
        {
            ref var item = ref _opaque[i];
            if (!item.CastShadow) continue;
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
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.Bytes(item.Color);
            _lighting.SetEmission(item.Emission);
            Raylib.DrawMesh(_meshes[item.Mesh], _material, item.Model);
        }
    }

    /// <summary>The background: the camera's colour, deeper overhead and hazier toward the horizon.</summary>
    static void Sky(Engine.Rect view, Engine.Color background)
    {
        var overhead = new Engine.Color(background.R * 0.7f, background.G * 0.78f, background.B * 0.95f);
        var horizon = Engine.Color.Lerp(background, Engine.Color.White, 0.25f);
        Raylib.DrawRectangleGradientV((int)view.X, (int)view.Y, (int)view.Width, (int)view.Height, Colors.Bytes(overhead), Colors.Bytes(horizon));
    }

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
