/*
 * Builds small scenes for interface tests and records the pointer events their objects receive.
 * Image and Button both go through Box, so the object has its UiRect before the component under
 * test is added to it. Canvas gives the Transform that serves as the first parent. PointerRecorder
 * is added to an object as a component and keeps the events in order of arrival.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.UI;

/// <summary>Small interface scenes: boxes placed by their lower-left corner in their parent, in reference units.</summary>
static class UiBuilder
{
    public static Transform Canvas(int sortOrder = 0)
    {
        var o = new GameObject("Canvas");
        o.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return o.Transform;
    }

    public static GameObject Box(Transform parent, string name, float x, float y, float width, float height)
    {
        var o = new GameObject(name, parent);
        o.AddComponent<UiRect>(r =>
        {
            // Equal anchors add no stretch, so SizeDelta is the whole size, and with all three at
            // zero the position is the distance between the two lower-left corners.
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
            r.AnchoredPosition = new Vector2(x, y);
            r.SizeDelta = new Vector2(width, height);
        });
        return o;
    }

    public static Image Image(Transform parent, string name, float x, float y, float width, float height) =>
        Box(parent, name, x, y, width, height).AddComponent<Image>();

    public static Button Button(Transform parent, string name, float x, float y, float width = 100f, float height = 100f)
    {
        var image = Image(parent, name, x, y, width, height);
        return image.GameObject.AddComponent<Button>();
    }
}

/// <summary>Writes down every pointer event its object receives.</summary>
sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public readonly List<string> Events = new();
    public readonly List<PointerEvent> Drags = new();

    public void OnPointerDown(PointerEvent e) => Events.Add("down");
    public void OnPointerUp(PointerEvent e) => Events.Add("up");
    public void OnPointerClick(PointerEvent e) => Events.Add("click");
    public void OnBeginDrag(PointerEvent e) => Events.Add("begin");
    /// <summary>
    /// The event itself is kept too, so a test can check what a drag carried and not only that it
    /// came.
    /// </summary>
    public void OnDrag(PointerEvent e) { Events.Add("drag"); Drags.Add(e); }
    public void OnEndDrag(PointerEvent e) => Events.Add("end");
}
