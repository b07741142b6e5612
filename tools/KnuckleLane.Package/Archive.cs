/*
 * Describes packaged files and writes them, in the order given, to a tar.gz or a zip. A PackedFile
 * carries a function that opens its content, so the writers open one source at a time and close it
 * before the next. Paths inside are relative and use forward slashes, which FoldersOf relies on to
 * find the folders a tar must list.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace KnuckleLane.Package;

/// <summary>One file of a package: where it goes inside, what it holds, and whether it runs.</summary>
sealed record PackedFile(string Path, Func<Stream> Open, bool Executable = false)
{
    public static PackedFile FromDisk(string path, string source, bool executable = false) => new(path, () => File.OpenRead(source), executable);
    public static PackedFile FromBytes(string path, byte[] bytes, bool executable = false) => new(path, () => new MemoryStream(bytes), executable);
}

/// <summary>Writes a package's files as a gzipped tar (modes kept, folders listed) or as a zip.</summary>
static class Archive
{
    /// <summary>
    /// Plain is 0644 and Runs is 0755.
    /// </summary>
    const UnixFileMode Plain = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    const UnixFileMode Runs = Plain | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    public static void WriteTarGz(string path, IReadOnlyList<PackedFile> files)
    {
        // Disposal runs in reverse order: the tar writes its end, gzip its trailer, and then the
        // file closes.
        using var file = File.Create(path);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        var folders = new HashSet<string>(StringComparer.Ordinal);
        foreach (var f in files)
        {
            // Each folder is written once, before the first file in it. It gets Runs because a
            // Unix folder can't be entered without execute permission.
            foreach (var folder in FoldersOf(f.Path))
                if (folders.Add(folder)) tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, folder + "/") { Mode = Runs });
            using var data = f.Open();
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, f.Path) { Mode = f.Executable ? Runs : Plain, DataStream = data });
        }
    }

    public static void WriteZip(string path, IReadOnlyList<PackedFile> files)
    {
        // Create mode throws if the file already exists, whereas File.Create in WriteTarGz
        // replaces it.
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var f in files)
        {
            var entry = zip.CreateEntry(f.Path, CompressionLevel.SmallestSize);
            using var data = f.Open();
            using var into = entry.Open();
            data.CopyTo(into);
        }
    }

    /// <summary>Every folder above a path, outermost first.</summary>
    static IEnumerable<string> FoldersOf(string path)
    {
        // "a/b/c.txt" gives "a" and then "a/b". The loop ends when IndexOf returns -1; a path
        // without a slash gives nothing.
        for (var slash = path.IndexOf('/'); slash > 0; slash = path.IndexOf('/', slash + 1)) yield return path[..slash];
    }
}
