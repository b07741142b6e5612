using System.Text;
using System.Text.RegularExpressions;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Mapping lines for pads the window library does not know, from pad_mappings.txt in the data folder, in the standard
/// game-controller format (<c>GUID,name,a:b0,b:b1,...,platform:Linux,</c>; blank lines and <c>#</c> comments are
/// skipped). Each good line is handed to the library at start; a bad one is refused with one log line naming it.
/// </summary>
static partial class PadMappings
{
    public const string FileName = "pad_mappings.txt";
    const int MostBytes = 1024 * 1024;

    static readonly HashSet<string> Outputs =
    [
        "a", "b", "x", "y", "back", "guide", "start", "leftstick", "rightstick", "leftshoulder", "rightshoulder",
        "dpup", "dpdown", "dpleft", "dpright", "leftx", "lefty", "rightx", "righty", "lefttrigger", "righttrigger",
        "+leftx", "-leftx", "+lefty", "-lefty", "+rightx", "-rightx", "+righty", "-righty", "misc1",
        "paddle1", "paddle2", "paddle3", "paddle4", "touchpad",
    ];

    /// <summary>Loads the data folder's mapping lines into the library, if the file is there.</summary>
    public static void Load(string dataDir, Log log)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return;
        string text;
        try { text = Encoding.UTF8.GetString(RegularFile.ReadAll(path, MostBytes)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"pad mappings: cannot read \"{path}\": {e.Message}");
            return;
        }
        var taken = 0;
        foreach (var (number, line) in GoodLines(text, log))
        {
            if (Raylib_cs.Raylib.SetGamepadMappings(line) > 0) taken++;
            else log.Warning($"pad mappings: line {number} refused by the window library: {line}");
        }
        log.Info($"pad mappings: {taken} taken from \"{path}\"");
    }

    /// <summary>The lines that can be handed on, with their numbers from 1; each bad one logged once.</summary>
    public static List<(int Number, string Line)> GoodLines(string text, Log log)
    {
        var good = new List<(int, string)>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (Problem(line) is { } problem) log.Warning($"pad mappings: line {i + 1} refused ({problem}): {line}");
            else good.Add((i + 1, line));
        }
        return good;
    }

    /// <summary>Why a mapping line cannot be used, or null when it can.</summary>
    public static string? Problem(string line)
    {
        var fields = line.TrimEnd(',').Split(',');
        if (fields.Length < 3) return "a mapping line is a GUID, a name and at least one mapping, split by commas";
        if (!Guid().IsMatch(fields[0])) return $"\"{fields[0]}\" is no GUID of 32 hexadecimal digits";
        if (fields[1].Trim().Length == 0) return "the pad has no name";
        foreach (var field in fields.AsSpan(2))
        {
            var colon = field.IndexOf(':');
            if (colon <= 0) return $"\"{field}\" is no output:input pair";
            var (output, input) = (field[..colon], field[(colon + 1)..]);
            if (output == "platform") continue;
            if (!Outputs.Contains(output)) return $"\"{output}\" is no pad output";
            if (!Input().IsMatch(input)) return $"\"{input}\" is no button, axis or hat of the pad";
        }
        return null;
    }

    [GeneratedRegex("^[0-9a-fA-F]{32}$")]
    private static partial Regex Guid();

    /// <summary>A button (b3), an axis, maybe half (a1, +a2, -a0) or turned (a2~), or a hat's direction (h0.4).</summary>
    [GeneratedRegex(@"^([+-]?a\d+~?|b\d+|h\d+\.\d+)$")]
    private static partial Regex Input();
}
