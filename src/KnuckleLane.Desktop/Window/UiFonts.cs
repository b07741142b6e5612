using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The shipped interface fonts, regular and bold, at a few sizes with every glyph they cover: DejaVu Sans for
/// Latin, Cyrillic and the Arabic presentation forms, and Noto Sans CJK for Chinese and Japanese, whose Japanese
/// face draws the shared letters while Japanese is the language. Text is drawn from the nearest size at or above
/// the one asked for. Each face is rasterised when a label first needs one of its letters, so a player who never
/// sees Chinese or Japanese never waits for their atlases.
/// </summary>
sealed class UiFonts : IDisposable
{
    static readonly int[] Sizes = [20, 34, 60];

    // the library sizes a face by its line box (ascent + descent, in em): Noto Sans CJK's is taller than DejaVu's,
    // so its letters are drawn larger, by the ratio of the boxes, and raised, to share DejaVu's em and baseline
    const float LatinAscent = 1901f / 2048f, LatinDescent = 483f / 2048f, CjkAscent = 1.160f, CjkDescent = 0.288f;
    const float CjkScale = (CjkAscent + CjkDescent) / (LatinAscent + LatinDescent);
    const float CjkRise = CjkAscent / (CjkAscent + CjkDescent) * CjkScale - LatinAscent / (LatinAscent + LatinDescent);
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    readonly FontFace[] _latin, _latinBold, _chinese, _chineseBold, _japanese, _japaneseBold;

    public UiFonts(Log log)
    {
        _latin = Faces("DejaVuSans-ui.ttf", log);
        _latinBold = Faces("DejaVuSans-Bold-ui.ttf", log);
        _chinese = Faces("NotoSansCJKSC-Regular-ui.otf", log, CjkScale, CjkRise);
        _chineseBold = Faces("NotoSansCJKSC-Bold-ui.otf", log, CjkScale, CjkRise);
        _japanese = Faces("NotoSansCJKJP-Regular-ui.otf", log, CjkScale, CjkRise);
        _japaneseBold = Faces("NotoSansCJKJP-Bold-ui.otf", log, CjkScale, CjkRise);
    }

    /// <summary>The faces to draw a label with at this pixel size: Latin first, then the CJK face of the language.</summary>
    public FontChain For(float pixelSize, bool bold, bool japanese)
    {
        var i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < pixelSize) i++;
        var cjk = japanese ? (bold ? _japaneseBold : _japanese) : bold ? _chineseBold : _chinese;
        return new FontChain((bold ? _latinBold : _latin)[i], cjk[i], pixelSize);
    }

    /// <summary>A face of the file at each size; a code point list that cannot be read is reported, and the library's font stands in.</summary>
    static FontFace[] Faces(string file, Log log, float scale = 1f, float rise = 0f)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        int[]? codepoints = null;
        try { codepoints = FontCoverage.Parse(File.ReadLines(Path.Combine(Folder, name + ".codepoints"))); }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            log.Warning($"font \"{name}\": cannot read its code points ({e.Message}); using the built-in font");
        }
        var faces = new FontFace[Sizes.Length];
        for (var i = 0; i < faces.Length; i++)
            faces[i] = new FontFace(Path.Combine(Folder, file), (int)MathF.Round(Sizes[i] * scale), codepoints, scale, rise, log);
        return faces;
    }

    public void Dispose()
    {
        foreach (var set in new[] { _latin, _latinBold, _chinese, _chineseBold, _japanese, _japaneseBold })
            foreach (var f in set) f.Dispose();
    }
}

/// <summary>
/// One font file at one size, rasterised on first use with the code points it covers (ascending, as the coverage
/// lists give them, so a glyph's index is its code point's place); drawn <see cref="Scale"/> times the size asked
/// for and raised by <see cref="Rise"/> sizes. A file that does not load is reported once and the library's font
/// stands in.
/// </summary>
sealed unsafe class FontFace(string path, int baseSize, int[]? codepoints, float scale, float rise, Log log) : IDisposable
{
    Font _font;
    int[]? _points;
    bool _loaded;

    public float Scale => scale;
    public float Rise => rise;

    public Font Font
    {
        get
        {
            Load();
            return _font;
        }
    }

    /// <summary>The glyph of <paramref name="codepoint"/>, or -1 when the face has none.</summary>
    public int Glyph(int codepoint)
    {
        Load();
        var i = Array.BinarySearch(_points!, codepoint);
        return i >= 0 ? i : -1;
    }

    void Load()
    {
        if (_loaded) return;
        _loaded = true;
        if (codepoints != null)
        {
            // the library warns about every stacked-accent capital taller than the size; the glyph count tells what matters
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            var font = Raylib.LoadFontEx(path, baseSize, codepoints, codepoints.Length);
            Raylib.SetTraceLogLevel(GameWindow.LibraryLogLevel);
            // a file that cannot be read comes back as the built-in font, which looks valid: count its glyphs
            if (font.GlyphCount == codepoints.Length)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                DropGlyphImages(font);
                (_font, _points) = (font, codepoints);
                return;
            }
            log.Warning($"font \"{path}\" did not load at {baseSize} px; using the built-in font");
            Unload(font);
        }
        _font = Raylib.GetFontDefault();
        _points = new int[_font.GlyphCount];
        for (var i = 0; i < _points.Length; i++) _points[i] = _font.Glyphs[i].Value;
    }

    /// <summary>
    /// The library keeps each glyph's picture beside the atlas, for drawing text into images, which nothing here
    /// does: dropping them halves what a face holds (the largest keep some 7 MB).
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
        if (_loaded) Unload(_font);
    }
}
