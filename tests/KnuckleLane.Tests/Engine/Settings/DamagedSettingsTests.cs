/*
 * Checks what opening a settings store does with a database file it cannot use as it is. The tests
 * first spoil or forge the file in a temporary folder, then open a store on it through
 * SettingsFolder, which also collects the reported errors. The bad file must be set aside under a
 * dated name, a fresh store must take its place with whatever rows could still be read, and
 * exactly one error must tell of it. The store has to be closed before its file is edited or the
 * folder is opened again, hence the short using scopes.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.SettingsTests;

public sealed class DamagedSettingsTests : IDisposable
{
    /// <summary>
    /// The closing anchor keeps the -wal and -shm companions from matching, so only the database
    /// itself counts; the group holds the time stamp.
    /// </summary>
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
    [InlineData("value declared as text")]
    [InlineData("type without its check")]
    public void AFileThatIsNoSettingsDatabaseIsSetAsideAndAFreshStoreMade(string damage)
    {
        Damage(damage);
        // The bytes are read before the store opens, because opening moves the file away.
        var original = File.ReadAllBytes(_folder.DatabasePath);
        var wal = _folder.DatabasePath + "-wal";
        var originalWal = File.Exists(wal) ? File.ReadAllBytes(wal) : null;
        // The stamp in the name has whole seconds only: a file set aside at 12.9 s is stamped 12,
        // which would lie before an exact start time.
        var before = DateTime.UtcNow.AddSeconds(-1);

        using (var store = _folder.Open())
        {
            Assert.False(store.HasKey("coins"));
            store.SetInt("coins", 7);
        }

        var setAside = Directory.GetFiles(_folder.Path, "settings.db.damaged-*");
        var damaged = Assert.Single(setAside, f => DamagedName.IsMatch(Path.GetFileName(f)));
        // Nothing else may carry the damaged name: just the database and its two companions, all
        // with the same stamp.
        Assert.All(setAside, f => Assert.Contains(f, new[] { damaged, damaged + "-wal", damaged + "-shm" }));
        var when = DateTime.ParseExact(DamagedName.Match(Path.GetFileName(damaged)).Groups[1].Value, "yyyyMMddTHHmmss",
            CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        Assert.InRange(when, before, DateTime.UtcNow);
        Assert.Equal(original, File.ReadAllBytes(damaged));
        if (originalWal != null) Assert.Equal(originalWal, File.ReadAllBytes(damaged + "-wal"));

        var error = Assert.Single(_folder.Errors);
        Assert.Contains(_folder.DatabasePath, error);
        Assert.Contains(damaged, error);

        // The second opening shows that the fresh store is a sound one: the value is still there
        // and no further error is reported.
        using var reopened = _folder.Open();
        Assert.Equal(7, reopened.GetInt("coins"));
        Assert.Single(_folder.Errors);
    }

    void Damage(string how)
    {
        var path = _folder.DatabasePath;
        // 20 characters 300 times make 6000 bytes, none of them the start of a SQLite file.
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
                // A SQLite header takes 100 bytes, so at 60 not even that is whole.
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
                    // The start of the file stays intact, so the damage shows only when the pages
                    // in the middle are read.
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
            case "value declared as text":
                // Differs from a usable table in the declared type of value alone; the next case
                // lacks only the check on type. Each must be enough to set the file aside.
                SqliteFiles.Execute(path, "CREATE TABLE settings(key TEXT PRIMARY KEY, type TEXT CHECK(type IN ('int','float','string')), value TEXT)");
                break;
            case "type without its check":
                SqliteFiles.Execute(path, "CREATE TABLE settings(key TEXT PRIMARY KEY, type TEXT, value)");
                break;
            default: throw new ArgumentException(how);
        }
    }

    /// <summary>
    /// The first entry only labels the case. SQLite converts on insert: a TEXT column turns 42 into
    /// '42' and a REAL column into 42.0, so the reader must turn them back.
    /// </summary>
    public static TheoryData<string, string> ForeignTables => new()
    {
        // another store's table: the same rows, but the columns' types turn what was written into other values
        { "value declared as text", "key TEXT PRIMARY KEY, type TEXT, value TEXT" },
        { "value declared as real", "key TEXT PRIMARY KEY, type TEXT, value REAL" },
        { "no key", "key TEXT, type TEXT, value" },
    };

    [Theory]
    [MemberData(nameof(ForeignTables))]
    public void TheRowsOfAForeignTableAreCarriedIntoTheFreshStoreWithTheirMeaning(string _, string columns)
    {
        // A float setting is stored as the integer with the same 32 bits, so 0.5 goes in as
        // 1056964608.
        var half = BitConverter.SingleToInt32Bits(0.5f);
        // Eight rows, of which the first four can be read. The others each break one rule: text
        // under int, a float that is not given as its bits, no key, no type.
        SqliteFiles.Execute(_folder.DatabasePath,
            $"CREATE TABLE settings({columns}); INSERT INTO settings VALUES " +
            $"('coins', 'int', 42), ('volume', 'float', {half}), ('name', 'string', 'Kai'), ('negative', 'int', -7), " +
            "('nonsense', 'int', 'abc'), ('real_float', 'float', 0.25), (NULL, 'int', 1), ('no_type', NULL, 1)");

        using var store = _folder.Open();

        // The fallbacks of -1 differ from the stored values, so a lost row cannot pass for a
        // carried one.
        Assert.Equal(42, store.GetInt("coins", -1));
        Assert.Equal(0.5f, store.GetFloat("volume", -1f));
        Assert.Equal(-7, store.GetInt("negative"));
        Assert.Equal("Kai", store.GetString("name"));
        Assert.False(store.HasKey("nonsense"));
        Assert.False(store.HasKey("real_float"));
        Assert.False(store.HasKey("no_type"));
        Assert.Contains("carried the 4 readable settings into a fresh store", Assert.Single(_folder.Errors));
    }

    [Fact]
    public void ADamagedStretchInTheMiddleCostsOnlyItsOwnRows()
    {
        WriteManyKeys();
        using (var file = new FileStream(_folder.DatabasePath, FileMode.Open, FileAccess.Write))
        {
            file.Position = file.Length / 2;
            // The 8192 zero bytes are about a tenth of the rows' text, 400 values of just over 200
            // characters, so most rows lie outside the hole.
            file.Write(new byte[8192]);
        }

        using var store = _folder.Open();

        var kept = Enumerable.Range(0, Keys).Where(i => store.HasKey($"key{i}")).ToList();
        Assert.All(kept, i => Assert.Equal(Value(i), store.GetString($"key{i}")));
        // The first and last keys lie far from the hole. The upper bound of Keys - 1 makes sure
        // that the damage really cost something; without it the test could pass on an unharmed
        // file.
        Assert.Contains(0, kept);
        Assert.Contains(Keys - 1, kept);
        Assert.InRange(kept.Count, Keys / 2, Keys - 1);
        Assert.Contains($"carried the {kept.Count} readable settings", Assert.Single(_folder.Errors));
    }

    const int Keys = 400;
    /// <summary>
    /// The index in front shows up a value that lands under the wrong key; the padding spreads the
    /// table over many pages, so that damage can hit a part of it.
    /// </summary>
    static string Value(int i) => $"{i}:" + new string('x', 200);

    void WriteManyKeys()
    {
        // Closed on return, so the caller is free to edit the file.
        using var store = _folder.Open();
        for (var i = 0; i < Keys; i++) store.SetString($"key{i}", Value(i));
    }

    static void Truncate(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
        file.SetLength(length);
    }
}
