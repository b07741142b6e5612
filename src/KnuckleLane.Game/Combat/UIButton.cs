using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Combat;

/// <summary>An on-screen action button: raises its down action on press and its up action on release.</summary>
public sealed class UIButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public string actionDown = "";
    public string actionUp = "";
    public InputManager? inputmanager;

    // the level spawns its input manager after the controls exist, so keep looking until there is one
    protected override void Update() => inputmanager = InputManager.Current(inputmanager);

    public void OnPointerDown(PointerEvent e) => Raise(actionDown, ButtonPhase.PRESS);
    public void OnPointerUp(PointerEvent e) => Raise(actionUp, ButtonPhase.RELEASE);

    void Raise(string action, ButtonPhase state)
    {
        if (inputmanager != null && action != "") inputmanager.OnTouchScreenInputEvent(action, state);
    }
}
