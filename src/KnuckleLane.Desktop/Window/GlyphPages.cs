namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Which of a face's code points to rasterise: its coverage cut into pages of code points, each taken in whole the
/// first time a label needs a letter of it. A face that covers Latin, Cyrillic, Vietnamese and Arabic letters then
/// holds an atlas of the pages its language shows (an English screen: the first page and some punctuation) rather
/// than of every script, and a new page means one more rasterising, not one a letter.
/// </summary>
/// <remarks><paramref name="coverage"/> is ascending, as the coverage lists give it.</remarks>
sealed class GlyphPages(int[] coverage, int pageBits)
{
    /// <summary>Pages of 128 code points: ASCII, Latin-1, each half of the Cyrillic block, and so on.</summary>
    public const int LatinPageBits = 7;
    /// <summary>One page for the whole face, for a face cut to the game's own texts already.</summary>
    public const int Whole = 21;

    readonly List<int> _pages = new();

    /// <summary>The covered code points of the pages taken in so far, ascending.</summary>
    public int[] Points { get; private set; } = [];

    /// <summary>
    /// Takes in the page of <paramref name="codepoint"/> when the face covers it and its page is not in yet;
    /// true when <see cref="Points"/> grew, so the face is to be rasterised again.
    /// </summary>
    public bool TakeIn(int codepoint)
    {
        var page = codepoint >> pageBits;
        if (_pages.Contains(page) || Array.BinarySearch(coverage, codepoint) < 0) return false;
        _pages.Add(page);
        var points = new List<int>();
        foreach (var c in coverage)
            if (_pages.Contains(c >> pageBits)) points.Add(c);
        Points = points.ToArray();
        return true;
    }
}
