namespace KnuckleLane.Engine;

/// <summary>Moves a database that cannot be used out of the way, with its -wal and -shm companions.</summary>
static class DamagedFile
{
    static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>Moves PATH to PATH.damaged-yyyyMMddTHHmmss (UTC) and returns the new path.</summary>
    public static string SetAside(string path, DateTime utcNow)
    {
        var target = FreeName($"{path}.damaged-{utcNow:yyyyMMddTHHmmss}");
        File.Move(path, target);
        foreach (var suffix in Companions)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    // A second damage within the same second keeps the first one's files.
    static string FreeName(string name)
    {
        var candidate = name;
        for (var n = 1; File.Exists(candidate); n++) candidate = $"{name}-{n}";
        return candidate;
    }
}
