using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace KnuckleLane.Engine;

/// <summary>
/// Opens the files the game reads and writes without ever waiting on one: a pipe, a device or a socket at the
/// path is refused, judged on the open handle so nothing can be swapped in between the check and the open.
/// A refusal is an <see cref="IOException"/> (or <see cref="UnauthorizedAccessException"/>) whose message gives the
/// reason alone, for the caller to say which file it was.
/// </summary>
public static class RegularFile
{
    public const string NotRegular = "it is not a regular file (a pipe, a device or a socket)";
    public const string IsFolder = "it is a folder, not a file";

    /// <summary>Opens PATH for reading; throws <see cref="IOException"/> when it is missing or no regular file.</summary>
    public static FileStream OpenRead(string path) => Open(path, FileMode.Open, FileAccess.Read);

    /// <summary>Opens PATH for writing from its start (emptied), made when missing.</summary>
    public static FileStream Create(string path) => Open(path, FileMode.Create, FileAccess.Write);

    /// <summary>Opens PATH for writing at its end, made when missing.</summary>
    public static FileStream Append(string path) => Open(path, FileMode.Append, FileAccess.Write);

    /// <summary>
    /// The whole of PATH, refused with <see cref="IOException"/> when it is larger than <paramref name="maxBytes"/>
    /// (read up to the cap and no further, so a file that grows while it is read is refused too).
    /// </summary>
    public static byte[] ReadAll(string path, int maxBytes)
    {
        using var file = OpenRead(path);
        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        for (int n; (n = file.Read(chunk)) > 0;)
        {
            if (bytes.Length + n > maxBytes) throw new IOException($"it is larger than {SizeText(maxBytes)}");
            bytes.Write(chunk, 0, n);
        }
        return bytes.ToArray();
    }

    static string SizeText(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MiB" : $"{bytes >> 10} KiB";

    static FileStream Open(string path, FileMode mode, FileAccess access)
    {
        var handle = OperatingSystem.IsWindows() ? File.OpenHandle(path, mode, access, FileShare.ReadWrite) : OpenUnix(path, mode, access);
        var status = FileStatus.Of(handle);
        if (!status.Regular)
        {
            handle.Dispose();
            throw new IOException(status.Folder ? IsFolder : NotRegular);
        }
        var stream = new FileStream(handle, access, bufferSize: 4096);
        if (mode == FileMode.Create) stream.SetLength(0);
        if (mode == FileMode.Append) stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    // O_NONBLOCK: opening a pipe with no writer (or no reader) returns at once instead of waiting; a regular file
    // ignores the flag. A missing file is made with O_EXCL, which makes a regular file or fails.
    static SafeFileHandle OpenUnix(string path, FileMode mode, FileAccess access)
    {
        var flags = (access == FileAccess.Read ? UnixFiles.ReadOnly : UnixFiles.WriteOnly) | UnixFiles.NonBlocking | UnixFiles.CloseOnExec;
        for (var attempt = 0; ; attempt++)
        {
            var fd = UnixFiles.Open(path, flags);
            if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
            var error = Marshal.GetLastPInvokeError();
            if (error != UnixFiles.NoSuchFile || mode == FileMode.Open || attempt > 0) throw Failure(path, error);
            try { return File.OpenHandle(path, FileMode.CreateNew, access, FileShare.ReadWrite); }
            // O_EXCL makes nothing through a link that leads nowhere
            catch (IOException) when (FileKind.Problem(path) is { } problem) { throw new IOException(problem); }
            catch (IOException) when (File.Exists(path) || Directory.Exists(path)) { } // made meanwhile: open what is there
        }
    }

    static Exception Failure(string path, int error) => error switch
    {
        UnixFiles.NoReader => new IOException(NotRegular),
        UnixFiles.IsFolderError => new IOException(IsFolder),
        UnixFiles.NoSuchFile => new FileNotFoundException(Marshal.GetPInvokeErrorMessage(error), path),
        UnixFiles.AccessDenied or UnixFiles.NotPermitted => new UnauthorizedAccessException(Marshal.GetPInvokeErrorMessage(error)),
        _ => new IOException(Marshal.GetPInvokeErrorMessage(error), error),
    };
}
