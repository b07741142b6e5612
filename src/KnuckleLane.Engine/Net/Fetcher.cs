/*
 * Fetches one text or picture over HTTP and turns the outcome, good or bad, into a
 * DownloadOutcome. Run follows redirects itself, ReadBody takes in at most a fixed number of
 * bytes, and Decode checks a picture's header before unpacking its pixels. Run relies on a client
 * set up as NewClient does, with automatic redirects off and no timeout of its own, so the time
 * limit has to come from the caller's token.
 */
using System.Net;
using System.Text;
using StbImageSharp;

namespace KnuckleLane.Engine;

/// <summary>The worker side of a download: runs off the main thread and touches nothing of the game.</summary>
internal static class Fetcher
{
    public static async Task<DownloadOutcome> Run(HttpClient client, Uri uri, DownloadKind kind, DownloadLimits limits, CancellationToken ct)
    {
        try
        {
            // The first request is not a redirect, hence <=: with Redirects = 3 up to four
            // requests go out, and a fourth redirect ends in the failure below the loop.
            for (var hop = 0; hop <= limits.Redirects; hop++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                // Returns once the headers are in, so the body is not buffered by the client
                // before ReadBody can apply its cap.
                using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, ct).ConfigureAwait(false);
                var code = (int)response.StatusCode;
                // A 3xx without a Location header, such as 304, falls through and is reported as
                // an HTTP failure.
                if (code is >= 300 and < 400 && response.Headers.Location is { } location)
                {
                    var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    // an https feed must not be talked down to plain http, nor anywhere else
                    if (next.Scheme != uri.Scheme)
                        return DownloadOutcome.Failed(DownloadStatus.Error, $"redirect from {uri.Scheme} to {next.Scheme} refused");
                    uri = next;
                    continue;
                }
                if (!response.IsSuccessStatusCode)
                    return DownloadOutcome.Failed(DownloadStatus.Error, $"HTTP {code} {response.ReasonPhrase}");
                return await ReadBody(response, kind, limits, ct).ConfigureAwait(false);
            }
            return DownloadOutcome.Failed(DownloadStatus.Error, $"more than {limits.Redirects} redirects");
        }
        catch (OperationCanceledException)
        {
            // TimeoutSeconds only fills the message here; the wait itself ends through the token.
            return DownloadOutcome.Failed(DownloadStatus.Timeout, $"no answer within {limits.TimeoutSeconds:0.###} s");
        }
        catch (Exception e)
        {
            // whatever the network or the server does, the worker answers with a result, never a fault
            return DownloadOutcome.Failed(DownloadStatus.Error, e.Message);
        }
    }

    static async Task<DownloadOutcome> ReadBody(HttpResponseMessage response, DownloadKind kind, DownloadLimits limits, CancellationToken ct)
    {
        var cap = kind == DownloadKind.Text ? limits.TextBytes : limits.PictureBytes;
        // A missing Content-Length is null and compares false, so such a body goes on to the
        // counted read.
        if (response.Content.Headers.ContentLength > cap) return TooLarge(cap);
        await using var stream = await response.Content.ReadAsStreamAsync(ct).ConfigureAwait(false);
        // The one spare byte tells a full body from an oversized one: with a cap of 1000, reading
        // 1000 bytes passes, while a 1001st stops the loop and is refused without reading the
        // rest.
        var body = new byte[cap + 1];
        var length = 0;
        int read;
        while (length < body.Length && (read = await stream.ReadAsync(body.AsMemory(length), ct).ConfigureAwait(false)) > 0) length += read;
        if (length > cap) return TooLarge(cap);
        return kind == DownloadKind.Text
            ? new DownloadOutcome(DownloadStatus.Ok, length, Text: Encoding.UTF8.GetString(body, 0, length))
            : Decode(body, length, limits);
    }

    static DownloadOutcome TooLarge(int cap) => DownloadOutcome.Failed(DownloadStatus.TooLarge, $"body over {cap} bytes");

    static DownloadOutcome Decode(byte[] body, int length, DownloadLimits limits)
    {
        // Only the first length bytes are the body; the buffer is longer.
        using var memory = new MemoryStream(body, 0, length, writable: false);
        try
        {
            // the header first, so a picture of huge declared size is refused before anything is allocated for it
            var info = ImageInfo.FromStream(memory);
            if (info is not { } header || header.Width <= 0 || header.Height <= 0)
                return DownloadOutcome.Failed(DownloadStatus.Error, "not a picture that decodes");
            if (header.Width > limits.PictureSide || header.Height > limits.PictureSide)
                return DownloadOutcome.Failed(DownloadStatus.TooLarge, $"picture of {header.Width}x{header.Height} is over {limits.PictureSide}x{limits.PictureSide}");
            // Reading the header moved the stream, and the decoder needs it from the start.
            memory.Position = 0;
            var image = ImageResult.FromStream(memory, ColorComponents.RedGreenBlueAlpha);
            return new DownloadOutcome(DownloadStatus.Ok, length, Width: image.Width, Height: image.Height, Rgba: image.Data);
        }
        catch (Exception e)
        {
            // a broken picture may fail anywhere inside the decoder
            return DownloadOutcome.Failed(DownloadStatus.Error, "not a picture that decodes: " + e.Message);
        }
    }

    /// <summary>
    /// With redirects handled by the handler, Run would not see the 3xx answers and its scheme
    /// check would be skipped.
    /// </summary>
    public static HttpClient NewClient() => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.None,
        UseCookies = false,
        ConnectTimeout = TimeSpan.FromSeconds(10),
    })
    { Timeout = Timeout.InfiniteTimeSpan };
}
