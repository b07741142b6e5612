using KnuckleLane.Desktop;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Desktop;

/// <summary>
/// An output file may be no other name for one of the game's own files: neither a hard link to it nor its path
/// through a bind mount of the data folder, whose resolved path differs while the file is the same.
/// </summary>
public sealed class OwnFileIdentityTests : IDisposable
{
    readonly TempFolder _folder = new();
    /// <summary>
    /// Null until a mount is in place, so tests without one skip the umount.
    /// </summary>
    string? _mounted;

    string Data => _folder.PathOf("data");
    string Other => _folder.PathOf("other");

    public OwnFileIdentityTests()
    {
        Directory.CreateDirectory(Path.Combine(Data, "replays"));
        Directory.CreateDirectory(Other);
        // The files must really exist, since a hard link can be made only to an existing file.
        foreach (var name in (string[])["settings.db", "settings.db-wal", ".lock", "log.txt", "analytics.jsonl", "promotion.json",
                     "replays/20260101T000000000-level1-won-900.replay", "replays/spill-1.input"])
            File.WriteAllText(Path.Combine(Data, name), "kept");
    }

    public void Dispose()
    {
        // Has to come before the folder is deleted: a mount point in use cannot be removed, and a
        // delete going down through the alias would reach the data folder's files.
        if (_mounted != null) RestrictedFolders.Must("umount", _mounted);
        _folder.Dispose();
    }

    public static TheoryData<string, string> OwnFiles => new()
    {
        { "--trace", "settings.db" },
        { "--trace", "settings.db-wal" },
        { "--ui-dump", ".lock" },
        { "--screenshot", "log.txt" },
        { "--trace", "analytics.jsonl" },
        { "--trace", "promotion.json" },
        { "--ui-dump", "replays/20260101T000000000-level1-won-900.replay" },
        // whatever else the shelf keeps is the game's too
        { "--trace", "replays/spill-1.input" },
    };

    [SkippableTheory, MemberData(nameof(OwnFiles))]
    public void A_hard_link_to_one_of_the_games_own_files_is_refused(string flag, string own)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "hard links are made with ln here");
        var link = Path.Combine(Other, "t");
        RestrictedFolders.Must("ln", Path.Combine(Data, own), link);

        // The link lies outside the data folder and its path resolves to itself, so comparing
        // paths would not catch it. The lookup that returns null keeps the machine's environment
        // out.
        var refused = Assert.Throws<BadArgumentException>(() => CommandLine.Parse([flag, link, "--data-dir", Data], _ => null));

        Assert.Equal($"{flag} names \"{link}\", one of the game's own files in the data folder {Data}", refused.Message);
    }

    [SkippableTheory, MemberData(nameof(OwnFiles))]
    public void An_own_file_reached_through_a_bind_mount_of_the_data_folder_is_refused(string flag, string own)
    {
        Skip.IfNot(RestrictedFolders.Available, RestrictedFolders.Unavailable);
        var alias = _folder.PathOf("alias");
        Directory.CreateDirectory(alias);
        RestrictedFolders.Must("mount", "--bind", Data, alias);
        // Set after the mount command, so that Dispose does not try to unmount something never
        // mounted.
        _mounted = alias;
        // the file and a name the game will make there later
        File.Delete(Path.Combine(Data, "analytics.jsonl"));

        // The last two names have no file behind them at this point, so they cannot be recognised
        // by comparing files and must be refused all the same.
        foreach (var name in (string[])[own, "analytics.jsonl", "replays/not-yet-written.replay.part"])
        {
            var path = Path.Combine(alias, name);
            Assert.Throws<BadArgumentException>(() => CommandLine.Parse([flag, path, "--data-dir", Data], _ => null));
        }
    }

    [Theory]
    [InlineData("other/t")]
    [InlineData("data/trace.jsonl")]
    [InlineData("data/replays")]
    public void A_file_of_the_players_own_beside_them_is_accepted(string name)
    {
        // Lying in the data folder is not enough to be refused: trace.jsonl there is none of the
        // game's files, and "data/replays" is the shelf folder itself, not a file on it.
        var path = _folder.PathOf(name);
        File.WriteAllText(_folder.PathOf("other/t"), "mine");

        Assert.Equal(path, CommandLine.Parse(["--trace", path, "--data-dir", Data], _ => null)!.TraceFile);
    }

    [SkippableFact, Trait(Speed.Key, Speed.Slow)]
    public void A_trace_onto_a_hard_link_to_the_settings_leaves_the_coins_where_they_were()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "hard links are made with ln here");
        // The text the constructor wrote is no database, so both files go and the store starts
        // afresh.
        File.Delete(Path.Combine(Data, SettingsStore.FileName));
        File.Delete(Path.Combine(Data, "settings.db-wal"));
        // Closed before the link is made, so the coins are stored and the game finds the folder
        // free.
        using (var store = SettingsStore.Open(Data, _ => { })) store.SetInt("total_coins", 4242);
        var link = Path.Combine(Other, "t");
        RestrictedFolders.Must("ln", Path.Combine(Data, SettingsStore.FileName), link);

        var (code, _, stderr) = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", Data, "--trace", link],
            new Dictionary<string, string?>(), timeoutSeconds: 30);

        Assert.Equal(Program.BadArgumentsExit, code);
        Assert.Contains("one of the game's own files", stderr);
        // Reading the value back through the store shows that the file is still a working database
        // with the coins in it, which the exit code alone would not.
        using var after = SettingsStore.Open(Data, _ => { });
        Assert.Equal(4242, after.GetInt("total_coins"));
    }
}
