/*
 * Runs the game headless with a local promotion server in place of the public one, and reads what
 * was downloaded from the trace, from the objects in the running scene or from the server's own
 * request list. Run starts a session under a name that picks both its data folder and its trace,
 * and Downloads filters the trace to the download events. The last test leaves the game out and
 * loads PromotionConfig directly, to settle which source wins for each value.
 */
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Tests.Desktop;

/// <summary>Headless runs of the shipped game against the local promotion server with the sample feeds.</summary>
public sealed class PromotionRunTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly PromoServer.PromoServer _server = new(Path.Combine(AppContext.BaseDirectory, "promo-feeds"));

    public void Dispose()
    {
        ProcessWideState.Reset();
        _server.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The session is disposed before the trace is read, so the file is complete and closed by
    /// then. A null promoRoot gives a run with no promotion server named.
    /// </summary>
    string Run(string name, string? promoRoot)
    {
        var trace = _folder.PathOf(name + ".jsonl");
        var options = new LaunchOptions { Headless = true, Frames = 12, DataDir = _folder.PathOf(name), TraceFile = trace, PromoRoot = promoRoot };
        using (var session = GameSession.Start(options)) HeadlessHost.RunToEnd(session);
        return File.ReadAllText(trace);
    }

    static string[] Downloads(string trace) => trace.Split('\n').Where(l => l.Contains("\"type\":\"download\"")).ToArray();

    [Fact]
    public void Against_the_same_server_two_runs_write_the_same_trace_with_every_feed_in_it()
    {
        // The two names give the runs separate data folders, so nothing the first run stores can
        // change what the second one asks for.
        var first = Run("a", _server.Root);
        Assert.Equal(first, Run("b", _server.Root));
        // Takes the text between "feed":" and the next quote, so a line holding "feed":"country"
        // yields country.
        var feeds = Downloads(first).Select(l => l.Split("\"feed\":\"")[1].Split('"')[0]).ToArray();
        // Only the first five downloads are held to an order here; the five links and five icons
        // after them are just counted.
        Assert.Equal(["country", "game_ids", "top_new_games", "inst_links", "inst_picture"], feeds[..5]);
        Assert.Equal(5, feeds.Count(f => f == "game_link"));
        Assert.Equal(5, feeds.Count(f => f == "game_icon"));
        Assert.All(Downloads(first), l => Assert.Contains("\"status\":\"ok\"", l));
        Assert.Contains("{\"frame\":0,\"type\":\"setting\",\"key\":\"which_country\",\"value\":\"Norway\"}", first);
    }

    [Fact]
    public void A_level_chosen_from_the_menu_shows_the_downloaded_games_in_its_banner()
    {
        // the country the lookup names brings up the language panel first
        var input = _folder.Write("input.txt",
            "315 click language_choice_1\n335 click play_button\n360 click select_fighter_button\n390 click level_button_1\n");
        var options = new LaunchOptions { Headless = true, Frames = 500, DataDir = _folder.PathOf("menu"), InputFile = input, PromoRoot = _server.Root };
        using var session = GameSession.Start(options);
        HeadlessHost.RunToEnd(session);
        Assert.Equal("1", session.Runtime.Scenes.ActiveScene);
        var feed = session.Runtime.FindWithTag("ads_obj")!.GetComponent<PromotionFeeds>()!;
        var banner = session.Runtime.FindObjectOfType<RotatingCustomBanner>()!;
        // Compares references, not pixels: the banner must hold the very image objects the feeds
        // loaded, in slots 1 to 5.
        Assert.All(Enumerable.Range(1, 5), k => Assert.Same(feed.NativeImages[k], banner.GameImages[k]));
    }

    [Fact]
    public void A_plain_run_asks_nothing_of_any_server()
    {
        Assert.Empty(Downloads(Run("plain", null)));
        // The server is running but its address was not given to the game, so a request here would
        // mean the game found it by some other way.
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void The_data_folder_settings_override_the_shipped_ones_and_the_promotion_root_both()
    {
        var data = _folder.PathOf("data");
        Directory.CreateDirectory(data);
        // Each value shows a different source winning: account 12 and timeout 2 come from this
        // file over the shipped one, while the root passed as an argument beats the primary_host
        // written here.
        File.WriteAllText(Path.Combine(data, PromotionConfig.FileName), "{\"primary_host\":\"promo.example\",\"account\":12,\"timeout_seconds\":2}");
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets", "config", PromotionConfig.FileName);
        Assert.True(File.Exists(shipped));
        using var runtime = new Runtime();
        void log(string text) => runtime.Log.Error(text);
        var config = PromotionConfig.Load(shipped, Path.Combine(data, PromotionConfig.FileName), "http://127.0.0.1:9/", log);
        Assert.Equal((12, 2d, "http://127.0.0.1:9/"), (config.Account, config.TimeoutSeconds, config.PrimaryRoot));
        // The second path does not exist and no root is given, so only the shipped settings count,
        // and they must load without naming a primary root.
        Assert.Null(PromotionConfig.Load(shipped, "/nowhere", null, log).PrimaryRoot);

        File.WriteAllText(Path.Combine(data, PromotionConfig.FileName), "{ not json");
        var errors = new List<string>();
        // Subscribed only now, so the count covers the broken file alone: it must cost one error,
        // and Load must still return a usable configuration.
        runtime.Log.Written += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        Assert.Null(PromotionConfig.Load(shipped, Path.Combine(data, PromotionConfig.FileName), null, log).PrimaryRoot);
        Assert.Single(errors);
    }
}
