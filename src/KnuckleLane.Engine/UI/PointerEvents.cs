using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>One pointer event, positions in reference units. Pointer 0 is the mouse.</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 PressPosition, Vector2 Delta);

// Components that take raw pointer events. An event goes to the nearest object, from the one hit upward,
// that has an active handler of its kind, and reaches every such handler on that object.

/// <summary>The pointer went down over this object.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

/// <summary>The pointer that went down over this object came up, wherever it is now.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

/// <summary>The mouse came over this object (or over something of its own that catches it).</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }

/// <summary>The mouse left this object, or went over something else in front of it.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }

/// <summary>The pointer went down and came up over this object.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

/// <summary>The pointer that went down over this object moves while held.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e) { }
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e) { }
}
