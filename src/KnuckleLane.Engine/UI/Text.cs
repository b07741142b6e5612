namespace KnuckleLane.Engine;

public enum TextAlignment { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A text label laid out in its rectangle. The host picks the font for the current language.
/// Labels let the pointer through unless made a raycast target, so a caption never hides its button.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
    /// <summary>Glyph height in reference units.</summary>
    public float FontSize { get; set; } = 24f;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    /// <summary>Break lines at the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap { get; set; } = true;
}
