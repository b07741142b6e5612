using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// How the 16:9 reference screen sits in a window: scaled uniformly to the largest size that fits and centred,
/// with bars on the two sides that are left over (letterbox), so the interface and the 3D view never stretch.
/// Window pixels have y down from the top-left corner; reference units have y up from the bottom-left corner.
/// </summary>
public readonly record struct ScreenFit(float Scale, float OffsetX, float OffsetY)
{
    public static ScreenFit For(float windowWidth, float windowHeight)
    {
        var scale = MathF.Min(windowWidth / InterfaceSystem.ReferenceWidth, windowHeight / InterfaceSystem.ReferenceHeight);
        return new ScreenFit(scale,
            (windowWidth - InterfaceSystem.ReferenceWidth * scale) * 0.5f,
            (windowHeight - InterfaceSystem.ReferenceHeight * scale) * 0.5f);
    }

    /// <summary>The reference area in window pixels (top-left corner and size).</summary>
    public Rect Viewport => new(OffsetX, OffsetY, InterfaceSystem.ReferenceWidth * Scale, InterfaceSystem.ReferenceHeight * Scale);

    public Vector2 ToReference(Vector2 windowPixel) =>
        new((windowPixel.X - OffsetX) / Scale, InterfaceSystem.ReferenceHeight - (windowPixel.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 reference) =>
        new(OffsetX + reference.X * Scale, OffsetY + (InterfaceSystem.ReferenceHeight - reference.Y) * Scale);

    /// <summary>A reference rectangle in window pixels: its top-left corner and its size.</summary>
    public Rect ToWindow(Rect reference)
    {
        var topLeft = ToWindow(new Vector2(reference.X, reference.YMax));
        return new Rect(topLeft.X, topLeft.Y, reference.Width * Scale, reference.Height * Scale);
    }
}
