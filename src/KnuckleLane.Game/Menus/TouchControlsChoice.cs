using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Localization;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The settings' choice of when the on-screen controls show: each press steps to the next mode and stores it. The
/// mode is worded from the own-text lists "touch_auto", "touch_always" and "touch_never" in the chosen language.
/// </summary>
public sealed class TouchControlsChoice : Component
{
    public Text? Label;

    protected override void OnEnable() => Show(TouchControlsDisplay.StoredMode());

    public void Next()
    {
        var modes = TouchControlsDisplay.Modes;
        var next = modes[(Array.IndexOf(modes, TouchControlsDisplay.StoredMode()) + 1) % modes.Length];
        Settings.SetString(StoreKeys.TouchControls, next);
        Show(next);
    }

    void Show(string mode)
    {
        if (Label != null) Label.Value = OwnTexts.Shown("touch_" + mode);
    }
}
