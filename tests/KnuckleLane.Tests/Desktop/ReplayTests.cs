using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Desktop;

/// <summary>Levels kept as they were played, and played again to the same end.</summary>
public sealed class ReplayTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    string Data => _folder.PathOf("data");

    static string[] HitsAndDeaths(string trace, int fromFrame) =>
        File.ReadAllLines(trace).Where(l => l.Contains("\"type\":\"hit\"") || l.Contains("\"type\":\"death\""))
            .Where(l => int.Parse(l["{\"frame\":".Length..l.IndexOf(',')]) >= fromFrame).ToArray();

    /// <summary>Plays the replay headless; the trace's path.</summary>
    string PlayHeadless(string replay, string name)
    {
        var trace = _folder.PathOf(name);
        using (var session = GameSession.Start(new LaunchOptions { Headless = true, DataDir = Data, ReplayFile = replay, TraceFile = trace }))
            HeadlessHost.RunToEnd(session);
        return trace;
    }

    static string Log(string dataDir) => File.ReadAllText(Path.Combine(dataDir, DataFolder.LogFileName));

    [Fact, Trait(Speed.Key, Speed.Slow)]
    public void A_level_recorded_in_the_window_plays_headless_to_the_same_end_with_the_same_hits_and_deaths()
    {
        var windowTrace = _folder.PathOf("window.jsonl");
        string[] args = ["--scene", "1", "--autoplay", "--frames", "2100", "--data-dir", Data, "--trace", windowTrace];

        var (exit, _, stderr) = GameProcess.Run(args, new Dictionary<string, string?>(), WindowSmokeTests.VirtualDisplayIfNeeded(), timeoutSeconds: 180);

        Assert.True(exit == 0, $"exit code {exit}; stderr:\n{stderr}");
        var replay = Assert.Single(Directory.GetFiles(ReplayShelf.Folder(Data)));
        var recorded = HitsAndDeaths(windowTrace, 0);
        Assert.Contains(recorded, l => l.Contains("\"type\":\"death\""));
        var end = ReplayFile.Parse(File.ReadAllText(replay), replay).EndFrame;

        var headlessTrace = PlayHeadless(replay, "headless.jsonl");

        Assert.Equal(recorded.Where(l => int.Parse(l["{\"frame\":".Length..l.IndexOf(',')]) < end), HitsAndDeaths(headlessTrace, 0));
        Assert.Contains($"replay ended at frame {end}: ", Log(Data));
        Assert.Contains(", as recorded", Log(Data));
    }

    [Fact]
    public void A_level_reached_through_the_menus_replays_from_its_own_start_and_saves_nothing()
    {
        var tourTrace = _folder.PathOf("tour.jsonl");
        using (var session = GameSession.Start(new LaunchOptions { Headless = true, DataDir = Data, Scene = "boot", Autoplay = true, TraceFile = tourTrace }))
        {
            while (session.LastReplay == null && session.Runtime.Clock.FrameCount < 6000) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
        }
        var replay = Assert.Single(Directory.GetFiles(ReplayShelf.Folder(Data)));
        var file = ReplayFile.Parse(File.ReadAllText(replay), replay);
        Assert.True(file.Start.Frame > 0, "the level began after the menus");
        Assert.Contains(file.Settings, s => s.Key == "levels_unlocked");
        var coins = Stored("total_coins");

        var trace = PlayHeadless(replay, "replay.jsonl");

        // the objects the menus made live on into the level, so a fresh run numbers the level's objects its own way
        static string[] Unnamed(string[] lines) => lines.Select(l => System.Text.RegularExpressions.Regex.Replace(l, "#[0-9]+", "")).ToArray();
        Assert.Equal(Unnamed(HitsAndDeaths(tourTrace, file.Start.Frame)), Unnamed(HitsAndDeaths(trace, 0)));
        Assert.Contains($"replay ended at frame {file.EndFrame}: {file.Outcome}, as recorded", Log(Data));
        Assert.Equal(coins, Stored("total_coins"));
        Assert.Single(Directory.GetFiles(ReplayShelf.Folder(Data)));
    }

    [Fact]
    public void Every_level_of_an_autoplayed_career_replays_to_its_recorded_outcome()
    {
        const int Levels = 3;
        using (var career = GameSession.Start(new LaunchOptions { Headless = true, DataDir = Data, Scene = "boot", Autoplay = true, Seed = 1 }))
        {
            while (Shelved().Length < Levels && career.Runtime.Clock.FrameCount < 20000) career.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
        }
        var replays = Shelved().Select(p => ReplayFile.Parse(File.ReadAllText(p), p)).ToArray();
        Assert.Equal(Levels, replays.Length);
        Assert.True(replays.Any(r => r.Start.RandomState % 2 == 0), "some level begins on an even random state");

        foreach (var (path, replay) in Shelved().Zip(replays))
        {
            var data = _folder.PathOf($"played-level{replay.Level}");
            using (var session = GameSession.Start(new LaunchOptions { Headless = true, DataDir = data, ReplayFile = path }))
                HeadlessHost.RunToEnd(session);
            var log = Log(data);
            Assert.Contains($"replay ended at frame {replay.EndFrame}: {replay.Outcome}, as recorded", log);
            Assert.DoesNotContain("went another way", log);
        }
    }

    string[] Shelved() => Directory.Exists(ReplayShelf.Folder(Data)) ? Directory.GetFiles(ReplayShelf.Folder(Data)).Order(StringComparer.Ordinal).ToArray() : [];

    [Fact]
    public void Watch_replay_on_the_results_plays_the_level_just_ended_and_the_menu_follows()
    {
        var first = new LaunchOptions { Headless = true, DataDir = Data, Scene = "1", Autoplay = true, Frames = 5000 };
        string? watched;
        LaunchOptions? next;
        using (var session = GameSession.Start(first))
        {
            var clicked = false;
            while (!session.Finished)
            {
                // the advertisement over the results (or the game's own promotion standing in for one) is closed first
                if (session.LastReplay != null && !clicked && !session.Input.Click("ad_close_button") &&
                    !session.Input.Click(KnuckleLane.Game.Content.Promotion.PromotionPanels.InterstitialClose) && InView(session, "watch_replay_button"))
                    clicked = session.Input.Click("watch_replay_button");
                session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
            }
            Assert.True(clicked, "the results offered no replay to watch");
            watched = session.WatchRequested;
            Assert.Equal(session.LastReplay, watched);
            next = session.NextRun(first);
        }
        Assert.Equal(watched, next?.ReplayFile);
        Assert.Null(next!.Frames);
        Assert.False(next.Autoplay, "the bot does not play over a replay");

        using (var replay = GameSession.Start(next))
        {
            HeadlessHost.RunToEnd(replay);
            Assert.Contains(", as recorded", Log(Data));
            Assert.Equal(MainMenuScene.Name, replay.NextRun(first)?.Scene);
        }
    }

    int Stored(string key)
    {
        using var store = SettingsStore.Open(Data, _ => { });
        return store.GetInt(key);
    }

    public static TheoryData<string, Func<string, string>> Spoilt => new()
    {
        { "is damaged (its check does not match", text => text.Replace("\n0 click start_button", "\n0 click home_button") },
        { "is damaged (its last line, the check, is missing)", text => text[..text.LastIndexOf("# check ", StringComparison.Ordinal)] },
        { "was recorded by another build of the game", text => (ReplayFile.Parse(text, "r") with { Build = "0123" }).ToText() },
        { "is not a replay of this game", text => "0 press Punch\n" },
        { "is damaged (its header cannot be read)", text => Resealed(text.Replace("# level 1\n", "")) },
    };

    static string Resealed(string text) => ReplayFile.Seal(text[..text.LastIndexOf("# check ", StringComparison.Ordinal)]);

    [Theory, MemberData(nameof(Spoilt))]
    public void A_damaged_replay_or_one_of_another_build_is_refused_in_one_line_and_plays_nothing(string reason, Func<string, string> spoil)
    {
        var good = new ReplayFile(ReplayFile.ThisBuild, 0, 1, 1, new RuntimeMoment(0, false, 0, 0, 1, 0, 7, 0), [], [], 60, true,
            ["0 click start_button", "30 press Punch"]);
        var path = _folder.Write("spoilt.replay", spoil(good.ToText()));
        var trace = _folder.PathOf("spoilt.jsonl");

        var e = Assert.Throws<ReplayRefusedException>(() => GameSession.Start(new LaunchOptions { Headless = true, DataDir = _folder.PathOf("other"), ReplayFile = path, TraceFile = trace }));

        Assert.Contains(reason, e.Message);
        Assert.EndsWith("nothing is played", e.Message);
        Assert.DoesNotContain('\n', e.Message);
        Assert.False(File.Exists(trace));
    }

    [Fact]
    public void The_shelf_keeps_the_last_twenty_and_the_best_of_each_level()
    {
        var folder = Directory.CreateDirectory(_folder.PathOf("shelf")).FullName;
        string Put(int minute, int level, string outcome, int frames) =>
            _folder.Write(Path.Combine("shelf", $"20260101T{minute / 60:00}{minute % 60:00}00000-level{level}-{outcome}-{frames}.replay"), "");
        var oldBestWin = Put(0, 1, "won", 900);
        var slowerWin = Put(1, 1, "won", 2000);
        var onlyLoss = Put(2, 2, "lost", 800);
        var newer = Enumerable.Range(10, ReplayShelf.Kept).Select(m => Put(m, 3, "lost", 1000 + m)).ToList();
        var foreign = _folder.Write(Path.Combine("shelf", "notes.replay"), "mine");
        // near misses of the shelf's names; read as entries they would be neither recent nor best, and go
        var nearMisses = ((string[])["2026011T000000000-level3-lost-99999", "20260101T000000000-level3-lose-99999",
                "20260101T000000000-levelthree-lost-99999", "20260101T000000000-level3-lost-99999-2", "20260101T000000000-level3-lost-\uFF19"])
            .Select(n => _folder.Write(Path.Combine("shelf", n + ".replay"), "")).ToList();
        var slowestLoss = Put(0, 3, "lost", 99999);

        ReplayShelf.Tidy(folder);

        Assert.True(File.Exists(oldBestWin), "the quickest win of level 1 stays");
        Assert.False(File.Exists(slowerWin));
        Assert.True(File.Exists(onlyLoss), "level 2's only replay is its best");
        Assert.All(newer, p => Assert.True(File.Exists(p)));
        Assert.True(File.Exists(foreign), "a file the shelf did not write is left alone");
        Assert.All(nearMisses, p => Assert.True(File.Exists(p), p));
        Assert.False(File.Exists(slowestLoss));
    }

    /// <summary>The button is there and nothing in front of it takes a press at its centre.</summary>
    static bool InView(GameSession session, string button) =>
        session.Runtime.Find(button) is { } b && session.Runtime.Interface.Raycast(UiRect.Of(b).ReferenceRect.Center)?.GameObject == b;
}
