using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A curve motion of a graphic's colour toward <see cref="TargetColor"/>, red, green, blue and alpha alike.</summary>
public abstract class ColorCurve : CurveMotion
{
    public Color TargetColor;

    /// <summary>The graphic whose colour moves.</summary>
    protected abstract Graphic? Graphic { get; }

    /// <summary>Takes the present colour with <paramref name="targetAlpha"/> as the goal and starts from <paramref name="startAlpha"/>.</summary>
    protected void RestartFade(float startAlpha, float targetAlpha)
    {
        IncrementStep = 0f;
        if (Graphic is not { } g) return;
        TargetColor = g.Color.WithAlpha(targetAlpha);
        g.Color = g.Color.WithAlpha(startAlpha);
    }

    protected override void Blend(float blend)
    {
        if (Graphic is { } g) g.Color = Color.Lerp(g.Color, TargetColor, blend);
    }
}
