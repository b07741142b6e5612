using System.Numerics;
using KnuckleLane.Desktop.Window;
using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Bench;

/// <summary>
/// What the game's camera sees, drawn the plain way: a mesh call for each part, one light, nothing else, each round
/// part divided as the game once divided it, by its longest extent on screen (up to 14 px coarse, 48 px medium). The
/// parts can be written to a file and read back, so a program of its own can draw them without the game loaded.
/// </summary>
sealed unsafe class BareScene : IDisposable
{
    const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 normal;
        void main() { normal = (matNormal * vec4(vertexNormal, 0.0)).xyz; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;
    /// <summary>
    /// Brightness runs from 0.35 on a face turned away from the light to 0.35 + 0.65 = 1 on one
    /// facing it; alpha passes through unlit.
    /// </summary>
    const string FragmentShader = """
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        const vec3 towardLight = normalize(vec3(0.3, 0.8, 0.5));
        void main() { finalColor = vec4(colDiffuse.rgb * (0.35 + 0.65 * max(dot(normalize(normal), towardLight), 0.0)), colDiffuse.a); }
        """;

    readonly UnitMeshes _meshes = new();
    readonly DrawList _parts = new();
    readonly Shader _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
    Material _material = Raylib.LoadMaterialDefault();
    Matrix4x4 _projection, _view;

    public BareScene() => _material.Shader = _shader;

    public int Parts => _parts.Count;
    public long Triangles { get; private set; }

    /// <summary>The parts the game's camera sees now, where they stand.</summary>
    public void Take(Runtime runtime)
    {
        var camera = runtime.FindWithTag("MainCamera")!.GetComponent<Camera>()!;
        var draws = new DrawCollector();
        draws.Collect(runtime, camera, Vector3.UnitY, GameWindow.Height);
        _parts.Clear();
        foreach (var list in (DrawList[])[draws.Opaque, draws.Blended])
            for (var i = 0; i < list.Count; i++)
            {
                var part = list[i];
                part.Mesh = TodaysDetail(part.Mesh, part.Across);
                _parts.Add(part);
            }
        (_projection, _view) = SceneRenderer.ViewOf(camera, new Engine.Rect(0f, 0f, GameWindow.Width, GameWindow.Height));
        CountTriangles();
    }

    /// <summary>The detail the game once gave a round part: by its longest extent on screen, up to 14 px coarse, 48 px medium.</summary>
    static MeshKey TodaysDetail(MeshKey mesh, float pixels) =>
        mesh.Kind is MeshKind.Box or MeshKind.Plane ? mesh
        : mesh with { Detail = pixels <= 14f ? MeshDetail.Coarse : pixels <= 48f ? MeshDetail.Medium : MeshDetail.Fine };

    /// <summary>
    /// Counts a mesh once for each part that uses it: three parts sharing a mesh of 12 triangles
    /// give 36.
    /// </summary>
    void CountTriangles()
    {
        Triangles = 0;
        for (var i = 0; i < _parts.Count; i++) Triangles += _meshes.For(_parts[i].Mesh).TriangleCount;
    }

    /// <summary>A frame of the parts taken last, or with <paramref name="parts"/> false only its clearing and showing.</summary>
    public void Draw(bool parts = true)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        View3D.Begin(_projection, _view);
        if (parts) DrawParts();
        View3D.End();
        Raylib.EndDrawing();
    }

    void DrawParts()
    {
        for (var i = 0; i < _parts.Count; i++)
        {
            ref var item = ref _parts[i];
            var c = item.Color;
            // DrawMesh hands this colour to the shader as colDiffuse. Channels are expected in 0
            // to 1 and the cast truncates, so 0.5 becomes 127.
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(
                (byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)(c.A * 255f));
            // 0 culls front faces and 1 back faces, so an inside-out part shows its inner side.
            Rlgl.SetCullFace(item.InsideOut ? 0 : 1);
            // System.Numerics keeps translation in the fourth row, raylib in the fourth column,
            // hence the transpose.
            Raylib.DrawMesh(_meshes.For(item.Mesh), _material, Matrix4x4.Transpose(item.Model));
        }
        // Culling is global state that outlives the frame, so back-face culling is restored for
        // whatever draws next.
        Rlgl.SetCullFace(1);
    }

    /// <summary>Writes the view and the parts taken last to <paramref name="path"/>.</summary>
    public void Save(string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        Write(w, _projection);
        Write(w, _view);
        w.Write(_parts.Count);
        for (var i = 0; i < _parts.Count; i++)
        {
            ref var p = ref _parts[i];
            // Fields carry no names or version: any change in their order or type here must be
            // mirrored in Load.
            w.Write((int)p.Mesh.Kind); w.Write(p.Mesh.Ends); w.Write((int)p.Mesh.Detail);
            Write(w, p.Model);
            w.Write(p.InsideOut);
            w.Write(p.Color.R); w.Write(p.Color.G); w.Write(p.Color.B); w.Write(p.Color.A);
        }
    }

    /// <summary>Reads what <see cref="Save"/> wrote; the window must be open.</summary>
    public void Load(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        _projection = ReadMatrix(r);
        _view = ReadMatrix(r);
        _parts.Clear();
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            var mesh = new MeshKey((MeshKind)r.ReadInt32(), r.ReadSingle(), (MeshDetail)r.ReadInt32());
            // Initializers run in the order written, so these reads must stay in Save's order:
            // model, inside-out flag, then R, G, B, A.
            _parts.Add(new DrawItem
            {
                Mesh = mesh, Model = ReadMatrix(r), InsideOut = r.ReadBoolean(),
                Color = new Engine.Color(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()),
            });
        }
        CountTriangles();
    }

    static void Write(BinaryWriter w, Matrix4x4 m)
    {
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++) w.Write(m[row, column]);
    }

    static Matrix4x4 ReadMatrix(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++) m[row, column] = r.ReadSingle();
        return m;
    }

    /// <summary>
    /// Frees graphics resources, so it must run before the window closes.
    /// </summary>
    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        _meshes.Dispose();
    }
}
