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
    /// <summary>The mouse's upward motion this frame while its right button is held, in reference units.</summary>
    public const string MouseY = "Mouse Y";

    public static readonly (KeyboardKey Key, string Name)[] Keys = Table<KeyboardKey>(KeyboardKey.Null, "");
    public static readonly (GamepadButton Button, string Name)[] PadButtons = Table<GamepadButton>(GamepadButton.Unknown, "Pad");

    static readonly string?[] KeyByCode = ByCode(Keys);
    static readonly HashSet<string> All = Keys.Select(k => k.Name).Concat(PadButtons.Select(b => b.Name)).ToHashSet(StringComparer.Ordinal);

    /// <summary>Whether a key or pad button goes by this name.</summary>
    public static bool Has(string name) => All.Contains(name);

    /// <summary>The name of a key by its code, or null for a code the table does not name.</summary>
    public static string? Of(int keyCode) => keyCode >= 0 && keyCode < KeyByCode.Length ? KeyByCode[keyCode] : null;

    static string?[] ByCode((KeyboardKey Key, string Name)[] keys)
    {
        var names = new string?[keys.Max(k => (int)k.Key) + 1];
        foreach (var (key, name) in keys) names[(int)key] = name;
        return names;
    }

    static (T, string)[] Table<T>(T none, string prefix) where T : struct, Enum =>
        Enum.GetValues<T>().Where(v => !v.Equals(none)).Select(v => (v, prefix + v)).ToArray();
}
