/*
 * Switches registered screens on and off by name. ShowMenu can first hide all of them, then
 * activates the entries that match and lets each decide whether the touch controls go with it, and
 * last starts the fader. The touch controls are a screen in the same list, so showing or closing
 * them goes back through ShowMenu and CloseMenu.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Hud;

/// <summary>A named screen: its root object and whether the touch controls show with it.</summary>
public sealed class UiScreen
{
    public string UIName = "";
    public GameObject? UIGameobject;
    public bool ShowTouchControls;
}

/// <summary>A registry of named screens that can be shown with a fade; it lives across scene changes.</summary>
public sealed class UIManager : Component
{
    public const string TouchControls = "TouchScreenControls";

    public UIFader? UIFader;
    public UiScreen[] UIMenus = Array.Empty<UiScreen>();

    protected override void Awake()
    {
        DisableAllScreens();
        GameObject.KeepAcrossScenes();
    }

    public void DisableAllScreens()
    {
        foreach (var screen in UIMenus)
        {
            if (screen.UIGameobject != null) screen.UIGameobject.SetActive(false);
            else Runtime.Trace.Begin("log").Str("level", "info").Str("text", "Null ref found in UI with name: " + screen.UIName).End();
        }
    }

    public void ShowMenu(string name) => ShowMenu(name, true);

    public void ShowMenu(string name, bool disableAllScreens)
    {
        // This hides the touch controls as well; a matching screen that wants them brings them
        // back below.
        if (disableAllScreens) DisableAllScreens();
        foreach (var screen in UIMenus)
        {
            if (screen.UIName != name) continue;
            if (screen.UIGameobject == null)
            {
                Runtime.Trace.Begin("log").Str("level", "info").Str("text", "no menu found with name: " + name).End();
                continue;
            }
            screen.UIGameobject.SetActive(true);
            SetTouchScreenControls(screen);
        }
        if (UIFader == null) return;
        UIFader.GameObject.SetActive(true);
        UIFader.Fade(FadeDirection.FadeIn, 0.5f, 0.3f);
    }

    public void CloseMenu(string name)
    {
        foreach (var screen in UIMenus)
            if (screen.UIName == name) screen.UIGameobject?.SetActive(false);
    }

    public void SetTouchScreenControls(UiScreen screen)
    {
        // The controls' own entry stops here: with its flag set it would call ShowMenu on itself
        // without end, and with it clear it would close itself as soon as it was shown.
        if (screen.UIName == TouchControls) return;
        if (FindObjectOfType<InputManager>() is not { InputType: InputKind.TOUCHSCREEN }) return;
        // Passing false keeps the screen that was just activated from being hidden again.
        if (screen.ShowTouchControls) ShowMenu(TouchControls, false);
        else CloseMenu(TouchControls);
    }
}
