using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The shipped interface fonts, regular and bold, rasterised at a few sizes with every glyph they cover: DejaVu
/// Sans for Latin, Cyrillic and the Arabic presentation forms, and Noto Sans CJK for Chinese and Japanese, whose
/// Japanese face draws the shared letters while Japanese is the language. Text is drawn from the nearest size at
/// or above the one asked for. A font that does not load is reported once and the library's own font stands in.
/// </summary>
sealed unsafe class UiFonts : IDisposable
{
    static readonly int[] Sizes = [20, 34, 60];

    // the library sizes a face by its line box (ascent + descent, in em): Noto Sans CJK's is taller than DejaVu's,
    // so its letters are drawn larger, by the ratio of the boxes, and raised, to share DejaVu's em and baseline
    const float LatinAscent = 1901f / 2048f, LatinDescent = 483f / 2048f, CjkAscent = 1.160f, CjkDescent = 0.288f;
    const float CjkScale = (CjkAscent + CjkDescent) / (LatinAscent + LatinDescent);
    const float CjkRise = CjkAscent / (CjkAscent + CjkDescent) * CjkScale - LatinAscent / (LatinAscent + LatinDescent);
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    readonly Log _log;
    readonly FontFace[] _latin, _latinBold, _chinese, _chineseBold;
    // only a player who picks Japanese needs its faces: they load on first use, keeping start-up short
    FontFace[]? _japanese, _japaneseBold;

    public UiFonts(Log log)
    {
        _log = log;
        // the library warns about every stacked-accent capital taller than the size; the glyph count tells what matters
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        _latin = Load("DejaVuSans-ui.ttf", log);
        _latinBold = Load("DejaVuSans-Bold-ui.ttf", log);
        _chinese = Load("NotoSansCJKSC-Regular-ui.otf", log, CjkScale, CjkRise);
        _chineseBold = Load("NotoSansCJKSC-Bold-ui.otf", log, CjkScale, CjkRise);
        Raylib.SetTraceLogLevel(GameWindow.LibraryLogLevel);
    }

    /// <summary>The faces to draw a label with at this pixel size: Latin first, then the CJK face of the language.</summary>
    public FontChain For(float pixelSize, bool bold, bool japanese)
    {
        var i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < pixelSize) i++;
        var cjk = japanese ? Japanese(bold) : bold ? _chineseBold : _chinese;
        return new FontChain((bold ? _latinBold : _latin)[i], cjk[i], pixelSize);
    }

    FontFace[] Japanese(bool bold)
    {
        if (_japanese == null || _japaneseBold == null)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            _japanese = Load("NotoSansCJKJP-Regular-ui.otf", _log, CjkScale, CjkRise);
            _japaneseBold = Load("NotoSansCJKJP-Bold-ui.otf", _log, CjkScale, CjkRise);
            Raylib.SetTraceLogLevel(GameWindow.LibraryLogLevel);
        }
        return bold ? _japaneseBold : _japanese;
    }

    static FontFace[] Load(string file, Log log, float scale = 1f, float rise = 0f)
    {
        var faces = new FontFace[Sizes.Length];
        var name = Path.GetFileNameWithoutExtension(file);
        int[] codepoints;
        try { codepoints = FontCoverage.Parse(File.ReadLines(Path.Combine(Folder, name + ".codepoints"))); }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            log.Warning($"font \"{name}\": cannot read its code points ({e.Message}); using the built-in font");
            Array.Fill(faces, FontFace.BuiltIn());
            return faces;
        }
        var path = Path.Combine(Folder, file);
        for (var i = 0; i < Sizes.Length; i++)
        {
            var font = Raylib.LoadFontEx(path, (int)MathF.Round(Sizes[i] * scale), codepoints, codepoints.Length);
            // a file that cannot be read comes back as the built-in font, which looks valid: count its glyphs
            if (font.GlyphCount != codepoints.Length)
            {
                log.Warning($"font \"{path}\" did not load at {Sizes[i]} px; using the built-in font");
                Unload(font);
                faces[i] = FontFace.BuiltIn();
                continue;
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            faces[i] = new FontFace(font, codepoints, scale, rise);
        }
        return faces;
    }

    static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }

    public void Dispose()
    {
        foreach (var set in new[] { _latin, _latinBold, _chinese, _chineseBold, _japanese, _japaneseBold })
            foreach (var f in set ?? []) Unload(f.Font);
    }
}

/// <summary>
/// One loaded font and its code points in glyph order (ascending, as the coverage lists give them); drawn
/// <see cref="Scale"/> times the size asked for and raised by <see cref="Rise"/> sizes.
/// </summary>
sealed class FontFace(Font font, int[] codepoints, float scale = 1f, float rise = 0f)
{
    public Font Font { get; } = font;
    public float Scale { get; } = scale;
    public float Rise { get; } = rise;

    /// <summary>The glyph of <paramref name="codepoint"/>, or -1 when the face has none.</summary>
    public int Glyph(int codepoint)
    {
        var i = Array.BinarySearch(codepoints, codepoint);
        return i >= 0 ? i : -1;
    }

    public static FontFace BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var points = new int[font.GlyphCount];
        unsafe
        {
            for (var i = 0; i < points.Length; i++) points[i] = font.Glyphs[i].Value;
        }
        return new FontFace(font, points);
    }
}
