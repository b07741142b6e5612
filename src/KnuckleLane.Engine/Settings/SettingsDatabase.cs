using Microsoft.Data.Sqlite;
using SQLitePCL;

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
        "INSERT INTO settings(key, type, value) VALUES ($key, $type, $value) " +
        "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";

    readonly SqliteConnection _connection;
    readonly SqliteCommand _write;
    readonly SqliteParameter _key, _type, _value;

    SettingsDatabase(SqliteConnection connection, bool readOnly)
    {
        _connection = connection;
        ReadOnly = readOnly;
        _write = connection.CreateCommand();
        _write.CommandText = Upsert;
        _key = _write.Parameters.Add("$key", SqliteType.Text);
        _type = _write.Parameters.Add("$type", SqliteType.Text);
        // No declared type: the value binds as what it is, an integer or a text.
        _value = _write.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        if (!readOnly) _write.Prepare();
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
            var rows = StoredRows.Read(ReadOnlyConnection(path));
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
        catch (SqliteException e)
        {
            throw new SettingsFileException($"settings: cannot open {path}: {Reason(e)}", e);
        }
    }

    /// <summary>SQLite's own words for the error, without its error number.</summary>
    public static string Reason(SqliteException e) => raw.sqlite3_errstr(e.SqliteErrorCode).utf8_to_string();

    /// <summary>Why the file cannot serve as the settings database, or null when it can or is not there yet.</summary>
    static string? Problem(string path)
    {
        // Read-only, so a file set aside is the file as it was found, its WAL not merged into it. Only damage
        // counts: a full disk or a folder without access is no reason to throw the player's settings away.
        if (!File.Exists(path)) return null;
        using var connection = ReadOnlyConnection(path);
        try
        {
            connection.Open();
            var check = Execute(connection, "PRAGMA quick_check") as string;
            if (check != "ok") return $"integrity check: {check}";
            var table = TableText(connection);
            return table is null or Table ? null : $"its settings table is not the store's: {table}";
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB)
        {
            return Reason(e);
        }
    }

    /// <summary>The CREATE text of the file's settings table, or null when it has none.</summary>
    static string? TableText(SqliteConnection connection) =>
        Execute(connection, "SELECT sql FROM sqlite_master WHERE type = 'table' AND name = 'settings' COLLATE NOCASE") as string;

    static SettingsDatabase Connect(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            // SQLite falls back to reading a file it may not write; that is the caller's to report, not a failure.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1) return new SettingsDatabase(connection, readOnly: true);
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=FULL");
            Execute(connection, Table.Replace("CREATE TABLE", "CREATE TABLE IF NOT EXISTS"));
            return new SettingsDatabase(connection, readOnly: false);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static SqliteConnection ReadOnlyConnection(string path) => new(ConnectionString(path, SqliteOpenMode.ReadOnly));

    // One long-lived connection: pooling would keep the file open after the store is closed.
    static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString();

    static object? Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public Dictionary<string, SettingValue> Load()
    {
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        // a read-only file was never given the table
        if (ReadOnly && TableText(_connection) == null) return values;
        using var select = _connection.CreateCommand();
        select.CommandText = "SELECT key, type, value FROM settings";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(1)) continue;
            if (SettingValue.FromRow(reader.GetString(1), reader.GetValue(2)) is { } value)
                values[reader.GetString(0)] = value;
        }
        return values;
    }

    public void Write(string key, SettingValue value)
    {
        _key.Value = key;
        _type.Value = value.TypeName;
        _value.Value = value.Stored;
        _write.ExecuteNonQuery();
    }

    /// <summary>
    /// Writes the settings in one transaction, all of them or none: a failure part-way rolls back what went before.
    /// A few thousand rows cost one commit, not one each.
    /// </summary>
    public void WriteAll(IEnumerable<KeyValuePair<string, SettingValue>> settings)
    {
        using var transaction = _connection.BeginTransaction();
        _write.Transaction = transaction;
        try
        {
            foreach (var (key, value) in settings) Write(key, value);
            transaction.Commit();
        }
        finally { _write.Transaction = null; }
    }

    public void Dispose()
    {
        _write.Dispose();
        _connection.Dispose();
    }
}
