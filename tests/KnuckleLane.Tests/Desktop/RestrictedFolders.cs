using System.Diagnostics;

namespace KnuckleLane.Tests.Desktop;

/// <summary>
/// Read-only and full data folders. Root reads and writes past file modes, so a read-only folder is one the game
/// meets when run as the user nobody; a full disk is a small tmpfs. Both need root, on Linux.
/// </summary>
public static class RestrictedFolders
{
    public const string Unavailable = "needs root on Linux, to run the game as the user nobody and to mount a small tmpfs";

    public static bool Available => Probe.Value;

    /// <summary>Starts the game as nobody, whose group is nogroup (both 65534 on Debian).</summary>
    public static readonly string[] AsNobody = ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"];

    static readonly Lazy<bool> Probe = new(() =>
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) return false;
        try
        {
            using (new SmallDisk(64)) { }
            return Command("setpriv", "--version") == 0;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    /// <summary>Gives PATH and everything under it to nobody.</summary>
    public static void GiveToNobody(string path) => Must("chown", "-R", "65534:65534", path);

    public static void Must(string file, params string[] args)
    {
        if (Command(file, args) is var exit and not 0)
            throw new InvalidOperationException($"{file} {string.Join(' ', args)} exited {exit}");
    }

    static int Command(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}

/// <summary>A tmpfs of a few KiB mounted on a fresh folder, unmounted and removed afterwards.</summary>
public sealed class SmallDisk : IDisposable
{
    public SmallDisk(int kib)
    {
        Path = Directory.CreateTempSubdirectory("knucklelane-disk-").FullName;
        RestrictedFolders.Must("mount", "-t", "tmpfs", "-o", $"size={kib}k,mode=0777", "tmpfs", Path);
    }

    public string Path { get; }

    /// <summary>Writes a filler file until the disk takes no more.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException) { }
    }

    /// <summary>Takes the filler file away again.</summary>
    public void Free() => File.Delete(System.IO.Path.Combine(Path, "filler"));

    public void Dispose()
    {
        RestrictedFolders.Must("umount", Path);
        Directory.Delete(Path);
    }
}
