using System.Net;
using System.Net.Sockets;

namespace KnuckleLane.PromoServer;

/// <summary>
/// A promotion server on 127.0.0.1 that serves the files of a folder as the feeds: a path ending in "/" serves that
/// folder's index.json. <see cref="Special"/> can answer chosen paths another way (slow, oversized, redirecting).
/// </summary>
public sealed class PromoServer : IDisposable
{
    readonly HttpListener _listener = new();
    readonly string _root;
    readonly CancellationTokenSource _stop = new();
    readonly Task _loop;

    /// <summary>Answers a request itself when it returns true; the path is the request's, from its first "/".</summary>
    public Func<string, HttpListenerResponse, CancellationToken, Task<bool>>? Special { get; set; }

    public PromoServer(string root, int port = 0)
    {
        _root = Path.GetFullPath(root);
        Port = port == 0 ? FreePort() : port;
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _loop = Task.Run(Serve);
    }

    public int Port { get; }
    public string Root => $"http://127.0.0.1:{Port}/";
    /// <summary>Paths asked for, in the order they came.</summary>
    public List<string> Requests { get; } = new();

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => Answer(context));
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        var path = context.Request.Url?.AbsolutePath ?? "/";
        lock (Requests) Requests.Add(path);
        var response = context.Response;
        try
        {
            if (Special != null && await Special(path, response, _stop.Token)) return;
            var file = FileFor(path);
            if (file == null) { response.StatusCode = 404; return; }
            response.ContentType = Path.GetExtension(file) switch
            {
                ".jpg" => "image/jpeg",
                ".json" => "application/json",
                _ => "text/html; charset=utf-8",
            };
            var body = await File.ReadAllBytesAsync(file, _stop.Token);
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body, _stop.Token);
        }
        catch (Exception e) when (e is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException) { }
        finally
        {
            try { response.Close(); } catch (ObjectDisposedException) { }
        }
    }

    /// <summary>The file a path names, only inside the served folder.</summary>
    string? FileFor(string path)
    {
        var relative = Uri.UnescapeDataString(path).TrimStart('/');
        if (relative.Length == 0 || relative.EndsWith('/')) relative += "index.json";
        var full = Path.GetFullPath(Path.Combine(_root, relative));
        return full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(full) ? full : null;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
        try { _loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
        _stop.Dispose();
    }
}
