/*
 * Throws generated input at the script reader, the replay reader and the command line parser. Each
 * generated Line carries its own expected outcome, so a property can join any lines into a script,
 * play it and work out from the same list what should have been raised and logged. The properties
 * share one runtime across their generated cases, so handlers are hooked up and removed within
 * each case.
 */
using System.Globalization;
using FsCheck;
using FsCheck.Fluent;
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Desktop;

/// <summary>Generated scripts and command lines: no exception gets out, and every good line of a script is played.</summary>
public sealed class HostileInputFuzzTests : IDisposable
{
    /// <summary>
    /// Generated frames run from 0 up to and including this one, and the playing loops use the same
    /// bound; a lower bound there would leave good lines unplayed.
    /// </summary>
    const int LastFrame = 30;
    /// <summary>
    /// Names the game knows. An unknown one would be logged when played and upset the count of
    /// logged lines.
    /// </summary>
    static readonly string[] Actions = ["Punch", "Kick", "Jump"];

    readonly TestWorld _world = new();
    public void Dispose() => _world.Dispose();

    /// <summary>One script line and what it must do: the action it raises, or whether it is logged as unreadable.</summary>
    public sealed record Line(string Text, int Frame, string? Action, bool Pressed, bool Logged);

    /// <summary>
    /// A line feed inside the text would split one Line into two script lines, and the expected
    /// count of bad ones would no longer hold. The generator may give null, which becomes empty
    /// text.
    /// </summary>
    static readonly Gen<string> AnyText = ArbMap.Default.GeneratorFor<string>()
        .Select(s => (s ?? "").Replace("\n", "").Replace("\0", ""));

    /// <summary>
    /// Five shapes: press or release, stick, blank or comment, text starting with "x", and an
    /// overlong number. A stick line counts as bad when either part is NaN or infinite, and "R"
    /// with the invariant culture writes the float so that it reads back the same. The run of
    /// sevens has no command after it, so it is unreadable even at exactly the permitted length.
    /// </summary>
    static readonly Gen<Line> Lines = Gen.OneOf(
        from frame in Gen.Choose(0, LastFrame)
        from action in Gen.Elements(Actions)
        from pressed in ArbMap.Default.GeneratorFor<bool>()
        select new Line($"{frame} {(pressed ? "press" : "release")} {action}", frame, action, pressed, false),
        from frame in Gen.Choose(0, LastFrame)
        from x in ArbMap.Default.GeneratorFor<float>()
        from y in ArbMap.Default.GeneratorFor<float>()
        select new Line($"{frame} stick {x.ToString("R", CultureInfo.InvariantCulture)} {y.ToString("R", CultureInfo.InvariantCulture)}",
            frame, null, false, !float.IsFinite(x) || !float.IsFinite(y)),
        Gen.Elements("", "   ", "# a comment", "\r").Select(t => new Line(t, 0, null, false, false)),
        // "x" first: never a command, whatever follows (a '#', a lone carriage return, a line too long)
        AnyText.Select(t => new Line("x" + t, 0, null, false, true)),
        Gen.Choose(InputScript.MaxLineLength, InputScript.MaxLineLength + 2000).Select(n => new Line(new string('7', n), 0, null, false, true)));

    [Fact]
    public void A_generated_script_plays_every_good_line_in_frame_order_and_logs_each_bad_one()
    {
        var runtime = _world.Runtime;
        var input = new HostInput(runtime);
        // The line ending is generated too, as both kinds must give the same result.
        var scripts = from lines in Lines.ListOf() from crlf in ArbMap.Default.GeneratorFor<bool>() select (lines, crlf);
        Prop.ForAll(scripts.ToArbitrary(), script =>
        {
            var (lines, crlf) = script;
            var raised = new List<(string, bool)>();
            var logged = 0;
            void Raise(string action, bool pressed) => raised.Add((action, pressed));
            void Count(LogLevel level, string text) => logged++;
            // The runtime outlives this case, so without the removal in the finally block the
            // handlers of earlier cases would pile up on it.
            runtime.Input.ActionRaised += Raise;
            runtime.Log.Written += Count;
            try
            {
                var parsed = InputScript.Parse(string.Join(crlf ? "\r\n" : "\n", lines.Select(l => l.Text)), runtime.Log);
                for (var frame = 0; frame <= LastFrame; frame++) parsed.Apply(input, frame);
            }
            finally
            {
                runtime.Input.ActionRaised -= Raise;
                runtime.Log.Written -= Count;
            }
            // OrderBy is stable, so lines of one frame keep their script order: "3 press Kick", "1
            // press Jump", "3 release Kick" must give Jump down, Kick down, Kick up.
            var expected = lines.Where(l => l.Action != null).OrderBy(l => l.Frame).Select(l => (l.Action!, l.Pressed));
            // The stick keeps its value from earlier cases, which does no harm because the check
            // is on its range and not on one value. The 0.0001 over 1 allows for float rounding.
            var stick = runtime.Input.Stick;
            return raised.SequenceEqual(expected) && logged == lines.Count(l => l.Logged)
                   && float.IsFinite(stick.X) && float.IsFinite(stick.Y) && stick.Length() <= 1.0001f;
        }).QuickCheckThrowOnFailure();
    }

    /// <summary>The same scripts as a replay's commands, sealed again as anyone can: read as a replay, they play as the script does.</summary>
    [Fact]
    public void A_generated_script_resealed_as_a_replay_plays_the_same_actions()
    {
        var runtime = _world.Runtime;
        var input = new HostInput(runtime);
        Prop.ForAll(Lines.ListOf().ToArbitrary(), lines =>
        {
            var raised = new List<(string, bool)>();
            void Raise(string action, bool pressed) => raised.Add((action, pressed));
            runtime.Input.ActionRaised += Raise;
            try
            {
                // Goes through text and back, so the commands pass the replay reader's own checks
                // before the script parser sees them. The header is a known good one, leaving the
                // commands as the part that varies.
                var replay = ReplayFile.Parse((ReplayHeaderRangeTests.Good with { Commands = lines.Select(l => l.Text).ToArray() }).ToText(), "fuzzed.replay");
                var parsed = InputScript.Parse(replay.Commands, runtime.Log);
                for (var frame = 0; frame <= LastFrame; frame++) parsed.Apply(input, frame);
            }
            finally
            {
                runtime.Input.ActionRaised -= Raise;
            }
            // Bad lines are not counted here; they just must not disturb the good ones.
            return raised.SequenceEqual(lines.Where(l => l.Action != null).OrderBy(l => l.Frame).Select(l => (l.Action!, l.Pressed)));
        }).QuickCheckThrowOnFailure();
    }

    static readonly string[] Flags =
    [
        "--headless", "--frames", "--data-dir", "--scene", "--level", "--seed", "--input", "--trace", "--screenshot",
        "--ui-dump", "--development", "--autoplay", "--help",
    ];

    /// <summary>
    /// Mixes real flags with awkward values and free text, so flags turn up without a value, twice,
    /// or followed by another flag.
    /// </summary>
    static readonly Gen<string> Arguments = Gen.OneOf(
        Gen.Elements(Flags),
        Gen.Elements("", "0", "-1", "7", "1e38", "99999999999999999999", "/tmp", ".", "settings.db", "log.txt", "--"),
        AnyText);

    [Fact]
    public void A_generated_command_line_is_read_or_refused_as_a_bad_argument()
    {
        Prop.ForAll(Arguments.ArrayOf().ToArbitrary(), args =>
        {
            // A refusal is a pass; any other exception leaves the lambda and fails the property.
            // HOME is the one variable given, so the result does not depend on the machine's
            // environment.
            try { CommandLine.Parse(args, name => name == "HOME" ? "/home/player" : null); }
            catch (BadArgumentException) { }
        }).QuickCheckThrowOnFailure();
    }
}
