using System.Net;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Tests.Game.Promotion;

/// <summary>
/// The game's content with a primary and a regional promotion server on 127.0.0.1, each serving its own copy of
/// the sample feeds, which a test may change before the feeds are fetched.
/// </summary>
sealed class FeedWorld : IDisposable
{
    static readonly string Samples = Path.Combine(AppContext.BaseDirectory, "promo-feeds");

    public FeedWorld(ulong seed = 0)
    {
        World = new TestWorld(seed);
        Runtime.Trace.Open(Trace);
        Runtime.Log.Written += (level, text) => { if (level != LogLevel.Info) Warnings.Add(text); };
        GameContent.Install(Runtime);
        KnuckleLane.Game.Platform.Device.Current = Device;
        Primary = new PromoServer.PromoServer(Copy("primary"));
        Regional = new PromoServer.PromoServer(Copy("regional"));
    }

    /// <summary>A machine that is online until a test says otherwise, and keeps what it was asked to open.</summary>
    public sealed class TestDevice : KnuckleLane.Game.Platform.IDevice
    {
        public bool Online = true;
        public readonly List<string> Opened = new();
        public bool IsOnline => Online;
        public void OpenAddress(string address) => Opened.Add(address);
        public void CopyText(string text) { }
        public DateTime UtcNow => DateTime.UtcNow;
        public void Rumble(float strength, float seconds) { }
    }

    public TestDevice Device { get; } = new();
    public TestWorld World { get; }
    public Runtime Runtime => World.Runtime;
    public StringWriter Trace { get; } = new() { NewLine = "\n" };
    public List<string> Warnings { get; } = new();
    public PromoServer.PromoServer Primary { get; }
    public PromoServer.PromoServer Regional { get; }
    readonly List<string> _folders = new();

    /// <summary>Both servers' roots, over http, and a short time-out.</summary>
    public PromotionConfig Config => new()
    {
        PrimaryHost = Primary.Root,
        RegionalHost = Regional.Root,
        GeolocationAddress = Primary.Root + "json/",
        TimeoutSeconds = 0.5,
    };

    string Copy(string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"kl-feeds-{name}-{Guid.NewGuid():N}");
        foreach (var file in Directory.EnumerateFiles(Samples, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(folder, Path.GetRelativePath(Samples, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        _folders.Add(folder);
        return folder;
    }

    /// <summary>Writes a file on both servers.</summary>
    public void Serve(string path, string text)
    {
        foreach (var folder in _folders)
        {
            var to = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.WriteAllText(to, text);
        }
    }

    /// <summary>Answers a path with an error on both servers.</summary>
    public void Fail(string path)
    {
        Task<bool> Answer(string p, HttpListenerResponse r, CancellationToken _)
        {
            if (p != path) return Task.FromResult(false);
            r.StatusCode = 500;
            return Task.FromResult(true);
        }
        Primary.Special = Regional.Special = Answer;
    }

    /// <summary>Leaves every request unanswered on both servers.</summary>
    public void Silence()
    {
        static async Task<bool> Never(string p, HttpListenerResponse r, CancellationToken stop)
        {
            await Task.Delay(Timeout.Infinite, stop);
            return true;
        }
        Primary.Special = Regional.Special = Never;
    }

    /// <summary>Puts the configuration in force, makes the advertising object and steps until every feed is in.</summary>
    public PromotionFeeds Fetch(PromotionConfig config)
    {
        PromotionConfig.Apply(Runtime, config);
        var feed = AdsObject.Ensure(Runtime)!.GetComponent<PromotionFeeds>()!;
        Settle();
        return feed;
    }

    public void Settle()
    {
        for (var i = 0; i < 30 && Runtime.Downloads.PendingCount > 0; i++) World.Step();
        World.Step();
    }

    public string[] Lines(string type) => Trace.ToString().Split('\n').Where(l => l.Contains($"\"type\":\"{type}\"")).ToArray();

    /// <summary>The address last handed to the browser.</summary>
    public string? Opened() => Device.Opened.LastOrDefault();

    public static string[] Asked(PromoServer.PromoServer server) { lock (server.Requests) return server.Requests.ToArray(); }

    public void Dispose()
    {
        ProcessWideState.Reset();
        World.Dispose();
        Primary.Dispose();
        Regional.Dispose();
        foreach (var f in _folders) Directory.Delete(f, recursive: true);
    }
}
