namespace KnuckleLane.Engine;

/// <summary>
/// The persistent key-value store of ints, floats and strings. Reads come from memory; every write goes
/// through at once. A missing key, or one stored with another type, reads as the caller's default.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FileName = "settings.db";

    readonly Dictionary<string, SettingValue> _values;
    readonly SettingsDatabase? _database;
    readonly DataFolderLock? _folderLock;

    SettingsStore(Dictionary<string, SettingValue> values, SettingsDatabase? database, DataFolderLock? folderLock)
    {
        _values = values;
        _database = database;
        _folderLock = folderLock;
    }

    /// <summary>A store that keeps nothing past its own life.</summary>
    public static SettingsStore InMemory() => new(new(StringComparer.Ordinal), null, null);

    /// <summary>
    /// Opens DIR/settings.db. A file that is no settings database is set aside and replaced (logged);
    /// a folder another running game holds is refused with <see cref="DataFolderInUseException"/>.
    /// </summary>
    public static SettingsStore Open(string directory, Log log) => Open(directory, text => log.Error(text));

    internal static SettingsStore Open(string directory, Action<string> reportError)
    {
        Directory.CreateDirectory(directory);
        var folderLock = DataFolderLock.Take(directory);
        try
        {
            var database = SettingsDatabase.Open(Path.Combine(directory, FileName), reportError);
            return new SettingsStore(database.Load(), database, folderLock);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>Raised after every write with the key and the value written.</summary>
    public event Action<string, object>? Changed;

    public bool HasKey(string key) => _values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => Read(key, SettingKind.Int) is { } v ? (int)v : fallback;
    public float GetFloat(string key, float fallback = 0f) => Read(key, SettingKind.Float) is { } v ? (float)v : fallback;
    public string GetString(string key, string fallback = "") => Read(key, SettingKind.String) is { } v ? (string)v : fallback;

    public void SetInt(string key, int value) => Write(key, new(SettingKind.Int, value));
    public void SetFloat(string key, float value) => Write(key, new(SettingKind.Float, value));
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, new(SettingKind.String, value));
    }

    object? Read(string key, SettingKind kind) =>
        _values.TryGetValue(key, out var v) && v.Kind == kind ? v.Value : null;

    // The file first: a write that fails leaves memory as the file has it.
    void Write(string key, SettingValue value)
    {
        _database?.Write(key, value);
        _values[key] = value;
        Changed?.Invoke(key, value.Value);
    }

    public void Dispose()
    {
        _database?.Dispose();
        _folderLock?.Dispose();
    }
}
