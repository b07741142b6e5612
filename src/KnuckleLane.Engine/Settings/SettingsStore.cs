
namespace KnuckleLane.Engine;

/// <summary>
/// The persistent key-value store of ints, floats and strings. Reads come from memory; every write goes
/// through at once. A missing key, or one stored with another type, reads as the caller's default.
/// When the file can no longer be written (opened read-only, a full disk) the game plays on with the settings
/// in memory: what was written before stays in the file, and the store says once that nothing more is saved.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FileName = "settings.db";

    readonly Dictionary<string, SettingValue> _values;
    readonly DataFolderLock? _folderLock;
    readonly Action<string> _reportError;
    SettingsDatabase? _database;

    SettingsStore(Dictionary<string, SettingValue> values, SettingsDatabase? database, DataFolderLock? folderLock,
        Action<string> reportError)
    {
        _values = values;
        _database = database;
        _folderLock = folderLock;
        _reportError = reportError;
    }

    /// <summary>A store that keeps nothing past its own life.</summary>
    public static SettingsStore InMemory() => new(new(StringComparer.Ordinal), null, null, _ => { });

    /// <summary>
    /// Opens DIR/settings.db. A file that is no settings database is set aside and replaced (logged), one that
    /// can only be read is loaded and kept in memory (logged, <see cref="NotSavedReason"/> set); a folder another
    /// running game holds is refused with <see cref="DataFolderInUseException"/>, a file that cannot be used at
    /// all with <see cref="SettingsFileException"/>.
    /// </summary>
    public static SettingsStore Open(string directory, Log log) => Open(directory, text => log.Error(text));

    internal static SettingsStore Open(string directory, Action<string> reportError)
    {
        Directory.CreateDirectory(directory);
        var folderLock = DataFolderLock.Take(directory);
        try
        {
            var path = Path.Combine(directory, FileName);
            var database = SettingsDatabase.Open(path, reportError);
            var store = new SettingsStore(Load(database, path, reportError), database, folderLock, reportError);
            if (database.ReadOnly) store.StopSaving($"{path} is read-only");
            return store;
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    static Dictionary<string, SettingValue> Load(SettingsDatabase database, string path, Action<string> reportError)
    {
        try { return database.Load(reportError); }
        catch (SqliteError e)
        {
            database.Dispose();
            throw new SettingsFileException($"settings: cannot read {path}: {e.Reason}", e);
        }
    }

    /// <summary>Raised after every write with the key and the value written.</summary>
    public event Action<string, object>? Changed;

    /// <summary>Why writes no longer reach the file, or null while they do.</summary>
    public string? NotSavedReason { get; private set; }

    /// <summary>Raised once, when writes stop reaching the file, with the reason.</summary>
    public event Action<string>? SavingStopped;

    /// <summary>Every setting with its boxed int, float or string, in key order.</summary>
    public IEnumerable<KeyValuePair<string, object>> Entries() =>
        _values.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => KeyValuePair.Create(e.Key, e.Value.Value));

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

    /// <summary>
    /// Writes several ints as one change: the file holds all of them or none, so a run killed part-way keeps the
    /// store as it was before. A file that refuses them stops saving, as a single write does, and they hold for this run.
    /// </summary>
    public void SetInts(params ReadOnlySpan<(string Key, int Value)> values)
    {
        var rows = new KeyValuePair<string, SettingValue>[values.Length];
        for (var i = 0; i < values.Length; i++) rows[i] = new(values[i].Key, new(SettingKind.Int, values[i].Value));
        if (_database != null)
        {
            try { _database.WriteAll(rows); }
            catch (SqliteError e)
            {
                StopSaving($"writing \"{rows[0].Key}\" and {rows.Length - 1} more together failed: {e.Reason}");
            }
        }
        foreach (var (key, value) in rows)
        {
            _values[key] = value;
            Changed?.Invoke(key, value.Value);
        }
    }

    object? Read(string key, SettingKind kind) =>
        _values.TryGetValue(key, out var v) && v.Kind == kind ? v.Value : null;

    // The file first, so a write that returns is on disk; one the file refuses still holds for this run.
    void Write(string key, SettingValue value)
    {
        if (_database != null)
        {
            try { _database.Write(key, value); }
            catch (SqliteError e)
            {
                StopSaving($"writing \"{key}\" failed: {e.Reason}");
            }
        }
        _values[key] = value;
        Changed?.Invoke(key, value.Value);
    }

    void StopSaving(string reason)
    {
        _database?.Dispose();
        _database = null;
        NotSavedReason = reason;
        _reportError($"settings: {reason}; progress will not be saved from now on (the game plays on with the settings in memory)");
        SavingStopped?.Invoke(reason);
    }

    public void Dispose()
    {
        _database?.Dispose();
        _folderLock?.Dispose();
    }
}
