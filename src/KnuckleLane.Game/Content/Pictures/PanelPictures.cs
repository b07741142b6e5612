using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Game.Content.Pictures.Paint;
using static KnuckleLane.Game.Content.Pictures.Shapes;

namespace KnuckleLane.Game.Content.Pictures;

/// <summary>The panels' pictures: a wide call-to-action button, a rounded plate, a soft vignette and the focus ring's corners.</summary>
public static class PanelPictures
{
    public const string WideButton = "ui_wide_button";
    public const string Plate = "ui_plate";
    public const string Vignette = "ui_vignette";
    /// <summary>The focus ring's corners: bottom-left, bottom-right, top-left, top-right.</summary>
    public static readonly string[] FocusCorners = ["ui_focus_bl", "ui_focus_br", "ui_focus_tl", "ui_focus_tr"];

    const int CornerSize = 64;
    const float CornerTip = 14f;

    /// <summary>Where a focus corner's tip lies in its picture, as a pivot (fractions, y up).</summary>
    public static Vector2 FocusTip(int corner)
    {
        var near = CornerTip / CornerSize;
        return new(corner % 2 == 0 ? near : 1f - near, corner < 2 ? near : 1f - near);
    }

    static Texture[]? _all;

    public static IReadOnlyList<Texture> All => _all ??= [Button(), RoundedPlate(), Shade(), FocusCorner(0), FocusCorner(1), FocusCorner(2), FocusCorner(3)];

    public static void Register(PictureLibrary library) => library.Register(All);

    static Texture Button() => PixelCanvas.Later(WideButton, 512, 128, c =>
    {
        var box = RoundedBox(c.Centre, new Vector2(236f, 44f), 40f);
        return c.Glow(box, Rgba(255, 170, 60, 0.55f), 12f)
            .Fill(box, Vertical(Rgba(255, 196, 84, 1f), Rgba(226, 96, 36, 1f), c.Height))
            .Fill(Outline(RoundedBox(c.Centre, new Vector2(230f, 38f), 34f), 2f), WhiteAt(0.45f));
    });

    static Texture RoundedPlate() => PixelCanvas.Later(Plate, 256, 128, c =>
    {
        var box = RoundedBox(c.Centre, new Vector2(120f, 56f), 18f);
        return c.Fill(box, Vertical(Rgba(34, 38, 52, 0.86f), Rgba(14, 16, 24, 0.9f), c.Height))
            .Fill(Outline(box, 2.5f), WhiteAt(0.25f));
    });

    static Texture Shade() => PixelCanvas.Later(Vignette, 128, 128, c =>
    {
        var centre = c.Centre;
        return c.Fill(RoundedBox(centre, new Vector2(c.Width, c.Height), 0f), (p, _) =>
        {
            var d = Vector2.Distance(p, centre) / (c.Width * 0.72f);
            return Color.Black.WithAlpha(0.25f + 0.55f * MathEx.Clamp01(d * d));
        });
    });

    /// <summary>A bright bracket whose two arms run from the tip along the button's edges, lit so it reads over any panel.</summary>
    static Texture FocusCorner(int corner) => PixelCanvas.Later(FocusCorners[corner], CornerSize, CornerSize, c =>
    {
        var pivot = FocusTip(corner);
        var tip = new Vector2(pivot.X * CornerSize, (1f - pivot.Y) * CornerSize);
        var inward = new Vector2(pivot.X < 0.5f ? 1f : -1f, pivot.Y < 0.5f ? -1f : 1f);
        const float arm = 34f;
        var bracket = Union(Segment(tip, tip + new Vector2(inward.X * arm, 0f), 8f), Segment(tip, tip + new Vector2(0f, inward.Y * arm), 8f));
        return c.Glow(bracket, Rgba(255, 200, 80, 0.7f), 5f)
            .Fill(Grow(bracket, 2f), Rgba(40, 22, 6, 0.85f))
            .Fill(bracket, Rgba(255, 222, 110, 1f));
    });
}
