namespace KnuckleLane.Engine;

/// <summary>
/// A control the pointer presses: it can be made non-interactable and tints its target graphic
/// (by default the graphic on its own object) for its normal, highlighted (the mouse over it), pressed and
/// disabled states.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool _interactable = true;
    Graphic? _target;

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; ApplyTint(); }
    }

    public Graphic? TargetGraphic
    {
        get => _target ??= GetComponent<Graphic>();
        set { if (_target != null) _target.Tint = Color.White; _target = value; ApplyTint(); }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(1f, 0.93f, 0.72f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed { get; private set; }
    /// <summary>The mouse is over it.</summary>
    public bool IsHighlighted { get; private set; }

    public void OnPointerEnter(PointerEvent e)
    {
        IsHighlighted = true;
        ApplyTint();
    }

    public void OnPointerExit(PointerEvent e)
    {
        IsHighlighted = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!_interactable) return;
        IsPressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        IsPressed = false;
        ApplyTint();
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        IsPressed = IsHighlighted = false;
        ApplyTint();
    }

    void ApplyTint()
    {
        var target = TargetGraphic;
        if (target != null)
            target.Tint = !_interactable ? DisabledColor : IsPressed ? PressedColor : IsHighlighted ? HighlightedColor : NormalColor;
    }
}
