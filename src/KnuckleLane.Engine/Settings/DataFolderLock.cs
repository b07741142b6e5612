namespace KnuckleLane.Engine;

/// <summary>
/// An exclusive OS lock on DIR/.lock, held for the life of the store, so two games never share a data folder.
/// The file stays behind: the lock is the open handle, and the OS drops it when the process dies.
/// </summary>
sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    readonly FileStream _file;
    DataFolderLock(FileStream file) => _file = file;

    public static DataFolderLock Take(string directory)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            // read and write: opening a pipe so never waits for the other end, and the handle shows what it is
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (FileStatus.Of(file.SafeFileHandle).Regular) return new DataFolderLock(file);
            file.Dispose();
            throw new IOException($"cannot use the lock file {path}: {RegularFile.NotRegular}");
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            throw new DataFolderInUseException(directory);
        }
        catch (UnauthorizedAccessException) when (Directory.Exists(path))
        {
            throw new IOException($"cannot use the lock file {path}: {RegularFile.IsFolder}");
        }
    }

    // EWOULDBLOCK from flock (Linux 11, macOS 35), or a sharing violation on Windows.
    static bool HeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    public void Dispose() => _file.Dispose();
}

/// <summary>Another running game holds the data folder.</summary>
public sealed class DataFolderInUseException(string directory)
    : Exception($"another KnuckleLane is already running on the data folder {directory}");
