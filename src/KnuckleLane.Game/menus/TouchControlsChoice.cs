using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Menus;

/// <summary>The settings' choice of when the on-screen controls show: each press steps to the next mode and stores it.</summary>
public sealed class TouchControlsChoice : Component
{
    public Text? label;

    protected override void OnEnable() => Show(TouchControlsDisplay.StoredMode());

    public void Next()
    {
        var modes = TouchControlsDisplay.Modes;
        var next = modes[(Array.IndexOf(modes, TouchControlsDisplay.StoredMode()) + 1) % modes.Length];
        Settings.SetString(StoreKeys.touch_controls, next);
        Show(next);
    }

    void Show(string mode)
    {
        if (label != null) label.Value = mode.ToUpperInvariant();
    }
}
