/*
 * Runs the real executable in a child process with a named pipe or a device put where it expects
 * an ordinary file, since opening or reading such a thing could block for good. Each case seeds a
 * data folder, lets Prepare plant the blocker and build the arguments, and then follows
 * RunningGame, which gathers stderr and sends SIGTERM. A run that is refused must exit by itself;
 * one that plays on must end quickly when signalled. Afterwards the store is opened again to see
 * that the settings survived.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using KnuckleLane.Desktop;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Desktop;

/// <summary>
/// A pipe or a device wherever the game opens a file: the run either stops at once with one line naming the file,
/// or plays on without it, saying so once; and SIGTERM always ends a run within a second with every setting it
/// acknowledged kept.
/// </summary>
[SupportedOSPlatform("linux")]
[Trait(Speed.Key, Speed.Slow)]
public sealed class BlockingFilesRunTests : IDisposable
{
    /// <summary>
    /// Differs from the -1 that AssertStored reads for a missing key, so a lost setting can't pass
    /// for a kept one.
    /// </summary>
    const int Stored = 77;

    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    string Data => _folder.PathOf("data");
    string TracePath => _folder.PathOf("trace.jsonl");

    public enum Blocker { Settings, Lock, Log, Analytics, Promotion, PromotionDevice, Trace, UiDump, Input, Replay }

    /// <summary>
    /// Words are matched against a single stderr line, so a row passes only when that one line both
    /// names the file and gives the cause.
    /// </summary>
    public static TheoryData<Blocker, int?, string[]> Cases => new()
    {
        // the exit code at start (null: the run plays on until SIGTERM), and the words of the one line that says it
        { Blocker.Settings, 1, ["settings.db", "not a regular file"] },
        { Blocker.Lock, 1, [".lock", "not a regular file"] },
        { Blocker.Log, 1, ["log.txt", "not a regular file"] },
        { Blocker.Trace, 1, ["pipe.jsonl", "not a regular file"] },
        { Blocker.Input, 1, ["input script", "not a regular file"] },
        { Blocker.Replay, 1, ["pipe.replay", "not a regular file"] },
        { Blocker.Analytics, null, ["analytics.jsonl", "not a regular file"] },
        { Blocker.Promotion, null, ["promotion.json", "not a regular file"] },
        { Blocker.PromotionDevice, null, ["promotion.json", "not a regular file"] },
        { Blocker.UiDump, null, ["pipe.ui", "not a regular file"] },
    };

    [SkippableTheory, MemberData(nameof(Cases))]
    public void A_pipe_or_device_never_holds_the_game_and_SIGTERM_ends_it_within_a_second(Blocker blocker, int? refusedWith, string[] words)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes and signals are Linux's here");
        // Comes before Prepare, which deletes from and makes pipes in the data folder that opening
        // the store creates.
        Seed();
        var args = Prepare(blocker);

        using var game = new RunningGame(args);
        if (refusedWith is int code)
        {
            // The limit turns a game stuck on the pipe into a failure; without it the test itself
            // would hang.
            Assert.True(game.Process.WaitForExit(15_000), "the game waited on the pipe");
            Assert.Equal(code, game.Process.ExitCode);
            // Assert.Single also fails on any further stderr line, so a refusal has to be the
            // whole of what the run says there.
            Assert.All(words, w => Assert.Contains(w, Assert.Single(game.Lines())));
            AssertStored(blocker);
            return;
        }
        Assert.True(game.WaitFor("starting scene", 30_000), "the run never began");
        // long enough for the bot to start the level (where the analytics file is first opened) and play in it
        Thread.Sleep(1500);
        // Measured here but judged only after the process has gone, so a slow end reports its
        // time.
        var ended = game.Terminate();

        Assert.True(ended < TimeSpan.FromSeconds(1), $"SIGTERM took {ended.TotalMilliseconds} ms");
        // Other lines are allowed in a run that plays on, but exactly one may hold all the words:
        // none means the loss went unsaid, two that it was repeated.
        var said = game.Lines().Where(l => words.All(l.Contains)).ToArray();
        Assert.True(said.Length == 1, string.Join('\n', game.Lines()));
        // Being ended by SIGTERM still counts as a normal exit with 0; only the UI dump, a file
        // asked for on the command line, turns the code into the file problem one.
        Assert.Equal(blocker == Blocker.UiDump ? Program.FileProblemExit : 0, game.Process.ExitCode);
        AssertTracedSettingsKept();
    }

    [SkippableFact]
    public void A_pipe_as_the_screenshot_ends_the_window_run_with_one_line_and_exit_1()
    {
        // Runs without --headless, on a virtual display if one is needed, and ends by its 30
        // frames, not by a signal.
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes are Linux's here");
        var pipe = _folder.PathOf("shot.png");
        RestrictedFolders.Must("mkfifo", pipe);

        var (code, _, stderr) = GameProcess.Run(["--scene", "1", "--frames", "30", "--ads", "none", "--data-dir", Data, "--screenshot", pipe],
            new Dictionary<string, string?>(), WindowSmokeTests.VirtualDisplayIfNeeded(), timeoutSeconds: 120);

        Assert.Equal(Program.FileProblemExit, code);
        // Only error lines are counted, so other log output on stderr doesn't matter.
        var errors = stderr.Split('\n').Where(l => l.Contains("] error: ")).ToArray();
        Assert.Contains("cannot write the screenshot", Assert.Single(errors));
        Assert.Contains("not a regular file", errors[0]);
    }

    /// <summary>
    /// Plants the blocker and returns the arguments that lead the game to it. Files in the data
    /// folder are found by their fixed names, so those cases need no extra flag, while the trace,
    /// UI dump, input and replay pipes are passed by path.
    /// </summary>
    string[] Prepare(Blocker blocker)
    {
        // Returns the name it was given, so a pipe can be made in the middle of an argument list.
        var pipe = (string name) => { RestrictedFolders.Must("mkfifo", name); return name; };
        string[] run = ["--headless", "--scene", "1", "--autoplay", "--ads", "none", "--data-dir", Data];
        string[] traced = [.. run, "--trace", TracePath];
        switch (blocker)
        {
            // The seeded file has to go first, as mkfifo fails on a path that exists.
            case Blocker.Settings: File.Delete(Path.Combine(Data, SettingsStore.FileName)); pipe(Path.Combine(Data, SettingsStore.FileName)); return traced;
            case Blocker.Lock: File.Delete(Path.Combine(Data, ".lock")); pipe(Path.Combine(Data, ".lock")); return traced;
            case Blocker.Log: pipe(Path.Combine(Data, DataFolder.LogFileName)); return traced;
            case Blocker.Analytics: pipe(Path.Combine(Data, DataFolder.AnalyticsFileName)); return traced;
            case Blocker.Promotion: pipe(Path.Combine(Data, DataFolder.PromotionFileName)); return traced;
            // Unlike a pipe with no writer, /dev/zero opens at once but never reaches an end, so
            // reading it whole would not finish.
            case Blocker.PromotionDevice: File.CreateSymbolicLink(Path.Combine(Data, DataFolder.PromotionFileName), "/dev/zero"); return traced;
            case Blocker.Trace: return [.. run, "--trace", pipe(_folder.PathOf("pipe.jsonl"))];
            case Blocker.UiDump: return [.. traced, "--ui-dump", pipe(_folder.PathOf("pipe.ui"))];
            case Blocker.Input: return [.. traced, "--input", pipe(_folder.PathOf("pipe.input"))];
            case Blocker.Replay: return ["--headless", "--data-dir", Data, "--replay", pipe(_folder.PathOf("pipe.replay"))];
            default: throw new ArgumentOutOfRangeException(nameof(blocker));
        }
    }

    /// <summary>
    /// The store is closed on return, before the game opens the same folder.
    /// </summary>
    void Seed()
    {
        using var store = SettingsStore.Open(Data, _ => { });
        store.SetInt("total_coins", Stored);
    }

    /// <summary>The coins seeded are still stored (a pipe in the settings' own place left nothing to keep).</summary>
    void AssertStored(Blocker blocker)
    {
        if (blocker == Blocker.Settings) return;
        // The pipe is still in the lock's place and would get this open refused just as it did the
        // game's.
        if (blocker == Blocker.Lock) File.Delete(Path.Combine(Data, ".lock"));
        using var store = SettingsStore.Open(Data, _ => { });
        Assert.Equal(Stored, store.GetInt("total_coins", -1));
    }

    /// <summary>Every int setting the trace says was written is in the store with the last value written.</summary>
    void AssertTracedSettingsKept()
    {
        // Later matches overwrite earlier ones: a key traced as 80 and then 95 is expected to be
        // 95.
        var last = new Dictionary<string, int>();
        // The closing brace must follow the digits directly, so a value such as 0.25 or a quoted
        // text is passed over.
        foreach (Match m in Regex.Matches(File.ReadAllText(TracePath), "\"type\":\"setting\",\"key\":\"([^\"]+)\",\"value\":(-?[0-9]+)}"))
            last[m.Groups[1].Value] = int.Parse(m.Groups[2].Value);
        // Without this, a trace with no int settings would pass with nothing checked.
        Assert.NotEmpty(last);
        using var store = SettingsStore.Open(Data, _ => { });
        Assert.All(last, kv => Assert.Equal(kv.Value, store.GetInt(kv.Key, int.MinValue)));
    }

    /// <summary>The executable running, its stderr read line by line.</summary>
    sealed class RunningGame : IDisposable
    {
        /// <summary>
        /// Filled from the process's reader thread while the test reads it, so every use takes the
        /// lock on it.
        /// </summary>
        readonly List<string> _lines = [];

        public RunningGame(string[] args)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(GameProcess.Dll);
            foreach (var a in args) start.ArgumentList.Add(a);
            Process = Process.Start(start)!;
            // A null Data marks the end of the stream and is no line.
            Process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_lines) _lines.Add(e.Data); };
            Process.BeginErrorReadLine();
            // Drains stdout unread, as a full pipe buffer would stall the game on its own output.
            Process.StandardOutput.ReadToEndAsync();
        }

        public Process Process { get; }

        /// <summary>
        /// Waits with no time limit, so call it only once the process is known to have ended.
        /// </summary>
        public string[] Lines()
        {
            Process.WaitForExit(); // the last lines are in once the process has gone
            lock (_lines) return _lines.ToArray();
        }

        /// <summary>
        /// Looks every 20 ms and gives up early when the process exits, so a run that dies at start
        /// doesn't cost the whole wait.
        /// </summary>
        public bool WaitFor(string text, int milliseconds)
        {
            var clock = Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < milliseconds && !Process.HasExited)
            {
                lock (_lines) if (_lines.Any(l => l.Contains(text))) return true;
                Thread.Sleep(20);
            }
            // A last look, for a line that came in after the final poll or just before the exit.
            lock (_lines) return _lines.Any(l => l.Contains(text));
        }

        /// <summary>Sends SIGTERM; how long the process took to end after it.</summary>
        public TimeSpan Terminate()
        {
            Assert.False(Process.HasExited, "the run ended before it was signalled");
            // Started before kill is launched, so the time returned includes that launch and errs
            // on the long side.
            var clock = Stopwatch.StartNew();
            RestrictedFolders.Must("kill", "-TERM", Process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Ten seconds only bounds the wait; the one-second rule is the caller's to assert.
            if (!Process.WaitForExit(10_000)) Assert.Fail("SIGTERM did not end the run");
            return clock.Elapsed;
        }

        public void Dispose()
        {
            // A failed assertion can leave the game running, and it would outlive the test and
            // keep using its folder.
            if (!Process.HasExited) Process.Kill(entireProcessTree: true);
            Process.Dispose();
        }
    }
}
