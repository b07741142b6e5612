using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Localization;

/// <summary>
/// The interface's own text lists (Content/Words/own.texts), one text for each language number 0 to 9, and the
/// language names the language panel shows. Read once; a list that is not ten entries in order is a content fault.
/// "\n" in a text breaks the line.
/// </summary>
public static class OwnTexts
{
    public const int Entries = Languages.Count + 1;

    static readonly Lazy<Dictionary<string, string[]>> Lists = new(ReadLists);
    static readonly Lazy<string[]> Names = new(ReadNames);

    public static IReadOnlyCollection<string> ListNames => Lists.Value.Keys;

    /// <summary>The list named <paramref name="name"/>: a new array, so a widget may hold it as its own.</summary>
    public static string[] Get(string name) =>
        Lists.Value.TryGetValue(name, out var list) ? (string[])list.Clone() : throw new KeyNotFoundException($"no own texts \"{name}\"");

    /// <summary>The entry of list <paramref name="name"/> for the stored language (entry 0 for none), in logical order.</summary>
    public static string InStoredLanguage(string name)
    {
        var list = Lists.Value.TryGetValue(name, out var found) ? found : throw new KeyNotFoundException($"no own texts \"{name}\"");
        var language = Settings.GetInt(StoreKeys.LanguageSelected);
        return (uint)language < (uint)list.Length ? list[language] : list[0];
    }

    /// <summary>
    /// The stored language's entry of list <paramref name="name"/> with {0}, {1}... filled from <paramref name="fill"/>
    /// (logical texts), ready to draw: Arabic is shaped as a whole sentence.
    /// </summary>
    public static string Shown(string name, params string[] fill)
    {
        var text = fill.Length == 0 ? InStoredLanguage(name) : string.Format(CultureInfo.InvariantCulture, InStoredLanguage(name), fill);
        return Settings.GetInt(StoreKeys.LanguageSelected) == Languages.Arabic ? TranslatedText.Shaper.Shape(text) : text;
    }

    /// <summary>Language <paramref name="number"/> (1 to 9) named in its own words, in logical order.</summary>
    public static string LanguageName(int number) => Names.Value[number];

    static Dictionary<string, string[]> ReadLists()
    {
        var lists = new Dictionary<string, string[]>();
        string? name = null;
        var entries = new List<string>();
        void Close()
        {
            if (name == null) return;
            if (entries.Count != Entries) throw new InvalidDataException($"own texts \"{name}\": {entries.Count} entries for {Entries}");
            lists.Add(name, entries.ToArray());
            entries.Clear();
        }
        foreach (var line in WordFile.Lines("Words.own"))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            if (line[0] == '[')
            {
                Close();
                name = line.Trim('[', ']');
                continue;
            }
            entries.Add(Numbered(line, entries.Count, name ?? "(no list)").Replace("\\n", "\n"));
        }
        Close();
        return lists;
    }

    static string[] ReadNames()
    {
        var names = new List<string> { "" };
        foreach (var line in WordFile.Lines("Words.language"))
            if (line.Length > 0 && line[0] != '#') names.Add(Numbered(line, names.Count, "language names"));
        return names.Count == Entries ? names.ToArray() : throw new InvalidDataException($"language names: {names.Count - 1} for {Languages.Count}");
    }

    /// <summary>The text of an "N&lt;TAB&gt;text" line, which must be number <paramref name="expected"/>.</summary>
    static string Numbered(string line, int expected, string what)
    {
        var tab = line.IndexOf('\t');
        if (tab < 0 || line[..tab] != expected.ToString(System.Globalization.CultureInfo.InvariantCulture))
            throw new InvalidDataException($"{what}: \"{line}\" where entry {expected} belongs");
        return line[(tab + 1)..];
    }
}
