using System.Numerics;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Content;

/// <summary>
/// The desktop's keys and pad buttons as the player has set them (<see cref="ControlMap"/>, the defaults below
/// unless changed): actions raise the same events as the on-screen buttons, the four moves hold the joystick's
/// knob as a finger does. Names are the host's key and pad names.
/// </summary>
public static class ControlBindings
{
    public const string MoveLeft = "MoveLeft", MoveRight = "MoveRight", MoveUp = "MoveUp", MoveDown = "MoveDown";
    public const string Pause = "Pause";

    /// <summary>Every action the player may bind, with its default key and pad button, in the order the panels list them.</summary>
    public static readonly (string Action, string Key, string Pad)[] Defaults =
    [
        (MoveLeft, "Left", "PadLeftFaceLeft"),
        (MoveRight, "Right", "PadLeftFaceRight"),
        (MoveUp, "Up", "PadLeftFaceUp"),
        (MoveDown, "Down", "PadLeftFaceDown"),
        ("Punch", "J", "PadRightFaceLeft"),
        ("Kick", "K", "PadRightFaceUp"),
        ("Jump", "Space", "PadRightFaceDown"),
        ("Defend", "L", "PadRightTrigger1"),
        ("Run", "LeftShift", "PadLeftTrigger1"),
        ("GrabCombo", "U", "PadRightFaceRight"),
        ("MAGICKICK", "I", "PadRightTrigger2"),
        ("AllinOne", "O", "PadLeftTrigger2"),
        ("runkick", "P", "PadRightThumb"),
        (AttackNames.ButtKick, "Y", "PadLeftThumb"),
        // every other pad button holds an action already
        (AttackNames.BackAttack, "G", "PadMiddle"),
        (Pause, "Escape", "PadMiddleRight"),
    ];

    /// <summary>Keys and pad buttons the window keeps for itself: full screen, and the screenshot's key and the pad's Back.</summary>
    public static readonly string[] Reserved = ["F11", "F10", "PadMiddleLeft"];

    static readonly Vector2 Left = -Vector2.UnitX, Right = Vector2.UnitX, Up = Vector2.UnitY, Down = -Vector2.UnitY;

    static readonly (string Action, Vector2 Direction, string SecondKey)[] Moves =
        [(MoveLeft, Left, "A"), (MoveRight, Right, "D"), (MoveUp, Up, "W"), (MoveDown, Down, "S")];

    /// <summary>
    /// The four moves' keys and pad buttons, and WASD beside them while no action is bound to those letters.
    /// </summary>
    public static DirectionControl[] DirectionKeys()
    {
        var keys = new List<DirectionControl>();
        foreach (var (action, direction, _) in Moves) keys.Add(new(ControlMap.Key(action), direction));
        foreach (var (_, direction, second) in Moves)
            if (ControlMap.Holder(second, ControlDevice.Key) == null) keys.Add(new(second, direction));
        foreach (var (action, direction, _) in Moves) keys.Add(new(ControlMap.Pad(action), direction));
        return keys.ToArray();
    }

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

    /// <summary>The fight's actions: every bound action but the moves and pause.</summary>
    public static IEnumerable<string> FightActions() =>
        Defaults.Select(d => d.Action).Where(a => a is not (MoveLeft or MoveRight or MoveUp or MoveDown or Pause));

    public static IEnumerable<InputControl> Keyboard() => FightActions().Select(a => new InputControl(a, InputKind.KEYBOARD, ControlMap.Key(a)));
    public static IEnumerable<InputControl> Joypad() => FightActions().Select(a => new InputControl(a, InputKind.JOYPAD, ControlMap.Pad(a)));

    /// <summary>Pause and resume: the pause key and pad button.</summary>
    public static string[] PauseKeys() => [ControlMap.Key(Pause), ControlMap.Pad(Pause)];
}
