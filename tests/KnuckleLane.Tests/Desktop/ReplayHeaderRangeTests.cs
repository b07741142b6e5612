/*
 * Holds the values in a replay's header to their ranges, from both sides of each limit. The tests
 * start from one good replay, change it through "with" expressions and write it out with ToText,
 * which adds a matching check line, so a refusal comes from the value and not from the seal. Bad
 * values must stop GameSession.Start before a trace exists, and values at the edges must parse. A
 * random test then changes header words at will and accepts just two results: a replay within its
 * ranges, or a refusal in one line.
 */
using FsCheck;
using FsCheck.Fluent;
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Desktop;

/// <summary>
/// Anyone can reseal a replay, so its check line proves nothing about its header: every value is held to what a
/// run of the game records, and one outside it is refused in one line before anything plays.
/// </summary>
public sealed class ReplayHeaderRangeTests : IDisposable
{
    readonly TempFolder _folder = new();
    public void Dispose() => _folder.Dispose();

    /// <summary>A replay of level 1 as the game writes one, before anything is changed in it.</summary>
    internal static readonly ReplayFile Good = new(ReplayFile.ThisBuild, 0, 1, 1, new RuntimeMoment(0, false, 0, 0, 1, 0, 7, 0), [], [], 60, true,
        ["0 click start_button", "30 press Punch"], []);

    /// <summary>
    /// Shortens the nested "with" expressions below, which change one field of the starting moment
    /// and keep the rest of the good replay.
    /// </summary>
    static RuntimeMoment Start => Good.Start;

    /// <summary>
    /// Each row pairs a fragment of the expected message with the replay that must cause it.
    /// Wherever a value has two limits both are tried, and NaN gets rows of its own because every
    /// ordered comparison with it is false, so a check written as "below 0 or above 1" would let it
    /// through.
    /// </summary>
    public static TheoryData<string, ReplayFile> OutOfRange => new()
    {
        { "level -3 is not one of the levels 1 to 60", Good with { Level = -3 } },
        { "level 0 is not one of the levels 1 to 60", Good with { Level = 0 } },
        { "level 99999 is not one of the levels 1 to 60", Good with { Level = 99999 } },
        { "fighter 99 is not one of the fighters 1 to 4", Good with { Fighter = 99 } },
        { "fighter 0 is not one of the fighters 1 to 4", Good with { Fighter = 0 } },
        // the next frame number would overflow, and the run would never reach its end
        { "it ends at frame 60, not after its start at frame 2147483647", Good with { Start = Start with { Frame = int.MaxValue } } },
        { "it ends at frame 60, not after its start at frame 60", Good with { Start = Start with { Frame = 60 } } },
        { "it ends at frame 60, not after its start at frame -1", Good with { Start = Start with { Frame = -1 } } },
        { "its clocks stand at NaN and 0 s", Good with { Start = Start with { ScaledTime = double.NaN } } },
        { "its clocks stand at 0 and -1 s", Good with { Start = Start with { RealTime = -1 } } },
        { "its clocks stand at Infinity and 0 s", Good with { Start = Start with { ScaledTime = double.PositiveInfinity } } },
        { "its time scale 1.5 is not from 0 to 1", Good with { Start = Start with { TimeScale = 1.5f } } },
        { "its time scale -0.1 is not from 0 to 1", Good with { Start = Start with { TimeScale = -0.1f } } },
        { "its time scale NaN is not from 0 to 1", Good with { Start = Start with { TimeScale = float.NaN } } },
        // a debt this large stepped physics for ever in the first frame
        { "its physics debt 1E+300 s is not from 0 to under one step", Good with { Start = Start with { PhysicsOwed = 1e300 } } },
        { "its physics debt 0.02 s is not from 0", Good with { Start = Start with { PhysicsOwed = 0.02 } } },
        { "its physics debt -0.001 s is not from 0", Good with { Start = Start with { PhysicsOwed = -0.001 } } },
        { "its physics debt NaN s is not from 0", Good with { Start = Start with { PhysicsOwed = double.NaN } } },
        { "its random source stands at 0", Good with { Start = Start with { RandomState = 0 } } },
        { "its object count -1 is below 0", Good with { Start = Start with { ObjectCount = -1 } } },
    };

    [Theory, MemberData(nameof(OutOfRange))]
    public void A_resealed_header_value_out_of_range_is_refused_in_one_line_and_plays_nothing(string why, ReplayFile spoilt)
    {
        // ToText seals the changed replay afresh, so the file passes its check line and only the
        // range test can refuse it.
        var path = _folder.Write("resealed.replay", spoilt.ToText());
        var trace = _folder.PathOf("resealed.jsonl");

        // Start must throw before it returns a session, which is why there is nothing here to
        // dispose.
        var e = Assert.Throws<ReplayRefusedException>(() =>
            GameSession.Start(new LaunchOptions { Headless = true, DataDir = _folder.PathOf("data"), ReplayFile = path, TraceFile = trace }));

        Assert.StartsWith($"the replay \"{path}\" is refused (", e.Message);
        Assert.Contains(why, e.Message);
        Assert.EndsWith("; nothing is played", e.Message);
        Assert.DoesNotContain('\n', e.Message);
        // A trace file would mean the run had already begun when the header was refused.
        Assert.False(File.Exists(trace));
    }

    /// <summary>
    /// The last accepted values: the highest level and fighter, a time scale of 0, a debt of 0.0199
    /// s just under the refused 0.02, and a start at frame 59 for a replay that ends at 60.
    /// </summary>
    public static TheoryData<ReplayFile> AtTheEdges => new()
    {
        Good with { Level = LevelSelectPanel.LastLevel, Fighter = GameData.Fighters },
        Good with { Start = Start with { TimeScale = 0, PhysicsOwed = 0.0199 } },
        // the physics loop steps a hair before a whole step is owed, so the debt it leaves may sit just under 0
        Good with { Start = Start with { PhysicsOwed = -1e-10 } },
        Good with { Start = Start with { Frame = 59, InFrame = true } },
    };

    /// <summary>
    /// Comparing the whole starting moment also shows that its numbers survive being written and
    /// read, such as the debt of -1e-10. The row for level and fighter passes by parsing without a
    /// refusal.
    /// </summary>
    [Theory, MemberData(nameof(AtTheEdges))]
    public void A_header_at_the_edges_of_its_ranges_plays(ReplayFile edge) =>
        Assert.Equal(edge.Start, ReplayFile.Parse(edge.ToText(), "edge.replay").Start);

    [Fact, Trait(Speed.Key, Speed.Slow)]
    public void The_executable_refuses_a_replay_whose_physics_debt_would_never_be_paid_with_exit_code_1()
    {
        // The same debt is refused in-process above; here the file goes through the real
        // executable, to cover the exit code and the output streams as well.
        var path = _folder.Write("debt.replay", (Good with { Start = Start with { PhysicsOwed = 1e300 } }).ToText());

        var (code, stdout, stderr) = GameProcess.Run(["--headless", "--replay", path, "--data-dir", _folder.PathOf("data")],
            new Dictionary<string, string?>(), timeoutSeconds: 30);

        Assert.Equal(Program.FileProblemExit, code);
        Assert.Empty(stdout);
        // Empty entries are dropped before Single, so the trailing line break does not count and a
        // second line of error text, such as a stack trace, fails the test.
        Assert.Contains("physics debt 1E+300 s", Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_stored_fighter_that_is_no_fighter_plays_as_fighter_one()
    {
        // The bad number sits in the recorded settings, while the header's own fighter stays 1, so
        // the replay is accepted and the game meets -1 only when it reads the setting. Ending at
        // frame 40 keeps the run short yet still past the last command at frame 30.
        var replay = Good with { Settings = [KeyValuePair.Create<string, object>("character_sel_1", -1)], EndFrame = 40 };
        var path = _folder.Write("stored-fighter.replay", replay.ToText());
        var trace = _folder.PathOf("stored-fighter.jsonl");

        using (var session = GameSession.Start(new LaunchOptions { Headless = true, DataDir = _folder.PathOf("data"), ReplayFile = path, TraceFile = trace }))
            HeadlessHost.RunToEnd(session);

        Assert.Contains("\"template\":\"Fighter1\"", File.ReadAllText(trace));
        Assert.DoesNotContain("no fighter template", File.ReadAllText(Path.Combine(_folder.PathOf("data"), DataFolder.LogFileName)));
    }

    /// <summary>
    /// The numbers 99, -1 and 0 fall back to 1, while 4, the highest fighter, is kept, so the upper
    /// limit is inclusive.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    public void A_stored_fighter_number_out_of_range_reads_as_fighter_one(int stored, int read) =>
        Assert.Equal(read, GameData.FighterOf(stored));

    /// <summary>One header line of the good replay, its words changed to any of a few telling values.</summary>
    static readonly Gen<string> Mutated =
        from line in Gen.Elements(Good.ToText().Split('\n').Where(l => l.StartsWith("# ", StringComparison.Ordinal) && !l.StartsWith("# check", StringComparison.Ordinal)).ToArray())
        from word in Gen.Choose(0, 9)
        from value in Gen.Elements("0", "-1", "1", "4", "5", "12", "13", "2147483647", "-2147483648", "1e300", "NaN", "-0", "0.02", "Infinity",
            "18446744073709551615", "in-frame", "won", "", "x")
        select ReplaceWord(line, word, value);

    /// <summary>
    /// Skips the "#" and the header's name, so only values change: "# level 1" with word 0 and
    /// value 5 becomes "# level 5". A word past the end, such as word 3 on that line, leaves it as
    /// it was.
    /// </summary>
    static string ReplaceWord(string line, int word, string value)
    {
        var words = line.Split(' ');
        if (word + 2 < words.Length) words[word + 2] = value;
        return string.Join(' ', words);
    }

    [Fact]
    public void A_resealed_replay_with_any_header_changed_is_read_within_its_ranges_or_refused()
    {
        var text = Good.ToText();
        // Everything before the check line, including the line break that ends the last header or
        // command; Seal adds a new check after the changes are made.
        var body = text[..text.LastIndexOf("# check ", StringComparison.Ordinal)];
        // The list of changed lines may be empty, in which case the untouched body must still be
        // read. Several changes in one list reach combinations that the single-value rows do not.
        Prop.ForAll(Mutated.ListOf().ToArbitrary(), lines =>
        {
            var spoilt = body;
            foreach (var line in lines)
            {
                // The second word names the header, and ReplaceWord leaves it alone, so it still
                // finds the line to replace.
                var original = line.Split(' ')[1];
                var at = spoilt.IndexOf($"# {original} ", StringComparison.Ordinal);
                // Swaps the whole line up to its line break. When two changes name the same
                // header, the later one replaces the earlier: "# level 5" followed by "# level -1"
                // leaves "# level -1".
                if (at >= 0) spoilt = spoilt[..at] + line + spoilt[spoilt.IndexOf('\n', at)..];
            }
            try
            {
                var r = ReplayFile.Parse(ReplayFile.Seal(spoilt), "fuzzed.replay");
                // Reached only if Parse accepted the text, so each limit must then hold. An
                // exception other than ReplayRefusedException escapes the lambda and fails the
                // property too.
                return r.Level is >= 1 and <= LevelSelectPanel.LastLevel && r.Fighter is >= 1 and <= GameData.Fighters
                       && r.EndFrame > r.Start.Frame && r.Start.Frame >= 0 && r.Start.PhysicsOwed < Clock.PhysicsStep
                       && r.Start.TimeScale is >= 0 and <= 1 && r.Start.RandomState != 0 && double.IsFinite(r.Start.ScaledTime);
            }
            catch (ReplayRefusedException e)
            {
                // The file name and the reason are part of the message, and neither may split it
                // over several lines.
                return !e.Message.Contains('\n');
            }
        }).QuickCheckThrowOnFailure();
    }
}
