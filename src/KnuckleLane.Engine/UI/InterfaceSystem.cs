using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// The interface model: canvases in a 1280x720 reference space (y up, origin at the bottom-left corner),
/// drawn back to front and hit-tested front to back. Pointer input arrives in reference units, from the host
/// or an input script, and is routed at once to the handlers under it.
/// </summary>
public sealed class InterfaceSystem
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    readonly Runtime _rt;
    readonly List<Canvas> _canvases = new();
    readonly List<Graphic> _graphics = new();
    readonly PointerRouter _router;

    internal InterfaceSystem(Runtime rt)
    {
        _rt = rt;
        _router = new PointerRouter(rt, this);
    }

    /// <summary>Reference-space movement before a drag that would take a press away from the pressed object begins.</summary>
    public float DragThreshold { get => _router.DragThreshold; set => _router.DragThreshold = value; }

    internal void Add(Canvas c) => _canvases.Add(c);
    internal void Remove(Canvas c) => _canvases.Remove(c);

    /// <summary>
    /// The graphics to draw this frame, back to front: canvases by sort order, and within a canvas each object
    /// before its children and earlier siblings before later ones. Active, enabled graphics only; the list is
    /// reused by the next call.
    /// </summary>
    public IReadOnlyList<Graphic> CollectGraphics()
    {
        _graphics.Clear();
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.IsActiveAndEnabled) Collect(c.GameObject, null, root: true);
        }
        return _graphics;
    }

    /// <summary>The front-most raycast target under a reference point, or null.</summary>
    public Graphic? Raycast(Vector2 point)
    {
        var graphics = CollectGraphics();
        for (var i = graphics.Count - 1; i >= 0; i--)
            if (graphics[i].Catches(point)) return graphics[i];
        return null;
    }

    /// <summary>A pointer goes down, raised before the press is routed, so what it reveals can take that press.</summary>
    public event Action? PointerPressing;

    public void PointerDown(Vector2 position, int pointerId = 0)
    {
        PointerPressing?.Invoke();
        _router.Down(position, pointerId);
    }

    public void PointerMove(Vector2 position, int pointerId = 0) => _router.Move(position, pointerId);
    public void PointerUp(Vector2 position, int pointerId = 0) => _router.Up(position, pointerId);

    /// <summary>The object the mouse is over that takes enter and exit (a control's own object), or null.</summary>
    public GameObject? Hovered => _router.Hovered;

    /// <summary>
    /// A mouse press and release at the centre of the first active, interactable button (in creation order)
    /// whose object has this name and is not hidden; false when there is none. Whatever is in front of the button there takes
    /// the press, as it would from a real pointer.
    /// </summary>
    public bool ClickButton(string objectName)
    {
        PointerPressing?.Invoke();
        var objects = _rt.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || o.Name != objectName || !o.ActiveInHierarchy) continue;
            var button = o.GetComponent<Button>();
            if (button == null || !button.IsActiveAndEnabled || !button.Interactable || !Shown(o)) continue;
            Click(o);
            return true;
        }
        return false;
    }

    /// <summary>A mouse press and release at the centre of the object's rectangle.</summary>
    public void Click(GameObject o)
    {
        var centre = UiRect.Of(o).ReferenceRect.Center;
        PointerDown(centre);
        PointerUp(centre);
    }

    /// <summary>
    /// The active, interactable controls (buttons, toggles, sliders) which a press at their centre reaches, nothing
    /// in front catching it first, or would reach once their scroll view brought them into it; back to front, as
    /// they are drawn. <paramref name="into"/> is cleared first.
    /// </summary>
    public void CollectReachable(List<Selectable> into)
    {
        into.Clear();
        var graphics = CollectGraphics();
        for (var i = 0; i < graphics.Count; i++)
        {
            var components = graphics[i].GameObject.Components;
            for (var j = 0; j < components.Count; j++)
                if (components[j] is Selectable { Interactable: true, IsActiveAndEnabled: true } s && !into.Contains(s))
                    into.Add(s);
        }
        // the hit tests below collect the graphics again, so they run over the list made above
        for (var i = into.Count - 1; i >= 0; i--)
            if (!Reaches(into[i].GameObject) && !ScrolledOut(into[i].GameObject)) into.RemoveAt(i);
    }

    /// <summary>Outside the view of the scroll view it lies in, while a press in that view's middle reaches the view.</summary>
    public bool ScrolledOut(GameObject o)
    {
        if (o.GetComponentInParent<ScrollView>() is not { Enabled: true, ClipsContent: true } scroll) return false;
        var view = UiRect.Of(scroll.GameObject).ReferenceRect;
        if (view.Contains(UiRect.Of(o).ReferenceRect.Center)) return false;
        return Raycast(view.Center)?.GameObject.Transform.IsChildOf(scroll.Transform) == true;
    }

    /// <summary>Whether a press at the centre of the object's rectangle would reach the object's own press handler.</summary>
    public bool Reaches(GameObject o) =>
        !o.IsDestroyed && o.ActiveInHierarchy &&
        PointerRouter.HandlerOf<IPointerDownHandler>(Raycast(UiRect.Of(o).ReferenceRect.Center)?.GameObject) == o;

    static bool Shown(GameObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<InterfaceVisibility>() is { Enabled: true, Shown: false }) return false;
        return true;
    }

    void Collect(GameObject o, Rect? clip, bool root)
    {
        if (o.IsDestroyed || !o.ActiveSelf) return;
        if (!root && o.GetComponent<Canvas>() != null) return; // a nested canvas draws by its own sort order
        if (o.GetComponent<InterfaceVisibility>() is { Enabled: true, Shown: false }) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.Enabled || g.IsDestroyed) continue;
            g.ClipRect = clip;
            _graphics.Add(g);
        }
        var view = o.GetComponent<ScrollView>();
        if (view is { Enabled: true, ClipsContent: true })
        {
            var r = UiRect.Of(o).ReferenceRect;
            clip = clip is { } c ? c.Intersect(r) : r;
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, clip, root: false);
    }

    // insertion sort: stable, allocation-free, and the list is short and nearly always sorted already
    void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            for (; j >= 0 && After(_canvases[j], c); j--) _canvases[j + 1] = _canvases[j];
            _canvases[j + 1] = c;
        }
    }

    static bool After(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.GameObject.Id > b.GameObject.Id;
}
