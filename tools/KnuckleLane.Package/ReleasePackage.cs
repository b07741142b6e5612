using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Package;

/// <summary>
/// One system's release archive laid out from its published game: the game and its assets, every licence, PLAYING.txt,
/// and what that system's desktops expect (Linux: a desktop entry, icons and install and uninstall scripts; macOS: an
/// application bundle; Windows: the folder as it is).
/// </summary>
sealed class ReleasePackage(string rid, string published, string packaging, string nugetRoot)
{
    const string Executable = "KnuckleLane";
    const string IconName = "knucklelane";

    /// <summary>The version without the commit: what the archive's name and a bundle's version carry.</summary>
    public static string Number => GameVersion.Text["KnuckleLane ".Length..].Split('+')[0];

    public string Root => $"KnuckleLane-{Number}-{rid}";
    public string FileName => Root + (IsWindows ? ".zip" : ".tar.gz");
    bool IsWindows => rid.StartsWith("win-", StringComparison.Ordinal);
    bool IsMac => rid.StartsWith("osx-", StringComparison.Ordinal);

    /// <summary>Writes the archive into <paramref name="folder"/> and gives its path.</summary>
    public string Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        var files = Files().ToList();
        if (IsWindows) Archive.WriteZip(path, files);
        else Archive.WriteTarGz(path, files);
        return path;
    }

    IEnumerable<PackedFile> Files()
    {
        var game = IsMac ? $"{Root}/KnuckleLane.app/Contents/MacOS" : Root;
        foreach (var file in Directory.GetFiles(published, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var inside = Path.GetRelativePath(published, file).Replace('\\', '/');
            yield return PackedFile.FromDisk($"{game}/{inside}", file, executable: inside is Executable or "createdump");
        }
        foreach (var licence in Licences.For(published, packaging, nugetRoot)) yield return licence with { Path = $"{Root}/{licence.Path}" };
        yield return PackedFile.FromBytes($"{Root}/PLAYING.txt", Text("PLAYING.txt"));
        var icons = GameIcon.Sizes.Select(size => (Size: size, Png: Icon(size))).ToArray();
        if (IsMac)
        {
            yield return PackedFile.FromBytes($"{Root}/KnuckleLane.app/Contents/Info.plist", Text("macos/Info.plist"));
            yield return PackedFile.FromBytes($"{Root}/KnuckleLane.app/Contents/Resources/KnuckleLane.icns",
                AppleIcon.Encode(icons.Where(i => AppleIcon.Holds(i.Size))));
        }
        else if (!IsWindows)
        {
            yield return PackedFile.FromBytes($"{Root}/{IconName}.desktop", Text("linux/knucklelane.desktop"));
            yield return PackedFile.FromBytes($"{Root}/install.sh", Text("linux/install.sh"), executable: true);
            yield return PackedFile.FromBytes($"{Root}/uninstall.sh", Text("linux/uninstall.sh"), executable: true);
            foreach (var (size, png) in icons) yield return PackedFile.FromBytes($"{Root}/icons/{size}x{size}/{IconName}.png", png);
        }
    }

    /// <summary>An authored text of packaging/ with the version filled in.</summary>
    byte[] Text(string name) =>
        System.Text.Encoding.UTF8.GetBytes(File.ReadAllText(Path.Combine(packaging, name))
            .Replace("@VERSION@", Number, StringComparison.Ordinal).Replace("@BUILD@", GameVersion.Text, StringComparison.Ordinal));

    static byte[] Icon(int size)
    {
        var runtime = Runtime.HasCurrent ? Runtime.Current : new Runtime();
        return PngFile.Encode(size, size, GameIcon.Paint(runtime, size));
    }
}
