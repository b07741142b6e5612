namespace KnuckleLane.Engine;

/// <summary>A push button: down and up events while interactable, and a click when released over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();
    public UiEvent OnDown { get; } = new();
    public UiEvent OnUp { get; } = new();

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsPressed) OnDown.Invoke();
    }

    public override void OnPointerUp(PointerEvent e)
    {
        var wasPressed = IsPressed;
        base.OnPointerUp(e);
        if (wasPressed) OnUp.Invoke();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) OnClick.Invoke();
    }
}
