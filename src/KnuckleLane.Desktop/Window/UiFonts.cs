using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The shipped interface fonts, regular and bold, rasterised at a few sizes with every glyph they cover. Text is
/// drawn from the nearest size at or above the one asked for. A font that does not load is reported once and the
/// library's own font stands in, so text still shows.
/// </summary>
sealed unsafe class UiFonts : IDisposable
{
    static readonly int[] Sizes = [20, 34, 60];
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    readonly Font[] _regular;
    readonly Font[] _bold;

    public UiFonts(Log log)
    {
        _regular = Load("DejaVuSans-ui", log);
        _bold = Load("DejaVuSans-Bold-ui", log);
    }

    public Font For(float pixelSize, bool bold)
    {
        var set = bold ? _bold : _regular;
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize) return set[i];
        return set[^1];
    }

    static Font[] Load(string name, Log log)
    {
        var fonts = new Font[Sizes.Length];
        int[] codepoints;
        try { codepoints = FontCoverage.Parse(File.ReadLines(Path.Combine(Folder, name + ".codepoints"))); }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            log.Warning($"font \"{name}\": cannot read its code points ({e.Message}); using the built-in font");
            Array.Fill(fonts, Raylib.GetFontDefault());
            return fonts;
        }
        var file = Path.Combine(Folder, name + ".ttf");
        // the library warns about every stacked-accent capital taller than the size; the glyph count tells what matters
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        for (var i = 0; i < Sizes.Length; i++)
        {
            var font = Raylib.LoadFontEx(file, Sizes[i], codepoints, codepoints.Length);
            // a file that cannot be read comes back as the built-in font, which looks valid: count its glyphs
            if (font.GlyphCount != codepoints.Length)
            {
                log.Warning($"font \"{file}\" did not load at {Sizes[i]} px; using the built-in font");
                Unload(font);
                font = Raylib.GetFontDefault();
            }
            else
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            }
            fonts[i] = font;
        }
        Raylib.SetTraceLogLevel(GameWindow.LibraryLogLevel);
        return fonts;
    }

    static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }

    public void Dispose()
    {
        foreach (var f in _regular) Unload(f);
        foreach (var f in _bold) Unload(f);
    }
}
