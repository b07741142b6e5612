namespace KnuckleLane.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The one logger: stderr (when echoing) and a log file, each line with the frame it was written in.
/// Errors name the object they are about. Warnings and errors also go to the trace.
/// </summary>
public sealed class Log : IDisposable
{
    readonly Runtime _rt;
    StreamWriter? _file;

    internal Log(Runtime rt) => _rt = rt;

    /// <summary>Copy every line to stderr (the executable turns this on; tests leave it off).</summary>
    public bool Echo { get; set; }
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }
    /// <summary>Raised for every line, for tests and the interface's own diagnostics.</summary>
    public event Action<LogLevel, string>? Written;

    /// <summary>Appends to PATH from now on; throws <see cref="IOException"/> when it cannot be (a pipe there would hang the start).</summary>
    public void OpenFile(string path)
    {
        if (FileKind.Problem(path) is { } problem) throw new IOException($"cannot use the log file {path}: {problem}");
        _file?.Dispose();
        _file = null;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try { _file = new StreamWriter(RegularFile.Append(path), new System.Text.UTF8Encoding(false)) { AutoFlush = true }; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot use the log file {path}: {e.Message}", e);
        }
    }

    public void Info(string text, GameObject? about = null) => Write(LogLevel.Info, text, about);
    public void Warning(string text, GameObject? about = null) => Write(LogLevel.Warning, text, about);
    public void Error(string text, GameObject? about = null) => Write(LogLevel.Error, text, about);

    void Write(LogLevel level, string text, GameObject? about)
    {
        if (about != null) text = $"{about}: {text}";
        if (level == LogLevel.Error) ErrorCount++;
        if (level == LogLevel.Warning) WarningCount++;
        var line = $"[{_rt.Clock.FrameCount}] {level.ToString().ToLowerInvariant()}: {text}";
        if (Echo) Console.Error.WriteLine(line);
        if (_file != null) WriteFile(line);
        if (level != LogLevel.Info) _rt.Trace.LogLine(level, text);
        Written?.Invoke(level, text);
    }

    // A log file the disk no longer takes (full, gone) must not stop the game: it goes on logging to stderr.
    void WriteFile(string line)
    {
        try { _file!.WriteLine(line); }
        catch (IOException e)
        {
            try { _file!.Dispose(); } catch (IOException) { }
            _file = null;
            Warning($"log: the log file cannot be written any more ({e.Message}); lines go to stderr only");
        }
    }

    public void Dispose() { _file?.Dispose(); _file = null; }
}
