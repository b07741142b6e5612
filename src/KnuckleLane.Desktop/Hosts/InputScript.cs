using System.Globalization;
using System.Numerics;
using KnuckleLane.Desktop.Window;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// Scripted input, one command a line ("F press ACTION", "F release ACTION", "F stick X Y", "F click NAME",
/// "F key NAME"; '#' starts a comment). Recorded runs also hold a key or pad button down and up apart
/// ("F down NAME", "F up NAME"), move an axis ("F axis VALUE NAME"), the pointer ("F pointer down|move|up X Y")
/// and lose the focus ("F focus lost"). Read once, sorted by frame, applied at the start of each frame.
/// </summary>
public sealed class InputScript
{
    /// <summary>Far beyond any real script, and small enough that reading one never hurts (/dev/zero is refused).</summary>
    public const int MaxBytes = 4 << 20;
    public const int MaxLineLength = 4096;
    /// <summary>How much of a line a log line quotes.</summary>
    const int QuotedLength = 60;

    enum Verb { Press, Release, Stick, Click, KeyDown, KeyUp, Hold, LetGo, Axis, PointerDown, PointerMove, PointerUp, FocusLost }

    readonly record struct Command(int Frame, Verb Verb, string Name, Vector2 Stick, int Line, string Text);

    public static readonly InputScript Empty = new([], 0);

    readonly Command[] _commands;
    int _next;

    InputScript(Command[] commands, int unread)
    {
        _commands = commands;
        Unread = unread;
    }

    /// <summary>How many lines could not be read and were skipped.</summary>
    public int Unread { get; }

    /// <summary>The text of the script at PATH; throws <see cref="IOException"/> when it cannot be read or is too large.</summary>
    public static string Read(string path)
    {
        try { return ReadCapped(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot read the input script \"{path}\": {e.Message}", e);
        }
    }

    static string ReadCapped(string path) => new System.Text.UTF8Encoding(false).GetString(RegularFile.ReadAll(path, MaxBytes));

    /// <summary>The script's lines end at a line feed (a carriage return before it dropped); a lone carriage return ends none.</summary>
    public static InputScript Parse(string text, Log log)
    {
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
            if (lines[i].EndsWith('\r')) lines[i] = lines[i][..^1];
        return Parse(lines, log);
    }

    /// <summary>Lines that cannot be read are logged with their number and skipped.</summary>
    public static InputScript Parse(IReadOnlyList<string> lines, Log log)
    {
        var commands = new List<Command>();
        var unread = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length > MaxLineLength)
                log.Warning($"input script line {i + 1}: longer than {MaxLineLength} characters, skipped: \"{Quoted(line)}\"");
            else if (!TryParse(line, i + 1, commands))
                log.Warning($"input script line {i + 1}: cannot read \"{Quoted(line)}\"");
            else continue;
            unread++;
        }
        commands.Sort(InFrameOrder);
        return new InputScript(commands.ToArray(), unread);
    }

    /// <summary>The line for a log line: trimmed, and only its start when it is long.</summary>
    static string Quoted(string line)
    {
        var text = line.Trim();
        return text.Length <= QuotedLength ? text : string.Concat(text.AsSpan(0, QuotedLength), "...");
    }

    /// <summary>By frame, then by line; a key let go in a frame goes first, so a fresh press of it is not lost.</summary>
    static int InFrameOrder(Command a, Command b)
    {
        if (a.Frame != b.Frame) return a.Frame.CompareTo(b.Frame);
        var aFirst = a.Verb == Verb.KeyUp;
        if (aFirst != (b.Verb == Verb.KeyUp)) return aFirst ? -1 : 1;
        return a.Line.CompareTo(b.Line);
    }

    static bool TryParse(string line, int number, List<Command> into)
    {
        var hash = line.IndexOf('#');
        var words = (hash >= 0 ? line[..hash] : line).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) return true;
        if (words.Length < 3 || !int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            return false;
        var text = Quoted(line);
        Command Make(Verb verb, int at = -1, Vector2 stick = default) => new(at < 0 ? frame : at, verb, words[2], stick, number, text);
        switch (words[1], words.Length)
        {
            case ("press", 3): into.Add(Make(Verb.Press)); return true;
            case ("release", 3): into.Add(Make(Verb.Release)); return true;
            case ("click", 3): into.Add(Make(Verb.Click)); return true;
            case ("key", 3) when frame < int.MaxValue:
                into.Add(Make(Verb.KeyDown));
                into.Add(Make(Verb.KeyUp, frame + 1));
                return true;
            case ("stick", 4) when TryAxis(words[2], out var x) && TryAxis(words[3], out var y):
                into.Add(Make(Verb.Stick, stick: Direction(x, y)));
                return true;
            case ("down", 3): into.Add(Make(Verb.Hold)); return true;
            case ("up", 3): into.Add(Make(Verb.LetGo)); return true;
            case ("focus", 3) when words[2] == "lost": into.Add(Make(Verb.FocusLost)); return true;
            // an axis name may hold a space ("Mouse Y"), so it takes the rest of the line
            case ("axis", >= 4) when TryAxis(words[2], out var v):
                into.Add(new(frame, Verb.Axis, string.Join(' ', words[3..]), new(v, 0f), number, text));
                return true;
            case ("pointer", 5) when PointerVerb(words[2]) is { } verb && TryAxis(words[3], out var px) && TryAxis(words[4], out var py):
                into.Add(Make(verb, stick: new(px, py)));
                return true;
            default: return false;
        }
    }

    static Verb? PointerVerb(string word) => word switch
    {
        "down" => Verb.PointerDown,
        "move" => Verb.PointerMove,
        "up" => Verb.PointerUp,
        _ => null,
    };

    static bool TryAxis(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// The direction the joystick takes for (X, Y): the knob cannot travel past its ring, so a longer push is full
    /// travel the same way. Worked out in doubles, as a float length of (1e38, 1e38) overflows.
    /// </summary>
    static Vector2 Direction(float x, float y)
    {
        var length = Math.Sqrt((double)x * x + (double)y * y);
        return length <= 1 ? new Vector2(x, y) : new Vector2((float)(x / length), (float)(y / length));
    }

    /// <summary>Runs every command due by <paramref name="frame"/>; call once a frame, before the frame runs.</summary>
    public void Apply(HostInput input, int frame)
    {
        while (_next < _commands.Length && _commands[_next].Frame <= frame) Run(input, _commands[_next++]);
    }

    /// <summary>The frame of the last command, or -1 for a script without any.</summary>
    public int LastFrame => _commands.Length == 0 ? -1 : _commands[^1].Frame;

    static void Run(HostInput input, in Command c)
    {
        switch (c.Verb)
        {
            case Verb.Press or Verb.Release when !AttackNames.IsAction(c.Name): Unknown(input, c, "action"); break;
            case Verb.Press: input.RaiseAction(c.Name, true); break;
            case Verb.Release: input.RaiseAction(c.Name, false); break;
            case Verb.Stick: input.SetStick(c.Stick); break;
            case Verb.KeyDown or Verb.Hold when !KeyNames.Has(c.Name): Unknown(input, c, "key or pad button"); break;
            case Verb.KeyDown or Verb.Hold: input.KeyDown(c.Name); break;
            case Verb.KeyUp or Verb.LetGo: input.KeyUp(c.Name); break;
            case Verb.Axis: input.SetAxis(c.Name, c.Stick.X); break;
            case Verb.PointerDown: input.PointerDown(c.Stick); break;
            case Verb.PointerMove: input.PointerMove(c.Stick); break;
            case Verb.PointerUp: input.PointerUp(c.Stick); break;
            case Verb.FocusLost: input.LoseFocus(); break;
            case Verb.Click:
                if (!input.Click(c.Name)) Unknown(input, c, "active button");
                break;
        }
    }

    static void Unknown(HostInput input, in Command c, string what) =>
        input.Runtime.Log.Warning($"input script line {c.Line} \"{c.Text}\": no {what} named \"{c.Name}\"");
}
