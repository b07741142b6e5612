using System.Reflection;

namespace KnuckleLane.Game.Localization;

/// <summary>
/// A language's words as shipped in Content/Words: one "key&lt;TAB&gt;text" a line in the order of <see cref="WordKey"/>,
/// '#' lines are comments. Read once per language; a file out of key order is a content fault and refuses to load.
/// </summary>
static class WordFile
{
    static readonly Dictionary<string, string[]> Loaded = new();

    public static string[] Words(string language)
    {
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(language, out var words)) Loaded[language] = words = Read(language);
            return words;
        }
    }

    static string[] Read(string language)
    {
        var keys = Enum.GetNames<WordKey>();
        var words = new string[keys.Length];
        var count = 0;
        foreach (var line in Lines("Words." + language))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var tab = line.IndexOf('\t');
            var key = tab < 0 ? line : line[..tab];
            if (tab < 0 || count >= keys.Length || key != keys[count])
                throw new InvalidDataException($"words \"{language}\": line {count + 1} is \"{key}\" where {(count < keys.Length ? keys[count] : "the end")} belongs");
            words[count++] = line[(tab + 1)..];
        }
        if (count != keys.Length) throw new InvalidDataException($"words \"{language}\": {count} words for {keys.Length} keys");
        return words;
    }

    internal static IEnumerable<string> Lines(string resource)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidDataException($"content \"{resource}\" is not in the game");
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line) yield return line;
    }
}
