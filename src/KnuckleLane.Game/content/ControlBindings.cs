using System.Numerics;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Content;

/// <summary>
/// The desktop's keys and pad buttons: actions raise the same events as the on-screen buttons, directions hold
/// the joystick's knob as a finger does. Names are the host's key and pad names.
/// </summary>
public static class ControlBindings
{
    /// <summary>Action, keyboard key, pad button.</summary>
    public static readonly (string Action, string Key, string Pad)[] Actions =
    [
        ("Punch", "J", "PadRightFaceLeft"),
        ("Kick", "K", "PadRightFaceUp"),
        ("Jump", "Space", "PadRightFaceDown"),
        ("Defend", "L", "PadRightTrigger1"),
        ("Run", "LeftShift", "PadLeftTrigger1"),
        ("GrabCombo", "U", "PadRightFaceRight"),
        ("MAGICKICK", "I", "PadRightTrigger2"),
        ("AllinOne", "O", "PadLeftTrigger2"),
    ];

    /// <summary>Pause and resume: Escape and the pad's Start.</summary>
    public static readonly string[] Pause = ["Escape", "PadMiddleRight"];

    static readonly Vector2 Left = -Vector2.UnitX, Right = Vector2.UnitX, Up = Vector2.UnitY, Down = -Vector2.UnitY;

    /// <summary>Arrows, WASD and the pad's d-pad.</summary>
    public static readonly DirectionControl[] DirectionKeys =
    [
        new("Left", Left), new("Right", Right), new("Up", Up), new("Down", Down),
        new("A", Left), new("D", Right), new("W", Up), new("S", Down),
        new("PadLeftFaceLeft", Left), new("PadLeftFaceRight", Right), new("PadLeftFaceUp", Up), new("PadLeftFaceDown", Down),
    ];

    /// <summary>The menus' focus moves with the arrows and the d-pad.</summary>
    public static readonly DirectionControl[] MenuMove =
    [
        new("Left", Left), new("Right", Right), new("Up", Up), new("Down", Down),
        new("PadLeftFaceLeft", Left), new("PadLeftFaceRight", Right), new("PadLeftFaceUp", Up), new("PadLeftFaceDown", Down),
    ];

    /// <summary>Press the focused button: Enter, Space and the pad's A.</summary>
    public static readonly string[] MenuPress = ["Enter", "KpEnter", "Space", "PadRightFaceDown"];

    /// <summary>The front panel's back or close button: Escape and the pad's B.</summary>
    public static readonly string[] MenuBack = ["Escape", "PadRightFaceRight"];

    /// <summary>The pad's left stick; its y axis grows downward, as pads report it.</summary>
    public static readonly DirectionControl[] DirectionAxes = [new("PadLeftX", Right), new("PadLeftY", Down)];

    public static IEnumerable<InputControl> Keyboard() => Actions.Select(a => new InputControl(a.Action, INPUTTYPE.KEYBOARD, a.Key));
    public static IEnumerable<InputControl> Joypad() => Actions.Select(a => new InputControl(a.Action, INPUTTYPE.JOYPAD, a.Pad));
}
