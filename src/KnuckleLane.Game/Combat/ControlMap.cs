using KnuckleLane.Engine;
using KnuckleLane.Game.Content;

namespace KnuckleLane.Game.Combat;

public enum ControlDevice { Key, Pad }

/// <summary>What became of a request to bind a key or pad button.</summary>
public readonly record struct BindOutcome(bool Bound, string? HeldBy, bool Reserved);

/// <summary>
/// The player's bindings: for each action one key and one pad button, kept in the settings store ("bind_key_ACTION",
/// "bind_pad_ACTION") and the defaults where none is stored. A key or button holds one action at most: a binding
/// that would give it a second is refused, naming the action that holds it.
/// </summary>
public static class ControlMap
{
    static SettingsStore Settings => Runtime.Current.Settings;

    public static string StoreKey(string action, ControlDevice device) => (device == ControlDevice.Key ? "bind_key_" : "bind_pad_") + action;

    public static string Key(string action) => Get(action, ControlDevice.Key);
    public static string Pad(string action) => Get(action, ControlDevice.Pad);

    public static string Get(string action, ControlDevice device)
    {
        var fallback = Default(action, device);
        var stored = Settings.GetString(StoreKey(action, device), fallback);
        return stored.Length == 0 ? fallback : stored;
    }

    public static string Default(string action, ControlDevice device)
    {
        foreach (var (a, key, pad) in ControlBindings.Defaults)
            if (a == action) return device == ControlDevice.Key ? key : pad;
        throw new ArgumentException($"no action \"{action}\" can be bound", nameof(action));
    }

    /// <summary>The action that NAME is bound to, or null.</summary>
    public static string? Holder(string name, ControlDevice device)
    {
        foreach (var (action, _, _) in ControlBindings.Defaults)
            if (Get(action, device) == name) return action;
        return null;
    }

    /// <summary>Binds NAME to the action unless the window keeps it or another action holds it; binding what it has changes nothing.</summary>
    public static BindOutcome Bind(string action, ControlDevice device, string name)
    {
        if (Array.IndexOf(ControlBindings.Reserved, name) >= 0) return new(false, null, true);
        var holder = Holder(name, device);
        if (holder != null && holder != action) return new(false, holder, false);
        if (holder == null) Settings.SetString(StoreKey(action, device), name);
        return new(true, null, false);
    }

    /// <summary>Every action back on its default key and pad button.</summary>
    public static void RestoreDefaults()
    {
        foreach (var (action, key, pad) in ControlBindings.Defaults)
        {
            if (Get(action, ControlDevice.Key) != key) Settings.SetString(StoreKey(action, ControlDevice.Key), key);
            if (Get(action, ControlDevice.Pad) != pad) Settings.SetString(StoreKey(action, ControlDevice.Pad), pad);
        }
    }
}
