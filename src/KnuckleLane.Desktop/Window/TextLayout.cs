using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Window;

/// <summary>How wide each glyph of a font is at the size being laid out.</summary>
interface IGlyphAdvance
{
    float Advance(int codepoint);
}

/// <summary>
/// A label broken into lines: its code points, and for each line where it starts and ends and how wide it is.
/// Lines break at '\n' and, when wrapping, at the last space that keeps the line within the width; a word
/// longer than the width overflows on its own line. Right-to-left text arrives already in drawing order, so its
/// paragraphs fill lines from their right end. <see cref="Fit"/> shrinks a label that overflows its box until it
/// fits. Kept per label and rebuilt only when what it shows changes.
/// </summary>
sealed class TextLayout
{
    public readonly record struct Line(int Start, int End, float Width);

    /// <summary>No label shrinks below this share of its size: past it a label is unreadable anyway.</summary>
    const float SmallestShare = 0.4f;

    int[] _codepoints = new int[64];
    readonly List<Line> _lines = new();
    string? _text;
    float _size, _width, _height;
    bool _wrap;
    uint _font;

    public ReadOnlySpan<int> Codepoints => _codepoints.AsSpan(0, Count);
    public int Count { get; private set; }
    public IReadOnlyList<Line> Lines => _lines;
    /// <summary>The size the lines were laid out at: the size asked for, or less where it had to shrink to fit.</summary>
    public float FittedSize { get; private set; }

    /// <summary>True when this layout already shows <paramref name="text"/> this way.</summary>
    public bool Matches(string text, float size, float width, float height, bool wrap, uint font) =>
        ReferenceEquals(text, _text) && size == _size && width == _width && height == _height && wrap == _wrap && font == _font;

    /// <summary>
    /// Lays the text out at <paramref name="size"/>, or at the largest smaller size whose lines fit the box, each
    /// line <paramref name="lineSpacing"/> sizes tall; <paramref name="glyphsAt"/> gives the glyph widths at a size.
    /// </summary>
    public void Fit<T>(string text, float size, float width, float height, float lineSpacing, bool wrap, uint font,
        Func<float, T> glyphsAt) where T : IGlyphAdvance
    {
        var fitted = size;
        for (var attempt = 0; attempt < 6; attempt++)
        {
            Build(text, fitted, width, wrap, font, glyphsAt(fitted));
            var over = Overflow(width, height, fitted * lineSpacing);
            if (over <= 1f || fitted <= size * SmallestShare) break;
            // wrapped lines can break differently when smaller, so step down and look again
            fitted = MathF.Max(size * SmallestShare, MathF.Min(fitted * 0.97f, fitted / over));
        }
        (_size, _height) = (size, height);
    }

    /// <summary>How far the laid-out block overruns the box: the larger of width and height over the box's; 1 or less fits.</summary>
    public float Overflow(float boxWidth, float boxHeight, float lineHeight)
    {
        var widest = 0f;
        foreach (var line in _lines) widest = MathF.Max(widest, line.Width);
        return MathF.Max(widest / MathF.Max(boxWidth, 1f), _lines.Count * lineHeight / MathF.Max(boxHeight, 1f));
    }

    public void Build<T>(string text, float size, float width, bool wrap, uint font, T glyphs) where T : IGlyphAdvance
    {
        (_text, _size, _width, _wrap, _font, _height, FittedSize) = (text, size, width, wrap, font, 0f, size);
        Decode(text);
        _lines.Clear();
        var rightToLeft = IsRightToLeft();
        var start = 0;
        for (var i = 0; i <= Count; i++)
        {
            if (i < Count && _codepoints[i] != '\n') continue;
            Paragraph(start, i, width, wrap, rightToLeft, glyphs);
            start = i + 1;
        }
    }

    /// <summary>Breaks the code points from <paramref name="from"/> to <paramref name="to"/> into lines, walking them backwards when right to left.</summary>
    void Paragraph<T>(int from, int to, float width, bool wrap, bool rightToLeft, T glyphs) where T : IGlyphAdvance
    {
        int length = to - from, start = 0, lastSpace = -1;
        float lineWidth = 0f, beforeSpace = 0f;
        for (var k = 0; k < length; k++)
        {
            var c = _codepoints[rightToLeft ? to - 1 - k : from + k];
            var advance = glyphs.Advance(c);
            if (wrap && c != ' ' && lineWidth + advance > width && lastSpace >= start)
            {
                AddLine(from, to, start, lastSpace, beforeSpace, rightToLeft);
                lineWidth -= beforeSpace + glyphs.Advance(' ');
                (start, lastSpace) = (lastSpace + 1, -1);
            }
            if (c == ' ') (lastSpace, beforeSpace) = (k, lineWidth);
            lineWidth += advance;
        }
        AddLine(from, to, start, length, lineWidth, rightToLeft);
    }

    void AddLine(int from, int to, int start, int end, float width, bool rightToLeft) =>
        _lines.Add(rightToLeft ? new(to - end, to - start, width) : new(from + start, from + end, width));

    // shaped Arabic is drawn from its presentation forms, which only right-to-left text uses
    bool IsRightToLeft()
    {
        for (var i = 0; i < Count; i++)
            if (_codepoints[i] is >= 0xFE70 and <= 0xFEFF and not 0xFEFF) return true;
        return false;
    }

    /// <summary>Where a line starts across a box of <paramref name="boxWidth"/>, and where the block starts down a box of <paramref name="boxHeight"/>.</summary>
    public static float Across(TextAlignment alignment, float boxWidth, float lineWidth) => ((int)alignment % 3) switch
    {
        0 => 0f,
        1 => (boxWidth - lineWidth) / 2f,
        _ => boxWidth - lineWidth,
    };

    public static float Down(TextAlignment alignment, float boxHeight, float blockHeight) => ((int)alignment / 3) switch
    {
        0 => 0f,
        1 => (boxHeight - blockHeight) / 2f,
        _ => boxHeight - blockHeight,
    };

    void Decode(string text)
    {
        if (_codepoints.Length < text.Length) _codepoints = new int[text.Length * 2];
        Count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                _codepoints[Count++] = char.ConvertToUtf32(c, text[++i]);
            else if (c != '\r')
                _codepoints[Count++] = c;
        }
    }
}
