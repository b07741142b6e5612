using System.Runtime.InteropServices;

namespace KnuckleLane.Engine;

/// <summary>What sits at a path, as far as the settings store cares: SQLite would hang on a pipe and fail on a folder.</summary>
static class FileKind
{
    /// <summary>Why the path can never hold a settings file, or null when it is a regular file or nothing at all.</summary>
    public static string? Problem(string path)
    {
        if (Directory.Exists(path)) return "it is a folder, not a file";
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target && info.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true })
            return $"it is a link to \"{target}\", which does not exist";
        return !info.Exists || IsRegular(path) ? null : "it is not a regular file (a pipe, a device or a socket)";
    }

    const int TypeMask = 0xF000, Regular = 0x8000;

    // The runtime's own stat shim: the same field layout on every Unix, unlike libc's struct stat.
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    struct Status { public int Flags; public int Mode; }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Status status);

    static bool IsRegular(string path)
    {
        if (OperatingSystem.IsWindows()) return true;
        return Stat(path, out var status) != 0 || (status.Mode & TypeMask) == Regular;
    }
}
