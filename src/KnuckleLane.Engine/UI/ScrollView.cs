using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// A view on a larger content rectangle, moved by dragging anywhere in the view. The content always covers the
/// view along a scrolling axis; content smaller than the view keeps to its left or top edge. The view clips
/// what lies outside it.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    public UiRect? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool ClipsContent { get; set; } = true;
    public bool Dragging { get; private set; }

    public void OnBeginDrag(PointerEvent e) => Dragging = true;
    public void OnEndDrag(PointerEvent e) => Dragging = false;

    public void OnDrag(PointerEvent e)
    {
        if (Content == null) return;
        var delta = new Vector2(Horizontal ? e.Delta.X : 0f, Vertical ? e.Delta.Y : 0f);
        MoveContent(delta);
        Clamp();
    }

    /// <summary>Moves the content back so that it covers the view along the scrolling axes.</summary>
    public void Clamp()
    {
        if (Content == null) return;
        var view = UiRect.Of(GameObject).ReferenceRect;
        var content = Content.ReferenceRect;
        var shift = new Vector2(
            Horizontal ? Correction(content.X, content.XMax, view.X, view.XMax, keepMax: false) : 0f,
            Vertical ? Correction(content.Y, content.YMax, view.Y, view.YMax, keepMax: true) : 0f);
        if (shift != Vector2.Zero) MoveContent(shift);
    }

    /// <summary>Moves the content the least that brings the target rectangle inside the view, as far as the content allows.</summary>
    public void Reveal(UiRect target)
    {
        if (Content == null) return;
        var view = UiRect.Of(GameObject).ReferenceRect;
        var t = target.ReferenceRect;
        var shift = new Vector2(
            Horizontal ? Into(t.X, t.XMax, view.X, view.XMax) : 0f,
            Vertical ? Into(t.Y, t.YMax, view.Y, view.YMax) : 0f);
        if (shift != Vector2.Zero) MoveContent(shift);
        Clamp();
    }

    static float Into(float min, float max, float viewMin, float viewMax) =>
        min < viewMin ? viewMin - min : max > viewMax ? viewMax - max : 0f;

    void MoveContent(Vector2 referenceDelta) => Content!.ReferencePosition += referenceDelta;

    // keepMax: a short content keeps to the high edge (the top) instead of the low one (the left)
    static float Correction(float min, float max, float viewMin, float viewMax, bool keepMax)
    {
        if (max - min <= viewMax - viewMin) return keepMax ? viewMax - max : viewMin - min;
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }
}
