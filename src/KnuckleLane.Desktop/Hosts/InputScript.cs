using System.Globalization;
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// Scripted input, one command a line ("F press ACTION", "F release ACTION", "F stick X Y", "F click NAME",
/// "F key NAME"; '#' starts a comment). Read once, sorted by frame, applied at the start of each frame.
/// </summary>
public sealed class InputScript
{
    enum Verb { Press, Release, Stick, Click, KeyDown, KeyUp }

    readonly record struct Command(int Frame, Verb Verb, string Name, Vector2 Stick, int Line, string Text);

    public static readonly InputScript Empty = new([]);

    readonly Command[] _commands;
    int _next;

    InputScript(Command[] commands) => _commands = commands;

    public static InputScript Load(string path, Log log)
    {
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BadArgumentException($"cannot read the input script \"{path}\": {e.Message}");
        }
        return Parse(lines, log);
    }

    /// <summary>Lines that cannot be read are logged with their number and skipped.</summary>
    public static InputScript Parse(IReadOnlyList<string> lines, Log log)
    {
        var commands = new List<Command>();
        for (var i = 0; i < lines.Count; i++)
            if (!TryParse(lines[i], i + 1, commands))
                log.Warning($"input script line {i + 1}: cannot read \"{lines[i].Trim()}\"");
        commands.Sort(InFrameOrder);
        return new InputScript(commands.ToArray());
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
        var text = line.Trim();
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
                into.Add(Make(Verb.Stick, stick: new Vector2(x, y)));
                return true;
            default: return false;
        }
    }

    static bool TryAxis(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>Runs every command due by <paramref name="frame"/>; call once a frame, before the frame runs.</summary>
    public void Apply(Runtime runtime, int frame)
    {
        while (_next < _commands.Length && _commands[_next].Frame <= frame) Run(runtime, _commands[_next++]);
    }

    static void Run(Runtime runtime, in Command c)
    {
        var input = runtime.Input;
        switch (c.Verb)
        {
            case Verb.Press: input.RaiseAction(c.Name, true); break;
            case Verb.Release: input.RaiseAction(c.Name, false); break;
            case Verb.Stick: input.SetStick(c.Stick); break;
            case Verb.KeyDown: input.KeyDown(c.Name); break;
            case Verb.KeyUp: input.KeyUp(c.Name); break;
            case Verb.Click:
                if (!runtime.Interface.ClickButton(c.Name))
                    runtime.Log.Warning($"input script line {c.Line} \"{c.Text}\": no active button named \"{c.Name}\"");
                break;
        }
    }
}
