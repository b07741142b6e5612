using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Combat;

/// <summary>An on-screen action button: raises its down action on press and its up action on release.</summary>
public sealed class UIButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public string ActionDown = "";
    public string ActionUp = "";
    public InputManager? Inputmanager;

    // the level spawns its input manager after the controls exist, so keep looking until there is one
    protected override void Update() => Inputmanager = InputManager.Current(Inputmanager);

    public void OnPointerDown(PointerEvent e) => Raise(ActionDown, ButtonPhase.PRESS);
    public void OnPointerUp(PointerEvent e) => Raise(ActionUp, ButtonPhase.RELEASE);

    void Raise(string action, ButtonPhase state)
    {
        if (Inputmanager != null && action != "") Inputmanager.OnTouchScreenInputEvent(action, state);
    }
}
