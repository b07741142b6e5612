using System.Numerics;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The stage's light (<see cref="Lighting"/>): a key that casts the shadows, a fill from the other side, sky and
/// ground ambient, a rim that keeps silhouettes readable, distance fog, emission and alpha. Directions are given in
/// the game's world and mirrored on the way in.
/// </summary>
sealed unsafe class LightingShader : IDisposable
{
    static readonly Vector3 FillDirection = Vector3.Normalize(new(-0.7f, 0.25f, 0.6f));
    const float FogStart = 14f;
    const float FogEnd = 60f;

    /// <summary>Each copy's model, surface and emission arrive as instance attributes (<see cref="InstanceBuffer"/>).</summary>
    static readonly string Instanced = $$"""
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = {{InstanceBuffer.ModelLocation}}) in mat4 instanceModel;
        layout(location = {{InstanceBuffer.SurfaceLocation}}) in vec4 instanceSurface;
        layout(location = {{InstanceBuffer.EmissionLocation}}) in float instanceEmission;
        uniform mat4 viewProj;
        """;

    // The light of one point, for the pixel shader or, for parts too small on screen to show the difference, the
    // vertex shader. A software rasteriser runs every line of it for every pixel, both sides of each branch included:
    // no branches, no powers, one square root shared by the eye's direction and distance.
    const string Light = """
        uniform vec3 viewPos;
        uniform vec3 keyDir;
        uniform vec3 keyColor;
        uniform vec3 fillDir;
        uniform vec3 fillColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 fogLinear;
        uniform vec2 fogRange;
        uniform float fogDensity;
        uniform vec3 stageCentre;

        float lightReach(float facing) {
        #ifdef SHADOWS
            // one comparing lookup, filtered over the four nearest texels by the sampler; off the map its border is lit
            vec3 onMap = vec3(shadowPos.xy, shadowPos.z - mix(0.0025, 0.0006, facing));
        #ifdef VERTEX_LIT
            return textureLod(shadowMap, onMap, 0.0);
        #else
            return texture(shadowMap, onMap);
        #endif
        #else
            return 1.0;
        #endif
        }

        // base: the surface's colour with its red, green and blue already in linear light
        vec3 shade(vec3 worldPos, vec3 n, float emission, vec3 base) {
            vec3 toEye = viewPos - worldPos;
            float eyeDistance2 = dot(toEye, toEye);
            float inverseDistance = inversesqrt(eyeDistance2);
            vec3 v = toEye * inverseDistance;
            float facing = dot(n, keyDir);
            float key = max(facing, 0.0);
            float reach = key > 0.0 ? lightReach(key) : 0.0;
            float fill = max(dot(n, fillDir) * 0.7 + 0.3, 0.0);
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            // walls and figures darken toward the ground they stand on
            float contact = mix(1.0, mix(0.55, 1.0, smoothstep(0.0, 1.6, worldPos.y)), 1.0 - abs(n.y));
            // the key light pools where the action is and falls off toward the edges of the stage
            vec2 offCentre = worldPos.xz - stageCentre.xz;
            float spread = dot(offCentre, offCentre) / 160.0;
            float pool = mix(0.6, 1.0, 1.0 / (1.0 + spread * (1.0 + spread * 0.5)));
            float h = max(dot(n, normalize(keyDir + v)), 0.0);
            // the 36th power by squaring: a power costs a software rasteriser a logarithm and an exponential
            float h4 = h * h; h4 *= h4;
            float h32 = h4 * h4; h32 *= h32; h32 *= h32;
            float spec = h32 * h4 * 0.22 * reach;
            float edge = 1.0 - max(dot(n, v), 0.0);
            float rim = edge * edge * edge * 0.45;
            vec3 color = base * ((ambient + fillColor * fill) * contact + keyColor * key * pool * mix(0.28, 1.0, reach))
                + keyColor * spec + skyColor * rim * (0.35 + base);
            color = mix(color, base * 1.6 + 0.05, emission);
            float fog = smoothstep(fogRange.x, fogRange.y, eyeDistance2 * inverseDistance) * fogDensity;
            color = mix(color, fogLinear, fog);
            color = color / (1.0 + color * 0.18);
            // a little richer than plain lighting leaves it
            float luma = dot(color, vec3(0.2126, 0.7152, 0.0722));
            return max(mix(vec3(luma), color, 1.18), 0.0);
        }
        """;

    static readonly string Vertex = $$"""
        {{Instanced}}
        uniform mat4 lightViewProj;
        // few varyings: a software rasteriser sets each one up for every triangle, and keeps it while the frame is drawn
        #ifdef VERTEX_LIT
        #ifdef SHADOWS
        uniform sampler2DShadow shadowMap;
        vec3 shadowPos;
        #endif
        {{Light}}
        out vec3 litColor;
        #else
        // the emission rides with the position: equal at all three corners, it interpolates to itself
        out vec4 worldPosEmission;
        out vec3 worldNormal;
        out vec3 shadowPos;
        #endif
        flat out vec4 surface;
        void main() {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceModel);
            // normals go through the model's cofactors: its inverse transpose up to a scale the pixel normalises away
            mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            vec3 normal = cofactors * vertexNormal * sign(dot(m[0], cross(m[1], m[2])));
        #ifdef VERTEX_LIT
        #ifdef SHADOWS
            shadowPos = (lightViewProj * world).xyz * 0.5 + 0.5;
        #endif
            litColor = shade(world.xyz, normalize(normal), instanceEmission, instanceSurface.rgb);
        #else
            worldNormal = normal;
            worldPosEmission = vec4(world.xyz, instanceEmission);
            // the key light's projection is orthographic: w stays 1, so the map's coordinates interpolate as they are
            shadowPos = (lightViewProj * world).xyz * 0.5 + 0.5;
        #endif
            surface = instanceSurface;
            gl_Position = viewProj * world;
        }
        """;

    static readonly string Fragment = $$"""
        #version 330
        #ifdef VERTEX_LIT
        in vec3 litColor;
        #else
        in vec4 worldPosEmission;
        in vec3 worldNormal;
        in vec3 shadowPos;
        uniform sampler2DShadow shadowMap;
        {{Light}}
        #endif
        // the surface's colour with its red, green and blue already in linear light
        flat in vec4 surface;
        out vec4 finalColor;
        {{ViewVignette.Glsl}}

        // display brightness from linear light: the 1/2.2 power within a 255th, from two square roots
        vec3 display(vec3 linear) {
            vec3 root = sqrt(linear);
            return 0.97738 * root - 0.06333 * linear + 0.08448 * sqrt(root);
        }

        void main() {
        #ifdef VERTEX_LIT
            vec3 color = litColor;
        #else
            vec3 color = shade(worldPosEmission.xyz, normalize(worldNormal), worldPosEmission.w, surface.rgb);
        #endif
            finalColor = vec4(vignette(display(color)), surface.a);
        }
        """;

    /// <summary>What the shadow pass draws with: position only, no colour.</summary>
    static readonly string DepthVertex = $$"""
        {{Instanced}}
        void main() { gl_Position = viewProj * (instanceModel * vec4(vertexPosition, 1.0)); }
        """;

    const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    readonly int _viewPos, _lightViewProj, _shadowMap, _stageCentre, _viewRect;
    readonly int _keyDir, _keyColor, _fillColor, _skyColor, _groundColor, _fogColor, _fogDensity;

    /// <summary>
    /// Without shadows the key light reaches everywhere: for parts the shadow map cannot reach, or when the map cannot
    /// compare; lit at the corners, for parts small on screen, light is worked out per vertex and blended across.
    /// </summary>
    public LightingShader(ShadingMode mode)
    {
        var define = mode switch
        {
            ShadingMode.Shadowed => "#define SHADOWS\n",
            ShadingMode.AtCorners => "#define VERTEX_LIT\n",
            ShadingMode.ShadowedAtCorners => "#define SHADOWS\n#define VERTEX_LIT\n",
            _ => "",
        };
        Shader = Raylib.LoadShaderFromMemory(Defined(Vertex, define), Defined(Fragment, define));
        _viewPos = Location("viewPos");
        _lightViewProj = Location("lightViewProj");
        _shadowMap = Location("shadowMap");
        _viewRect = Location("viewRect");
        _stageCentre = Location("stageCentre");
        _keyDir = Location("keyDir");
        _keyColor = Location("keyColor");
        _fillColor = Location("fillColor");
        _skyColor = Location("skyColor");
        _groundColor = Location("groundColor");
        _fogColor = Location("fogLinear");
        _fogDensity = Location("fogDensity");
        Set(Location("fillDir"), Mirror.Point(FillDirection));
        Raylib.SetShaderValue(Shader, Location("fogRange"), new Vector2(FogStart, FogEnd), ShaderUniformDataType.Vec2);
    }

    public Shader Shader { get; }

    static string Defined(string source, string define) => source.Replace("#version 330\n", "#version 330\n" + define);

    /// <summary>What the shadow pass draws with, its instances laid out as the lit shaders' are.</summary>
    public static Shader LoadDepthShader() => Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);
    void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    void Set(int location, Engine.Color c) => Set(location, new Vector3(c.R, c.G, c.B));

    /// <summary>
    /// Per frame: where the eye is, what it looks at and toward the key light (drawing space), the stage's light, and
    /// the shadow map, and where the view lies in the window (<see cref="ViewVignette.Rect"/>).
    /// </summary>
    public void BeginFrame(Vector3 eye, Vector3 focus, Vector3 towardKey, in Engine.Lighting light, ShadowMap shadow, Vector4 viewRect)
    {
        Raylib.SetShaderValue(Shader, _viewRect, viewRect, ShaderUniformDataType.Vec4);
        Set(_stageCentre, focus);
        Set(_viewPos, eye);
        Set(_keyDir, towardKey);
        Set(_keyColor, light.KeyColor);
        Set(_fillColor, light.FillColor);
        Set(_skyColor, light.SkyAmbient);
        Set(_groundColor, light.GroundAmbient);
        Set(_fogColor, Colors.Linear(light.FogColor));
        Raylib.SetShaderValue(Shader, _fogDensity, light.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValueMatrix(Shader, _lightViewProj, shadow.ViewProjection);
        // the shadow map sits in a slot of its own, clear of the material's textures
        const int slot = 10;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(shadow.DepthTexture);
        Raylib.SetShaderValue(Shader, _shadowMap, slot, ShaderUniformDataType.Int);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}

/// <summary>How a lit shader works its light out.</summary>
enum ShadingMode
{
    /// <summary>Per pixel, with the shadow map's lookup.</summary>
    Shadowed,
    /// <summary>Per pixel, the key light reaching everywhere.</summary>
    Unshadowed,
    /// <summary>At each vertex, the key light reaching everywhere, blended across each triangle.</summary>
    AtCorners,
    /// <summary>At each vertex with the shadow map's lookup there, blended across each triangle.</summary>
    ShadowedAtCorners,
}
