namespace KnuckleLane.Engine;

public enum DownloadKind { Text, Picture }

/// <summary>How a download ended; <see cref="Pending"/> until it is handed over at a frame boundary.</summary>
public enum DownloadStatus { Pending, Ok, Error, TooLarge, Timeout }

/// <summary>
/// One GET request started by <see cref="Downloads.Get"/>. Its result appears only at a frame boundary, on the
/// main thread, so a sequence can wait on <see cref="Done"/> and then read it like any other game state.
/// </summary>
public sealed class Download
{
    internal Download(string feed, string url, DownloadKind kind, Task<DownloadOutcome> work, CancellationTokenSource cancel)
    {
        Feed = feed; Url = url; Kind = kind; Work = work; Cancel = cancel;
    }

    /// <summary>What the download is for, as the trace names it.</summary>
    public string Feed { get; }
    public string Url { get; }
    public DownloadKind Kind { get; }
    public DownloadStatus Status { get; internal set; }
    public bool IsDone => Status != DownloadStatus.Pending;
    public bool Succeeded => Status == DownloadStatus.Ok;
    /// <summary>The body of a text download that succeeded.</summary>
    public string? Text { get; internal set; }
    /// <summary>The decoded picture of a picture download that succeeded.</summary>
    public Texture? Picture { get; internal set; }
    /// <summary>Why it failed, in words for the log.</summary>
    public string? Error { get; internal set; }
    /// <summary>Bytes of the body received; 0 when it failed.</summary>
    public int Bytes { get; internal set; }

    /// <summary>Waits until the result has been handed over.</summary>
    public Wait Done => Wait.Until(() => IsDone);

    internal readonly Task<DownloadOutcome> Work;
    internal readonly CancellationTokenSource Cancel;
    internal bool Cancelled;

    /// <summary>The trace's word for a status.</summary>
    public static string StatusName(DownloadStatus s) => s switch
    {
        DownloadStatus.Ok => "ok",
        DownloadStatus.TooLarge => "too_large",
        DownloadStatus.Timeout => "timeout",
        DownloadStatus.Pending => "pending",
        _ => "error",
    };
}

/// <summary>What the worker found, before it is handed to the main thread.</summary>
internal sealed record DownloadOutcome(DownloadStatus Status, int Bytes, string? Text = null, int Width = 0, int Height = 0, byte[]? Rgba = null, string? Error = null)
{
    public static DownloadOutcome Failed(DownloadStatus status, string error) => new(status, 0, Error: error);
}

/// <summary>Time-out and size caps every download is held to, so a slow or hostile server cannot stall or flood the game.</summary>
public sealed record DownloadLimits
{
    public double TimeoutSeconds { get; init; } = 5;
    public int TextBytes { get; init; } = 64 * 1024;
    public int PictureBytes { get; init; } = 2 * 1024 * 1024;
    /// <summary>The widest and tallest picture accepted.</summary>
    public int PictureSide { get; init; } = 2048;
    public int Redirects { get; init; } = 3;
}
