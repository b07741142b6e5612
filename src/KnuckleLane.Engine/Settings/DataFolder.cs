namespace KnuckleLane.Engine;

/// <summary>The files the game keeps in its data folder, which nothing else may write over.</summary>
public static class DataFolder
{
    public const string LogFileName = "log.txt";
    public const string AnalyticsFileName = "analytics.jsonl";

    /// <summary>
    /// True when PATH is one of the game's own files in DIR: the settings file with its companions and the copies
    /// set aside, the lock file, the log, the analytics events. Links are followed, so no other name for them gets through either.
    /// </summary>
    public static bool IsOwnFile(string directory, string path)
    {
        var file = Resolved(path);
        var folder = Path.GetDirectoryName(file);
        if (folder == null || !string.Equals(folder, Resolved(directory).TrimEnd(Path.DirectorySeparatorChar), Comparison)) return false;
        var name = Path.GetFileName(file);
        return name.StartsWith(SettingsStore.FileName, Comparison)
               || string.Equals(name, DataFolderLock.FileName, Comparison)
               || string.Equals(name, LogFileName, Comparison)
               || string.Equals(name, AnalyticsFileName, Comparison);
    }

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
