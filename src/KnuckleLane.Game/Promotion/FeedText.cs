namespace KnuckleLane.Game.Promotion;

/// <summary>How the promotion feeds' text files are cut into entries, game IDs and links.</summary>
public static class FeedText
{
    static readonly char[] CommaOrLine = [',', '\n'];
    static readonly char[] CommaOnly = [','];
    static readonly char[] CountryCuts = [',', ':', '"'];

    /// <summary>Entries separated by "," or a line feed; empty ones dropped.</summary>
    public static string[] Entries(string? text) => Cut(text, CommaOrLine);

    /// <summary>Entries separated by "," alone (a line feed stays part of an entry); empty ones dropped.</summary>
    public static string[] CommaEntries(string? text) => Cut(text, CommaOnly);

    static string[] Cut(string? text, char[] separators) =>
        string.IsNullOrEmpty(text) ? [] : text.Split(separators, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The country name of a geolocation answer: its fifth piece, or null when it has fewer than five.</summary>
    public static string? CountryName(string? answer)
    {
        var pieces = Cut(answer, CountryCuts);
        return pieces.Length >= 5 ? pieces[4] : null;
    }

    /// <summary>The longest country name an answer may give; the longest real one is well under it.</summary>
    public const int MaxCountryLength = 64;

    /// <summary>False for a fifth piece no country is called: blank, holding control characters, or longer than <see cref="MaxCountryLength"/>.</summary>
    public static bool IsCountryName(string name)
    {
        if (name.Length > MaxCountryLength || string.IsNullOrWhiteSpace(name)) return false;
        foreach (var c in name) if (char.IsControl(c)) return false;
        return true;
    }

    /// <summary>
    /// A game ID's name part (up to its second "-") and folder part (from there up to the second "-" of the rest).
    /// With fewer than two hyphens the whole ID is the name and the folder is empty.
    /// </summary>
    public static (string Name, string Folder) SplitGameId(string id)
    {
        var cut = SecondHyphen(id, 0);
        if (cut < 0) return (id, "");
        var rest = cut + 1;
        var end = SecondHyphen(id, rest);
        return (id[..cut], end < 0 ? id[rest..] : id[rest..end]);
    }

    static int SecondHyphen(string s, int from)
    {
        var first = s.IndexOf('-', from);
        return first < 0 ? -1 : s.IndexOf('-', first + 1);
    }

    /// <summary>The part of a store link after its first "=" (the promoted game's identifier), or null without one.</summary>
    public static string? IdentifierOf(string? link)
    {
        if (link == null) return null;
        var at = link.IndexOf('=');
        return at < 0 ? null : link[(at + 1)..];
    }

    /// <summary>
    /// The feed's link when it is an http or https address (surrounding white space aside, which no address
    /// holds), else null: a feed must not make the game open anything else.
    /// </summary>
    public static string? WebLink(string? entry)
    {
        var link = entry?.Trim();
        if (string.IsNullOrEmpty(link)) return null;
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) return null;
        foreach (var c in link) if (char.IsWhiteSpace(c) || char.IsControl(c)) return null;
        return link;
    }
}
