using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A curve motion of a graphic's colour toward <see cref="target_color"/>, red, green, blue and alpha alike.</summary>
public abstract class ColorCurve : CurveMotion
{
    public Color target_color;

    /// <summary>The graphic whose colour moves.</summary>
    protected abstract Graphic? Graphic { get; }

    /// <summary>Takes the present colour with <paramref name="targetAlpha"/> as the goal and starts from <paramref name="startAlpha"/>.</summary>
    protected void RestartFade(float startAlpha, float targetAlpha)
    {
        incrementStep = 0f;
        if (Graphic is not { } g) return;
        target_color = g.Color.WithAlpha(targetAlpha);
        g.Color = g.Color.WithAlpha(startAlpha);
    }

    protected override void Blend(float blend)
    {
        if (Graphic is { } g) g.Color = Color.Lerp(g.Color, target_color, blend);
    }
}
