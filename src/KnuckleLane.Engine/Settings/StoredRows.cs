using Microsoft.Data.Sqlite;

namespace KnuckleLane.Engine;

/// <summary>The settings a damaged file still holds: every row whose key, type and value can be read.</summary>
static class StoredRows
{
    /// <summary>
    /// Reads from the front until the damage stops the reader, then from the back down to the same place, so one
    /// damaged stretch costs only its own rows. Nothing readable (no table, no database) gives none.
    /// </summary>
    public static Dictionary<string, SettingValue> Read(SqliteConnection connection)
    {
        var rows = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        using (connection)
        {
            try
            {
                connection.Open();
                // SQLite refuses a file shorter than its header says unless the schema may be "written"; this
                // connection can write nothing, and the pages that are there can be read
                using var pragma = connection.CreateCommand();
                pragma.CommandText = "PRAGMA writable_schema=ON";
                pragma.ExecuteNonQuery();
            }
            catch (SqliteException) { return rows; }
            ReadUntilDamage(connection, "SELECT key, type, value FROM settings ORDER BY rowid", rows, overwrite: true);
            ReadUntilDamage(connection, "SELECT key, type, value FROM settings ORDER BY rowid DESC", rows, overwrite: false);
        }
        return rows;
    }

    static void ReadUntilDamage(SqliteConnection connection, string sql, Dictionary<string, SettingValue> into, bool overwrite)
    {
        try
        {
            using var select = connection.CreateCommand();
            select.CommandText = sql;
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                if (reader.GetValue(0) is not string key || reader.GetValue(1) is not string type) continue;
                if (SettingValue.Recover(type, reader.GetValue(2)) is not { } value) continue;
                if (overwrite || !into.ContainsKey(key)) into[key] = value;
            }
        }
        catch (SqliteException) { }
    }
}
