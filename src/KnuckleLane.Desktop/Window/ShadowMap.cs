using System.Numerics;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Depth seen from the key light over the part of the stage in view: an orthographic box centred a little ahead
/// of the camera, moved in steps of whole texels so shadow edges do not crawl while the camera follows. The map is
/// drawn again only when it steps or its casters move: a camera that sways in place keeps last frame's.
/// </summary>
sealed class ShadowMap : IDisposable
{
    const float HalfExtent = 12f;
    const float Reach = 40f;
    const float Ahead = 11f;
    /// <summary>The box moves in steps of this many texels, well inside its reach, and the map is not redrawn between.</summary>
    const int StepTexels = 32;

    readonly RenderTexture2D _target;
    readonly DrawList _drawn = new();
    bool _valid;
    Matrix4x4 _projection, _view;
    Vector3 _centre, _right, _up;

    public ShadowMap(int size, Engine.Log log)
    {
        Size = size;
        var fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        var texture = new Texture2D { Width = size, Height = size };
        _target = new RenderTexture2D { Id = fbo, Texture = texture, Depth = texture with { Id = depth } };
        Compares = DepthCompare.TryEnable(depth, size);
        if (!Compares) log.Warning("shadows off: the system graphics library cannot set the shadow map to compare depths");
    }

    /// <summary>Whether the map can be sampled with a comparison; without it the stage is drawn unshadowed.</summary>
    public bool Compares { get; }

    public int Size { get; }
    public uint DepthTexture => _target.Depth.Id;
    public Matrix4x4 ViewProjection { get; private set; }
    /// <summary>The point ahead of the eye the map is centred near, where the light pools.</summary>
    public Vector3 Focus { get; private set; }

    /// <summary>
    /// Places the map for an eye at <paramref name="eye"/> looking along <paramref name="forward"/> (drawing space)
    /// and draws <paramref name="casters"/> into it with <paramref name="pass"/>, unless the map already holds them
    /// where they are.
    /// </summary>
    public void Update(Vector3 eye, Vector3 forward, Vector3 towardLight, DrawList casters, MeshPass pass)
    {
        var step = 2f * HalfExtent / Size * StepTexels;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, towardLight));
        var up = Vector3.Cross(towardLight, right);
        var focus = eye + forward * Ahead;
        Focus = focus;
        focus = right * Snap(Vector3.Dot(focus, right), step) + up * Snap(Vector3.Dot(focus, up), step)
            + towardLight * Snap(Vector3.Dot(focus, towardLight), step);

        (_centre, _right, _up) = (focus, right, up);
        var view = Raymath.MatrixLookAt(focus + towardLight * Reach, focus, up);
        var projection = Raymath.MatrixOrtho(-HalfExtent, HalfExtent, -HalfExtent, HalfExtent, 1.0, 2.0 * Reach);
        casters.SortByMesh();
        if (_valid && view == _view && projection == _projection && _drawn.SameAs(casters)) return;
        (_view, _projection, _valid) = (view, projection, true);
        ViewProjection = View3D.ViewProjection(projection, view);
        _drawn.CopyFrom(casters);

        Raylib.BeginTextureMode(_target);
        Rlgl.ClearScreenBuffers();
        View3D.Begin(projection, view);
        pass.Draw(casters, backFaces: true);
        View3D.End();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Whether a unit mesh placed by <paramref name="model"/> (drawing space, row vectors) may reach into the map's
    /// box, as seen down the light: one wholly outside only ever reads the map's lit border.
    /// </summary>
    public bool Reaches(in Matrix4x4 model)
    {
        // half the sum of its axes bounds the mesh from its centre, and a texel more covers the filtered lookup
        var reach = HalfExtent + 2f * HalfExtent / Size + 0.5f * (Axis(model.M11, model.M12, model.M13)
            + Axis(model.M21, model.M22, model.M23) + Axis(model.M31, model.M32, model.M33));
        var offset = model.Translation - _centre;
        return MathF.Abs(Vector3.Dot(offset, _right)) < reach && MathF.Abs(Vector3.Dot(offset, _up)) < reach;
    }

    static float Axis(float x, float y, float z) => MathF.Sqrt(x * x + y * y + z * z);

    /// <summary>Has the next <see cref="Update"/> draw the map whatever it holds.</summary>
    public void Invalidate() => _valid = false;

    static float Snap(float value, float step) => MathF.Round(value / step) * step;

    public void Dispose()
    {
        Rlgl.UnloadTexture(_target.Depth.Id);
        Rlgl.UnloadFramebuffer(_target.Id);
    }
}
