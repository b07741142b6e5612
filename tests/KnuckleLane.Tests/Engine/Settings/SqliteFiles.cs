using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.SettingsTests;

/// <summary>Raw access to a database file, behind the store's back.</summary>
static class SqliteFiles
{
    public static void Execute(string path, string sql)
    {
        using var file = SqliteFile.Open(path, readOnly: false);
        file.Run(sql);
    }
}
