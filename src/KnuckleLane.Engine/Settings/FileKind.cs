namespace KnuckleLane.Engine;

/// <summary>What sits at a path, as far as the settings store cares: SQLite would hang on a pipe and fail on a folder.</summary>
static class FileKind
{
    /// <summary>Why the path can never hold a settings file, or null when it is a regular file or nothing at all.</summary>
    public static string? Problem(string path)
    {
        if (Directory.Exists(path)) return RegularFile.IsFolder;
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target && info.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true })
            return $"it is a link to \"{target}\", which does not exist";
        return !info.Exists || IsRegular(path) ? null : RegularFile.NotRegular;
    }

    static bool IsRegular(string path) => FileStatus.Of(path) is not { Regular: false };
}
