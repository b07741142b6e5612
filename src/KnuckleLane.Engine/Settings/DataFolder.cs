namespace KnuckleLane.Engine;

/// <summary>The files the game keeps in its data folder, which nothing else may write over.</summary>
public static class DataFolder
{
    public const string LogFileName = "log.txt";
    public const string AnalyticsFileName = "analytics.jsonl";

    public const string PromotionFileName = "promotion.json";
    /// <summary>The replay shelf: every file in it is the game's, whatever its name.</summary>
    public const string ReplaysFolderName = "replays";

    /// <summary>
    /// True when PATH is one of the game's own files in DIR: the settings file with its companions and the copies
    /// set aside, the lock file, the log, the analytics events, the promotion settings and anything on the replay
    /// shelf. Links are followed, and a file is known by its identity as well as its name, so no other name for
    /// one of them gets through either: a hard link, or the folder reached through a bind mount.
    /// </summary>
    public static bool IsOwnFile(string directory, string path)
    {
        var file = Resolved(path);
        var folder = Path.GetDirectoryName(file);
        if (folder == null) return false;
        var name = Path.GetFileName(file);
        var data = Resolved(directory);
        if (SamePath(folder, data) && IsOwnName(name) || SamePath(folder, Path.Combine(data, ReplaysFolderName))) return true;
        if (FileStatus.Of(file) is { } status && OwnFiles(data).Any(own => own.SameFileAs(status))) return true;
        if (FileStatus.Of(folder) is not { } parent) return false;
        return FileStatus.Of(data) is { } dataFolder && parent.SameFileAs(dataFolder) && IsOwnName(name)
               || FileStatus.Of(Path.Combine(data, ReplaysFolderName)) is { } shelf && parent.SameFileAs(shelf);
    }

    static bool IsOwnName(string name) =>
        name.StartsWith(SettingsStore.FileName, Comparison)
        || string.Equals(name, DataFolderLock.FileName, Comparison)
        || string.Equals(name, LogFileName, Comparison)
        || string.Equals(name, AnalyticsFileName, Comparison)
        || string.Equals(name, PromotionFileName, Comparison);

    /// <summary>The identities of the game's files in the data folder and on its replay shelf.</summary>
    static IEnumerable<FileStatus> OwnFiles(string data)
    {
        var shelf = Path.Combine(data, ReplaysFolderName);
        var own = Files(data).Where(p => IsOwnName(Path.GetFileName(p))).Concat(Files(shelf));
        foreach (var path in own)
            if (FileStatus.Of(path) is { } status) yield return status;
    }

    static string[] Files(string folder)
    {
        try { return Directory.Exists(folder) ? Directory.GetFiles(folder) : []; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return []; }
    }

    static bool SamePath(string a, string b) => string.Equals(a, Path.TrimEndingDirectorySeparator(b), Comparison);

    static StringComparison Comparison =>
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    /// <summary>The full path with every link in it followed, as far as the path exists (a loop of links ends the walk).</summary>
    static string Resolved(string path, int depth = 0)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var parent = Path.GetDirectoryName(full);
        if (parent == null || depth > MaxLinks) return full;
        var here = Path.Combine(Resolved(parent, depth + 1), Path.GetFileName(full));
        try
        {
            var target = new FileInfo(here).ResolveLinkTarget(returnFinalTarget: true);
            return target == null ? here : Resolved(target.FullName, depth + 1);
        }
        catch (IOException) { return here; }
    }

    const int MaxLinks = 40;
}
