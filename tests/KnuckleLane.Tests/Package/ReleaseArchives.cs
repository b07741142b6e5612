using System.Formats.Tar;
using System.IO.Compression;
using KnuckleLane.Tests.Desktop;

namespace KnuckleLane.Tests.Package;

/// <summary>
/// The release archives as scripts/package makes them from this checkout, made once for all the tests that read them
/// (publishing three systems' games takes a minute or two).
/// </summary>
public sealed class ReleaseArchives : IDisposable
{
    readonly TempFolder _folder = new();

    public ReleaseArchives()
    {
        var (exit, stdout, stderr) = GameProcess.RunProgram([Path.Combine(Checkout, "scripts", "package"), "--out", _folder.Root],
            new Dictionary<string, string?>(), timeoutSeconds: 900);
        Assert.True(exit == 0, $"scripts/package failed:\n{stdout}\n{stderr}");
    }

    /// <summary>The checkout these tests were built from: the folder above them that holds the solution.</summary>
    public static string Checkout
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "KnuckleLane.slnx"))) return dir.FullName;
            throw new InvalidOperationException("the tests do not lie in a checkout of the game");
        }
    }

    /// <summary>The one archive whose name ends with <paramref name="ending"/> ("linux-x64.tar.gz").</summary>
    public string Archive(string ending) => Assert.Single(Directory.GetFiles(_folder.Root, "*" + ending));

    /// <summary>Every file's path inside a .tar.gz, with whether it may run.</summary>
    public static Dictionary<string, bool> TarFiles(string path)
    {
        var files = new Dictionary<string, bool>(StringComparer.Ordinal);
        using var file = File.OpenRead(path);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is { } entry)
            if (entry.EntryType is TarEntryType.RegularFile)
                files[entry.Name] = (entry.Mode & UnixFileMode.UserExecute) != 0;
        return files;
    }

    public static HashSet<string> ZipFiles(string path)
    {
        using var zip = ZipFile.OpenRead(path);
        return zip.Entries.Where(e => !e.FullName.EndsWith('/')).Select(e => e.FullName).ToHashSet(StringComparer.Ordinal);
    }

    public void Dispose() => _folder.Dispose();
}
