/*
 * Runs the game without a window inside the test process and checks how long a run lasts, what it
 * logs and traces, and that equal inputs give equal bytes. Tests that look inside a run start a
 * GameSession and read its state, some driving it with HeadlessHost.RunToEnd; the others hand
 * their options to HeadlessHost.Run and read the files once it has returned. Both kinds begin with
 * the Headless options and change them per test. One test also plays a level through GameProcess,
 * to compare this already used process with a fresh one.
 */
using System.Text;
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Desktop;

public sealed class HeadlessRunTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each read builds new options, but the data folder stays the same within a test, so runs that
    /// must not see each other's progress have to set their own DataDir.
    /// </summary>
    LaunchOptions Headless => new() { Headless = true, DataDir = _folder.PathOf("data") };

    sealed class FrameCounter : Component
    {
        public int Updates;
        /// <summary>The game asks to quit in this frame; -1 never.</summary>
        public int QuitIn = -1;

        protected internal override void Update()
        {
            // The comparison uses the count before the increment, so QuitIn is a zero-based frame:
            // with 4, the fifth update asks to quit and Updates ends at 5. The default -1 never
            // matches, as the count starts at 0.
            if (Updates++ == QuitIn) Runtime.Quit();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void Frames_N_runs_exactly_N_frames(int frames)
    {
        using var session = GameSession.Start(Headless with { Frames = frames });
        // The counter joins after Start and before the first frame is run, so its updates can
        // equal the frame count, including 0 when no frame is allowed.
        var counter = new GameObject("counter").AddComponent<FrameCounter>();

        HeadlessHost.RunToEnd(session);

        Assert.Equal(frames, counter.Updates);
        Assert.Equal(frames, session.Runtime.Clock.FrameCount);
    }

    [Fact]
    public void Without_a_frame_limit_it_runs_until_the_game_quits_itself()
    {
        using var session = GameSession.Start(Headless);
        var counter = new GameObject("counter").AddComponent<FrameCounter>(c => c.QuitIn = 4);

        HeadlessHost.RunToEnd(session);

        Assert.Equal(5, counter.Updates);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(4, 4)]
    public void Level_sets_the_level_in_play(int? level, int expected)
    {
        using var session = GameSession.Start(Headless with { Level = level });
        Assert.Equal(expected, GameData.Instance.LevelNo);
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_trace_bytes()
    {
        // The script mixes valid commands with a line that is none, so the comparison also covers
        // how bad input is handled.
        var script = _folder.Write("input.txt",
            "0 press Punch\n2 release Punch\n3 stick 1 0\nnot a command\n5 click Start\n8 key Space\n10 stick 0 0\n");
        byte[] TraceOfRun(string name)
        {
            // each run starts from the same fresh data folder, as the stored progress is part of the input
            var trace = _folder.PathOf(name);
            var data = _folder.PathOf(name + "-data");
            Assert.Equal(0, HeadlessHost.Run(Headless with { Scene = "1", Frames = 30, Seed = 7, InputFile = script, TraceFile = trace, DataDir = data }));
            return File.ReadAllBytes(trace);
        }

        var first = TraceOfRun("first.jsonl");
        var second = TraceOfRun("second.jsonl");

        Assert.Equal(first, second);
        var text = Encoding.UTF8.GetString(first);
        // Equal bytes alone would also hold for two empty traces; these checks prove that the
        // scene start and a warning in frame 5, where the script clicks Start, were recorded.
        Assert.Contains("{\"frame\":0,\"type\":\"scene\",\"name\":\"1\"}\n", text);
        Assert.Contains("{\"frame\":5,\"type\":\"log\",\"level\":\"warning\",", text);
    }

    /// <summary>
    /// Enemies are dressed by their object numbers, so whatever an earlier run in the same process set up must not
    /// shift them: a level played after another gives the bytes a fresh process gives.
    /// </summary>
    [Fact, Trait(Speed.Key, Speed.Slow)]
    public void A_level_played_after_another_in_one_process_traces_as_a_fresh_process_does()
    {
        // These arguments must name the same scene, level, seed, frame count and autoplay as the
        // in-process run of level 15 below, or the traces differ for reasons unrelated to process
        // state.
        string[] Args(string name) => ["--headless", "--scene", "1", "--level", "15", "--seed", "3", "--autoplay", "--frames", "900",
            "--data-dir", _folder.PathOf(name + "-data"), "--trace", _folder.PathOf(name)];
        // This run only leaves process-wide state behind. It uses the shared data folder, while
        // the compared run gets a new one, so saved progress cannot explain a difference.
        Assert.Equal(0, HeadlessHost.Run(Headless with { Scene = "1", Level = 5, Frames = 60, Autoplay = true }));
        Assert.Equal(0, HeadlessHost.Run(Headless with
        {
            Scene = "1", Level = 15, Seed = 3, Autoplay = true, Frames = 900,
            DataDir = _folder.PathOf("after.jsonl-data"), TraceFile = _folder.PathOf("after.jsonl"),
        }));

        var (code, _, stderr) = GameProcess.Run(Args("fresh.jsonl"), new Dictionary<string, string?>(), timeoutSeconds: 60);

        // Passing stderr as the message shows the child's own error when it fails.
        Assert.True(code == 0, stderr);
        Assert.Equal(File.ReadAllBytes(_folder.PathOf("fresh.jsonl")), File.ReadAllBytes(_folder.PathOf("after.jsonl")));
    }

    [Fact]
    public void A_headless_run_notes_autoplay_and_the_ignored_screenshot_in_the_log()
    {
        HeadlessHost.Run(Headless with { Frames = 1, Autoplay = true, ScreenshotFile = "shot.png" });

        var log = File.ReadAllLines(_folder.PathOf("data/log.txt"));
        // Single fails on none as well as on two, so each note must be logged exactly once.
        Assert.Single(log, line => line.EndsWith("info: autoplay is on"));
        Assert.Single(log, line => line.Contains("info: headless: no window") && line.Contains("\"shot.png\""));
    }

    [Fact]
    public void A_plain_run_walks_from_boot_through_the_menu_into_a_paused_level_and_dumps_what_a_player_sees()
    {
        // Each number is the frame of its click, and the gaps give the next screen time to appear
        // before its button is clicked. The pause comes at frame 100 of 120, so the level is still
        // paused when the run ends.
        var script = _folder.Write("input.txt", "5 click skip_button\n30 click language_choice_1\n32 click play_button\n34 click select_fighter_button\n40 click level_button_1\n80 click start_button\n100 click pause_button\n");
        var dump = _folder.PathOf("ui.jsonl");
        var trace = _folder.PathOf("trace.jsonl");

        Assert.Equal(0, HeadlessHost.Run(Headless with { Frames = 120, InputFile = script, UiDumpFile = dump, TraceFile = trace }));

        var seen = File.ReadAllLines(dump);
        // The number after # is matched as any digits, so the test does not depend on how many
        // objects were created before the button.
        Assert.Contains(seen, l => System.Text.RegularExpressions.Regex.IsMatch(l,
            "^\\{\"object\":\"resume_button#\\d+\",\"path\":\"Canvas/pause_panel/plate/resume_button\",\"text\":null,\"button\":true\\}$"));
        Assert.Contains(seen, l => l.Contains("\"path\":\"Canvas/pause_panel/plate/title\",\"text\":\"GAME PAUSE\",\"button\":false"));
        // The start button was clicked in frame 80, so by the pause it must no longer be among
        // what the player sees.
        Assert.DoesNotContain(seen, l => l.Contains("\"object\":\"start_button#"));
        var lines = File.ReadAllLines(trace);
        // Split at the quotes, a scene line ends in its name and a closing brace: "name":"boot"}
        // leaves boot as the last piece but one. The array also fixes the order of the scenes and
        // that none is loaded twice.
        Assert.Equal(["boot", "main_menu", "1"], lines.Where(l => l.Contains("\"type\":\"scene\"")).Select(l => l.Split('"')[^2]).ToArray());
        Assert.Contains(lines, l => l.StartsWith("{\"frame\":100,\"type\":\"panel\",\"object\":\"pause_panel#") && l.EndsWith("\"shown\":true}"));
    }
}
