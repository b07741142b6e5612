/*
 * Starts the game headless on a data folder spoiled in one particular way and checks how it ends.
 * A row of Cases picks the way, Prepare spoils the folder, GameProcess runs the bot on it, and the
 * test then compares exit code, error lines and trace with the row. AssertKept comes last, because
 * it reopens the store and must first let go of whatever Prepare left open. Clean-up goes through
 * the shared _cleanup list, which both AssertKept and Dispose empty or walk.
 */
using System.Runtime.Versioning;
using KnuckleLane.Engine;
using KnuckleLane.Tests.Engine.SettingsTests;

namespace KnuckleLane.Tests.Desktop;

/// <summary>
/// Whatever the data folder holds, the game either plays with every setting it was given, or stops at once with
/// one line and its exit code; it never loses what was stored without saying so.
/// </summary>
[SupportedOSPlatform("linux")]
[Trait(Speed.Key, Speed.Slow)]
public sealed class HostileDataFolderTests : IDisposable
{
    const string Coins = "total_coins";
    /// <summary>
    /// Any value other than -1 would do, since AssertKept reads -1 as a missing setting.
    /// </summary>
    const int Stored = 77;
    /// <summary>Long enough for the bot to start the level and land blows.</summary>
    const string Frames = "300";

    readonly TempFolder _folder = new();
    /// <summary>
    /// Things Prepare leaves open for the length of the run: the small disk, or the store that
    /// plays the first instance.
    /// </summary>
    readonly List<IDisposable> _cleanup = new();

    string Data => _folder.PathOf("data");
    string Database => Path.Combine(Data, SettingsStore.FileName);
    /// <summary>
    /// Kept beside the data folder, not in it, so the trace can be written even when the data
    /// folder refuses writes.
    /// </summary>
    string Trace => _folder.PathOf("trace.jsonl");

    public void Dispose()
    {
        foreach (var c in _cleanup) c.Dispose();
        // Deleting entries needs write permission on the folder holding them, and one case leaves
        // it at r-x. 0x1FF sets all nine permission bits, octal 777. A skipped test may have made
        // no folder at all, hence the check.
        if (Directory.Exists(Data)) File.SetUnixFileMode(Data, (UnixFileMode)0x1FF);
        _folder.Dispose();
    }

    /// <summary>How the folder is made hostile, and who runs the game on it.</summary>
    public enum Hostility
    {
        ReadOnlyFile, FolderInPlace, DanglingLink, Pipe, ReadOnlyFolderWithLock, DamagedInReadOnlyFolder, FullDisk,
        LogPipe, LockFolder, ForeignColumnTypes, Truncated, RandomBytes, OtherSchema, ZeroLength, SecondInstance, WideIntRow,
    }

    /// <summary>
    /// Adding a Hostility needs a row here and a case in Prepare. A run that exits 0 must say each
    /// of the words on exactly one line and go on to play; any other exit must put all of them on
    /// its single line.
    /// </summary>
    public static TheoryData<Hostility, int, string[], int?> Cases => new()
    {
        // exit code, the words of the line that says it, total_coins afterwards (-1: missing, null: the file is left as it was)
        { Hostility.ReadOnlyFile, 0, ["is read-only", "progress will not be saved"], Stored },
        { Hostility.FolderInPlace, 1, ["settings.db", "is a folder"], null },
        { Hostility.DanglingLink, 1, ["settings.db", "which does not exist"], null },
        { Hostility.Pipe, 1, ["settings.db", "not a regular file"], null },
        { Hostility.ReadOnlyFolderWithLock, 1, ["cannot open", "settings.db", "readonly"], Stored },
        { Hostility.DamagedInReadOnlyFolder, 1, ["is damaged", "file is not a database", "cannot be moved aside", "denied"], null },
        { Hostility.FullDisk, 1, ["cannot open", "disk is full"], null },
        { Hostility.LogPipe, 1, ["log.txt", "not a regular file"], null },
        { Hostility.LockFolder, 1, ["the lock file", ".lock", "is a folder"], null },
        { Hostility.ForeignColumnTypes, 0, ["settings table is not the store's", "carried the 1 readable settings"], Stored },
        { Hostility.Truncated, 0, ["cannot be opened as a settings database", "readable settings into a fresh store"], Stored },
        { Hostility.RandomBytes, 0, ["file is not a database", "carried the 0 readable settings"], -1 },
        { Hostility.OtherSchema, 0, ["settings table is not the store's", "carried the 0 readable settings"], -1 },
        { Hostility.ZeroLength, 0, [], -1 },
        { Hostility.SecondInstance, 3, ["already running on the data folder"], Stored },
        // a row no store writes reads as missing, and the log names it
        { Hostility.WideIntRow, 0, ["cannot be read and count as missing: \"total_coins\" (int 999999999999)"], null },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void The_game_plays_with_its_settings_or_stops_in_one_line(Hostility hostility, int exit, string[] words, int? coinsAfter)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the data folder's pipes, links and file modes are Linux's");
        File.SetUnixFileMode(_folder.Root, (UnixFileMode)0x1FF); // nobody writes the trace here
        // Permission bits do not hold back root, so the cases that rest on them run the game as an
        // unprivileged user.
        var asNobody = hostility is Hostility.ReadOnlyFile or Hostility.ReadOnlyFolderWithLock or Hostility.DamagedInReadOnlyFolder;
        // The full disk needs the same privileges to set up as the runs under another user, so it
        // is skipped under the same condition.
        Skip.If((asNobody || hostility == Hostility.FullDisk) && !RestrictedFolders.Available, RestrictedFolders.Unavailable);
        var before = Prepare(hostility);

        // HOME points into the temporary folder as well, so the run does not depend on the home
        // folder of whoever runs the tests.
        var (code, stdout, stderr) = GameProcess.Run(
            ["--headless", "--scene", "1", "--frames", Frames, "--autoplay", "--data-dir", Data, "--trace", Trace],
            new Dictionary<string, string?> { ["HOME"] = _folder.Root }, asNobody ? RestrictedFolders.AsNobody : null);

        Assert.Equal(exit, code);
        Assert.Empty(stdout);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (exit != 0)
        {
            // Exactly one line on stderr: a stack trace or a second message fails here even if the
            // right words are among them.
            var line = Assert.Single(lines);
            Assert.All(words, w => Assert.Contains(w, line));
        }
        else
        {
            // said once, and the level plays: the bot's blows land
            Assert.All(words, w => Assert.Single(lines, l => l.Contains(w)));
            // An exit code of 0 alone would not show that the level ran. ZeroLength expects no
            // words, so this and the coins are what it checks.
            Assert.Contains("\"type\":\"hit\"", File.ReadAllText(Trace));
        }
        AssertKept(coinsAfter, before);
    }

    /// <summary>Makes the data folder hostile; gives the bytes of the settings file where they must stay as they are.</summary>
    byte[]? Prepare(Hostility hostility)
    {
        Directory.CreateDirectory(Data);
        switch (hostility)
        {
            case Hostility.ReadOnlyFile:
                Seed();
                // Done after Seed, which has to write the file. The folder stays writable, which
                // sets this case apart from the read-only folder ones.
                File.SetUnixFileMode(Database, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                RestrictedFolders.GiveToNobody(Data);
                return null;
            case Hostility.FolderInPlace:
                Directory.CreateDirectory(Database);
                return null;
            case Hostility.DanglingLink:
                // The folder "gone" is never made, so the link itself exists while its target does
                // not.
                File.CreateSymbolicLink(Database, _folder.PathOf("gone/settings.db"));
                return null;
            case Hostility.Pipe:
                // Opening a pipe can block until someone takes the other end, and nobody does
                // here; the game has to end by itself with its line.
                RestrictedFolders.Must("mkfifo", Database);
                return null;
            case Hostility.LogPipe:
                RestrictedFolders.Must("mkfifo", Path.Combine(Data, "log.txt"));
                return null;
            case Hostility.ReadOnlyFolderWithLock:
            case Hostility.DamagedInReadOnlyFolder:
                Seed();
                // The log must exist beforehand, because the game's user cannot create a file in a
                // folder that is r-x.
                File.WriteAllText(Path.Combine(Data, "log.txt"), "");
                if (hostility == Hostility.DamagedInReadOnlyFolder) File.WriteAllText(Database, "no database at all");
                RestrictedFolders.GiveToNobody(Data);
                File.SetUnixFileMode(Data, (UnixFileMode)0x16D); // r-x for everyone
                // Read after the damage is done, so the comparison is with exactly what the game
                // was given: the seeded database in one case, the plain text in the other.
                return File.ReadAllBytes(Database);
            case Hostility.FullDisk:
                var disk = new SmallDisk(64);
                _cleanup.Insert(0, disk);
                // A link cannot take the name of an existing folder. The plain Delete suffices
                // because the folder was made just above and is still empty.
                Directory.Delete(Data);
                File.CreateSymbolicLink(Data, disk.Path);
                disk.Fill();
                return null;
            case Hostility.LockFolder:
                Directory.CreateDirectory(Path.Combine(Data, ".lock"));
                return null;
            case Hostility.WideIntRow:
                Seed();
                // The type stays int while the value exceeds int's largest, 2147483647, so the row
                // cannot be read as what it claims to be.
                SqliteFiles.Execute(Database, $"UPDATE settings SET value = 999999999999 WHERE key = '{Coins}'");
                return null;
            case Hostility.ForeignColumnTypes:
                // SQLite turns a number put into a TEXT column into text, so the coins are stored
                // as '77' and must still come back as the int 77.
                SqliteFiles.Execute(Database,
                    "CREATE TABLE settings(key TEXT PRIMARY KEY, type TEXT, value TEXT); " +
                    $"INSERT INTO settings VALUES ('{Coins}', 'int', {Stored})");
                return null;
            case Hostility.Truncated:
                // 400 values of 200 characters make at least 80000 characters, so half the file is
                // still many pages. The coins are written before them and are expected to survive
                // the cut.
                Seed(extraKeys: 400);
                using (var file = new FileStream(Database, FileMode.Open)) file.SetLength(file.Length / 2);
                return null;
            case Hostility.RandomBytes:
                // The fixed seed gives the same 8192 bytes in every run, so a failure can be
                // repeated.
                File.WriteAllBytes(Database, new Random(12).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 8192));
                return null;
            case Hostility.OtherSchema:
                // The value is there, but under the columns name and data; with no key, type or
                // value column nothing can be carried over, and the coins read as missing.
                SqliteFiles.Execute(Database, $"CREATE TABLE settings(name TEXT PRIMARY KEY, data); INSERT INTO settings VALUES ('{Coins}', {Stored})");
                return null;
            case Hostility.ZeroLength:
                File.WriteAllBytes(Database, []);
                return null;
            case Hostility.SecondInstance:
                Seed();
                // Stays open during the run, so the game meets a folder already in use. AssertKept
                // closes it before opening the folder again.
                _cleanup.Add(SettingsStore.Open(Data, _ => { }));
                return null;
            default: throw new ArgumentOutOfRangeException(nameof(hostility));
        }
    }

    void Seed(int extraKeys = 0)
    {
        // Closed on return, so callers may cut, overwrite or hand over the file without an open
        // store in the way.
        using var store = SettingsStore.Open(Data, _ => { });
        store.SetInt(Coins, Stored);
        for (var i = 0; i < extraKeys; i++) store.SetString($"key{i}", new string('x', 200));
    }

    void AssertKept(int? coinsAfter, byte[]? before)
    {
        // Bytes are compared just where Prepare returned some. Where both arguments are null
        // nothing is checked here, and the exit code and words carry the case.
        if (before != null) Assert.Equal(before, File.ReadAllBytes(Database));
        if (coinsAfter is not int coins) return;
        // The first instance must release the folder before the store below can open it. Clearing
        // the list keeps Dispose from closing the same things twice.
        foreach (var c in _cleanup) c.Dispose();
        _cleanup.Clear();
        using var store = SettingsStore.Open(Data, _ => { });
        Assert.Equal(coins, store.GetInt(Coins, -1));
    }
}
