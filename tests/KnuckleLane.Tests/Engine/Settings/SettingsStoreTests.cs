/*
 * Checks that settings keep their exact value, key and type, both in the open store and after the
 * file is closed and opened again. Most tests write through the folder's Reopened helper, which
 * closes the writing store first, so what they read comes from the file. Set and AssertReads share
 * one sample value per kind and carry the type tests. Rows of a bad shape are put in with raw SQL,
 * and the static Settings facade is tested through the runtime's store. Each test gets its own
 * folder, deleted on Dispose.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.SettingsTests;

public sealed class SettingsStoreTests : IDisposable
{
    readonly SettingsFolder _folder = new();
    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntsSurviveAReopen(int value)
    {
        // The default asked for below, 12345, is none of the cases, so a lost key cannot pass as a
        // stored value.
        using var store = _folder.Reopened(s => s.SetInt("k", value));
        Assert.Equal(value, store.GetInt("k", 12345));
    }

    [Theory]
    [InlineData(0x3DCCCCCD)] // 0.1
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x7F7FFFFF)] // largest finite
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(0x7FC01234)] // NaN with a payload
    [InlineData(0x7F800001)] // signalling NaN
    public void FloatsSurviveAReopenBitForBit(int bits)
    {
        // Bits are compared because a float comparison would take 0 for -0 and one NaN for
        // another, hiding a change of sign or payload.
        using var store = _folder.Reopened(s => s.SetFloat("k", BitConverter.Int32BitsToSingle(bits)));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(store.GetFloat("k", 12345f)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("héllo 日本 🥊")]
    [InlineData("'); DROP TABLE settings; --")]
    [InlineData("line\nbreak\0nul")]
    public void StringsSurviveAReopen(string value)
    {
        // Quotes and the NUL must travel as data: a value pasted into the SQL text or cut at the
        // NUL would come back different.
        using var store = _folder.Reopened(s => s.SetString("k", value));
        Assert.Equal(value, store.GetString("k", "fallback"));
    }

    [Fact]
    public void KeysAreOutsideInputAndStayExact()
    {
        string[] keys = ["$key", "'; DELETE FROM settings; --", "Key", "key", "日本"];
        // Each key holds its own index, so "Key" must read 2 and "key" 3; a store that ignored
        // case would give both the same number.
        using var store = _folder.Reopened(s => { for (var i = 0; i < keys.Length; i++) s.SetInt(keys[i], i); });
        for (var i = 0; i < keys.Length; i++) Assert.Equal(i, store.GetInt(keys[i], -1));
    }

    public static TheoryData<string, string, bool> TypeChanges()
    {
        var data = new TheoryData<string, string, bool>();
        // Three kinds make six ordered pairs of different kinds, and each pair runs with and
        // without a reopen: twelve cases.
        foreach (var first in Kinds)
        foreach (var second in Kinds)
            if (first != second)
            {
                data.Add(first, second, false);
                data.Add(first, second, true);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(TypeChanges))]
    public void AWriteReplacesTheTypeAndOtherTypesReadAsTheDefault(string first, string second, bool reopen)
    {
        Action<SettingsStore> write = s => { Set(s, first, "k"); Set(s, second, "k"); };
        // The same two writes are read back either from a fresh store or from the one that made
        // them, so file and memory must agree.
        using var store = reopen ? _folder.Reopened(write) : _folder.Open();
        if (!reopen) write(store);
        AssertReads(store, "k", second);
        AssertReads(store, "missing", null);
    }

    [Fact]
    public void RowsTheStoreNeverWritesReadAsMissing()
    {
        // Opening and closing a store once creates the settings table that the raw INSERT below
        // needs.
        using (_folder.Open()) { }
        // 4294967296 is 2^32, too big for an int, and cut to 32 bits it would pass as 0. The good
        // row 'kept' shows that bad neighbours do not spoil the rest.
        SqliteFiles.Execute(_folder.DatabasePath,
            "INSERT INTO settings VALUES ('text_int', 'int', 'abc'), ('huge_int', 'int', 4294967296), " +
            "('real_float', 'float', 0.5), ('null_string', 'string', NULL), ('kept', 'int', 42)");
        using var store = _folder.Open();
        foreach (var key in new[] { "text_int", "huge_int", "real_float", "null_string" }) AssertReads(store, key, null);
        AssertReads(store, "kept", "int");
    }

    [Fact]
    public void TheFacadeWritesThroughTheRuntimesStoreAndEveryWriteIsAnnounced()
    {
        var announced = new List<(string, object)>();
        // The facade calls below reach this store only because it is set on the runtime first.
        _folder.Runtime.Settings = _folder.Open();
        _folder.Runtime.Settings.Changed += (key, value) => announced.Add((key, value));

        Settings.SetInt("coins", 30);
        Settings.SetFloat("volume", 0.75f);
        Settings.SetString("language", "tr");
        Settings.SetInt("coins", 31);

        // Announcements come in write order, with coins twice: a second write to a key is
        // announced again, not merged with the first.
        Assert.Equal([("coins", (object)30), ("volume", 0.75f), ("language", "tr"), ("coins", 31)], announced);
        Assert.True(Settings.HasKey("volume"));
        Assert.Equal(31, Settings.GetInt("coins"));
        _folder.Runtime.Settings.Dispose();
        using var reopened = _folder.Open();
        Assert.Equal(0.75f, reopened.GetFloat("volume"));
        Assert.Equal("tr", reopened.GetString("language"));
    }

    static readonly string[] Kinds = ["int", "float", "string"];

    /// <summary>
    /// The values 42, 4.5 and "forty" are the ones AssertReads expects, so change them in both
    /// places. A kind other than "int" or "float" is written as a string.
    /// </summary>
    static void Set(SettingsStore store, string kind, string key)
    {
        switch (kind)
        {
            case "int": store.SetInt(key, 42); break;
            case "float": store.SetFloat(key, 4.5f); break;
            default: store.SetString(key, "forty"); break;
        }
    }

    /// <summary>The key holds the sample value of KIND (null: nothing) and reads as the default for the others.</summary>
    static void AssertReads(SettingsStore store, string key, string? kind)
    {
        Assert.Equal(kind != null, store.HasKey(key));
        // Every type is read twice, without and with a given default: a float key read as an int
        // must give 0 here and -7 on the next line.
        Assert.Equal(kind == "int" ? 42 : 0, store.GetInt(key));
        Assert.Equal(kind == "int" ? 42 : -7, store.GetInt(key, -7));
        Assert.Equal(kind == "float" ? 4.5f : 0f, store.GetFloat(key));
        Assert.Equal(kind == "float" ? 4.5f : -7.5f, store.GetFloat(key, -7.5f));
        Assert.Equal(kind == "string" ? "forty" : "", store.GetString(key));
        Assert.Equal(kind == "string" ? "forty" : "none", store.GetString(key, "none"));
    }
}
