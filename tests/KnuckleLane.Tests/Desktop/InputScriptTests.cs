/*
 * Checks the input script format by playing short scripts in a test world and comparing what the
 * game's input shows, frame by frame, with an expected list. Play does the work: it parses the
 * lines, applies them at the start of each frame, writes down actions, stick and keys, then steps
 * the world. Warnings are gathered from the runtime's log with the frame they came in, which tells
 * faults found on parsing from those found on playing.
 */
using System.Numerics;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Desktop;

public sealed class InputScriptTests : IDisposable
{
    /// <summary>
    /// Keys are polled, not announced by an event, so a key has to be listed here for Play to
    /// notice it.
    /// </summary>
    static readonly string[] WatchedKeys = ["Space", "J"];

    readonly TestWorld _world = new();
    readonly List<string> _warnings = new();

    /// <summary>
    /// The number in brackets is the clock's frame count: 0 for anything logged while parsing, and
    /// the frame being played after that.
    /// </summary>
    public InputScriptTests() =>
        _world.Runtime.Log.Written += (level, text) =>
        {
            if (level == LogLevel.Warning) _warnings.Add($"[{_world.Runtime.Clock.FrameCount}] {text}");
        };

    public void Dispose() => _world.Dispose();

    /// <summary>Plays the script for some frames, writing down what the game sees at the start of each.</summary>
    List<string> Play(int frames, params string[] lines)
    {
        var input = _world.Runtime.Input;
        var seen = new List<string>();
        // Declared outside the loop because the handler below captures it and stamps each action
        // with the frame then being played.
        var frame = 0;
        input.ActionRaised += (action, pressed) => seen.Add($"{frame} {action} {(pressed ? "down" : "up")}");
        var script = InputScript.Parse(lines, _world.Runtime.Log);
        var stick = Vector2.Zero;
        for (; frame < frames; frame++)
        {
            script.Apply(new HostInput(_world.Runtime), frame);
            // Written down on change only. The assignment inside the text also makes the new value
            // the one the next frames compare with.
            if (input.Stick != stick) seen.Add($"{frame} stick {(stick = input.Stick).X} {stick.Y} held {input.StickHeld}");
            foreach (var key in WatchedKeys)
            {
                if (input.WasKeyPressed(key)) seen.Add($"{frame} key {key} pressed");
                if (input.WasKeyReleased(key)) seen.Add($"{frame} key {key} released");
            }
            _world.Step();
            // Comes after the step, so the world sees this frame's presses before they are cleared
            // for the next one.
            input.EndFrame();
        }
        return seen;
    }

    [Fact]
    public void Commands_reach_the_input_at_the_start_of_their_frames_in_frame_order()
    {
        // The script is out of order on purpose. In frame 3 the key line stands first, yet Jump is
        // listed first, because actions are noted while the script is applied and keys are polled
        // afterwards.
        var seen = Play(6,
            "# one of each",
            "4 stick 0 0      # let go",
            "0 press Punch",
            "1 release Punch",
            "",
            "2 stick 0.6 -0.8",
            "3 key Space",
            "3\tpress   Jump");

        Assert.Equal(
        [
            "0 Punch down", "1 Punch up", "2 stick 0.6 -0.8 held True", "3 Jump down", "3 key Space pressed",
            "4 stick 0 0 held False", "4 key Space released",
        ], seen);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_key_struck_on_two_frames_running_is_pressed_twice()
    {
        var seen = Play(4, "2 key J", "1 key J");
        // The second strike falls in the frame where the first is let go, so frame 2 shows both.
        // Pressed comes before released because Play asks in that order.
        Assert.Equal(["1 key J pressed", "2 key J pressed", "2 key J released", "3 key J released"], seen);
    }

    [Theory]
    [InlineData("x press Punch")]
    [InlineData("-1 press Punch")]
    [InlineData("3")]
    [InlineData("3 jump Punch")]
    [InlineData("3 press")]
    [InlineData("3 press Punch Kick")]
    [InlineData("3 stick 1")]
    [InlineData("3 stick left up")]
    [InlineData("3 stick NaN 0")]
    [InlineData("3 key")]
    public void A_line_that_cannot_be_read_is_logged_with_its_number_and_the_run_goes_on(string bad)
    {
        var seen = Play(4, "# bad lines are skipped", bad, "1 press Kick");

        Assert.Equal(["1 Kick down"], seen);
        // Numbering starts at 1 and counts comment lines, so the bad line is number 2. Frame 0
        // shows that it was reported on parsing, though most of these lines name frame 3.
        Assert.Equal($"[0] input script line 2: cannot read \"{bad}\"", Assert.Single(_warnings));
    }

    /// <summary>
    /// Directions longer than 1 are scaled to length 1 and shorter ones are kept: 3 4 has length 5
    /// and becomes 0.6 0.8, while 0.5 -0.25 stays. Squaring 1e38 overflows a float, so a plain
    /// length would not give the result wanted here; 1e-45 is the other end, tiny but still held.
    /// </summary>
    [Theory]
    [InlineData("1e38 0", "1 0")]
    [InlineData("-1e38 1e38", "-0.70710677 0.70710677")]
    [InlineData("3 4", "0.6 0.8")]
    [InlineData("0.5 -0.25", "0.5 -0.25")]
    [InlineData("1e-45 0", "1E-45 0")]
    public void A_stick_direction_is_held_as_the_joystick_would_within_its_ring(string direction, string held)
    {
        var seen = Play(2, $"1 stick {direction}");
        Assert.Equal([$"1 stick {held} held True"], seen);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void An_overlong_line_is_skipped_and_logged_by_its_number_with_its_first_characters()
    {
        // The eight characters in front put the line past the limit, and it would otherwise read
        // as a press command.
        var overlong = "0 press " + new string('P', InputScript.MaxLineLength);
        var seen = Play(2, "0 press Kick", overlong, "1 press Jump");

        Assert.Equal(["0 Kick down", "1 Jump down"], seen);
        var warning = Assert.Single(_warnings);
        Assert.StartsWith($"[0] input script line 2: longer than {InputScript.MaxLineLength} characters", warning);
        // The upper bound makes sure the warning quotes just a piece of the line and does not fill
        // the log with it.
        Assert.InRange(warning.Length, 60, 200);
    }

    [Fact]
    public void Lines_end_at_line_feeds_only_so_a_lone_carriage_return_keeps_the_numbering()
    {
        var script = InputScript.Parse("0 press Kick\r\n1 press Jump\r2 press Punch\n3 bad\n", _world.Runtime.Log);
        script.Apply(new HostInput(_world.Runtime), 3);

        Assert.Equal(2, _warnings.Count);
        Assert.Contains("line 2: cannot read \"1 press Jump\r2 press Punch\"", _warnings[0]);
        Assert.Contains("line 3: cannot read \"3 bad\"", _warnings[1]);
    }

    [Fact]
    public void A_script_larger_than_the_cap_is_refused_without_reading_it_all()
    {
        var path = Path.GetTempFileName();
        try
        {
            // The line is 14 bytes long, and one more than the rounded-down quotient is sure to
            // pass the cap: for 4194304 bytes that is 299594 lines, or 4194316 bytes.
            File.WriteAllText(path, string.Concat(Enumerable.Repeat("0 press Punch\n", InputScript.MaxBytes / 14 + 1)));
            Assert.Contains("larger than 4 MiB", Assert.Throws<IOException>(() => InputScript.Read(path)).Message);
            // This device never runs out of bytes, so it has to be refused by its kind and not by
            // reading to the end.
            Assert.Contains("not a regular file", Assert.Throws<IOException>(() => InputScript.Read("/dev/zero")).Message);
            File.WriteAllText(path, "0 press Punch\n");
            Assert.Equal("0 press Punch\n", InputScript.Read(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("1 press Punchh", "no action named \"Punchh\"")]
    [InlineData("1 release Kik", "no action named \"Kik\"")]
    [InlineData("1 key Spacebar", "no key or pad button named \"Spacebar\"")]
    public void An_action_or_key_the_game_does_not_know_logs_one_line_and_the_run_goes_on(string line, string says)
    {
        var seen = Play(4, line, "2 press Kick");

        Assert.Equal(["2 Kick down"], seen);
        var warning = Assert.Single(_warnings);
        // Frame 1, not 0: the line is well formed, and the name is looked up when its frame is
        // played.
        Assert.StartsWith($"[1] input script line 1 \"{line}\"", warning);
        Assert.EndsWith(says, warning);
    }

    [Fact]
    public void A_click_on_a_missing_button_logs_one_line_naming_the_script_line_in_its_frame()
    {
        // The list Play returns is not needed. The good press in frame 0 shows that the one
        // warning comes from the click.
        Play(4, "0 press Punch", "2 click StartButton");

        var warning = Assert.Single(_warnings);
        Assert.StartsWith("[2] input script line 2 \"2 click StartButton\"", warning);
        Assert.Contains("\"StartButton\"", warning);
    }
}
