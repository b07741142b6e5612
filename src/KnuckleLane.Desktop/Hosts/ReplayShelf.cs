using KnuckleLane.Engine;
using System.Globalization;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// DATA/replays: one file a level played, named by when it ended, its level, outcome and length, so the shelf
/// is kept without opening a file: the last <see cref="Kept"/> and the best of each level (won before lost, then
/// the quickest) stay.
/// </summary>
public static class ReplayShelf
{
    public const string FolderName = DataFolder.ReplaysFolderName;
    public const int Kept = 20;
    const string Extension = ".replay";
    /// <summary>A replay being written; one left behind (a full disk, a run killed mid-write) is removed.</summary>
    public const string PartExtension = Extension + ".part";

    public static string Folder(string dataDir) => Path.Combine(dataDir, FolderName);

    /// <summary>Writes the replay and tidies the shelf; the path written. A replay that cannot be written leaves nothing behind.</summary>
    public static string Save(string dataDir, ReplayFile replay, DateTime endedUtc)
    {
        var folder = Folder(dataDir);
        Directory.CreateDirectory(folder);
        var name = string.Create(CultureInfo.InvariantCulture,
            $"{endedUtc:yyyyMMdd'T'HHmmssfff}-level{replay.Level}-{replay.Outcome}-{replay.EndFrame - replay.Start.NextFrame}{Extension}");
        var path = Path.Combine(folder, name);
        var part = path[..^Extension.Length] + PartExtension;
        try
        {
            using (var file = RegularFile.Create(part)) file.Write(System.Text.Encoding.UTF8.GetBytes(replay.ToText()));
            File.Move(part, path, overwrite: true);
        }
        catch
        {
            RemovePart(part);
            throw;
        }
        Tidy(folder);
        return path;
    }

    /// <summary>Removes the partial replays an earlier run left on the shelf; how many went.</summary>
    public static int TidyPartial(string dataDir)
    {
        string[] parts;
        try { parts = Directory.Exists(Folder(dataDir)) ? Directory.GetFiles(Folder(dataDir), "*" + PartExtension) : []; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
        foreach (var part in parts) RemovePart(part);
        return parts.Count(p => !File.Exists(p));
    }

    static void RemovePart(string part)
    {
        try { File.Delete(part); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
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
        /// <summary>The entry a file's name makes (stamp-levelN-won|lost-frames.replay), or null for any other file.</summary>
        public static Entry? Of(string path)
        {
            var name = System.IO.Path.GetFileName(path);
            if (!name.EndsWith(Extension, StringComparison.Ordinal)) return null;
            var parts = name[..^Extension.Length].Split('-');
            if (parts.Length != 4 || !IsStamp(parts[0]) || !parts[1].StartsWith("level", StringComparison.Ordinal)
                || parts[2] is not ("won" or "lost")) return null;
            return Number(parts[1]["level".Length..], 6) is { } level && Number(parts[3], 9) is { } frames
                ? new Entry(path, name, level, parts[2] == "won", frames) : null;
        }

        /// <summary>yyyyMMdd'T'HHmmssfff.</summary>
        static bool IsStamp(string s) => s.Length == 18 && s[8] == 'T' && Number(s[..8], 8) != null && Number(s[9..], 9) != null;

        /// <summary>One to <paramref name="most"/> ASCII digits, or null.</summary>
        static int? Number(string s, int most)
        {
            if (s.Length == 0 || s.Length > most) return null;
            var value = 0;
            foreach (var c in s)
            {
                if (!char.IsAsciiDigit(c)) return null;
                value = value * 10 + (c - '0');
            }
            return value;
        }
    }
}
