using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// One font file at one size, rasterised when a label first needs one of its letters, with the pages of code points
/// taken in so far (ascending, so a glyph's index is its code point's place among them), and again when a letter of a
/// new page comes; drawn <see cref="Scale"/> times the size asked for and raised by <see cref="Rise"/> sizes. A file
/// that does not load is reported once and the library's font stands in.
/// </summary>
sealed unsafe class FontFace(string path, int baseSize, GlyphPages? pages, float scale, float rise, Log log) : IDisposable
{
    Font _font;
    int[] _points = [];
    // rasterised once, or standing in with the library's font
    bool _loaded;

    public float Scale => scale;
    public float Rise => rise;

    /// <summary>The font drawn from and the glyph's index in it; false when the face has no such glyph.</summary>
    public bool TryGlyph(int codepoint, out Font font, out int index)
    {
        if (!_loaded)
        {
            if (pages == null) UseLibraryFont();
            else
            {
                pages.TakeIn('?'); // with the first page, which draws what no face has
                pages.TakeIn(codepoint);
                if (pages.Points.Length > 0) Rasterise();
            }
        }
        else if (pages != null && pages.TakeIn(codepoint)) Rasterise();
        index = Array.BinarySearch(_points, codepoint);
        font = _font;
        return index >= 0;
    }

    void Rasterise()
    {
        _loaded = true;
        // what is queued to draw may still use the old atlas
        if (_font.Texture.Id != 0)
        {
            Rlgl.DrawRenderBatchActive();
            Unload(_font);
        }
        var points = pages!.Points;
        // the library warns about every stacked-accent capital taller than the size; the glyph count tells what matters
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontEx(path, baseSize, points, points.Length);
        Raylib.SetTraceLogLevel(GameWindow.LibraryLogLevel);
        // a file that cannot be read comes back as the built-in font, which looks valid: count its glyphs
        if (font.GlyphCount == points.Length)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            DropGlyphImages(font);
            (_font, _points) = (font, points);
            return;
        }
        log.Warning($"font \"{path}\" did not load at {baseSize} px; using the built-in font");
        Unload(font);
        UseLibraryFont();
    }

    void UseLibraryFont()
    {
        _loaded = true;
        pages = null;
        _font = Raylib.GetFontDefault();
        _points = new int[_font.GlyphCount];
        for (var i = 0; i < _points.Length; i++) _points[i] = _font.Glyphs[i].Value;
    }

    /// <summary>
    /// The library keeps each glyph's picture beside the atlas, for drawing text into images, which nothing here
    /// does: dropping them halves what a face holds.
    /// </summary>
    static void DropGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }

    public void Dispose()
    {
        if (_font.Texture.Id != 0) Unload(_font);
    }
}
