/*
 * Paints three interface textures in code, each on its own PixelCanvas from rounded boxes,
 * gradients and outlines. The set is painted when All is first read and then kept in a static
 * field, so each later Register call hands over the same Texture objects. Each texture carries the
 * name of one of the public constants.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Game.Content.Pictures.Paint;
using static KnuckleLane.Game.Content.Pictures.Shapes;

namespace KnuckleLane.Game.Content.Pictures;

/// <summary>The panels' pictures: a wide call-to-action button, a rounded plate and a soft vignette.</summary>
public static class PanelPictures
{
    public const string WideButton = "ui_wide_button";
    public const string Plate = "ui_plate";
    public const string Vignette = "ui_vignette";

    static Texture[]? _all;

    public static IReadOnlyList<Texture> All => _all ??= [Button(), RoundedPlate(), Shade()];

    public static void Register(PictureLibrary library)
    {
        foreach (var t in All) library.Register(t);
    }

    static Texture Button()
    {
        const int w = 512, h = 128;
        var c = new PixelCanvas(w, h);
        // Extents are measured from the centre: 256 - 236 and 64 - 44 both leave 20 pixels round
        // the button, room for the glow. The glow is painted first so the fill covers its inner
        // part. The rim's box and radius are each 6 smaller, which keeps its corners parallel to
        // the edge.
        var box = RoundedBox(c.Centre, new Vector2(236f, 44f), 40f);
        return c.Glow(box, Rgba(255, 170, 60, 0.55f), 12f)
            .Fill(box, Vertical(Rgba(255, 196, 84, 1f), Rgba(226, 96, 36, 1f), h))
            .Fill(Outline(RoundedBox(c.Centre, new Vector2(230f, 38f), 34f), 2f), WhiteAt(0.45f))
            .ToTexture(WideButton);
    }

    static Texture RoundedPlate()
    {
        const int w = 256, h = 128;
        var c = new PixelCanvas(w, h);
        var box = RoundedBox(c.Centre, new Vector2(120f, 56f), 18f);
        return c.Fill(box, Vertical(Rgba(34, 38, 52, 0.86f), Rgba(14, 16, 24, 0.9f), h))
            .Fill(Outline(box, 2.5f), WhiteAt(0.25f))
            .ToTexture(Plate);
    }

    static Texture Shade()
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        var centre = c.Centre;
        return c.Fill(RoundedBox(centre, new Vector2(s, s), 0f), (p, _) =>
        {
            // Darkness grows with the square of the distance: alpha is 0.25 at the centre, about
            // 0.51 at the middle of a side and about 0.78 in the corners, where d reaches 0.98.
            var d = Vector2.Distance(p, centre) / (s * 0.72f);
            return Color.Black.WithAlpha(0.25f + 0.55f * MathEx.Clamp01(d * d));
        }).ToTexture(Vignette);
    }
}
