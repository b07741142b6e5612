using System.Numerics;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The stage's sky, from its top colour down to the horizon's, painted at the far plane after the opaque draws:
/// only the pixels nothing covers are coloured, where painting it first would colour the whole view once more.
/// </summary>
sealed unsafe class SkyShader : IDisposable
{
    // one triangle over the whole view, made from the vertex number: no mesh to keep
    const string Vertex = """
        #version 330
        void main() {
            vec2 p = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0);
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    const string Fragment = $$"""
        #version 330
        uniform vec3 skyTop;
        uniform vec3 skyBottom;
        out vec4 finalColor;
        {{ViewVignette.Glsl}}
        void main() {
            finalColor = vec4(vignette(mix(skyBottom, skyTop, viewPoint().y * 0.5 + 0.5)), 1.0);
        }
        """;

    readonly Shader _shader;
    readonly uint _vertexArray;
    readonly int _top, _bottom, _viewRect;

    public SkyShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _vertexArray = Rlgl.LoadVertexArray();
        _top = Raylib.GetShaderLocation(_shader, "skyTop");
        _bottom = Raylib.GetShaderLocation(_shader, "skyBottom");
        _viewRect = Raylib.GetShaderLocation(_shader, "viewRect");
    }

    /// <summary>Paints the sky wherever the depth buffer is still clear; the 3D view's viewport must be set.</summary>
    public void Draw(in Engine.Lighting light, Vector4 viewRect)
    {
        Rlgl.EnableShader(_shader.Id);
        var top = Display(light.SkyTop);
        var bottom = Display(light.SkyBottom);
        Rlgl.SetUniform(_top, &top, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_bottom, &bottom, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_viewRect, &viewRect, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    static Vector3 Display(Engine.Color c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f));

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vertexArray);
        Raylib.UnloadShader(_shader);
    }
}
