using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The shipped interface fonts, regular and bold, at a few sizes with every glyph they cover: DejaVu Sans for
/// Latin, Cyrillic and the Arabic presentation forms, and Noto Sans CJK for Chinese and Japanese, whose Japanese
/// face draws the shared letters while Japanese is the language. Text is drawn from the nearest size at or above
/// the one asked for. Each face is rasterised when a label first needs one of its letters, so a player who never
/// sees Chinese or Japanese never waits for their atlases; the Latin faces, which cover several scripts, take in a
/// page of letters at a time, so their atlases hold the scripts the language shows rather than all of them.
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
        _chinese = Faces("NotoSansCJKSC-Regular-ui.otf", log, CjkScale, CjkRise, GlyphPages.Whole);
        _chineseBold = Faces("NotoSansCJKSC-Bold-ui.otf", log, CjkScale, CjkRise, GlyphPages.Whole);
        _japanese = Faces("NotoSansCJKJP-Regular-ui.otf", log, CjkScale, CjkRise, GlyphPages.Whole);
        _japaneseBold = Faces("NotoSansCJKJP-Bold-ui.otf", log, CjkScale, CjkRise, GlyphPages.Whole);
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
    static FontFace[] Faces(string file, Log log, float scale = 1f, float rise = 0f, int pageBits = GlyphPages.LatinPageBits)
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
            faces[i] = new FontFace(Path.Combine(Folder, file), (int)MathF.Round(Sizes[i] * scale),
                codepoints == null ? null : new GlyphPages(codepoints, pageBits), scale, rise, log);
        return faces;
    }

    public void Dispose()
    {
        foreach (var set in new[] { _latin, _latinBold, _chinese, _chineseBold, _japanese, _japaneseBold })
            foreach (var f in set) f.Dispose();
    }
}
