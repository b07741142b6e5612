using System.Numerics;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Two faces drawn as one at a pixel size: each character from the first face that has it, so a mixed string
/// draws whole. Zero-width characters take no room and draw nothing; a character neither face has draws as the
/// first face's question mark.
/// </summary>
readonly unsafe struct FontChain(FontFace first, FontFace second, float size) : IGlyphAdvance
{
    public float Size => size;

    public float Advance(int codepoint)
    {
        if (IsZeroWidth(codepoint)) return 0f;
        var (face, font, i) = Find(codepoint);
        var advance = font.Glyphs[i].AdvanceX;
        return (advance != 0 ? advance : font.Recs[i].Width) * size * face.Scale / font.BaseSize;
    }

    public void Draw(int codepoint, Vector2 at, Color color)
    {
        if (codepoint == ' ' || IsZeroWidth(codepoint)) return;
        var (face, font, i) = Find(codepoint);
        var scale = size * face.Scale / font.BaseSize;
        var glyph = font.Glyphs[i];
        var rec = font.Recs[i];
        float pad = font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        var target = new Rectangle(at.X + (glyph.OffsetX - pad) * scale, at.Y + (glyph.OffsetY - pad) * scale - face.Rise * size,
            source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, color);
    }

    (FontFace Face, Font Font, int Glyph) Find(int codepoint)
    {
        if (first.TryGlyph(codepoint, out var font, out var i)) return (first, font, i);
        if (second.TryGlyph(codepoint, out font, out i)) return (second, font, i);
        if (first.TryGlyph('?', out font, out i)) return (first, font, i);
        font = Raylib.GetFontDefault();
        return (first, font, Math.Max(0, Raylib.GetGlyphIndex(font, '?')));
    }

    static bool IsZeroWidth(int c) => c is >= 0x200B and <= 0x200F or 0xFEFF;
}
