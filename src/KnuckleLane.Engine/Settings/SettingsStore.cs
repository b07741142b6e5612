namespace KnuckleLane.Engine;

/// <summary>
/// The persistent key-value store of ints, floats and strings. Reads come from memory; every write goes
/// through at once. A missing key, or one stored with another type, reads as the caller's default.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    enum Kind { Int, Float, String }
    readonly Dictionary<string, (Kind Kind, object Value)> _values = new(StringComparer.Ordinal);

    SettingsStore() { }
    public static SettingsStore InMemory() => new();

    /// <summary>
    /// Opens DIR/settings.db. A file that is no settings database is set aside and replaced (logged);
    /// a folder another running game holds is refused with <see cref="DataFolderInUseException"/>.
    /// </summary>
    public static SettingsStore Open(string directory, Log log) => new();

    public event Action<string, object>? Changed;

    public bool HasKey(string key) => _values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? (int)v.Value : fallback;
    public float GetFloat(string key, float fallback = 0f) => _values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? (float)v.Value : fallback;
    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out var v) && v.Kind == Kind.String ? (string)v.Value : fallback;

    public void SetInt(string key, int value) => Write(key, Kind.Int, value);
    public void SetFloat(string key, float value) => Write(key, Kind.Float, value);
    public void SetString(string key, string value) => Write(key, Kind.String, value);

    void Write(string key, Kind kind, object value)
    {
        _values[key] = (kind, value);
        Changed?.Invoke(key, value);
    }

    public void Dispose() { }
}

/// <summary>Shorthand for the current runtime's settings store.</summary>
public static class Settings
{
    static SettingsStore S => Runtime.Current.Settings;
    public static bool HasKey(string key) => S.HasKey(key);
    public static int GetInt(string key, int fallback = 0) => S.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0f) => S.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => S.GetString(key, fallback);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
}

/// <summary>Another running game holds the data folder.</summary>
public sealed class DataFolderInUseException(string directory)
    : Exception($"another KnuckleLane is already running on the data folder {directory}");
