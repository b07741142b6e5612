/*
 * Records levels, mostly played by the bot, and replays them to see that the same fight comes out.
 * A session that ends a level leaves a replay on the shelf under its data folder; PlayHeadless
 * starts a new session from that file, and the tests compare the trace's hits and deaths or look
 * in the log for "as recorded" or "went another way". Other tests follow the watch button from run
 * to run, spoil a replay in different ways to see it refused, and tidy a made-up shelf. Each test
 * has its own temporary folder.
 */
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

    /// <summary>
    /// Keeps hit and death lines from the given frame on, as whole lines, so positions and amounts
    /// in them are compared too. The frame is the text between the opening {"frame": and the first
    /// comma: {"frame":220,"type":"hit" gives 220. This relies on frame being the first field of a
    /// trace line.
    /// </summary>
    static string[] HitsAndDeaths(string trace, int fromFrame) =>
        File.ReadAllLines(trace).Where(l => l.Contains("\"type\":\"hit\"") || l.Contains("\"type\":\"death\""))
            .Where(l => int.Parse(l["{\"frame\":".Length..l.IndexOf(',')]) >= fromFrame).ToArray();

    /// <summary>Plays the replay headless; the trace's path.</summary>
    string PlayHeadless(string replay, string name)
    {
        // The session is disposed before the path is returned, so callers read a finished trace.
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
        // The 2100 frames must be enough for the bot to end level 1 in the window, and too few to
        // end another, as the shelf is expected to hold one replay afterwards.
        string[] args = ["--scene", "1", "--autoplay", "--frames", "2100", "--data-dir", Data, "--trace", windowTrace];

        var (exit, _, stderr) = GameProcess.Run(args, new Dictionary<string, string?>(), WindowSmokeTests.VirtualDisplayIfNeeded(), timeoutSeconds: 180);

        Assert.True(exit == 0, $"exit code {exit}; stderr:\n{stderr}");
        var replay = Assert.Single(Directory.GetFiles(ReplayShelf.Folder(Data)));
        var recorded = HitsAndDeaths(windowTrace, 0);
        // Guards the comparison below: without a death in the recording, two nearly empty lists
        // could match and prove little.
        Assert.Contains(recorded, l => l.Contains("\"type\":\"death\""));
        var end = ReplayFile.Parse(File.ReadAllText(replay), replay).EndFrame;

        var headlessTrace = PlayHeadless(replay, "headless.jsonl");

        // The window run goes on after the level's outcome, but the replay stops at its end frame,
        // so recorded lines from that frame on are left out before comparing.
        Assert.Equal(recorded.Where(l => int.Parse(l["{\"frame\":".Length..l.IndexOf(',')]) < end), HitsAndDeaths(headlessTrace, 0));
        Assert.Contains($"replay ended at frame {end}: ", Log(Data));
        Assert.Contains(", as recorded", Log(Data));
    }

    [Fact]
    public void A_level_reached_through_the_menus_replays_from_its_own_start_and_saves_nothing()
    {
        var tourTrace = _folder.PathOf("tour.jsonl");
        // Starts at the boot screen, so the bot works through the menus first and the level begins
        // at a later frame with objects and settings already in place.
        using (var session = GameSession.Start(new LaunchOptions { Headless = true, DataDir = Data, Scene = "boot", Autoplay = true, TraceFile = tourTrace }))
        {
            while (session.LastReplay == null && session.Runtime.Clock.FrameCount < 6000) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
        }
        var replay = Assert.Single(Directory.GetFiles(ReplayShelf.Folder(Data)));
        var file = ReplayFile.Parse(File.ReadAllText(replay), replay);
        Assert.True(file.Start.Frame > 0, "the level began after the menus");
        // The level depends on what was stored when it began, so the replay has to carry those
        // settings itself.
        Assert.Contains(file.Settings, s => s.Key == "levels_unlocked");
        // Read before the replay, which runs on the same data folder: if it stored its winnings,
        // the second reading would differ.
        var coins = Stored("total_coins");

        var trace = PlayHeadless(replay, "replay.jsonl");

        // the run's own objects the menus made are made before the level, so its objects keep their numbers (and looks)
        Assert.Equal(HitsAndDeaths(tourTrace, file.Start.Frame), HitsAndDeaths(trace, 0));
        // The hits can agree and the ending still differ, so the logged outcome is checked as
        // well.
        Assert.Contains($"replay ended at frame {file.EndFrame}: {file.Outcome}, as recorded", Log(Data));
        Assert.Equal(coins, Stored("total_coins"));
        // Still one file: playing a replay must not record another.
        Assert.Single(Directory.GetFiles(ReplayShelf.Folder(Data)));
    }

    [Fact]
    public void Every_level_of_an_autoplayed_career_replays_to_its_recorded_outcome()
    {
        // Several levels in one career, because the later ones start from the state and settings
        // that the earlier ones left.
        const int Levels = 3;
        using (var career = GameSession.Start(new LaunchOptions { Headless = true, DataDir = Data, Scene = "boot", Autoplay = true, Seed = 1 }))
        {
            while (Shelved().Length < Levels && career.Runtime.Clock.FrameCount < 20000) career.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
        }
        var replays = Shelved().Select(p => ReplayFile.Parse(File.ReadAllText(p), p)).ToArray();
        Assert.Equal(Levels, replays.Length);
        // A condition on the sample, not on the replay code: seed 1 must yield at least one level
        // with an even starting state. If a change to the game shifts the random numbers and this
        // fails, another seed may be needed.
        Assert.True(replays.Any(r => r.Start.RandomState % 2 == 0), "some level begins on an even random state");

        // Shelved is called a second time here and must list the same files in the same order as
        // when the replays were parsed. That holds because the replays below run on other data
        // folders and leave this shelf alone.
        foreach (var (path, replay) in Shelved().Zip(replays))
        {
            // A folder for each level, so each log speaks of one replay and a match cannot come
            // from another level's line.
            var data = _folder.PathOf($"played-level{replay.Level}");
            using (var session = GameSession.Start(new LaunchOptions { Headless = true, DataDir = data, ReplayFile = path }))
                HeadlessHost.RunToEnd(session);
            var log = Log(data);
            Assert.Contains($"replay ended at frame {replay.EndFrame}: {replay.Outcome}, as recorded", log);
            Assert.DoesNotContain("went another way", log);
        }
    }

    /// <summary>
    /// The shelf folder may not exist until the first level ends, and the career loop asks before
    /// that, hence the empty array. The names begin with a timestamp, so ordinal order is also the
    /// order of play.
    /// </summary>
    string[] Shelved() => Directory.Exists(ReplayShelf.Folder(Data)) ? Directory.GetFiles(ReplayShelf.Folder(Data)).Order(StringComparer.Ordinal).ToArray() : [];

    /// <summary>Level 1 started from its scene and played by the bot to its outcome; the replay kept.</summary>
    string RecordLevelOne()
    {
        using var session = GameSession.Start(new LaunchOptions { Headless = true, DataDir = Data, Scene = "1", Autoplay = true });
        while (session.LastReplay == null && session.Runtime.Clock.FrameCount < 6000) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
        // Reached with no replay only when the limit of 6000 frames ran out first.
        return session.LastReplay ?? throw new InvalidOperationException("level 1 kept no replay");
    }

    [Fact]
    public void A_replay_keeps_a_checkpoint_every_second_of_its_level_and_still_runs_as_an_input_script()
    {
        var path = RecordLevelOne();
        var text = File.ReadAllText(path);
        var replay = ReplayFile.Parse(text, path);

        // Checkpoints are counted from the first frame the level plays, not from frame 0, and the
        // division drops an unfinished interval. With a next frame of 1, an end at 200 and an
        // interval of 60, 199 / 60 is 3, giving frames 61, 121 and 181.
        var expected = Enumerable.Range(1, (replay.EndFrame - replay.Start.NextFrame) / ReplayDigest.Interval)
            .Select(i => replay.Start.NextFrame + i * ReplayDigest.Interval);
        Assert.Equal(expected, replay.Checkpoints.Select(c => c.Frame));
        // A digest that ignored the fight would repeat; here each checkpoint must have a value of
        // its own.
        Assert.Equal(replay.Checkpoints.Count, replay.Checkpoints.Select(c => c.Digest).Distinct().Count());
        // Fixes the written form: the frame, then the digest as 16 lowercase hex digits padded
        // with zeros.
        Assert.Contains($"\n# digest {replay.Checkpoints[0].Frame} {replay.Checkpoints[0].Digest:x16}\n", text);
        using var runtime = new Runtime(0);
        // The script reader must pass over the "#" lines, digests included, and understand every
        // command.
        Assert.Equal(0, InputScript.Parse(text, runtime.Log).Unread);
        // Command lines start with their frame number, so counting lines that begin with a digit
        // shows that each command was written once.
        Assert.Equal(replay.Commands.Count, text.Split('\n').Count(l => l.Length > 0 && char.IsAsciiDigit(l[0])));
    }

    /// <summary>Spoilt replays of level 1, each with the first checkpoint it must be found out by.</summary>
    public static TheoryData<string, Func<ReplayFile, (ReplayFile Spoilt, int FoundOutBy)>> Diverging => new()
    {
        // the fault that once went unseen: the level played on from another random state
        { "another random state", r => (r with { Start = r.Start with { RandomState = r.Start.RandomState ^ 2 } }, r.Checkpoints[0].Frame) },
        { "the bot's first punch left out", r =>
            {
                // Finds the first punch and its frame: "30 press Punch" gives 30. With that
                // command removed, the fight should differ by the first checkpoint after that
                // frame, so one exactly on it is not expected to show the change.
                var punch = r.Commands.First(c => c.EndsWith(" press Punch", StringComparison.Ordinal));
                var at = int.Parse(punch[..punch.IndexOf(' ')]);
                return (r with { Commands = r.Commands.Where(c => c != punch).ToArray() }, r.Checkpoints.First(c => c.Frame > at).Frame);
            }
        },
    };

    [Theory, MemberData(nameof(Diverging))]
    public void A_replay_that_goes_another_way_names_the_first_checkpoint_it_missed(string what, Func<ReplayFile, (ReplayFile Spoilt, int FoundOutBy)> spoil)
    {
        var path = RecordLevelOne();
        var (spoilt, foundOutBy) = spoil(ReplayFile.Parse(File.ReadAllText(path), path));
        // Written with a fresh check line, so the replay is accepted and the difference has to
        // come out while it plays.
        var spoiltPath = _folder.Write("spoilt.replay", spoilt.ToText());
        // The last frame known to agree: the previous checkpoint, or the level's first frame if
        // the very first checkpoint already fails. Found out at 181 with an interval of 60, that
        // is 121.
        var before = foundOutBy == spoilt.Checkpoints[0].Frame ? spoilt.Start.NextFrame : foundOutBy - ReplayDigest.Interval;

        PlayHeadless(spoiltPath, "spoilt.jsonl");

        // Once the fight has gone another way the later checkpoints fail too, but just one line
        // may be logged.
        var wentAnotherWay = Log(Data).Split('\n').Where(l => l.Contains("went another way by frame")).ToArray();
        Assert.True(wentAnotherWay.Length == 1, what);
        Assert.Contains($"replay went another way by frame {foundOutBy}: the fight there is not as recorded (it still was at frame {before})", wentAnotherWay[0]);
    }

    [Fact]
    public void A_replay_kept_without_checkpoints_plays_to_its_recorded_end()
    {
        var path = RecordLevelOne();
        var replay = ReplayFile.Parse(File.ReadAllText(path), path);
        // Same start and commands with the digests taken out, so only the end of the level is left
        // to compare.
        var older = _folder.Write("older.replay", (replay with { Checkpoints = [] }).ToText());
        Assert.DoesNotContain("# digest ", File.ReadAllText(older));

        PlayHeadless(older, "older.jsonl");

        Assert.Contains($"replay ended at frame {replay.EndFrame}: {replay.Outcome}, as recorded", Log(Data));
    }

    /// <summary>Runs FIRST, pressing WATCH REPLAY once the results offer it; the frames it ran and the run that follows.</summary>
    (int Stepped, LaunchOptions? Next) WatchOnTheResults(LaunchOptions first)
    {
        using var session = GameSession.Start(first);
        var clicked = false;
        var stepped = 0;
        // Click returns whether the press was taken, and the conditions stop at the first one that
        // decides. A frame that closes an advertisement therefore does not press the replay
        // button; that waits for a frame in which neither close button took a press and InView
        // finds the button uncovered. The counter includes every frame stepped, as the callers
        // subtract it from the limit.
        for (; !session.Finished; stepped++)
        {
            // the advertisement over the results (or the game's own promotion standing in for one) is closed first
            if (session.LastReplay != null && !clicked && !session.Input.Click("ad_close_button") &&
                !session.Input.Click(KnuckleLane.Game.Content.Promotion.PromotionPanels.InterstitialClose) && InView(session, "watch_replay_button"))
                clicked = session.Input.Click("watch_replay_button");
            session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
        }
        // The loop can also end at the frame limit, and then the checks after it would fail
        // without saying why.
        Assert.True(clicked, "the results offered no replay to watch");
        Assert.Equal(session.LastReplay, session.WatchRequested);
        // NextRun is asked only after the session has finished, and with the options of the first
        // run, from which it works out what follows.
        var next = session.NextRun(first);
        Assert.Equal(session.WatchRequested, next?.ReplayFile);
        return (stepped, next);
    }

    [Fact]
    public void Watch_replay_on_the_results_plays_the_level_just_ended_and_the_menu_follows()
    {
        var first = new LaunchOptions { Headless = true, DataDir = Data, Scene = "1", Autoplay = true, Frames = 5000 };
        var (stepped, next) = WatchOnTheResults(first);
        // The replay gets what is left of the limit: if 1,800 of the 5,000 frames were used, it
        // may run for 3,200.
        Assert.Equal(first.Frames - stepped, next!.Frames);
        Assert.False(next.Autoplay, "the bot does not play over a replay");

        using (var replay = GameSession.Start(next))
        {
            HeadlessHost.RunToEnd(replay);
            Assert.Contains(", as recorded", Log(Data));
            // Given the first run's options again, the finished replay leads to the main menu and
            // not to another round of the level.
            Assert.Equal(MainMenuScene.Name, replay.NextRun(first)?.Scene);
        }
    }

    [Fact]
    public void A_run_given_a_frame_limit_ends_at_that_many_frames_with_the_replay_it_watched()
    {
        // The limit has to fall between the press on the watch button and the end of the replay.
        // The checks below fail if a change to the game makes the level much longer or shorter.
        var first = new LaunchOptions { Headless = true, DataDir = Data, Scene = "1", Autoplay = true, Frames = 2000 };
        var (stepped, next) = WatchOnTheResults(first);
        Assert.True(stepped < first.Frames, "the replay was asked for before the limit");

        // a run that would go on past the limit is stopped one frame beyond it
        for (var run = next; run != null && stepped <= first.Frames;)
        {
            using var session = GameSession.Start(run);
            // The count carries over from the first run and from one pass to the next. Allowing
            // one frame past the limit lets an overrun show as 2,001 instead of being hidden by
            // the loop's own stop.
            for (; !session.Finished && stepped <= first.Frames; stepped++) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
            // Null ends the outer loop; a further run would go on adding frames to the same total.
            run = session.NextRun(first);
        }

        Assert.Equal(first.Frames, stepped);
        // The limit cut the replay short of its recorded end, so it must not claim to have matched
        // it.
        Assert.DoesNotContain(", as recorded", Log(Data));
    }

    int Stored(string key)
    {
        // Opened and closed for each reading, so the value comes from the data folder and not from
        // an earlier session's memory.
        using var store = SettingsStore.Open(Data, _ => { });
        return store.GetInt(key);
    }

    /// <summary>
    /// The first two rows leave the text with a wrong or missing check line. The rows that change
    /// the build or the header are sealed again, because otherwise the check would fail first and
    /// hide the reason being tested. The row with only a command has no header at all.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Spoilt => new()
    {
        { "is damaged (its check does not match", text => text.Replace("\n0 click start_button", "\n0 click home_button") },
        { "is damaged (its last line, the check, is missing)", text => text[..text.LastIndexOf("# check ", StringComparison.Ordinal)] },
        { "was recorded by another build of the game", text => (ReplayFile.Parse(text, "r") with { Build = "0123" }).ToText() },
        { "was recorded by another build of the game (KnuckleLane 0.9.0+1234567), this is " + KnuckleLane.Game.Core.GameVersion.Text,
            text => Resealed(text.Replace($"# build {ReplayFile.ThisBuild} {KnuckleLane.Game.Core.GameVersion.Text}\n", "# build 0123 KnuckleLane 0.9.0+1234567\n")) },
        { "is not a replay of this game", text => "0 press Punch\n" },
        { "is damaged (its header cannot be read)", text => Resealed(text.Replace("# level 1\n", "")) },
        { "is damaged (its header cannot be read)", text => Resealed(text.Replace("# check ", "# digest 60 12\n# check ")) },
    };

    /// <summary>
    /// Needs a check line in the text: without one LastIndexOf gives -1 and the range throws. The
    /// row that adds a digest puts it in front of the check line, so it stays within the part that
    /// is sealed.
    /// </summary>
    static string Resealed(string text) => ReplayFile.Seal(text[..text.LastIndexOf("# check ", StringComparison.Ordinal)]);

    [Theory, MemberData(nameof(Spoilt))]
    public void A_damaged_replay_or_one_of_another_build_is_refused_in_one_line_and_plays_nothing(string reason, Func<string, string> spoil)
    {
        var good = new ReplayFile(ReplayFile.ThisBuild, 0, 1, 1, new RuntimeMoment(0, false, 0, 0, 1, 0, 7, 0), [], [], 60, true,
            ["0 click start_button", "30 press Punch"], []);
        var path = _folder.Write("spoilt.replay", spoil(good.ToText()));
        var trace = _folder.PathOf("spoilt.jsonl");

        // No session is returned when Start throws, and the missing trace file checked below shows
        // that no frame was played.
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
        // Builds a name in the shelf's own form, with the minute counting from midnight: Put(12,
        // 3, "lost", 1012) gives 20260101T001200000-level3-lost-1012.replay. The files are empty,
        // so Tidy has to decide by name alone.
        string Put(int minute, int level, string outcome, int frames) =>
            _folder.Write(Path.Combine("shelf", $"20260101T{minute / 60:00}{minute % 60:00}00000-level{level}-{outcome}-{frames}.replay"), "");
        var oldBestWin = Put(0, 1, "won", 900);
        var slowerWin = Put(1, 1, "won", 2000);
        var onlyLoss = Put(2, 2, "lost", 800);
        // Exactly as many files as the shelf keeps for being recent, and all later than the
        // others. The older files can therefore stay only as the best of their level.
        var newer = Enumerable.Range(10, ReplayShelf.Kept).Select(m => Put(m, 3, "lost", 1000 + m)).ToList();
        var foreign = _folder.Write(Path.Combine("shelf", "notes.replay"), "mine");
        // near misses of the shelf's names; read as entries they would be neither recent nor best, and go
        var nearMisses = ((string[])["2026011T000000000-level3-lost-99999", "20260101T000000000-level3-lose-99999",
                "20260101T000000000-levelthree-lost-99999", "20260101T000000000-level3-lost-99999-2", "20260101T000000000-level3-lost-\uFF19"])
            .Select(n => _folder.Write(Path.Combine("shelf", n + ".replay"), "")).ToList();
        // The counterpart to the near misses: a proper name with the same level and frame count.
        // It is too old to be recent, and with 99999 frames against 1010 it is not the best loss,
        // so it goes, which shows what would happen to a near miss that was read as an entry.
        var slowestLoss = Put(0, 3, "lost", 99999);

        ReplayShelf.Tidy(folder);

        Assert.True(File.Exists(oldBestWin), "the quickest win of level 1 stays");
        // Both wins of level 1 are too old to count as recent, so the one of 2000 frames loses to
        // the one of 900.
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
