using System.Globalization;
using System.Text.RegularExpressions;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// DATA/replays: one file a level played, named by when it ended, its level, outcome and length, so the shelf
/// is kept without opening a file: the last <see cref="Kept"/> and the best of each level (won before lost, then
/// the quickest) stay.
/// </summary>
public static partial class ReplayShelf
{
    public const string FolderName = "replays";
    public const int Kept = 20;
    const string Extension = ".replay";

    public static string Folder(string dataDir) => Path.Combine(dataDir, FolderName);

    /// <summary>Writes the replay and tidies the shelf; the path written.</summary>
    public static string Save(string dataDir, ReplayFile replay, DateTime endedUtc)
    {
        var folder = Folder(dataDir);
        Directory.CreateDirectory(folder);
        var name = string.Create(CultureInfo.InvariantCulture,
            $"{endedUtc:yyyyMMdd'T'HHmmssfff}-level{replay.Level}-{replay.Outcome}-{replay.EndFrame - replay.Start.NextFrame}{Extension}");
        var path = Path.Combine(folder, name);
        var part = path + ".part";
        File.WriteAllText(part, replay.ToText());
        File.Move(part, path, overwrite: true);
        Tidy(folder);
        return path;
    }

    /// <summary>Removes every replay that is neither among the last ones nor the best of its level.</summary>
    public static void Tidy(string folder)
    {
        var shelf = Directory.GetFiles(folder, "*" + Extension).Select(Entry.Of).OfType<Entry>()
            .OrderByDescending(e => e.Name, StringComparer.Ordinal).ToList();
        var keep = shelf.Take(Kept).Select(e => e.Path).ToHashSet();
        foreach (var best in shelf.GroupBy(e => e.Level).Select(g => g.OrderBy(e => e.Won ? 0 : 1).ThenBy(e => e.Frames).First()))
            keep.Add(best.Path);
        foreach (var e in shelf)
            if (!keep.Contains(e.Path)) File.Delete(e.Path);
    }

    /// <summary>The newest replay on the shelf, or null.</summary>
    public static string? Newest(string dataDir) =>
        Directory.Exists(Folder(dataDir))
            ? Directory.GetFiles(Folder(dataDir), "*" + Extension).Where(p => Entry.Of(p) != null).Max(StringComparer.Ordinal)
            : null;

    sealed record Entry(string Path, string Name, int Level, bool Won, int Frames)
    {
        public static Entry? Of(string path)
        {
            var name = System.IO.Path.GetFileName(path);
            var m = Named().Match(name);
            if (!m.Success) return null;
            return new Entry(path, name, int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m.Groups[2].Value == "won",
                int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture));
        }
    }

    [GeneratedRegex(@"^\d{8}T\d{9}-level(\d{1,6})-(won|lost)-(\d{1,9})\.replay$")]
    private static partial Regex Named();
}
