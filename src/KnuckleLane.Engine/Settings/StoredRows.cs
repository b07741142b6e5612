namespace KnuckleLane.Engine;

/// <summary>The settings a damaged file still holds: every row whose key, type and value can be read.</summary>
static class StoredRows
{
    /// <summary>
    /// Reads from the front until the damage stops the reader, then from the back down to the same place, so one
    /// damaged stretch costs only its own rows. Nothing readable (no table, no database) gives none.
    /// </summary>
    public static Dictionary<string, SettingValue> Read(string path)
    {
        var rows = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        SqliteFile file;
        try
        {
            file = SqliteFile.Open(path, readOnly: true);
        }
        catch (SqliteError) { return rows; }
        using (file)
        {
            // SQLite refuses a file shorter than its header says unless the schema may be "written"; this
            // connection can write nothing, and the pages that are there can be read
            try { file.Execute("PRAGMA writable_schema=ON"); }
            catch (SqliteError) { return rows; }
            ReadUntilDamage(file, "SELECT key, type, value FROM settings ORDER BY rowid", rows, overwrite: true);
            ReadUntilDamage(file, "SELECT key, type, value FROM settings ORDER BY rowid DESC", rows, overwrite: false);
        }
        return rows;
    }

    static void ReadUntilDamage(SqliteFile file, string sql, Dictionary<string, SettingValue> into, bool overwrite)
    {
        try
        {
            using var select = file.Prepare(sql);
            while (select.Next())
            {
                if (select.Value(0) is not string key || select.Value(1) is not string type) continue;
                if (SettingValue.Recover(type, select.Value(2)) is not { } value) continue;
                if (overwrite || !into.ContainsKey(key)) into[key] = value;
            }
        }
        catch (SqliteError) { }
    }
}
