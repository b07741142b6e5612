using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>The largest rectangle of the reference screen's shape that fits the window, centred.</summary>
static class Letterbox
{
    const float Aspect = InterfaceSystem.ReferenceWidth / InterfaceSystem.ReferenceHeight;

    public static Rectangle Fit(int width, int height)
    {
        var w = MathF.Min(width, height * Aspect);
        var h = w / Aspect;
        return new Rectangle(MathF.Round((width - w) / 2f), MathF.Round((height - h) / 2f), MathF.Round(w), MathF.Round(h));
    }
}
