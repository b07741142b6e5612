namespace KnuckleLane.Engine;

/// <summary>
/// HTTP GET requests for the game. Each request runs on a worker; its result is handed to the main thread at a
/// frame boundary, in the order the requests were made, with a "download" trace line. With
/// <see cref="WaitAtFrameBoundary"/> (headless, tests) the first boundary after a request waits for it, up to its
/// time-out, so the same server gives the same trace; in the window nothing waits and results come when they come.
/// </summary>
public sealed class Downloads : IDisposable
{
    readonly Runtime _rt;
    readonly List<Download> _pending = new();
    HttpClient? _client;

    internal Downloads(Runtime rt) => _rt = rt;

    public DownloadLimits Limits { get; set; } = new();
    public bool WaitAtFrameBoundary { get; set; } = true;
    public int PendingCount => _pending.Count;

    /// <summary>Starts a GET of <paramref name="url"/>; an address that is not http or https fails at the next boundary.</summary>
    public Download Get(string feed, string url, DownloadKind kind)
    {
        var limits = Limits;
        var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(limits.TimeoutSeconds));
        Task<DownloadOutcome> work;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
        {
            var client = _client ??= Fetcher.NewClient();
            work = Task.Run(() => Fetcher.Run(client, uri, kind, limits, cancel.Token));
        }
        else work = Task.FromResult(DownloadOutcome.Failed(DownloadStatus.Error, "not an http or https address"));
        var d = new Download(feed, url, kind, work, cancel);
        _pending.Add(d);
        return d;
    }

    /// <summary>Drops a download whose owner stopped; it is never handed over.</summary>
    public void Cancel(Download? d)
    {
        if (d == null || d.IsDone || d.Cancelled) return;
        d.Cancelled = true;
        d.Cancel.Cancel();
    }

    /// <summary>At a frame boundary: hands over every finished download (waiting for each first when asked to).</summary>
    internal void HandOver()
    {
        if (_pending.Count == 0) return;
        for (var i = 0; i < _pending.Count; i++)
        {
            var d = _pending[i];
            if (d.Cancelled) { Retire(i--); continue; }
            // the worker gives up at its own time-out; the margin only guards against a worker that never returns
            if (!d.Work.IsCompleted && WaitAtFrameBoundary) d.Work.Wait(TimeSpan.FromSeconds(Limits.TimeoutSeconds + 2));
            if (!d.Work.IsCompleted) continue;
            Finish(d, d.Work.Result);
            Retire(i--);
        }
    }

    void Retire(int index)
    {
        _pending[index].Cancel.Dispose();
        _pending.RemoveAt(index);
    }

    void Finish(Download d, DownloadOutcome o)
    {
        d.Bytes = o.Bytes;
        d.Text = o.Text;
        d.Error = o.Error;
        if (o.Rgba != null) d.Picture = new Texture(d.Url, o.Width, o.Height, o.Rgba);
        d.Status = o.Status;
        if (o.Status != DownloadStatus.Ok) _rt.Log.Warning($"download {d.Feed} from {d.Url}: {Download.StatusName(o.Status)}: {o.Error}");
        _rt.Trace.Begin("download").Str("feed", d.Feed).Str("status", Download.StatusName(d.Status)).Int("bytes", d.Bytes).End();
    }

    public void Dispose()
    {
        foreach (var d in _pending) { d.Cancel.Cancel(); d.Cancel.Dispose(); }
        _pending.Clear();
        _client?.Dispose();
        _client = null;
    }
}
