using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// Routes each pointer's presses: down goes to the object under it, drag and up to the object that took the
/// press, and a click follows when the pointer comes up over the object that took it. Pointer 0, the mouse,
/// also drives the mouse state of <see cref="InputState"/> and, as it moves, the hover: enter and exit go to the
/// nearest object with an enter handler under it. Other pointers count as touches.
/// </summary>
internal sealed class PointerRouter
{
    sealed class Pointer
    {
        public int Id;
        public bool Held, Dragging;
        public Vector2 Position, PressPosition;
        public GameObject? Pressed, Clicked, Dragged;
    }

    readonly Runtime _rt;
    readonly InterfaceSystem _ui;
    readonly List<Pointer> _pointers = new();

    public PointerRouter(Runtime rt, InterfaceSystem ui) { _rt = rt; _ui = ui; }

    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object the mouse is over that takes enter and exit, or null.</summary>
    public GameObject? Hovered { get; private set; }

    public void Down(Vector2 position, int id)
    {
        var p = Get(id);
        if (p.Held)
        {
            // a press whose release never came ends first, without a click
            p.Clicked = null;
            Up(p.Position, id);
        }
        p.Held = true;
        p.Dragging = false;
        p.Position = p.PressPosition = position;
        if (id == 0) _rt.Input.MousePressed(position);
        else _rt.Input.TouchBegan();

        var hit = _ui.Raycast(position)?.GameObject;
        p.Pressed = HandlerOf<IPointerDownHandler>(hit);
        p.Clicked = HandlerOf<IPointerClickHandler>(hit);
        p.Dragged = HandlerOf<IDragHandler>(hit);
        Send<IPointerDownHandler>(p.Pressed, Event(p, Vector2.Zero), "OnPointerDown", static (h, ev) => h.OnPointerDown(ev));
    }

    public void Move(Vector2 position, int id)
    {
        var p = Get(id);
        var delta = position - p.Position;
        p.Position = position;
        if (id == 0)
        {
            _rt.Input.MouseMoved(position);
            Hover(HandlerOf<IPointerEnterHandler>(_ui.Raycast(position)?.GameObject), Event(p, delta));
        }
        if (!p.Held || p.Dragged == null || delta == Vector2.Zero) return;
        var e = Event(p, delta);
        if (!p.Dragging)
        {
            // a drag for another object (a scroll view behind a button) waits for the threshold, then takes the press away
            var own = p.Dragged == p.Pressed;
            if (!own && Vector2.Distance(position, p.PressPosition) < DragThreshold) return;
            p.Dragging = true;
            if (!own) { Release(p, e); p.Clicked = null; }
            Send<IDragHandler>(p.Dragged, e, "OnBeginDrag", static (h, ev) => h.OnBeginDrag(ev));
        }
        Send<IDragHandler>(p.Dragged, e, "OnDrag", static (h, ev) => h.OnDrag(ev));
    }

    public void Up(Vector2 position, int id)
    {
        var p = Get(id);
        if (!p.Held) return;
        var delta = position - p.Position;
        p.Position = position;
        p.Held = false;
        if (id == 0) _rt.Input.MouseReleased(position);
        else _rt.Input.TouchEnded();

        var e = Event(p, delta);
        Release(p, e);
        if (p.Clicked != null && HandlerOf<IPointerClickHandler>(_ui.Raycast(position)?.GameObject) == p.Clicked)
            Send<IPointerClickHandler>(p.Clicked, e, "OnPointerClick", static (h, ev) => h.OnPointerClick(ev));
        if (p.Dragging) Send<IDragHandler>(p.Dragged, e, "OnEndDrag", static (h, ev) => h.OnEndDrag(ev));
        p.Clicked = p.Dragged = null;
        p.Dragging = false;
    }

    void Hover(GameObject? over, PointerEvent e)
    {
        if (over == Hovered) return;
        var left = Hovered;
        Hovered = over;
        Send<IPointerExitHandler>(left, e, "OnPointerExit", static (h, ev) => h.OnPointerExit(ev));
        Send<IPointerEnterHandler>(over, e, "OnPointerEnter", static (h, ev) => h.OnPointerEnter(ev));
    }

    void Release(Pointer p, PointerEvent e)
    {
        var pressed = p.Pressed;
        p.Pressed = null;
        Send<IPointerUpHandler>(pressed, e, "OnPointerUp", static (h, ev) => h.OnPointerUp(ev));
    }

    Pointer Get(int id)
    {
        for (var i = 0; i < _pointers.Count; i++) if (_pointers[i].Id == id) return _pointers[i];
        var p = new Pointer { Id = id };
        _pointers.Add(p);
        return p;
    }

    static PointerEvent Event(Pointer p, Vector2 delta) => new(p.Id, p.Position, p.PressPosition, delta);

    /// <summary>The object hit or the nearest one above it with an active handler of this kind.</summary>
    internal static GameObject? HandlerOf<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    void Send<T>(GameObject? target, PointerEvent e, string step, Action<T, PointerEvent> call) where T : class
    {
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { call(handler, e); }
            catch (Exception ex) { _rt.Fault(c, step, ex); }
        }
    }
}
