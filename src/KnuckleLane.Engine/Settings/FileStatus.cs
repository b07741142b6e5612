using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace KnuckleLane.Engine;

/// <summary>Which file a path or an open handle is (device and inode, or volume and file index) and what kind of file it is.</summary>
readonly record struct FileStatus(ulong Device, ulong Index, bool Regular, bool Folder, long Size)
{
    /// <summary>The file PATH names, links followed; null when nothing is there.</summary>
    public static FileStatus? Of(string path)
    {
        if (OperatingSystem.IsWindows()) return WindowsFiles.Of(path);
        return UnixFiles.Stat(path, out var status) == 0 ? From(status) : null;
    }

    /// <summary>The file an open handle holds.</summary>
    public static FileStatus Of(SafeFileHandle handle)
    {
        if (OperatingSystem.IsWindows()) return WindowsFiles.Of(handle);
        if (UnixFiles.FStat(handle, out var status) != 0)
            throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        return From(status);
    }

    const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;

    static FileStatus From(UnixFiles.Status s) =>
        new((ulong)s.Device, (ulong)s.Inode, (s.Mode & TypeMask) == RegularType, (s.Mode & TypeMask) == FolderType, s.Size);

    public bool SameFileAs(FileStatus other) => Device == other.Device && Index == other.Index;
}

static class UnixFiles
{
    // The runtime's own stat shim: the same field layout on every Unix, unlike libc's struct stat.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    public struct Status
    {
        [FieldOffset(4)] public int Mode;
        [FieldOffset(16)] public long Size;
        [FieldOffset(88)] public long Device;
        [FieldOffset(104)] public long Inode;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    public static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Status status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    public static extern int FStat(SafeFileHandle handle, out Status status);

    /// <summary>open(2) without O_CREAT, so no mode argument is passed through the variadic call.</summary>
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    // errno values shared by Linux and macOS
    public const int NotPermitted = 1, NoSuchFile = 2, NoReader = 6, AccessDenied = 13, IsFolderError = 21;

    public static int ReadOnly => 0;
    public static int WriteOnly => 1;
    public static int ReadWrite => 2;
    public static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;
    public static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
}

static class WindowsFiles
{
    [StructLayout(LayoutKind.Sequential)]
    struct Information
    {
        public uint Attributes;
        public long Created, Accessed, Written;
        public uint VolumeSerial, SizeHigh, SizeLow, Links, IndexHigh, IndexLow;
    }

    [DllImport("kernel32", SetLastError = true)]
    static extern bool GetFileInformationByHandle(SafeFileHandle handle, out Information information);

    [DllImport("kernel32")]
    static extern uint GetFileType(SafeFileHandle handle);

    [DllImport("kernel32", CharSet = CharSet.Unicode, SetLastError = true)]
    static extern SafeFileHandle CreateFileW(string path, uint access, uint share, IntPtr security, uint creation, uint flags, IntPtr template);

    const uint ShareAll = 7, OpenExisting = 3, BackupSemantics = 0x02000000, DiskFile = 1, FolderAttribute = 0x10;

    public static FileStatus? Of(string path)
    {
        // no access asked for: only the file's identity is read, and folders open too
        using var handle = CreateFileW(path, 0, ShareAll, IntPtr.Zero, OpenExisting, BackupSemantics, IntPtr.Zero);
        return handle.IsInvalid ? null : Of(handle);
    }

    public static FileStatus Of(SafeFileHandle handle)
    {
        if (!GetFileInformationByHandle(handle, out var i))
            return new FileStatus(0, 0, Regular: false, Folder: false, 0);
        var folder = (i.Attributes & FolderAttribute) != 0;
        return new FileStatus(i.VolumeSerial, (ulong)i.IndexHigh << 32 | i.IndexLow, !folder && GetFileType(handle) == DiskFile, folder,
            (long)i.SizeHigh << 32 | i.SizeLow);
    }
}
