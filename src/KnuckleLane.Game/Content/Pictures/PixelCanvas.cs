using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Pictures;

/// <summary>
/// A picture being drawn: shapes painted over each other with anti-aliased edges (a pixel of coverage across
/// each edge), straight alpha, rows from the top.
/// </summary>
public sealed class PixelCanvas
{
    readonly float[] _rgba;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Centre => new(Width * 0.5f, Height * 0.5f);

    /// <summary>Paints the shape in one colour.</summary>
    public PixelCanvas Fill(Shape shape, Color color) => Fill(shape, (_, _) => color);

    /// <summary>Paints the shape, each pixel's colour given by its place and its signed distance.</summary>
    public PixelCanvas Fill(Shape shape, Func<Vector2, float, Color> color) => Paint(shape, EdgeReach, Coverage, color);

    /// <summary>A soft light spreading out from the shape's edge, fading over <paramref name="spread"/> pixels.</summary>
    public PixelCanvas Glow(Shape shape, Color color, float spread) =>
        Paint(shape, 3f * spread, d => d <= 0f ? 1f : MathF.Exp(-d * d / (spread * spread * 0.5f)), (_, _) => color);

    /// <summary>Clears the shape back to transparent: cut-outs and engraved lines.</summary>
    public PixelCanvas Erase(Shape shape)
    {
        ForEachPixel(shape, EdgeReach, (i, _, d) => _rgba[i + 3] *= 1f - Coverage(d));
        return this;
    }

    public Texture ToTexture(string name) => new(name, Width, Height, ToBytes());

    /// <summary>A picture that <paramref name="paint"/> draws on a fresh canvas when its pixels are first read.</summary>
    public static Texture Later(string name, int width, int height, Func<PixelCanvas, PixelCanvas> paint) =>
        new(name, width, height, () => paint(new PixelCanvas(width, height)).ToBytes());

    byte[] ToBytes()
    {
        var bytes = new byte[_rgba.Length];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)MathF.Round(Math.Clamp(_rgba[i], 0f, 1f) * 255f);
        return bytes;
    }

    const float EdgeReach = 0.5f;
    static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    PixelCanvas Paint(Shape shape, float reach, Func<float, float> coverage, Func<Vector2, float, Color> color)
    {
        ForEachPixel(shape, reach, (i, p, d) =>
        {
            var c = color(p, d);
            var a = coverage(d) * c.A;
            if (a <= 0f) return;
            // "over" with straight alpha
            var below = _rgba[i + 3] * (1f - a);
            var outA = a + below;
            _rgba[i] = (c.R * a + _rgba[i] * below) / outA;
            _rgba[i + 1] = (c.G * a + _rgba[i + 1] * below) / outA;
            _rgba[i + 2] = (c.B * a + _rgba[i + 2] * below) / outA;
            _rgba[i + 3] = outA;
        });
        return this;
    }

    const int Block = 8;
    static readonly float BlockRadius = MathF.Sqrt(2f) * Block * 0.5f;

    /// <summary>
    /// Visits the pixels the shape can reach (its distance at most <paramref name="reach"/>), with that distance.
    /// A distance changes by at most one pixel a pixel, so a block whose centre lies farther out is skipped whole.
    /// </summary>
    void ForEachPixel(Shape shape, float reach, Action<int, Vector2, float> each)
    {
        for (var by = 0; by < Height; by += Block)
            for (var bx = 0; bx < Width; bx += Block)
            {
                if (shape(new Vector2(bx + Block * 0.5f, by + Block * 0.5f)) > reach + BlockRadius) continue;
                for (var y = by; y < Math.Min(by + Block, Height); y++)
                    for (var x = bx; x < Math.Min(bx + Block, Width); x++)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f);
                        var d = shape(p);
                        if (d <= reach) each((y * Width + x) * 4, p, d);
                    }
            }
    }
}
