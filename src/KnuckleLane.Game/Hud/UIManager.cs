using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Hud;

/// <summary>A named screen: its root object and whether the touch controls show with it.</summary>
public sealed class UiScreen
{
    public string UI_Name = "";
    public GameObject? UI_Gameobject;
    public bool showTouchControls;
}

/// <summary>A registry of named screens that can be shown with a fade; it lives across scene changes.</summary>
public sealed class UIManager : Component
{
    public const string TouchControls = "TouchScreenControls";

    public UIFader? UI_fader;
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
            if (screen.UI_Gameobject != null) screen.UI_Gameobject.SetActive(false);
            else Runtime.Trace.Begin("log").Str("level", "info").Str("text", "Null ref found in UI with name: " + screen.UI_Name).End();
        }
    }

    public void ShowMenu(string name) => ShowMenu(name, true);

    public void ShowMenu(string name, bool disableAllScreens)
    {
        if (disableAllScreens) DisableAllScreens();
        foreach (var screen in UIMenus)
        {
            if (screen.UI_Name != name) continue;
            if (screen.UI_Gameobject == null)
            {
                Runtime.Trace.Begin("log").Str("level", "info").Str("text", "no menu found with name: " + name).End();
                continue;
            }
            screen.UI_Gameobject.SetActive(true);
            SetTouchScreenControls(screen);
        }
        if (UI_fader == null) return;
        UI_fader.GameObject.SetActive(true);
        UI_fader.Fade(FadeDirection.FadeIn, 0.5f, 0.3f);
    }

    public void CloseMenu(string name)
    {
        foreach (var screen in UIMenus)
            if (screen.UI_Name == name) screen.UI_Gameobject?.SetActive(false);
    }

    public void SetTouchScreenControls(UiScreen screen)
    {
        if (screen.UI_Name == TouchControls) return;
        if (FindObjectOfType<InputManager>() is not { inputType: InputKind.TOUCHSCREEN }) return;
        if (screen.showTouchControls) ShowMenu(TouchControls, false);
        else CloseMenu(TouchControls);
    }
}
