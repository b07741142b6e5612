using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The one table of device names the game sees: keyboard keys as the key enumeration spells them ("Space",
/// "Escape", "F11", "J", "Left"), pad buttons as "Pad" plus the button's name ("PadRightFaceDown"), and the
/// left stick's two axes. Input scripts name keys the same way.
/// </summary>
public static class KeyNames
{
    public const string PadLeftX = "PadLeftX";
    public const string PadLeftY = "PadLeftY";

    public static readonly (KeyboardKey Key, string Name)[] Keys = Table<KeyboardKey>(KeyboardKey.Null, "");
    public static readonly (GamepadButton Button, string Name)[] PadButtons = Table<GamepadButton>(GamepadButton.Unknown, "Pad");

    static (T, string)[] Table<T>(T none, string prefix) where T : struct, Enum =>
        Enum.GetValues<T>().Where(v => !v.Equals(none)).Select(v => (v, prefix + v)).ToArray();
}
