using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// The rectangle of an interface object, laid out in its parent's rectangle (or the canvas): the anchors mark
/// a part of the parent (fractions 0..1), the size delta is added to the anchored span, the pivot is the point
/// of the rectangle (fractions of its size) that sits at the anchored position from the anchors' point.
/// The object's Transform local scale scales the rectangle around its pivot, children included; the
/// Transform's position and rotation play no part.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle of this object's interface, adding one when it has none.</summary>
    public static UiRect Of(GameObject o) => o.GetComponent<UiRect>() ?? o.AddComponent<UiRect>();

    /// <summary>Anchors on the parent's corners with no margin: the rectangle covers its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>The size in the parent's units, before any scale.</summary>
    public Vector2 Size => Space().Local.Size;

    /// <summary>The rectangle in reference units (y up), scales applied.</summary>
    public Rect ReferenceRect
    {
        get { var s = Space(); return s.ToReference(s.Local); }
    }

    /// <summary>Where the pivot sits in reference units; setting it moves the anchored position.</summary>
    public Vector2 ReferencePosition
    {
        get => Space().Origin;
        set
        {
            var parent = UiSpace.Above(GameObject);
            AnchoredPosition += parent.ToLocal(value) - parent.ToLocal(Space().Origin);
        }
    }

    /// <summary>A reference point in this rectangle's own units, measured from its pivot; false while it is scaled to nothing.</summary>
    public bool TryReferenceToLocal(Vector2 reference, out Vector2 local)
    {
        var s = Space();
        local = s.ToLocal(reference);
        return s.Scale.X != 0f && s.Scale.Y != 0f;
    }

    internal UiSpace Space()
    {
        if (GameObject.GetComponent<Canvas>() != null) return UiSpace.Reference;
        var parent = UiSpace.Above(GameObject);
        var p = parent.Local;
        var anchorMin = p.Min + AnchorMin * p.Size;
        var anchorMax = p.Min + AnchorMax * p.Size;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivot = Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition;
        var scale = Transform.LocalScale;
        return new UiSpace(parent.ToReference(pivot), parent.Scale * new Vector2(scale.X, scale.Y), new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y));
    }
}

/// <summary>A rectangle's own frame: its local rectangle around the pivot and how its units map to reference units.</summary>
internal readonly record struct UiSpace(Vector2 Origin, Vector2 Scale, Rect Local)
{
    public static readonly UiSpace Reference =
        new(Vector2.Zero, Vector2.One, new Rect(0f, 0f, InterfaceSystem.ReferenceWidth, InterfaceSystem.ReferenceHeight));

    /// <summary>The frame an object is laid out in: the nearest rectangle or canvas above it, else the reference screen.</summary>
    public static UiSpace Above(GameObject o)
    {
        for (var t = o.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() != null) return Reference;
            var r = t.GameObject.GetComponent<UiRect>();
            if (r != null) return r.Space();
        }
        return Reference;
    }

    public Vector2 ToReference(Vector2 local) => Origin + Scale * local;

    public Rect ToReference(Rect local)
    {
        var a = ToReference(local.Min);
        var b = ToReference(local.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public Vector2 ToLocal(Vector2 reference) =>
        new(Scale.X == 0f ? 0f : (reference.X - Origin.X) / Scale.X, Scale.Y == 0f ? 0f : (reference.Y - Origin.Y) / Scale.Y);
}
