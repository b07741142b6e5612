using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// Holds the joystick's knob from the keyboard, the pad and the input script's stick, as a finger on the ring
/// holds it: toward the sum of what is pushed every frame, and let go when nothing is.
/// </summary>
public sealed class DesktopStick : Component
{
    /// <summary>Keys and pad buttons, each pushing its direction while down.</summary>
    public List<DirectionControl> DirectionKeys = new();
    /// <summary>Pad axes, each pushing its direction scaled by the axis value.</summary>
    public List<DirectionControl> DirectionAxes = new();
    /// <summary>A pad stick pushed less than this counts as at rest.</summary>
    public float AxisDeadZone = 0.25f;

    UIJoystick? _joystick;
    bool _holding;

    protected override void Start()
    {
        _joystick = GetComponent<UIJoystick>();
        if (_joystick == null) Log.Error("the desktop stick has no joystick beside it", GameObject);
    }

    protected override void Update()
    {
        if (_joystick == null) return;
        var push = Pushed(Runtime.Input);
        if (push != Vector2.Zero)
        {
            _joystick.Hold(push);
            _holding = true;
        }
        else if (_holding)
        {
            _joystick.LetGo();
            _holding = false;
        }
    }

    Vector2 Pushed(InputState input)
    {
        var push = input.StickHeld ? input.Stick : Vector2.Zero;
        for (var i = 0; i < DirectionKeys.Count; i++)
            if (input.IsKeyDown(DirectionKeys[i].Name)) push += DirectionKeys[i].Direction;
        var axes = Vector2.Zero;
        for (var i = 0; i < DirectionAxes.Count; i++) axes += input.GetAxis(DirectionAxes[i].Name) * DirectionAxes[i].Direction;
        return axes.Length() >= AxisDeadZone ? push + axes : push;
    }
}
