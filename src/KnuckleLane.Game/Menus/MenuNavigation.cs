using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The keyboard and the pad in the menus. The move keys take a focus from button to button among those a player
/// can reach (nothing in front catching a press, and none of the fight's own); the press keys press the focused
/// one and the back keys the front panel's back button, both as a mouse click there, so listeners and click
/// sounds run as they do for the mouse; left and right on a slider in focus move its value a tenth of the way
/// instead. A button scrolled out of its view is reached too, and its view scrolls to show it as the focus comes.
/// The mouse over a button brings the focus to it. A key is taken only when it does something here,
/// so with no menu in front it stays the fight's, and no key at all while a panel waits for one to bind.
/// The ring's corners frame the focus, drawn in so that they never reach a neighbouring button (small cells get
/// small corners drawn tight).
/// One per scene, on its main canvas: it reaches the buttons of every canvas.
/// </summary>
public sealed class MenuNavigation : Component
{
    public DirectionControl[] MoveKeys = [];
    public string[] PressKeys = [];
    public string[] BackKeys = [];
    /// <summary>Shown while there is a focus; its corners, bottom-left, bottom-right, top-left, top-right, pivot on their tips.</summary>
    public GameObject? Ring;
    public UiRect[] Corners = [];
    /// <summary>How far out from the button the corners sit, and how far further they breathe.</summary>
    public float Margin = 8f, Breathe = 4f;
    /// <summary>The corners' size, and the part of it that lies outside a corner's tip (its glow and stroke).</summary>
    public float CornerSize = 30f, CornerReach = 0.22f;

    readonly List<Selectable> _reachable = new();
    Selectable? _focus;
    // the buttons around the focus when it came, with their words, which the ring keeps clear of
    readonly List<Selectable> _neighbours = new();
    readonly List<Text?> _neighbourWords = new();
    Selectable? _fitted;
    bool _byMouse;
    GameObject? _hovered;

    /// <summary>The button the ring frames, or null while it is hidden.</summary>
    public Selectable? Focus => _focus;

    protected override void Update()
    {
        FollowMouse();
        var input = Runtime.Input;
        if (input.KeysCaptured) return;
        if (AnyPressed(BackKeys) && FrontBack() is { } back)
        {
            Take(BackKeys);
            Runtime.Interface.Click(back.GameObject);
            return;
        }
        if (AnyPressed(PressKeys) && Collect() > 0)
        {
            // with no focus in view the press only shows it, and stays for a panel's own keys (the start panel's):
            // pressing blind could start what the player did not choose
            if (_focus == null || !_reachable.Contains(_focus)) FocusFirst();
            // a click would set a slider to wherever its middle is
            else if (_focus is not Slider)
            {
                Take(PressKeys);
                Runtime.Interface.Click(_focus.GameObject);
            }
            return;
        }
        var direction = Vector2.Zero;
        foreach (var k in MoveKeys)
            if (input.WasKeyPressed(k.Name)) direction += k.Direction;
        if (direction == Vector2.Zero || Collect() == 0) return;
        foreach (var k in MoveKeys) input.TakeKeyPress(k.Name);
        if (_focus == null || !_reachable.Contains(_focus)) FocusFirst();
        else if (_focus is Slider slider && direction.X != 0f) Step(slider, MathF.Sign(direction.X));
        else Move(direction);
    }

    /// <summary>The keys' focus comes to this button, its scroll view bringing it into view.</summary>
    void Show(Selectable? s)
    {
        _focus = s;
        if (s?.GetComponentInParent<ScrollView>() is { } view) view.Reveal(UiRect.Of(s.GameObject));
    }

    protected override void LateUpdate()
    {
        if (_focus != null && !Navigable(_focus)) Refocus();
        if (Ring == null) return;
        if (Ring.ActiveSelf != (_focus != null)) Ring.SetActive(_focus != null);
        if (_focus == null) return;
        if (_fitted != _focus) TakeNeighbours();
        var r = UiRect.Of(_focus.GameObject).ReferenceRect;
        var corner = MathF.Min(CornerSize, 0.8f * MathF.Min(r.Height, r.Width));
        var m = MathF.Min(Margin + Breathe * (0.5f + 0.5f * MathF.Sin(Time.RealTime * 7f)), Room(r) - corner * CornerReach);
        foreach (var c in Corners) c.SizeDelta = new(corner, corner);
        Corners[0].AnchoredPosition = new(r.X - m, r.Y - m);
        Corners[1].AnchoredPosition = new(r.XMax + m, r.Y - m);
        Corners[2].AnchoredPosition = new(r.X - m, r.YMax + m);
        Corners[3].AnchoredPosition = new(r.XMax + m, r.YMax + m);
    }

    void TakeNeighbours()
    {
        _fitted = _focus;
        Collect();
        _neighbours.Clear();
        _neighbourWords.Clear();
        foreach (var s in _reachable)
        {
            if (s == _focus) continue;
            _neighbours.Add(s);
            _neighbourWords.Add(s.GetComponentInChildren<Text>());
        }
    }

    /// <summary>
    /// How far the ring may reach out from <paramref name="r"/>: half the way to the nearest other button or its
    /// caption, as they stand now. A button the focus lies on (a picture with its close button) is its ground, not a
    /// neighbour.
    /// </summary>
    float Room(Rect r)
    {
        var room = float.MaxValue;
        for (var i = 0; i < _neighbours.Count; i++)
        {
            var s = _neighbours[i];
            if (!s.IsActiveAndEnabled) continue;
            var o = Bounds(s);
            if (Apart(r, o) < 0f) continue;
            if (_neighbourWords[i] is { IsActiveAndEnabled: true } words) o = Union(o, words.ReferenceRect);
            room = MathF.Min(room, MathF.Max(0f, Apart(r, o)) * 0.5f);
        }
        return room;
    }

    /// <summary>How far apart two rectangles lie (negative when they overlap): a frame grown by e reaches b only within e along both axes.</summary>
    static float Apart(Rect a, Rect b) => MathF.Max(MathF.Max(b.X - a.XMax, a.X - b.XMax), MathF.Max(b.Y - a.YMax, a.Y - b.YMax));

    static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>
    /// A button covered, gone, turned off or dragged out of view: the keys' focus goes to the new front panel, the
    /// mouse's goes away.
    /// </summary>
    void Refocus()
    {
        if (!_byMouse && !Runtime.Input.PointerHeld && Collect() > 0) FocusFirst();
        else _focus = null;
    }

    void FollowMouse()
    {
        var over = Runtime.Interface.Hovered;
        if (over == _hovered) return;
        _hovered = over;
        var s = over?.GetComponent<Selectable>();
        if (s != null && Navigable(s)) { _focus = s; _byMouse = true; }
        else if (_byMouse) _focus = null;
    }

    /// <summary>The reachable buttons, back to front; how many.</summary>
    int Collect()
    {
        Runtime.Interface.CollectReachable(_reachable);
        for (var i = _reachable.Count - 1; i >= 0; i--)
            if (InFight(_reachable[i])) _reachable.RemoveAt(i);
        return _reachable.Count;
    }

    bool Navigable(Selectable s) =>
        s.IsActiveAndEnabled && s.Interactable && !InFight(s) && Runtime.Interface.Reaches(s.GameObject);

    static bool InFight(Selectable s) => s.GetComponentInParent<NoMenuFocus>() != null;

    /// <summary>The back button of the front-most panel that names one and shows it.</summary>
    Selectable? FrontBack()
    {
        if (Collect() == 0) return null;
        for (var i = _reachable.Count - 1; i >= 0; i--)
            if (_reachable[i].GetComponentInParent<MenuPanel>()?.Back is { } back && _reachable.Contains(back)) return back;
        return null;
    }

    /// <summary>The front panel's named first button, else the top-most, left-most one in view.</summary>
    void FocusFirst()
    {
        _byMouse = false;
        for (var i = _reachable.Count - 1; i >= 0; i--)
            if (_reachable[i].GetComponentInParent<MenuPanel>()?.First is { } first && _reachable.Contains(first))
            {
                Show(first);
                return;
            }
        Selectable? best = null;
        var bestAt = Vector2.Zero;
        foreach (var s in _reachable)
        {
            if (!Runtime.Interface.Reaches(s.GameObject)) continue;
            var at = Centre(s);
            // a row is the buttons within a few units of the same height
            if (best == null || at.Y > bestAt.Y + 4f || (MathF.Abs(at.Y - bestAt.Y) <= 4f && at.X < bestAt.X)) { best = s; bestAt = at; }
        }
        Show(best);
    }

    /// <summary>
    /// To the nearest button that way in the same row (or column), else to the nearest that way, one far off the
    /// line counting as farther still. In a scrolling list the buttons of the list come first, so the arrows walk
    /// it to its end before they leave it.
    /// </summary>
    void Move(Vector2 direction)
    {
        _byMouse = false;
        var from = Bounds(_focus!);
        var list = _focus!.GetComponentInParent<ScrollView>();
        var d = Vector2.Normalize(direction);
        var across = MathF.Abs(d.X) >= MathF.Abs(d.Y);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var s in _reachable)
        {
            var to = Bounds(s);
            var offset = to.Center - from.Center;
            var along = Vector2.Dot(offset, d);
            if (s == _focus || along <= 1f) continue;
            var inLine = across ? to.Y < from.YMax && to.YMax > from.Y : to.X < from.XMax && to.XMax > from.X;
            var score = inLine ? along : OffLine + along + 2f * MathF.Abs(offset.X * d.Y - offset.Y * d.X);
            if (list != null && s.GetComponentInParent<ScrollView>() != list) score += 2f * OffLine;
            if (score < bestScore) { bestScore = score; best = s; }
        }
        if (best != null) Show(best);
    }

    /// <summary>Farther than any two points of the reference screen and a strip's length, so a button in line always comes first.</summary>
    const float OffLine = 10000f;

    static Rect Bounds(Selectable s) => UiRect.Of(s.GameObject).ReferenceRect;

    static void Step(Slider slider, float sign)
    {
        var step = slider.WholeNumbers ? 1f : (slider.MaxValue - slider.MinValue) * 0.1f;
        slider.Value += sign * step;
    }

    static Vector2 Centre(Selectable s) => Bounds(s).Center;

    bool AnyPressed(string[] keys)
    {
        foreach (var k in keys)
            if (Runtime.Input.WasKeyPressed(k)) return true;
        return false;
    }

    void Take(string[] keys)
    {
        foreach (var k in keys) Runtime.Input.TakeKeyPress(k);
    }
}
