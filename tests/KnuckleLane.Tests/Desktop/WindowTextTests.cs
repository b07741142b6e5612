using KnuckleLane.Desktop.Window;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Desktop;

/// <summary>Laying labels out in lines, and the shipped fonts' coverage.</summary>
public sealed class WindowTextTests
{
    /// <summary>Every glyph 10 wide, so widths count characters.</summary>
    readonly struct TenWide : IGlyphAdvance
    {
        public float Advance(int codepoint) => 10f;
    }

    static string[] Lines(string text, float width, bool wrap = true)
    {
        var layout = new TextLayout();
        layout.Build(text, 20f, width, wrap, 1, new TenWide());
        var codepoints = layout.Codepoints.ToArray();
        return layout.Lines.Select(l =>
        {
            Assert.Equal(10f * (l.End - l.Start), l.Width);
            return string.Concat(codepoints[l.Start..l.End].Select(char.ConvertFromUtf32));
        }).ToArray();
    }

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
        Assert.Equal(["one two three", "four"], Lines("one two three\nfour", 30f, wrap: false));
    }

    [Fact]
    public void A_layout_is_kept_until_what_it_shows_changes()
    {
        var layout = new TextLayout();
        var text = "Coins 120";
        layout.Build(text, 20f, 300f, true, 7, new TenWide());

        Assert.True(layout.Matches(text, 20f, 300f, 0f, true, 7));
        Assert.False(layout.Matches(new string(text), 20f, 300f, 0f, true, 7)); // a new string may be a new text
        Assert.False(layout.Matches(text, 24f, 300f, 0f, true, 7));
        Assert.False(layout.Matches(text, 20f, 280f, 0f, true, 7));
        Assert.False(layout.Matches(text, 20f, 300f, 0f, true, 8));
    }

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
        var covered = FontCoverage.Parse(File.ReadLines(Path.Combine(folder, font + ".codepoints"))).ToHashSet();
        // Latin, Latin-1, Turkish, Cyrillic, Vietnamese, Arabic presentation forms
        foreach (var c in "AzÄßğİıŞЖжЁђệỹƠưﺎﻻﻼﺑ")
            Assert.True(covered.Contains(c), $"{font} lacks U+{(int)c:X4} '{c}'");
    }
}
