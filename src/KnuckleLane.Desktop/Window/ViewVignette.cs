namespace KnuckleLane.Desktop.Window;

/// <summary>
/// A soft darkening toward the corners of the 3D view, worked into the colour of every pixel the view's shaders
/// write rather than blended over the whole view afterwards: a second pass over every pixel costs a software
/// rasteriser a millisecond.
/// </summary>
static class ViewVignette
{
    /// <summary>
    /// GLSL: <c>viewPoint()</c>, the pixel's place in the view from -1 to 1 on both axes, and <c>vignette(display)</c>.
    /// The shader sets <c>viewRect</c> to the view's rectangle in window pixels from the bottom left.
    /// </summary>
    public const string Glsl = """
        uniform vec4 viewRect;
        vec2 viewPoint() { return (gl_FragCoord.xy - viewRect.xy) / viewRect.zw * 2.0 - 1.0; }
        // clear within 0.55 of the centre, then toward a deep violet at 28 % by the edges' midpoints
        vec3 vignette(vec3 display) {
            float f = clamp((length(viewPoint()) - 0.55) / 0.45, 0.0, 1.0);
            return mix(display, vec3(0.047, 0.031, 0.094) * f, f * 0.282);
        }
        """;

    /// <summary>The view's rectangle as <c>viewRect</c> wants it, from one given in pixels from the window's top left.</summary>
    public static System.Numerics.Vector4 Rect(Engine.Rect view, int windowHeight) =>
        new(view.X, windowHeight - (view.Y + view.Height), view.Width, view.Height);
}
