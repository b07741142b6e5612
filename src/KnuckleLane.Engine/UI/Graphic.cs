using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>Something the interface draws in its rectangle; as a raycast target it also catches the pointer.</summary>
public abstract class Graphic : Component
{
    UiRect? _rect;

    public Color Color { get; set; } = Color.White;
    /// <summary>Whether the pointer stops at this graphic (and reaches the handlers on it and above it).</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>The tint of the selectable that drives this graphic (white when none); it multiplies <see cref="Color"/>.</summary>
    public Color Tint { get; internal set; } = Color.White;
    public Color DrawColor => new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A);

    public UiRect Rect => _rect ??= UiRect.Of(GameObject);
    public Rect ReferenceRect => Rect.ReferenceRect;
    /// <summary>The clip of the scroll views above it, as of the last collection of the interface; null when none clips it.</summary>
    public Rect? ClipRect { get; internal set; }

    internal bool Catches(Vector2 point) =>
        RaycastTarget && (ClipRect is not { } clip || clip.Contains(point)) && ReferenceRect.Contains(point);
}
