/*
 * Runs the engine's downloads against a local HTTP server, where Misbehave answers chosen paths
 * badly and leaves the rest to the server's normal handling. The constructor sets tight limits, so
 * that time-outs and size caps are reached quickly, and gathers warnings and errors from the log.
 * Get starts a download, but its result is handed over during a Step. By default that step waits
 * for the network, which lets Fetch return a finished download; one test turns the waiting off to
 * see frames run on.
 */
using System.Diagnostics;
using System.Net;
using KnuckleLane.Engine;
using KnuckleLane.PromoServer;

namespace KnuckleLane.Tests.Engine.Net;

/// <summary>The engine's downloads against a local server that misbehaves on chosen paths.</summary>
public class DownloadsTests : IDisposable
{
    static readonly string Feeds = Path.Combine(AppContext.BaseDirectory, "promo-feeds");

    readonly TestWorld _w = new();
    readonly StringWriter _trace = new() { NewLine = "\n" };
    readonly PromoServer.PromoServer _server = new(Feeds);
    readonly List<string> _warnings = new();

    public DownloadsTests()
    {
        _w.Runtime.Trace.Open(_trace);
        _w.Runtime.Log.Written += (level, text) => { if (level != LogLevel.Info) _warnings.Add(text); };
        // The values are matched to the test paths: 5000 bytes from big.html exceed TextBytes, and
        // 0.4 s keeps the silent cases short.
        _w.Runtime.Downloads.Limits = new DownloadLimits { TimeoutSeconds = 0.4, TextBytes = 1000, PictureBytes = 100_000, PictureSide = 200 };
        _server.Special = Misbehave;
    }

    public void Dispose()
    {
        _w.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Returning true means the path was dealt with here; false passes the request on to the
    /// server's own handling.
    /// </summary>
    async Task<bool> Misbehave(string path, HttpListenerResponse response, CancellationToken stop)
    {
        switch (path)
        {
            case "/silent":
                // Sends nothing until the server stops, so the client's own time-out has to end
                // the download.
                await Task.Delay(Timeout.Infinite, stop);
                return true;
            case "/big.html":
                await response.OutputStream.WriteAsync(new byte[5000], stop); // no length declared: the cap counts what comes
                return true;
            case "/garbage.jpg":
                await response.OutputStream.WriteAsync("this is no picture"u8.ToArray(), stop);
                return true;
            case "/to-https":
                response.StatusCode = 302;
                response.RedirectLocation = "https://127.0.0.1:1/inst/inst_links.html";
                return true;
            case "/moved":
                response.StatusCode = 301;
                response.RedirectLocation = "/inst/inst_links.html";
                return true;
            default:
                return false;
        }
    }

    Download Fetch(string path, DownloadKind kind, int frames = 1)
    {
        // Root ends with a slash, so a leading one on the path is trimmed to avoid doubling it.
        var d = _w.Runtime.Downloads.Get("test", _server.Root + path.TrimStart('/'), kind);
        _w.Step(frames);
        return d;
    }

    /// <summary>
    /// Failed downloads are logged too and the log is traced as well, so lines of other types are
    /// filtered out.
    /// </summary>
    string[] DownloadLines() => _trace.ToString().Split('\n').Where(l => l.Contains("\"type\":\"download\"")).ToArray();

    [Theory]
    [InlineData("inst/inst_links.html", DownloadKind.Text, DownloadStatus.Ok)]
    [InlineData("moved", DownloadKind.Text, DownloadStatus.Ok)]
    [InlineData("missing.html", DownloadKind.Text, DownloadStatus.Error)]
    [InlineData("big.html", DownloadKind.Text, DownloadStatus.TooLarge)]
    [InlineData("garbage.jpg", DownloadKind.Picture, DownloadStatus.Error)]
    [InlineData("inst/1.jpg", DownloadKind.Picture, DownloadStatus.TooLarge)] // 640x360 is over the 200 side of these limits
    [InlineData("to-https", DownloadKind.Text, DownloadStatus.Error)]
    public void A_download_ends_ok_or_with_the_reason_it_failed(string path, DownloadKind kind, DownloadStatus status)
    {
        var d = Fetch(path, kind);
        Assert.Equal(status, d.Status);
        // Exactly one line is written whether the download worked or not. It bears frame 0 because
        // the result arrives before the first step raises the count.
        var line = Assert.Single(DownloadLines());
        Assert.Equal($"{{\"frame\":0,\"type\":\"download\",\"feed\":\"test\",\"status\":\"{Download.StatusName(status)}\",\"bytes\":{d.Bytes}}}", line);
        if (status == DownloadStatus.Ok) Assert.True(d.Bytes > 0);
        else
        {
            // A failure leaves nothing partial behind: big.html has sent data by the time it is
            // refused, yet Bytes is 0.
            Assert.Equal(0, d.Bytes);
            Assert.Null(d.Text);
            Assert.Null(d.Picture);
            Assert.Single(_warnings); // one log line, naming why
        }
    }

    [Fact]
    public void A_picture_within_the_limits_is_decoded_to_its_size()
    {
        // Replaces the tight limits with the defaults, since the same picture is refused under the
        // 200 side limit.
        _w.Runtime.Downloads.Limits = new DownloadLimits();
        var d = Fetch("inst/1.jpg", DownloadKind.Picture);
        Assert.Equal(DownloadStatus.Ok, d.Status);
        Assert.Equal((640, 360), (d.Picture!.Width, d.Picture.Height));
    }

    [Fact]
    public void Headless_the_next_frame_waits_for_a_silent_server_only_up_to_the_time_out()
    {
        var clock = Stopwatch.StartNew();
        var d = Fetch("silent", DownloadKind.Text);
        Assert.Equal(DownloadStatus.Timeout, d.Status);
        // The lower bound shows that the frame really waited for about the 0.4 s limit; the upper
        // one is wide to allow for slow machines.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.35, 5);
    }

    [Fact]
    public void In_the_window_frames_go_on_while_a_server_is_silent_and_the_time_out_comes_later()
    {
        _w.Runtime.Downloads.WaitAtFrameBoundary = false;
        var d = _w.Runtime.Downloads.Get("test", _server.Root + "silent", DownloadKind.Text);
        var clock = Stopwatch.StartNew();
        _w.Step(3);
        // 0.3 s lies below the 0.4 s time-out, so a step that waited for the server would break
        // this bound.
        Assert.True(clock.Elapsed.TotalSeconds < 0.3, "a frame waited for the network");
        Assert.False(d.IsDone);
        // The time-out runs on real time but is handed over in a step, so the loop both sleeps and
        // steps. The 5 s cap keeps a failure from hanging the test run.
        while (!d.IsDone && clock.Elapsed.TotalSeconds < 5) { Thread.Sleep(20); _w.Step(); }
        Assert.Equal(DownloadStatus.Timeout, d.Status);
    }

    [Fact]
    public void A_cancelled_download_is_never_handed_over()
    {
        var d = _w.Runtime.Downloads.Get("test", _server.Root + "silent", DownloadKind.Text);
        _w.Runtime.Downloads.Cancel(d);
        _w.Step();
        // Cancelled is not the same as finished: IsDone stays false, so code that waits for it
        // after Cancel would wait for good.
        Assert.False(d.IsDone);
        Assert.Empty(DownloadLines());
        Assert.Equal(0, _w.Runtime.Downloads.PendingCount);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not an address")]
    public void Only_web_addresses_are_fetched(string address)
    {
        var d = _w.Runtime.Downloads.Get("test", address, DownloadKind.Text);
        _w.Step();
        Assert.Equal(DownloadStatus.Error, d.Status);
        // Refused before any request is made. Text that is not an address ends in Error as well,
        // rather than throwing from Get.
        Assert.Empty(_server.Requests);
    }
}
