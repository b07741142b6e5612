/*
 * Checks the release archives by using them: the Linux one is unpacked, run and installed, while
 * the Windows and macOS ones are only listed. The ReleaseArchives fixture builds the archives once
 * for the class, but xUnit makes a new instance per test, so each test has its own temporary
 * folder for unpacked games, traces and home directories. Paths inside an archive start with a
 * versioned root folder, which the tests read from a listed entry instead of spelling out the
 * version.
 */
using System.Formats.Tar;
using System.IO.Compression;
using KnuckleLane.Tests.Desktop;

namespace KnuckleLane.Tests.Package;

/// <summary>The release archives: the Linux one unpacked and played where no .NET is installed; the others' contents.</summary>
[Trait(Speed.Key, Speed.Slow)]
public sealed class ReleasePackageTests(ReleaseArchives archives) : IClassFixture<ReleaseArchives>, IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Both runs in the comparison share these arguments, since their traces must match exactly. At
    /// the headless 1/60 s a frame, 1500 frames are 25 seconds of play.
    /// </summary>
    static readonly string[] Level = ["--headless", "--scene", "1", "--level", "1", "--autoplay", "--frames", "1500", "--ads", "none"];

    /// <summary>What every archive holds for the game beside its code: the fonts and their licences, the libraries' licences.</summary>
    static readonly string[] Shipped =
    [
        "assets/fonts/DejaVuSans-ui.ttf", "assets/sounds/voice/open_fire.wav", "assets/config/promotion.json",
        "licenses/Raylib-cs-LICENSE.txt", "licenses/SQLitePCLRaw-LICENSE.txt", "licenses/StbImageSharp-LICENSE.txt",
        "licenses/assets-fonts-DejaVu-LICENSE.txt", "licenses/assets-fonts-NotoSansCJK-LICENSE.txt", "licenses/assets-voice-LICENCE.txt",
    ];

    /// <summary>
    /// Extracts the Linux archive into this test's folder and gives the one directory at its top.
    /// It can be called once per test, because a second call would find the folder already filled.
    /// </summary>
    string Unpacked()
    {
        var into = Directory.CreateDirectory(_folder.PathOf("unpacked")).FullName;
        // CreateDirectory accepts a folder that already exists, so emptiness is checked
        // separately.
        Assert.Empty(Directory.GetFileSystemEntries(into));
        // With overwriting off, a file that the archive lists twice makes the extraction throw.
        // Extraction also restores the Unix modes, which lets the tests start the game directly.
        using (var file = File.OpenRead(archives.Archive("linux-x64.tar.gz")))
        using (var gzip = new GZipStream(file, CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, into, overwriteFiles: false);
        return Assert.Single(Directory.GetDirectories(into));
    }

    /// <summary>The test's own environment less every .NET variable, with a PATH that holds no dotnet.</summary>
    Dictionary<string, string?> WithoutDotnet(string dataHome)
    {
        // An empty directory as the whole PATH means no dotnet can be found by name; the game
        // itself is started by its full path.
        var bare = Directory.CreateDirectory(_folder.PathOf("empty-path")).FullName;
        var environment = new Dictionary<string, string?> { ["PATH"] = bare, ["XDG_DATA_HOME"] = dataHome };
        // A null value marks a variable to leave out. DOTNET_ROOT, for example, could otherwise
        // lead the game to an installed runtime and hide one missing from the archive.
        foreach (var name in Environment.GetEnvironmentVariables().Keys.Cast<string>())
            if (name.StartsWith("DOTNET_", StringComparison.Ordinal) || name.StartsWith("MSBUILD", StringComparison.Ordinal)) environment[name] = null;
        return environment;
    }

    [Fact]
    public void The_unpacked_linux_game_plays_a_level_without_dotnet_as_the_build_does()
    {
        var game = Unpacked();
        var packaged = _folder.PathOf("packaged.jsonl");
        var (exit, _, stderr) = GameProcess.RunProgram([Path.Combine(game, "KnuckleLane"), .. Level, "--trace", packaged],
            WithoutDotnet(_folder.PathOf("packaged-data")), timeoutSeconds: 120);
        Assert.True(exit == 0, stderr);

        // The build gets its own data folder, so neither run can see what the other saved.
        var built = _folder.PathOf("built.jsonl");
        Assert.Equal(0, GameProcess.Run([.. Level, "--trace", built], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = _folder.PathOf("built-data") }).ExitCode);
        var trace = File.ReadAllText(packaged);
        // Equal traces prove little if nothing happened in them, so at least one hit is required
        // first.
        Assert.Contains("\"type\":\"hit\"", trace);
        Assert.Equal(File.ReadAllText(built), trace);
    }

    [Fact]
    public void The_linux_archive_installs_for_the_user_and_uninstalls_everything_but_the_players_data()
    {
        var files = ReleaseArchives.TarFiles(archives.Archive("linux-x64.tar.gz"));
        // TarFiles lists only regular files, and the part before the first slash is the root, as
        // in "KnuckleLane-1.2-linux-x64/KnuckleLane".
        var root = files.Keys.First().Split('/')[0];
        // The mode must match both ways: a script that can't run fails, and so does a text or
        // picture that can.
        foreach (var (name, runs) in new[] { ("KnuckleLane", true), ("install.sh", true), ("uninstall.sh", true), ("PLAYING.txt", false),
                     ("knucklelane.desktop", false), ("icons/48x48/knucklelane.png", false), ("icons/128x128/knucklelane.png", false),
                     ("icons/256x256/knucklelane.png", false) })
            Assert.True(files.TryGetValue($"{root}/{name}", out var mode) && mode == runs, $"{name} missing or of the wrong mode");
        Assert.All(Shipped, f => Assert.Contains($"{root}/{f}", files.Keys));

        var game = Unpacked();
        var home = Directory.CreateDirectory(_folder.PathOf("home")).FullName;
        var data = Path.Combine(home, ".local", "share");
        // With XDG_DATA_HOME unset, the data folder is expected at its default under HOME, which
        // is where the data path above points. PATH keeps the system folders for the tools the
        // scripts call.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null, ["PATH"] = "/usr/bin:/bin" };
        var (exit, _, stderr) = GameProcess.RunProgram(["sh", Path.Combine(game, "install.sh")], environment);
        Assert.True(exit == 0, stderr);
        var launcher = Path.Combine(home, ".local", "bin", "knucklelane");
        var entry = Path.Combine(data, "applications", "knucklelane.desktop");
        // The desktop entry must name the launcher by its full path inside this home.
        Assert.Contains($"Exec=\"{launcher}\"", File.ReadAllText(entry));
        Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", "256x256", "apps", "knucklelane.png")));
        var (versionExit, version, _) = GameProcess.RunProgram([launcher, "--version"], environment);
        Assert.Equal(0, versionExit);
        Assert.StartsWith("KnuckleLane ", version);

        // the player's progress, which must outlive the game
        var progress = Directory.CreateDirectory(Path.Combine(data, "KnuckleLane")).FullName;
        File.WriteAllText(Path.Combine(progress, "settings.db"), "kept");
        // Runs the installed copy of the script, not the unpacked one, and without sh, so it must
        // have kept its execute permission.
        Assert.Equal(0, GameProcess.RunProgram([Path.Combine(home, ".local", "lib", "knucklelane", "uninstall.sh")], environment).ExitCode);
        // Directories are listed along with files, so even an empty .local/bin left behind fails
        // the comparison. Sorting is needed because the file system promises no order.
        var left = Directory.GetFileSystemEntries(home, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(home, p)).Order();
        Assert.Equal([".local", ".local/share", ".local/share/KnuckleLane", ".local/share/KnuckleLane/settings.db"], left);
    }

    [Fact]
    public void The_windows_archive_holds_the_executable_its_assets_and_every_licence()
    {
        var files = ReleaseArchives.ZipFiles(archives.Archive("win-x64.zip"));
        // A set has no promised order, but any entry will do, since all are expected under the
        // same root.
        var root = files.First().Split('/')[0];
        Assert.All(["KnuckleLane.exe", "raylib.dll", "e_sqlite3.dll", "coreclr.dll", "PLAYING.txt",
            "licenses/Microsoft.NETCore.App.Runtime.win-x64-LICENSE.TXT", .. Shipped], f => Assert.Contains($"{root}/{f}", files));
    }

    [Fact]
    public void The_macos_archive_holds_an_application_bundle_with_its_assets_and_every_licence()
    {
        var files = ReleaseArchives.TarFiles(archives.Archive("osx-arm64.tar.gz"));
        var root = files.Keys.First().Split('/')[0];
        var game = $"{root}/KnuckleLane.app/Contents/MacOS";
        // The indexer throws if the executable is absent; the message covers the case where it is
        // there without its execute permission.
        Assert.True(files[$"{game}/KnuckleLane"], "the bundle's executable may not run");
        // Shipped is split by prefix because a bundle keeps the assets beside the executable,
        // while the licences lie at the archive's root.
        Assert.All(["libraylib.dylib", "libe_sqlite3.dylib", "libcoreclr.dylib", .. Shipped.Where(f => f.StartsWith("assets/", StringComparison.Ordinal))],
            f => Assert.Contains($"{game}/{f}", files.Keys));
        Assert.All([$"{root}/KnuckleLane.app/Contents/Info.plist", $"{root}/KnuckleLane.app/Contents/Resources/KnuckleLane.icns", $"{root}/PLAYING.txt",
            $"{root}/licenses/Microsoft.NETCore.App.Runtime.osx-arm64-LICENSE.TXT", .. Shipped.Where(f => f.StartsWith("licenses/", StringComparison.Ordinal)).Select(f => $"{root}/{f}")],
            f => Assert.Contains(f, files.Keys));
    }
}
