/*
 * Clicks go through IsOn, which stores the state, matches the check mark to it and then tells
 * listeners; SetIsOnWithoutNotify stops before that last step.
 */
namespace KnuckleLane.Engine;

/// <summary>An on/off switch flipped by a click; its check mark graphic shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    Graphic? _checkmark;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Checkmark
    {
        get => _checkmark;
        // A newly assigned graphic takes the current state at once.
        set { _checkmark = value; ShowCheckmark(); }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // A listener writing the same value back ends here instead of recursing.
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheckmark();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) IsOn = !_isOn;
    }

    void ShowCheckmark()
    {
        if (_checkmark != null) _checkmark.Enabled = _isOn;
    }
}
