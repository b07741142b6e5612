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
    /// The shader sets <c>viewRect</c> to what <see cref="Rect"/> gives.
    /// </summary>
    public const string Glsl = """
        // a window pixel's scale and offset to the view's -1..1, worked out once rather than divided out per pixel
        uniform vec4 viewRect;
        vec2 viewPoint() { return gl_FragCoord.xy * viewRect.xy + viewRect.zw; }
        // clear within 0.55 of the centre, then toward a deep violet at 28 % by the edges' midpoints
        vec3 vignette(vec3 display) {
            float f = clamp((length(viewPoint()) - 0.55) / 0.45, 0.0, 1.0);
            return mix(display, vec3(0.047, 0.031, 0.094) * f, f * 0.282);
        }
        """;

    /// <summary>
    /// <c>viewRect</c> for a view given in pixels from the window's top left: the scale and offset that take a
    /// pixel's place, counted from the bottom left, to the view's -1..1.
    /// </summary>
    public static System.Numerics.Vector4 Rect(Engine.Rect view, int windowHeight)
    {
        var bottom = windowHeight - (view.Y + view.Height);
        return new(2f / view.Width, 2f / view.Height, -2f * view.X / view.Width - 1f, -2f * bottom / view.Height - 1f);
    }
}
