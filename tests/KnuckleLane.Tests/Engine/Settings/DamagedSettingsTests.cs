using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.SettingsTests;

public sealed class DamagedSettingsTests : IDisposable
{
    static readonly Regex DamagedName = new(@"^settings\.db\.damaged-(\d{8}T\d{6})$");
    readonly SettingsFolder _folder = new();
    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("garbage")]
    [InlineData("garbage with a wal")]
    [InlineData("cut inside the header")]
    [InlineData("cut inside the table")]
    [InlineData("table pages overwritten")]
    [InlineData("table without a primary key")]
    [InlineData("table of other columns")]
    public void AFileThatIsNoSettingsDatabaseIsSetAsideAndAFreshStoreMade(string damage)
    {
        Damage(damage);
        var original = File.ReadAllBytes(_folder.DatabasePath);
        var wal = _folder.DatabasePath + "-wal";
        var originalWal = File.Exists(wal) ? File.ReadAllBytes(wal) : null;
        var before = DateTime.UtcNow.AddSeconds(-1);

        using (var store = _folder.Open())
        {
            Assert.False(store.HasKey("coins"));
            store.SetInt("coins", 7);
        }

        var setAside = Directory.GetFiles(_folder.Path, "settings.db.damaged-*");
        var damaged = Assert.Single(setAside, f => DamagedName.IsMatch(Path.GetFileName(f)));
        Assert.All(setAside, f => Assert.Contains(f, new[] { damaged, damaged + "-wal", damaged + "-shm" }));
        var when = DateTime.ParseExact(DamagedName.Match(Path.GetFileName(damaged)).Groups[1].Value, "yyyyMMddTHHmmss",
            CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        Assert.InRange(when, before, DateTime.UtcNow);
        Assert.Equal(original, File.ReadAllBytes(damaged));
        if (originalWal != null) Assert.Equal(originalWal, File.ReadAllBytes(damaged + "-wal"));

        var error = Assert.Single(_folder.Errors);
        Assert.Contains(_folder.DatabasePath, error);
        Assert.Contains(damaged, error);

        using var reopened = _folder.Open();
        Assert.Equal(7, reopened.GetInt("coins"));
        Assert.Single(_folder.Errors);
    }

    void Damage(string how)
    {
        var path = _folder.DatabasePath;
        var garbage = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("not a settings file ", 300)));
        switch (how)
        {
            case "garbage":
                File.WriteAllBytes(path, garbage);
                break;
            case "garbage with a wal":
                File.WriteAllBytes(path, garbage);
                File.WriteAllBytes(path + "-wal", garbage[..1000]);
                break;
            case "cut inside the header":
                WriteManyKeys();
                Truncate(path, 60);
                break;
            case "cut inside the table":
                WriteManyKeys();
                Truncate(path, new FileInfo(path).Length / 2);
                break;
            case "table pages overwritten":
                WriteManyKeys();
                using (var file = new FileStream(path, FileMode.Open, FileAccess.Write))
                {
                    file.Position = file.Length / 2;
                    file.Write(garbage);
                }
                break;
            case "table without a primary key":
                SqliteFiles.Execute(path, "CREATE TABLE settings(key TEXT, type TEXT, value)");
                break;
            case "table of other columns":
                SqliteFiles.Execute(path, "CREATE TABLE settings(name TEXT PRIMARY KEY, data)");
                break;
            default: throw new ArgumentException(how);
        }
    }

    void WriteManyKeys()
    {
        using var store = _folder.Open();
        for (var i = 0; i < 400; i++) store.SetString($"key{i}", new string('x', 200));
    }

    static void Truncate(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
        file.SetLength(length);
    }
}
