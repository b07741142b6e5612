using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Pictures;

/// <summary>Colours and gradients the pictures are painted with.</summary>
public static class Paint
{
    public static Color Rgba(int r, int g, int b, float a) => new(r / 255f, g / 255f, b / 255f, a);
    public static Color WhiteAt(float a) => Color.White.WithAlpha(a);

    /// <summary>A colour running from top to bottom of a picture.</summary>
    public static Func<Vector2, float, Color> Vertical(Color top, Color bottom, float height) =>
        (p, _) => Color.Lerp(top, bottom, p.Y / height);
}
