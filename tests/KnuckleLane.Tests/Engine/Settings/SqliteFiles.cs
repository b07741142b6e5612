using Microsoft.Data.Sqlite;

namespace KnuckleLane.Tests.Engine.SettingsTests;

/// <summary>Raw access to a database file, behind the store's back.</summary>
static class SqliteFiles
{
    public static void Execute(string path, string sql)
    {
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
        SqliteConnection.ClearAllPools();
    }
}
