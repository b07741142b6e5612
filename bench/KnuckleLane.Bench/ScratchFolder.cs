namespace KnuckleLane.Bench;

/// <summary>A data folder of its own for one measurement, removed afterwards.</summary>
static class ScratchFolder
{
    public static void Use(Action<string> work)
    {
        var dir = Directory.CreateTempSubdirectory("knucklelane-bench-").FullName;
        try { work(dir); }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
