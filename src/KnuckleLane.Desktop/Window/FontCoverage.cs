using System.Globalization;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The code points a shipped font covers, read from the list beside it: one hexadecimal code point or range
/// ("0020-007E") a line, '#' starts a comment.
/// </summary>
static class FontCoverage
{
    public static int[] Parse(IEnumerable<string> lines)
    {
        var points = new List<int>();
        foreach (var raw in lines)
        {
            var hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            var dash = line.IndexOf('-');
            var first = Hex(dash < 0 ? line : line[..dash]);
            var last = dash < 0 ? first : Hex(line[(dash + 1)..]);
            if (last < first) throw new FormatException($"backward range \"{line}\"");
            for (var c = first; c <= last; c++) points.Add(c);
        }
        return points.ToArray();
    }

    static int Hex(string text) =>
        int.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v) && v <= 0x10FFFF
            ? v
            : throw new FormatException($"not a code point: \"{text}\"");
}
