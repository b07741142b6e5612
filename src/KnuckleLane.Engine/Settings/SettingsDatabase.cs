using Microsoft.Data.Sqlite;

namespace KnuckleLane.Engine;

/// <summary>
/// The settings file: one SQLite connection in WAL mode with synchronous=FULL, so each write is durable
/// once it returns. A file that is no usable settings database is set aside and a fresh one made.
/// </summary>
sealed class SettingsDatabase : IDisposable
{
    const string Schema =
        "CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY, type TEXT CHECK(type IN ('int','float','string')), value)";
    const string Upsert =
        "INSERT INTO settings(key, type, value) VALUES ($key, $type, $value) " +
        "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";

    readonly SqliteConnection _connection;
    readonly SqliteCommand _write;
    readonly SqliteParameter _key, _type, _value;

    SettingsDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _write = connection.CreateCommand();
        _write.CommandText = Upsert;
        _key = _write.Parameters.Add("$key", SqliteType.Text);
        _type = _write.Parameters.Add("$type", SqliteType.Text);
        // No declared type: the value binds as what it is, an integer or a text.
        _value = _write.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _write.Prepare();
    }

    public static SettingsDatabase Open(string path, Action<string> reportError)
    {
        if (Problem(path) is { } problem)
        {
            var damaged = DamagedFile.SetAside(path, DateTime.UtcNow);
            reportError($"settings: {path} cannot be opened as a settings database ({problem}); " +
                        $"moved it to {damaged} and started a fresh store");
        }
        return Connect(path);
    }

    /// <summary>Why the file cannot serve as the settings database, or null when it can or is not there yet.</summary>
    static string? Problem(string path)
    {
        // Read-only, so a file set aside is the file as it was found, its WAL not merged into it. Only damage
        // counts: a full disk or a folder without access is no reason to throw the player's settings away.
        if (!File.Exists(path)) return null;
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        try
        {
            connection.Open();
            var check = Execute(connection, "PRAGMA quick_check") as string;
            if (check != "ok") return $"integrity check: {check}";
            var shape = Shape(connection);
            return shape is "" or "key*,type,value" ? null : $"settings table has columns ({shape})";
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            return e.Message;
        }
    }

    // The settings table's columns, the primary key starred: the upsert needs "key*,type,value".
    static string Shape(SqliteConnection connection)
    {
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name, pk FROM pragma_table_info('settings') ORDER BY cid";
        using var reader = info.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read()) columns.Add(reader.GetInt64(1) == 1 ? reader.GetString(0) + "*" : reader.GetString(0));
        return string.Join(",", columns);
    }

    static SettingsDatabase Connect(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=FULL");
            Execute(connection, Schema);
            return new SettingsDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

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

    public void Dispose()
    {
        _write.Dispose();
        _connection.Dispose();
    }
}
