using System.Numerics;
using System.Runtime.CompilerServices;
using KnuckleLane.Engine;
using KnuckleLane.Game.Localization;
using Raylib_cs;
using Rect = KnuckleLane.Engine.Rect;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Draws the interface over the 3D view: the graphics in the interface model's order (canvases by sort order,
/// then the hierarchy), from the 1280x720 reference space into the window as the screen fit places it.
/// Images with their fills, raw images, and labels in the shipped fonts (bold when large), shrunk where they would
/// overflow their box; scroll views clip what they hold.
/// </summary>
sealed unsafe class InterfaceRenderer : IDisposable
{
    const float LineSpacing = 1.18f;
    /// <summary>Labels this tall (reference units) and taller are titles, counters and button captions: drawn bold.</summary>
    const float BoldFrom = 28f;

    readonly UiFonts _fonts;
    readonly TextureCache _textures = new();
    readonly ConditionalWeakTable<Text, TextLayout> _layouts = new();
    Rect? _clip;

    public InterfaceRenderer(UiFonts fonts) => _fonts = fonts;

    /// <summary>Pictures put on the card so far.</summary>
    public int Uploads => _textures.Uploads;

    /// <summary>Draws the interface; the graphics <paramref name="leaveOut"/> picks, when given, are not drawn.</summary>
    public void Draw(Runtime runtime, ScreenFit fit, Func<Graphic, bool>? leaveOut = null)
    {
        var graphics = runtime.Interface.CollectGraphics();
        Rlgl.DrawRenderBatchActive();
        // fans and quads are laid out on the window's y-down axes; draw them whichever way they wind
        Rlgl.DisableBackfaceCulling();
        _clip = null;
        for (var i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (g.DrawColor.A <= 0f || (leaveOut != null && leaveOut(g))) continue;
            Clip(g.ClipRect, fit);
            switch (g)
            {
                case Engine.Image image: DrawImage(image, runtime.Pictures, fit); break;
                case RawImage raw: DrawRaw(raw, fit); break;
                case Text text: DrawText(text, fit); break;
            }
        }
        Clip(null, fit);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void Clip(Rect? clip, ScreenFit fit)
    {
        if (clip == _clip) return;
        _clip = clip;
        if (clip is not { } c) { Raylib.EndScissorMode(); return; }
        var px = fit.ToWindow(c);
        Raylib.BeginScissorMode((int)MathF.Floor(px.X), (int)MathF.Floor(px.Y), (int)MathF.Ceiling(px.Width), (int)MathF.Ceiling(px.Height));
    }

    void DrawImage(Engine.Image image, PictureLibrary pictures, ScreenFit fit)
    {
        var picture = pictures.Get(image.Picture);
        var texture = picture == null ? Rlgl.GetTextureIdDefault() : _textures.Get(picture);
        var color = Colors.Bytes(image.DrawColor);
        var whole = image.ReferenceRect;
        if (image.Fill == FillMethod.Radial360)
        {
            Fan(texture, whole, image.FillDegrees, color, fit);
            return;
        }
        var filled = image.FilledRect;
        if (filled.Width <= 0f || filled.Height <= 0f) return;
        Quad(texture, fit.ToWindow(filled), UvOf(whole, filled), color);
    }

    void DrawRaw(RawImage raw, ScreenFit fit)
    {
        if (raw.Texture == null) return;
        var uv = raw.UvRect;
        // the uv rectangle has v up; texture rows run from the top
        Quad(_textures.Get(raw.Texture), fit.ToWindow(raw.ReferenceRect), new(uv.X, 1f - uv.YMax, uv.XMax, 1f - uv.Y), Colors.Bytes(raw.DrawColor));
    }

    /// <summary>Texture coordinates (left, top, right, bottom) of the part of a picture that <paramref name="part"/> covers.</summary>
    static Vector4 UvOf(Rect whole, Rect part) => new(
        (part.X - whole.X) / whole.Width, 1f - (part.YMax - whole.Y) / whole.Height,
        (part.XMax - whole.X) / whole.Width, 1f - (part.Y - whole.Y) / whole.Height);

    static void Quad(uint texture, Rect px, Vector4 uv, Raylib_cs.Color color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y); Rlgl.Vertex2f(px.X, px.Y);
        Rlgl.TexCoord2f(uv.X, uv.W); Rlgl.Vertex2f(px.X, px.Y + px.Height);
        Rlgl.TexCoord2f(uv.Z, uv.W); Rlgl.Vertex2f(px.X + px.Width, px.Y + px.Height);
        Rlgl.TexCoord2f(uv.Z, uv.Y); Rlgl.Vertex2f(px.X + px.Width, px.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Fan(uint texture, Rect whole, float degrees, Raylib_cs.Color color, ScreenFit fit)
    {
        Span<Vector2> outline = stackalloc Vector2[RadialFill.MostPoints];
        var n = RadialFill.Outline(whole, degrees, outline);
        if (n < 2) return;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i + 1 < n; i++)
        {
            FanVertex(whole.Center, whole, fit);
            FanVertex(outline[i], whole, fit);
            FanVertex(outline[i + 1], whole, fit);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void FanVertex(Vector2 reference, Rect whole, ScreenFit fit)
    {
        var px = fit.ToWindow(reference);
        Rlgl.TexCoord2f((reference.X - whole.X) / whole.Width, 1f - (reference.Y - whole.Y) / whole.Height);
        Rlgl.Vertex2f(px.X, px.Y);
    }

    void DrawText(Text text, ScreenFit fit)
    {
        if (text.Value.Length == 0) return;
        var box = fit.ToWindow(text.ReferenceRect);
        var size = text.FontSize * fit.Scale;
        var bold = text.FontSize >= BoldFrom;
        var japanese = TranslatedText.LanguageNumber == Languages.Japanese;
        var layout = _layouts.GetOrCreateValue(text);
        var faces = (bold ? 1u : 0u) | (japanese ? 2u : 0u);
        if (!layout.Matches(text.Value, size, box.Width, box.Height, text.Wrap, faces))
            Relayout(layout, text, size, box, bold, japanese, faces);

        var glyphs = _fonts.For(layout.FittedSize, bold, japanese);
        var color = Colors.Bytes(text.DrawColor);
        var lineHeight = glyphs.Size * LineSpacing;
        var lines = layout.Lines;
        var y = box.Y + TextLayout.Down(text.Alignment, box.Height, lines.Count * lineHeight) + (lineHeight - glyphs.Size) / 2f;
        var codepoints = layout.Codepoints;
        for (var l = 0; l < lines.Count; l++, y += lineHeight)
        {
            var line = lines[l];
            var x = box.X + TextLayout.Across(text.Alignment, box.Width, line.Width);
            for (var i = line.Start; i < line.End; i++)
            {
                var c = codepoints[i];
                glyphs.Draw(c, new Vector2(x, y), color);
                x += glyphs.Advance(c);
            }
        }
    }

    // apart from the drawing, so the glyph source it hands the layout is made only when a label changes
    void Relayout(TextLayout layout, Text text, float size, Rect box, bool bold, bool japanese, uint faces) =>
        layout.Fit(text.Value, size, box.Width, box.Height, LineSpacing, text.Wrap, faces, s => _fonts.For(s, bold, japanese));

    public void Dispose() => _textures.Dispose();
}
