using SQLitePCL;

namespace KnuckleLane.Engine;

/// <summary>An error SQLite reported, with its primary result code.</summary>
sealed class SqliteError(int code, string message) : Exception(message)
{
    public int Code { get; } = code;

    /// <summary>SQLite's own words for the code, without its number.</summary>
    public string Reason => raw.sqlite3_errstr(Code).utf8_to_string();
}

/// <summary>
/// One connection to a database file through SQLite's own calls, for the few statements the settings need: no
/// pool (the file is closed when this is), a busy wait as long as a player would wait, values read as SQLite holds
/// them (an integer, a real, a text, a blob or nothing).
/// </summary>
sealed class SqliteFile : IDisposable
{
    static SqliteFile() => Batteries_V2.Init();

    readonly sqlite3 _db;

    SqliteFile(sqlite3 db) => _db = db;

    /// <summary>Opens the file for reading and writing, made when missing, or for reading only.</summary>
    public static SqliteFile Open(string path, bool readOnly)
    {
        var flags = readOnly ? raw.SQLITE_OPEN_READONLY : raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE;
        var rc = raw.sqlite3_open_v2(path, out var db, flags, null);
        if (rc != raw.SQLITE_OK)
        {
            var error = new SqliteError(rc & 0xFF, db.IsInvalid ? raw.sqlite3_errstr(rc).utf8_to_string() : raw.sqlite3_errmsg(db).utf8_to_string());
            db.Dispose();
            throw error;
        }
        raw.sqlite3_busy_timeout(db, 30_000);
        return new SqliteFile(db);
    }

    /// <summary>SQLite fell back to reading a file it may not write.</summary>
    public bool IsReadOnly => raw.sqlite3_db_readonly(_db, "main") == 1;

    /// <summary>Runs the statement to its end; the first column of its first row, or null.</summary>
    public object? Execute(string sql)
    {
        using var statement = Prepare(sql);
        return statement.Next() ? statement.Value(0) : null;
    }

    /// <summary>Runs every statement of <paramref name="sql"/>, in order.</summary>
    public void Run(string sql) => Check(raw.sqlite3_exec(_db, sql));

    public Statement Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(_db, sql, out var statement));
        return new Statement(this, statement);
    }

    void Check(int rc)
    {
        if (rc != raw.SQLITE_OK && rc != raw.SQLITE_ROW && rc != raw.SQLITE_DONE)
            throw new SqliteError(rc & 0xFF, raw.sqlite3_errmsg(_db).utf8_to_string());
    }

    public void Dispose() => _db.Dispose();

    /// <summary>A prepared statement: bound by position (1 up), stepped row by row, used again after <see cref="Reset"/>.</summary>
    public sealed class Statement(SqliteFile file, sqlite3_stmt statement) : IDisposable
    {
        public void Bind(int position, object value) => file.Check(value switch
        {
            string s => raw.sqlite3_bind_text(statement, position, s),
            int n => raw.sqlite3_bind_int64(statement, position, n),
            long n => raw.sqlite3_bind_int64(statement, position, n),
            _ => throw new ArgumentException($"cannot store a {value.GetType().Name}"),
        });

        /// <summary>Steps to the next row; false once there is none.</summary>
        public bool Next()
        {
            var rc = raw.sqlite3_step(statement);
            file.Check(rc);
            return rc == raw.SQLITE_ROW;
        }

        /// <summary>Runs the statement to its end.</summary>
        public void Run()
        {
            while (Next()) { }
        }

        public void Reset()
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }

        /// <summary>The column of the current row as SQLite holds it: a long, a double, a string, bytes, or null.</summary>
        public object? Value(int column) => raw.sqlite3_column_type(statement, column) switch
        {
            raw.SQLITE_INTEGER => raw.sqlite3_column_int64(statement, column),
            raw.SQLITE_FLOAT => raw.sqlite3_column_double(statement, column),
            raw.SQLITE_TEXT => raw.sqlite3_column_text(statement, column).utf8_to_string(),
            raw.SQLITE_BLOB => raw.sqlite3_column_blob(statement, column).ToArray(),
            _ => null,
        };

        /// <summary>The column as text, as SQLite turns any value into text; null for nothing.</summary>
        public string? Text(int column) =>
            raw.sqlite3_column_type(statement, column) == raw.SQLITE_NULL ? null : raw.sqlite3_column_text(statement, column).utf8_to_string();

        public void Dispose() => statement.Dispose();
    }
}
