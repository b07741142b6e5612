using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// Shows an action button pushed in while it is pressed, by the pointer or by a key or pad button raising its
/// action: the pressed picture, slightly smaller.
/// </summary>
public sealed class PressHighlight : Component, IPointerDownHandler, IPointerUpHandler
{
    public string ActionName = "";
    public string NormalPicture = "";
    public string PressedPicture = "";
    public float PressedScale = 0.93f;

    Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void OnEnable() => InputManager.OnInputEvent += OnAction;

    protected override void OnDisable()
    {
        InputManager.OnInputEvent -= OnAction;
        Show(false);
    }

    public void OnPointerDown(PointerEvent e) => Show(true);
    public void OnPointerUp(PointerEvent e) => Show(false);

    void OnAction(string raised, ButtonPhase state)
    {
        if (raised == ActionName) Show(state == ButtonPhase.PRESS);
    }

    void Show(bool pressed)
    {
        if (_image != null) _image.Picture = pressed ? PressedPicture : NormalPicture;
        var s = pressed ? PressedScale : 1f;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
