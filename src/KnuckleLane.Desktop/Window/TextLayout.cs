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
/// longer than the width overflows on its own line. Kept per label and rebuilt only when what it shows changes.
/// </summary>
sealed class TextLayout
{
    public readonly record struct Line(int Start, int End, float Width);

    int[] _codepoints = new int[64];
    readonly List<Line> _lines = new();
    string? _text;
    float _size, _width;
    bool _wrap;
    uint _font;

    public ReadOnlySpan<int> Codepoints => _codepoints.AsSpan(0, Count);
    public int Count { get; private set; }
    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>True when this layout already shows <paramref name="text"/> this way.</summary>
    public bool Matches(string text, float size, float width, bool wrap, uint font) =>
        ReferenceEquals(text, _text) && size == _size && width == _width && wrap == _wrap && font == _font;

    public void Build<T>(string text, float size, float width, bool wrap, uint font, T glyphs) where T : IGlyphAdvance
    {
        (_text, _size, _width, _wrap, _font) = (text, size, width, wrap, font);
        Decode(text);
        _lines.Clear();
        int start = 0, lastSpace = -1;
        float lineWidth = 0f, beforeSpace = 0f;
        for (var i = 0; i < Count; i++)
        {
            var c = _codepoints[i];
            if (c == '\n')
            {
                _lines.Add(new(start, i, lineWidth));
                (start, lastSpace, lineWidth) = (i + 1, -1, 0f);
                continue;
            }
            var advance = glyphs.Advance(c);
            if (wrap && c != ' ' && lineWidth + advance > width && lastSpace >= start)
            {
                _lines.Add(new(start, lastSpace, beforeSpace));
                lineWidth -= beforeSpace + glyphs.Advance(' ');
                (start, lastSpace) = (lastSpace + 1, -1);
            }
            if (c == ' ') (lastSpace, beforeSpace) = (i, lineWidth);
            lineWidth += advance;
        }
        _lines.Add(new(start, Count, lineWidth));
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
