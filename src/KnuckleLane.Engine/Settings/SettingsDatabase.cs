namespace KnuckleLane.Engine;

/// <summary>
/// The settings file: one SQLite connection in WAL mode with synchronous=FULL, so each write is durable
/// once it returns. A file that is no settings database of ours is set aside, and a fresh one made with
/// every row of it that can still be read. A file opened read-only is loaded and written no more.
/// </summary>
sealed class SettingsDatabase : IDisposable
{
    // SQLite keeps a table's CREATE text as given (without IF NOT EXISTS), so this is also what a file of ours holds.
    const string Table = "CREATE TABLE settings(key TEXT PRIMARY KEY, type TEXT CHECK(type IN ('int','float','string')), value)";
    const string Upsert =
        "INSERT INTO settings(key, type, value) VALUES (?1, ?2, ?3) " +
        "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";

    readonly SqliteFile _file;
    // the value column has no declared type: a value binds as what it is, an integer or a text
    readonly SqliteFile.Statement? _write;

    SettingsDatabase(SqliteFile file, bool readOnly)
    {
        _file = file;
        ReadOnly = readOnly;
        if (!readOnly) _write = file.Prepare(Upsert);
    }

    /// <summary>The file could only be opened for reading: loading works, writing does not.</summary>
    public bool ReadOnly { get; }

    /// <summary>Opens or makes the file; throws <see cref="SettingsFileException"/> when it cannot be used at all.</summary>
    public static SettingsDatabase Open(string path, Action<string> reportError)
    {
        if (FileKind.Problem(path) is { } kind) throw new SettingsFileException($"settings: cannot use {path}: {kind}");
        try
        {
            if (Problem(path) is not { } problem) return Connect(path);
            var rows = StoredRows.Read(path);
            string damaged;
            try { damaged = DamagedFile.SetAside(path, DateTime.UtcNow); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new SettingsFileException(
                    $"settings: {path} is damaged ({problem}) and cannot be moved aside: {e.Message}", e);
            }
            var database = Connect(path);
            database.WriteAll(rows);
            reportError($"settings: {path} cannot be opened as a settings database ({problem}); moved it to {damaged} " +
                        $"and carried the {rows.Count} readable settings into a fresh store");
            return database;
        }
        catch (SqliteError e)
        {
            throw new SettingsFileException($"settings: cannot open {path}: {e.Reason}", e);
        }
    }

    /// <summary>Why the file cannot serve as the settings database, or null when it can or is not there yet.</summary>
    static string? Problem(string path)
    {
        // Read-only, so a file set aside is the file as it was found, its WAL not merged into it. Only damage
        // counts: a full disk or a folder without access is no reason to throw the player's settings away.
        if (!File.Exists(path)) return null;
        try
        {
            using var file = SqliteFile.Open(path, readOnly: true);
            var check = file.Execute("PRAGMA quick_check") as string;
            if (check != "ok") return $"integrity check: {check}";
            var table = TableText(file);
            return table is null or Table ? null : $"its settings table is not the store's: {table}";
        }
        catch (SqliteError e) when (e.Code is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            return e.Reason;
        }
    }

    /// <summary>The CREATE text of the file's settings table, or null when it has none.</summary>
    static string? TableText(SqliteFile file) =>
        file.Execute("SELECT sql FROM sqlite_master WHERE type = 'table' AND name = 'settings' COLLATE NOCASE") as string;

    static SettingsDatabase Connect(string path)
    {
        var file = SqliteFile.Open(path, readOnly: false);
        try
        {
            // SQLite falls back to reading a file it may not write; that is the caller's to report, not a failure.
            if (file.IsReadOnly) return new SettingsDatabase(file, readOnly: true);
            file.Execute("PRAGMA journal_mode=WAL");
            file.Execute("PRAGMA synchronous=FULL");
            file.Execute(Table.Replace("CREATE TABLE", "CREATE TABLE IF NOT EXISTS"));
            return new SettingsDatabase(file, readOnly: false);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Every setting the file holds; rows no store writes (an int beyond 32 bits) read as missing, said in one line.</summary>
    public Dictionary<string, SettingValue> Load(Action<string> reportError)
    {
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        // a read-only file was never given the table
        if (ReadOnly && TableText(_file) == null) return values;
        var unreadable = new List<string>();
        using (var select = _file.Prepare("SELECT key, type, value FROM settings ORDER BY key"))
        {
            while (select.Next())
            {
                if (select.Text(0) is not { } key || select.Text(1) is not { } type) continue;
                if (SettingValue.FromRow(type, select.Value(2)) is { } value) values[key] = value;
                else unreadable.Add($"\"{key}\" ({type} {Clipped(select.Text(2) ?? "null")})");
            }
        }
        if (unreadable.Count > 0)
            reportError($"settings: {unreadable.Count} stored settings cannot be read and count as missing: {string.Join(", ", unreadable)}");
        return values;
    }

    static string Clipped(string text) => text.Length <= 40 ? text : text[..40] + "...";

    public void Write(string key, SettingValue value)
    {
        if (_write == null) throw new SqliteError(SQLitePCL.raw.SQLITE_READONLY, "the settings file is read-only");
        try
        {
            _write.Bind(1, key);
            _write.Bind(2, value.TypeName);
            _write.Bind(3, value.Stored);
            _write.Run();
        }
        finally { _write.Reset(); }
    }

    /// <summary>
    /// Writes the settings in one transaction, all of them or none: a failure part-way rolls back what went before.
    /// A few thousand rows cost one commit, not one each.
    /// </summary>
    public void WriteAll(IEnumerable<KeyValuePair<string, SettingValue>> settings)
    {
        _file.Run("BEGIN");
        try
        {
            foreach (var (key, value) in settings) Write(key, value);
            _file.Run("COMMIT");
        }
        catch
        {
            // a failed COMMIT may have ended the transaction already
            try { _file.Run("ROLLBACK"); }
            catch (SqliteError) { }
            throw;
        }
    }

    public void Dispose()
    {
        _write?.Dispose();
        _file.Dispose();
    }
}
