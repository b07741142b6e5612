using System.Numerics;
using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Draws the scene graph as the main camera sees it, lit by the stage's scene lighting: the mesh renderers in view,
/// shadows from the key light, opaque draws first, then the sky where nothing covers it, then blended ones from
/// back to front. The big near surfaces go first, so what they hide is never shaded. Opaque parts the shadow map
/// cannot reach, and small ones that cast none, are lit without its lookup; parts small on screen are lit at their
/// corners only. It only reads the game's state.
/// </summary>
sealed unsafe class SceneRenderer : IDisposable
{
    const int ShadowSize = 1024;
    /// <summary>Parts up to this many pixels across are lit at their corners: too small for the difference to show.</summary>
    const float CornerLitUpTo = 96f;
    public const string CameraTag = "MainCamera";

    readonly UnitMeshes _meshes = new();
    readonly LightingShader _lighting, _lightingAtCorners, _unshadowed = new(ShadingMode.Unshadowed), _atCorners = new(ShadingMode.AtCorners);
    readonly Shader _depth = LightingShader.LoadDepthShader();
    readonly ShadowMap _shadow;
    readonly SkyShader _sky = new();
    readonly DrawCollector _draws = new();
    readonly DrawList _shaded = new(), _shadedAtCorners = new(), _beyondShadows = new(), _cornerLit = new();
    readonly MeshPass _shadowPass, _opaquePass, _opaqueCornerPass, _unshadowedPass, _cornerPass, _blendedPass;

    public SceneRenderer(Log log)
    {
        _shadow = new ShadowMap(ShadowSize, log);
        _lighting = new LightingShader(_shadow.Compares ? ShadingMode.Shadowed : ShadingMode.Unshadowed);
        _lightingAtCorners = new LightingShader(_shadow.Compares ? ShadingMode.ShadowedAtCorners : ShadingMode.AtCorners);
        _shadowPass = new MeshPass(_meshes, _depth);
        _opaquePass = new MeshPass(_meshes, _lighting.Shader);
        _opaqueCornerPass = new MeshPass(_meshes, _lightingAtCorners.Shader);
        _unshadowedPass = new MeshPass(_meshes, _unshadowed.Shader);
        _cornerPass = new MeshPass(_meshes, _atCorners.Shader);
        _blendedPass = new MeshPass(_meshes, _lighting.Shader);
    }

    /// <summary>Passes left out, so a measurement can tell what each one costs; none in play.</summary>
    internal RenderPasses Skipped;

    /// <summary>Where the parts and the camera are drawn between logic frames; null draws them where they stand.</summary>
    public MotionSmoother? Motion { get; set; }

    /// <summary>The 3D view's resolution in percent of the window's (the video options' choice).</summary>
    public int ResolutionPercent { get; set; } = 100;

    readonly ReducedView _reduced = new();

    /// <summary>Draws into <paramref name="view"/>, a rectangle of the window in pixels from its top left.</summary>
    public void Draw(Runtime runtime, Engine.Rect view)
    {
        var camera = runtime.FindWithTag(CameraTag)?.GetComponent<Camera>();
        if (camera == null || !camera.IsActiveAndEnabled || (Skipped & RenderPasses.Scene) != 0) return;

        var light = SceneLighting.FirstActive(runtime)?.Light ?? Lighting.ForSky(camera.Background);
        var towardLight = Vector3.Normalize(light.KeyDirection);
        _draws.Collect(runtime, camera, towardLight, view.Height, Motion);
        var seen = Motion?.WorldOf(camera.Transform) ?? camera.Transform.LocalToWorld;
        var eye = Mirror.Point(seen.Translation);
        var forward = Mirror.Point(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, seen)));

        if ((Skipped & RenderPasses.Shadows) == 0) _shadow.Update(eye, forward, Mirror.Point(towardLight), _draws.Casters, _shadowPass);
        else _shadow.Invalidate();

        // at a reduced resolution the view is drawn whole into a texture of its own, then stretched over the window's
        var reduced = ResolutionPercent < 100;
        var target = reduced ? _reduced.Begin(view, ResolutionPercent) : view;
        var targetHeight = reduced ? (int)target.Height : Raylib.GetRenderHeight();
        Rlgl.Viewport((int)target.X, targetHeight - (int)(target.Y + target.Height), (int)target.Width, (int)target.Height);
        var (projection, look) = ViewOf(camera, target, seen);
        View3D.Begin(projection, look);
        var viewRect = ViewVignette.Rect(target, targetHeight);
        _lighting.BeginFrame(eye, _shadow.Focus, Mirror.Point(towardLight), light, _shadow, viewRect);
        _lightingAtCorners.BeginFrame(eye, _shadow.Focus, Mirror.Point(towardLight), light, _shadow, viewRect);
        _unshadowed.BeginFrame(eye, _shadow.Focus, Mirror.Point(towardLight), light, _shadow, viewRect);
        _atCorners.BeginFrame(eye, _shadow.Focus, Mirror.Point(towardLight), light, _shadow, viewRect);
        if ((Skipped & RenderPasses.Opaque) == 0) DrawOpaque();
        if ((Skipped & RenderPasses.Sky) == 0) _sky.Draw(light, viewRect);
        _draws.Blended.SortFarToNear();
        Rlgl.DisableDepthMask();
        if ((Skipped & RenderPasses.Blended) == 0) _blendedPass.Draw(_draws.Blended);
        Rlgl.EnableDepthMask();
        View3D.End();
        if (reduced) _reduced.End(view);
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>
    /// The opaque parts in four passes: those the shadow map reaches and that show a shadow, then the rest without its
    /// lookup; of each, the ones small on screen lit at their corners.
    /// </summary>
    void DrawOpaque()
    {
        _draws.Opaque.SortBigNearFirstThenByMesh();
        _shaded.Clear();
        _shadedAtCorners.Clear();
        _beyondShadows.Clear();
        _cornerLit.Clear();
        for (var i = 0; i < _draws.Opaque.Count; i++)
        {
            ref var item = ref _draws.Opaque[i];
            var small = item.Across <= CornerLitUpTo;
            if (item.TakesShadow && _shadow.Reaches(item.Model)) (small ? _shadedAtCorners : _shaded).Add(item);
            else (small ? _cornerLit : _beyondShadows).Add(item);
        }
        _opaquePass.Draw(_shaded);
        _opaqueCornerPass.Draw(_shadedAtCorners);
        _unshadowedPass.Draw(_beyondShadows);
        _cornerPass.Draw(_cornerLit);
    }

    /// <summary>The lit parts of the last frame drawn, opaque and blended, and their triangles.</summary>
    internal (int Parts, long Triangles) LastDrawn()
    {
        var (parts, triangles) = (0, 0L);
        foreach (var list in (DrawList[])[_draws.Opaque, _draws.Blended])
            for (var i = 0; i < list.Count; i++, parts++) triangles += _meshes.For(list[i].Mesh).TriangleCount;
        return (parts, triangles);
    }

    /// <summary>
    /// The projection and the view that <paramref name="camera"/> sees a view of that size through, from where it stands
    /// or from <paramref name="seenFrom"/> (its world matrix as drawn).
    /// </summary>
    internal static (Matrix4x4 Projection, Matrix4x4 View) ViewOf(Camera camera, Engine.Rect view, Matrix4x4? seenFrom = null)
    {
        var world = seenFrom ?? camera.Transform.LocalToWorld;
        var eye = Mirror.Point(world.Translation);
        var forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, world));
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, world));
        var projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, view.Width / view.Height, camera.Near, camera.Far);
        return (projection, Raymath.MatrixLookAt(eye, eye + Mirror.Point(forward), Mirror.Point(up)));
    }

    public void Dispose()
    {
        _reduced.Dispose();
        _blendedPass.Dispose();
        _cornerPass.Dispose();
        _opaqueCornerPass.Dispose();
        _unshadowedPass.Dispose();
        _opaquePass.Dispose();
        _shadowPass.Dispose();
        _sky.Dispose();
        _shadow.Dispose();
        _lighting.Dispose();
        _lightingAtCorners.Dispose();
        _unshadowed.Dispose();
        _atCorners.Dispose();
        Raylib.UnloadShader(_depth);
        _meshes.Dispose();
    }
}

/// <summary>The passes of a frame, each of which a measurement can leave out; the 3D view as a whole is one too.</summary>
[Flags]
enum RenderPasses { None = 0, Shadows = 1, Sky = 2, Interface = 4, Opaque = 8, Blended = 16, Scene = 32 }
