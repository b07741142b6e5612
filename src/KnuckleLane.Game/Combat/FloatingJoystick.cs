using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// Makes the joystick float: while a press is held the ring slides toward the pointer, lit up; when it ends the
/// ring and knob fade. The desktop has no touches, so the mouse drives it.
/// </summary>
public sealed class FloatingJoystick : Component
{
    const float Lit = 1f;
    /// <summary>The alpha of the ring and knob while nothing holds them.</summary>
    public const float Faint = 30f / 255f;

    public float Speed = 10f;
    /// <summary>The ring, carrying the <see cref="UIJoystick"/>; its first child is the knob.</summary>
    public GameObject? JoyStickOuter;
    /// <summary>Off until the level's start button is pressed, and while the game is paused.</summary>
    public bool CanUseJoystick;
    public bool StartDrag;

    /// <summary>
    /// The mouse went down on no control: the ring slides under it and a drag steers the knob, which otherwise
    /// answers only drags that start on the ring.
    /// </summary>
    bool _steering;
    Vector2 _pointer;

    protected override void Update()
    {
        if (!CanUseJoystick || JoyStickOuter == null) return;
        var input = Runtime.Input;
        var ring = UiRect.Of(JoyStickOuter);
        if (input.PointerPressed)
        {
            StartDrag = true;
            Tint(Lit);
            _steering = Runtime.Interface.Raycast(input.PointerPosition) == null;
            _pointer = input.PointerPosition;
        }
        if (StartDrag)
        {
            ring.ReferencePosition = Vector2.Lerp(ring.ReferencePosition, input.PointerPosition, MathEx.Clamp01(Speed * Time.DeltaTime));
            if (_steering && input.PointerPosition != _pointer) JoyStickOuter.GetComponent<UIJoystick>()?.Drag(input.PointerPosition);
            _pointer = input.PointerPosition;
        }
        if (input.PointerReleased)
        {
            StartDrag = false;
            Tint(Faint);
            if (_steering) JoyStickOuter.GetComponent<UIJoystick>()?.LetGo();
            _steering = false;
        }
    }

    void Tint(float alpha)
    {
        var ring = JoyStickOuter!.Transform;
        SetWhite(ring.GameObject.GetComponent<Image>(), alpha);
        if (ring.Children.Count > 0) SetWhite(ring.Children[0].GameObject.GetComponent<Image>(), alpha);
    }

    static void SetWhite(Image? image, float alpha)
    {
        if (image != null) image.Color = Color.White.WithAlpha(alpha);
    }
}
