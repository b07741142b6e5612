/*
 * Checks how labels are laid out in lines, shrunk to their box and aligned in it, and whether the
 * shipped fonts hold the glyphs the game draws. The layout tests replace real font metrics with
 * fixed glyph widths, so expected widths are plain character counts. The font tests read the
 * .codepoints lists beside the fonts in the build output and compare them with sample letters or
 * with every text ShownTexts gathers from the language tables. The page tests feed such coverage
 * to GlyphPages, which takes in code points a page at a time as letters are asked for.
 */
using KnuckleLane.Desktop.Window;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Localization;

namespace KnuckleLane.Tests.Desktop;

/// <summary>Laying labels out in lines, and the shipped fonts' coverage.</summary>
public sealed class WindowTextTests
{
    /// <summary>Every glyph 10 wide, so widths count characters.</summary>
    readonly struct TenWide : IGlyphAdvance
    {
        public float Advance(int codepoint) => 10f;
    }

    /// <summary>
    /// Lays the text out at size 20 and joins each line's code points back into a string.
    /// Start..End leaves out End, and the width check on the way shows that the space at a break
    /// belongs to neither line: "one two" counts 70, not 80.
    /// </summary>
    static string[] Lines(string text, float width, bool wrap = true)
    {
        var layout = new TextLayout();
        layout.Build(text, 20f, width, wrap, 1, new TenWide());
        // An array can be sliced by a range and captured in the lambda below, which a span could
        // not be.
        var codepoints = layout.Codepoints.ToArray();
        return layout.Lines.Select(l =>
        {
            Assert.Equal(10f * (l.End - l.Start), l.Width);
            return string.Concat(codepoints[l.Start..l.End].Select(char.ConvertFromUtf32));
        }).ToArray();
    }

    /// <summary>
    /// With glyphs 10 wide, "one two" takes 70: it fits at 90 and exactly at 70, but at 60 each
    /// word stands alone. A newline at the very end still opens an empty last line, hence "ends|".
    /// </summary>
    [Theory]
    [InlineData("one two three", 90f, "one two|three")]
    [InlineData("one two three", 70f, "one two|three")]
    [InlineData("one two three", 60f, "one|two|three")]
    [InlineData("a verylongword b", 50f, "a|verylongword|b")]  // a word wider than the line overflows on its own
    [InlineData("first\nsecond line", 200f, "first|second line")]
    [InlineData("ends\n", 200f, "ends|")]
    [InlineData("Привет мир", 60f, "Привет|мир")]
    public void Lines_break_at_the_last_space_that_fits_and_at_newlines(string text, float width, string expected) =>
        Assert.Equal(expected.Split('|'), Lines(text, width));

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        // A width of 30 holds three characters, yet the 13 of the first line stay together because
        // the width does not count without wrapping.
        Assert.Equal(["one two three", "four"], Lines("one two three\nfour", 30f, wrap: false));
    }

    [Fact]
    public void A_layout_is_kept_until_what_it_shows_changes()
    {
        var layout = new TextLayout();
        var text = "Coins 120";
        layout.Build(text, 20f, 300f, true, 7, new TenWide());

        // Build takes no height, and the layout then matches a height of 0. Text, size, width and
        // the last number must also agree, as the changed values below show one at a time.
        Assert.True(layout.Matches(text, 20f, 300f, 0f, true, 7));
        // The copy has equal characters but is another object, so the text is compared by
        // reference and not by content.
        Assert.False(layout.Matches(new string(text), 20f, 300f, 0f, true, 7)); // a new string may be a new text
        Assert.False(layout.Matches(text, 24f, 300f, 0f, true, 7));
        Assert.False(layout.Matches(text, 20f, 280f, 0f, true, 7));
        Assert.False(layout.Matches(text, 20f, 300f, 0f, true, 8));
    }

    /// <summary>Glyphs half as wide as the size, so a smaller size lays out narrower.</summary>
    readonly struct HalfSize(float size) : IGlyphAdvance
    {
        /// <summary>
        /// At size 20 a glyph is 10 wide, at size 16 it is 8.
        /// </summary>
        public float Advance(int codepoint) => size / 2f;
    }

    /// <summary>
    /// Fit gets a function from size to glyph widths rather than fixed widths, since it has to
    /// measure again at each size it tries. The 1.2 is the line height as a multiple of the size,
    /// and callers must use the same factor when they check the height.
    /// </summary>
    static TextLayout Fitted(string text, float width, float height, bool wrap = true)
    {
        var layout = new TextLayout();
        layout.Fit(text, 20f, width, height, 1.2f, wrap, 1, s => new HalfSize(s));
        return layout;
    }

    /// <summary>
    /// At size 20 "fits" is 40 wide and 24 high, so it keeps its size. The long line has 31
    /// characters and would be 310 wide in a box of 200, so it must come down to about 13.
    /// </summary>
    [Theory]
    [InlineData("fits", 200f, 30f, false)]
    [InlineData("a line far too long for its box", 200f, 30f, false)]       // too wide, not wrapping
    [InlineData("Khởi động lại", 35f, 80f, true)]                            // a word wider than the box
    [InlineData("one two three four five six", 70f, 30f, true)]             // too many lines for the height
    public void A_label_that_overflows_its_box_shrinks_until_it_fits(string text, float width, float height, bool wrap)
    {
        var layout = Fitted(text, width, height, wrap);
        var lineHeight = layout.FittedSize * 1.2f;
        Assert.True(layout.Overflow(width, height, lineHeight) <= 1f, $"still overflows at {layout.FittedSize}");
        // The full size may survive for the text that fits and for no other; a needless shrink
        // fails here as well as a missing one.
        Assert.Equal(text == "fits", layout.FittedSize == 20f);
        // The match is made on the size asked for, 20, and not on the fitted one, so a shrunk
        // label is recognised when it is asked for again with the same values.
        Assert.True(layout.Matches(text, 20f, width, height, wrap, 1));
    }

    /// <summary>
    /// The floor is 0.4 × 20 = 8. There 200 glyphs of width 4 still take 800 in a box of 50, so the
    /// floor wins over fitting and the label is left overflowing.
    /// </summary>
    [Fact]
    public void A_label_shrinks_no_further_than_two_fifths_of_its_size() =>
        Assert.Equal(8f, Fitted(new string('x', 200), 50f, 30f, wrap: false).FittedSize, 3);

    [Fact]
    public void Right_to_left_text_fills_its_lines_from_the_right_end()
    {
        // drawn order "C B A": read right to left, A comes first and so takes the first line
        const string a = "\uFE8D\uFE8D", b = "\uFE8F\uFE8F", c = "\uFE91\uFE91";
        // Each word is two glyphs, so a line of 50 holds two words and their space. The last five
        // characters, "B A", become the first line and C, at the left end, falls to the second.
        Assert.Equal([b + " " + a, c], Lines(c + " " + b + " " + a, 50f));
        // Newlines keep their order from the start of the string; the filling from the right
        // applies within each part between them.
        Assert.Equal([a, c + " " + b], Lines(a + "\n" + c + " " + b, 50f));
    }

    /// <summary>
    /// The spare room is 100 - 40 = 60 across and 100 - 60 = 40 down. Left and upper take none of
    /// it, centre and middle half, right and lower all.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 30f, 20f)]
    [InlineData(TextAlignment.LowerRight, 60f, 40f)]
    [InlineData(TextAlignment.UpperRight, 60f, 0f)]
    [InlineData(TextAlignment.LowerLeft, 0f, 40f)]
    public void Alignment_places_lines_across_and_the_block_down_the_box(TextAlignment alignment, float across, float down)
    {
        Assert.Equal(across, TextLayout.Across(alignment, boxWidth: 100f, lineWidth: 40f));
        Assert.Equal(down, TextLayout.Down(alignment, boxHeight: 100f, blockHeight: 60f));
    }

    [Fact]
    public void Code_point_lists_read_single_points_and_ranges_and_refuse_nonsense()
    {
        // Numbers are hexadecimal and a range includes both ends. Blank lines and what follows a #
        // give no points; a range running backwards or a word that is no number throws.
        Assert.Equal([0x20, 0x21, 0x22, 0x41, 0xFE70], FontCoverage.Parse(["# comment", "0020-0022", "", "0041  # A", "FE70"]));
        Assert.Throws<FormatException>(() => FontCoverage.Parse(["0050-0040"]));
        Assert.Throws<FormatException>(() => FontCoverage.Parse(["zz"]));
    }

    [Theory]
    [InlineData("DejaVuSans-ui")]
    [InlineData("DejaVuSans-Bold-ui")]
    public void The_shipped_fonts_cover_the_game_s_alphabets(string font)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        Assert.True(File.Exists(Path.Combine(folder, font + ".ttf")));
        // Coverage comes from the list beside the font, not from the font file, of which the test
        // asks no more than that it exists.
        var covered = FontCoverage.Parse(File.ReadLines(Path.Combine(folder, font + ".codepoints"))).ToHashSet();
        // Latin, Latin-1, Turkish, Cyrillic, Vietnamese, Arabic presentation forms
        foreach (var c in "AzÄßğİıŞЖжЁђệỹƠưﺎﻻﻼﺑ")
            Assert.True(covered.Contains(c), $"{font} lacks U+{(int)c:X4} '{c}'");
    }

    /// <summary>Every text the game shows, as drawn: each table's words and each own text, Arabic shaped, and the language names.</summary>
    static IEnumerable<string> ShownTexts()
    {
        // The texts go into a list before the world is disposed, so the caller's later enumeration
        // does not reach back into it.
        using var world = new TestWorld();
        ProcessWideState.Reset();
        var texts = new List<string>();
        var shaper = new ArabicShaper();
        // Languages are numbered from 1, so Count itself is the last valid number.
        for (var n = 1; n <= Languages.Count; n++)
        {
            var table = Languages.Table(n)!;
            table.SaveWords(Enum.GetValues<WordKey>().Length);
            // Arabic is shaped first because the glyphs drawn are the joined presentation forms,
            // whose code points differ from those of the stored letters.
            texts.AddRange(n == Languages.Arabic ? table.Texts.Select(shaper.Shape) : table.Texts);
            texts.Add(n == Languages.Arabic ? shaper.Shape(OwnTexts.LanguageName(n)) : OwnTexts.LanguageName(n));
        }
        foreach (var list in OwnTexts.ListNames)
            texts.AddRange(OwnTexts.Get(list).Select((t, n) => n == Languages.Arabic ? shaper.Shape(t) : t));
        ProcessWideState.Reset();
        return texts;
    }

    [Theory]
    [InlineData("DejaVuSans-ui", "NotoSansCJKSC-Regular-ui")]
    [InlineData("DejaVuSans-Bold-ui", "NotoSansCJKSC-Bold-ui")]
    [InlineData("DejaVuSans-ui", "NotoSansCJKJP-Regular-ui")]
    [InlineData("DejaVuSans-Bold-ui", "NotoSansCJKJP-Bold-ui")]
    public void Every_character_the_game_shows_has_a_glyph_in_the_shipped_faces(string latin, string cjk)
    {
        // A character counts as covered when either face of the pair has it, so the Latin and CJK
        // lists are merged into one set.
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var covered = FontCoverage.Parse(File.ReadLines(Path.Combine(folder, latin + ".codepoints")))
            .Concat(FontCoverage.Parse(File.ReadLines(Path.Combine(folder, cjk + ".codepoints")))).ToHashSet();
        // Runes are used instead of chars so that a character stored as a surrogate pair is looked
        // up as one code point. Space, newline and the zero-width space are let off, as they draw
        // nothing.
        var missing = ShownTexts().SelectMany(t => t.EnumerateRunes()).Select(r => r.Value)
            .Where(c => c is not (' ' or '\n' or 0x200B) && !covered.Contains(c)).Distinct().ToList();
        Assert.True(missing.Count == 0, "no glyph for " + string.Join(", ", missing.Select(c => $"U+{c:X4}")));
    }

    /// <summary>
    /// The coverage built below has gaps, so a page brings in its covered points and no others. '~'
    /// is 7E, just past the covered 30-7A: asking for it reports no growth and does not bring in
    /// its neighbours either.
    /// </summary>
    [Theory]
    [InlineData(GlyphPages.LatinPageBits, 'A', true, "30-7A")]        // its page of ASCII, no more
    [InlineData(GlyphPages.LatinPageBits, 0x44F, true, "410-44F")]    // the lower half of the Cyrillic block
    [InlineData(GlyphPages.LatinPageBits, '~', false, "")]            // not covered: nothing taken in
    [InlineData(GlyphPages.Whole, 0x44F, true, "30-7A 410-44F 4E00-4E2F")]
    public void A_letter_takes_in_the_covered_code_points_of_its_page(int pageBits, int letter, bool grew, string expected)
    {
        int[] coverage = [.. Range(0x30, 0x7A), .. Range(0x410, 0x44F), .. Range(0x4E00, 0x4E2F)];
        var pages = new GlyphPages(coverage, pageBits);

        Assert.Equal(grew, pages.TakeIn(letter));
        Assert.False(pages.TakeIn(letter)); // a page is taken in once
        // Turns "30-7A 410-44F" back into single code points. An empty string gives no ranges,
        // which stands for nothing taken in.
        var ranges = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(r => r.Split('-'))
            .SelectMany(r => Range(Convert.ToInt32(r[0], 16), Convert.ToInt32(r[1], 16)));
        Assert.Equal(ranges, pages.Points);
    }

    [Fact]
    public void Pages_taken_in_one_after_another_keep_the_points_ascending()
    {
        var pages = new GlyphPages(FontCoverage.Parse(File.ReadLines(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-ui.codepoints"))),
            GlyphPages.LatinPageBits);
        // The letters ask for the Cyrillic page first, then ASCII, then the dash's page, so points
        // merely appended would come out of order.
        foreach (var letter in "Привет, world – ok") pages.TakeIn(letter);
        Assert.Equal(pages.Points.Order(), pages.Points);
        Assert.Contains('–', pages.Points);
        Assert.True(pages.Points.Length < 400, $"{pages.Points.Length} code points for three pages");
    }

    /// <summary>
    /// Both ends are included: 30 to 7A in hexadecimal gives 75 numbers.
    /// </summary>
    static IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1);
}
