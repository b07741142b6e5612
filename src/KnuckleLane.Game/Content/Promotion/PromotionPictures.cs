/*
 * Paints the icon and full-screen picture of each shipped game, plus a close and a play button,
 * from simple shapes. All builds the texture list through Draw on first use, and Register hands
 * that list to a picture library. Each game texture carries a callback into the private Picture,
 * which chooses a motif by the game's picture name, then lays the optional ribbon and the dark rim
 * over it. The motif painters place their subject in Art units, hundredths of the shorter side,
 * while skies and scenery span the whole canvas. Later fills cover earlier ones, so each painter
 * works from back to front.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using static KnuckleLane.Game.Content.Pictures.Paint;
using static KnuckleLane.Game.Content.Pictures.Shapes;

namespace KnuckleLane.Game.Content.Promotion;

/// <summary>
/// Key art of the promoted games, drawn in code: each game's motif on its own sky, as a square icon and as a wide
/// full-screen picture (the motif to the right, its scenery running on across the width).
/// </summary>
public static class PromotionPictures
{
    public const int IconSize = 128;
    public const int FullWidth = 640, FullHeight = 360;
    public const string Close = "promo_close";
    public const string Play = "promo_play";

    /// <summary>
    /// Null until All is first read; the same array is returned from then on, so a later change to
    /// the shipped games does not reach it.
    /// </summary>
    static Texture[]? _all;

    public static IReadOnlyList<Texture> All => _all ??= Draw();

    public static void Register(PictureLibrary library) => library.Register(All);

    static Texture[] Draw()
    {
        var list = new List<Texture> { CloseButton(), PlayButton() };
        foreach (var g in ShippedPromotions.Games)
        {
            // Icon and full picture share one painter and differ just in canvas size and name. The
            // names come from the game record, which ShippedPromotions.Fill also uses for its
            // lookups, so both sides must agree.
            list.Add(PixelCanvas.Later(g.IconPicture, IconSize, IconSize, c => Picture(c, g, ribbon: false)));
            list.Add(PixelCanvas.Later(g.FullPicture, FullWidth, FullHeight, c => Picture(c, g, ribbon: false)));
        }
        return list.ToArray();
    }

    /// <summary>
    /// A game's picture at any size; <paramref name="ribbon"/> adds a gold corner band, which marks the pictures
    /// a promotion server hands out apart from the ones the game carries.
    /// </summary>
    public static PixelCanvas Picture(PromotedGame game, int width, int height, bool ribbon) => Picture(new PixelCanvas(width, height), game, ribbon);

    /// <summary>
    /// Paints onto the canvas it is given and returns it. The motif painters return nothing,
    /// because the fills change the canvas in place.
    /// </summary>
    static PixelCanvas Picture(PixelCanvas c, PromotedGame game, bool ribbon)
    {
        var (width, height) = (c.Width, c.Height);
        var art = Art.Of(c);
        switch (game.Picture)
        {
            case "promo_tugboat": Tugboat(c, art); break;
            case "promo_lantern": Lantern(c, art); break;
            case "promo_rooftop": Rooftop(c, art); break;
            case "promo_bandits": Bandits(c, art); break;
            // Noodle Kart's "promo_kart" has no case of its own and lands here, as does any
            // unknown picture name, so a new game without a case shows the kart.
            default: Kart(c, art); break;
        }
        // The band cuts the top right corner and ends 4 pixels outside the canvas. At 640 by 360
        // it runs from (488.8, -4) to (644, 151.2). It is laid before the rim, so the rim darkens
        // it too.
        if (ribbon) c.Fill(Segment(new(width - height * 0.42f, -4f), new(width + 4f, height * 0.42f), height * 0.09f), Rgba(255, 206, 84, 0.95f));
        // a soft dark rim, so the art sits in its frame on any panel
        var rim = RoundedBox(c.Centre, new Vector2(width, height) * 0.5f, 0f);
        // The distance d is zero on the edge and negative inside, so the black fades from 0.35 at
        // the edge to nothing at 12% of the height, which is 43 pixels in for a height of 360.
        return c.Fill(rim, (p, d) => Color.Black.WithAlpha(0.35f * MathEx.Clamp01(1f + d / (height * 0.12f))));
    }

    /// <summary>The motif's square: 100 units across, at the right of a wide picture, filling a square one.</summary>
    readonly record struct Art(Vector2 Origin, float Unit, int Width, int Height)
    {
        public static Art Of(PixelCanvas c)
        {
            // At 640 by 360 the side is 360, the origin (262, 0) and the unit 3.6 pixels, leaving
            // 18 pixels free on the right. A 128 square gives origin (0, 0) and unit 1.28. A tall
            // canvas puts the square at the bottom.
            var side = MathF.Min(c.Width, c.Height);
            var x = c.Width > c.Height ? c.Width - side * 1.05f : 0f;
            return new Art(new Vector2(x, c.Height - side), side / 100f, c.Width, c.Height);
        }

        /// <summary>
        /// Turns motif units into canvas pixels, with y growing downwards: P(50, 50) is (442, 180)
        /// at 640 by 360. L scales a length alone, without the origin.
        /// </summary>
        public Vector2 P(float x, float y) => Origin + new Vector2(x, y) * Unit;
        public float L(float length) => length * Unit;
        /// <summary>The whole picture, for skies and grounds.</summary>
        public Shape All => RoundedBox(new(Width * 0.5f, Height * 0.5f), new(Width, Height), 0f);
    }

    static Texture CloseButton() => PixelCanvas.Later(Close, 96, 96, c =>
    {
        // The canvas is 96 pixels square, so a radius of 40 leaves 8 pixels around the disc. The
        // cross runs from 34 to 62, 14 pixels either side of the centre.
        var disc = Circle(c.Centre, 40f);
        return c.Fill(disc, Rgba(16, 18, 26, 0.85f)).Fill(Outline(disc, 3f), WhiteAt(0.7f))
            .Fill(Union(Segment(new(34f, 34f), new(62f, 62f), 7f), Segment(new(62f, 34f), new(34f, 62f), 7f)), Color.White);
    });

    static Texture PlayButton() => PixelCanvas.Later(Play, 96, 96, c =>
    {
        var disc = Circle(c.Centre, 40f);
        return c.Glow(disc, Rgba(255, 170, 60, 0.5f), 5f)
            .Fill(disc, Vertical(Rgba(255, 196, 84, 1f), Rgba(226, 96, 36, 1f), 96f))
            .Fill(Polygon(2f, new(40f, 30f), new(40f, 66f), new(68f, 48f)), Color.White);
    });

    static void Tugboat(PixelCanvas c, Art a)
    {
        c.Fill(a.All, Vertical(Rgba(120, 200, 240, 1f), Rgba(250, 220, 170, 1f), a.Height * 0.6f));
        c.Fill(Circle(a.P(78f, 24f), a.L(11f)), Rgba(255, 236, 160, 1f));
        // RoundedBox takes half extents, so a centre one full height below unit 80 puts the sea's
        // top edge exactly there and its bottom well past the canvas.
        var sea = RoundedBox(new(a.Width * 0.5f, a.P(0, 80f).Y + a.Height), new(a.Width, a.Height), 0f);
        c.Fill(sea, Vertical(Rgba(30, 110, 170, 1f), Rgba(12, 50, 96, 1f), a.Height));
        // Starts 10 pixels left of the canvas so that foam reaches the edge, and is painted before
        // the hull so that the boat covers it.
        for (var x = -10f; x < a.Width; x += a.L(14f))
            c.Fill(Circle(new(x, a.P(0, 81f).Y), a.L(5f)), Rgba(210, 240, 255, 0.75f));
        c.Fill(Polygon(a.L(1.5f), a.P(14f, 62f), a.P(88f, 62f), a.P(78f, 80f), a.P(22f, 80f)), Rgba(214, 58, 44, 1f));
        c.Fill(Segment(a.P(16f, 66f), a.P(86f, 66f), a.L(2.5f)), Rgba(255, 240, 220, 1f));
        c.Fill(RoundedBox(a.P(46f, 53f), new(a.L(16f), a.L(9f)), a.L(2f)), Rgba(250, 244, 230, 1f));
        foreach (var x in new[] { 38f, 46f, 54f }) c.Fill(RoundedBox(a.P(x, 52f), new(a.L(2.5f), a.L(3f)), a.L(0.8f)), Rgba(60, 120, 170, 1f));
        c.Fill(RoundedBox(a.P(64f, 38f), new(a.L(4f), a.L(12f)), a.L(1f)), Rgba(40, 40, 48, 1f));
        c.Fill(Segment(a.P(64f, 30f), a.P(64f, 32f), a.L(8.5f)), Rgba(214, 58, 44, 1f));
        c.Glow(Circle(a.P(70f, 18f), a.L(4f)), Rgba(255, 255, 255, 0.5f), a.L(4f));
        c.Fill(Outline(Circle(a.P(22f, 58f), a.L(5f)), a.L(2.5f)), Rgba(255, 150, 40, 1f));
    }

    static void Lantern(PixelCanvas c, Art a)
    {
        c.Fill(a.All, Vertical(Rgba(22, 16, 58, 1f), Rgba(110, 50, 110, 1f), a.Height));
        // The fixed seed gives the same sky on every drawing. Each star takes three numbers in
        // turn, x, y and radius, so an extra draw in between would move the stars after it.
        var rng = new Random(5);
        for (var i = 0; i < 40; i++)
            c.Fill(Circle(new(rng.NextSingle() * a.Width, rng.NextSingle() * a.Height * 0.7f), 0.6f + rng.NextSingle() * a.L(0.6f)), WhiteAt(0.8f));
        var hills = RoundedBox(new(a.Width * 0.5f, a.P(0, 90f).Y + a.Height * 0.5f), new(a.Width, a.Height * 0.5f), 0f);
        c.Fill(hills, Rgba(30, 18, 44, 1f));
        (float X, float Y, float S)[] lanterns = [(50f, 42f, 1f), (24f, 62f, 0.6f), (78f, 30f, 0.5f), (72f, 68f, 0.4f)];
        foreach (var (x, y, s) in lanterns)
        {
            // The factor s scales a lantern about its own centre: at 0.6 the half size is 6 by 7.8
            // units. The base and flame offsets below use it too, which keeps the parts together.
            var body = RoundedBox(a.P(x, y), new(a.L(10f * s), a.L(13f * s)), a.L(6f * s));
            c.Glow(body, Rgba(255, 150, 50, 0.7f), a.L(9f * s));
            c.Fill(body, Vertical(Rgba(255, 214, 110, 1f), Rgba(232, 96, 40, 1f), a.Height));
            c.Fill(RoundedBox(a.P(x, y + 13.5f * s), new(a.L(5f * s), a.L(1.6f * s)), a.L(0.8f * s)), Rgba(90, 40, 30, 1f));
            c.Fill(Circle(a.P(x, y + 2f * s), a.L(3f * s)), Rgba(255, 250, 220, 1f));
        }
    }

    static void Rooftop(PixelCanvas c, Art a)
    {
        c.Fill(a.All, Vertical(Rgba(255, 130, 70, 1f), Rgba(255, 214, 140, 1f), a.Height));
        c.Fill(Circle(a.P(60f, 50f), a.L(22f)), Rgba(255, 236, 190, 0.9f));
        // Roof heights and window lights draw from this one seeded sequence, so changing how many
        // windows a building has also changes the buildings to its right.
        var rng = new Random(9);
        for (var x = 0f; x < a.Width; x += a.L(11f))
        {
            var top = a.P(0, 48f + rng.NextSingle() * 26f).Y;
            c.Fill(RoundedBox(new(x + a.L(5f), (top + a.Height) * 0.5f), new(a.L(5.2f), (a.Height - top) * 0.5f), 0f), Rgba(70, 40, 60, 1f));
            // Windows run every 6 units from 4 below the roof to 3 above the bottom: a roof at 48
            // gets eight, from 52 to 94. Those low down are covered by the near roof painted next.
            for (var wy = top + a.L(4f); wy < a.Height - a.L(3f); wy += a.L(6f))
                c.Fill(RoundedBox(new(x + a.L(5f), wy), new(a.L(1.2f), a.L(1.5f)), 0f), Rgba(255, 200, 110, rng.NextSingle() < 0.5f ? 0.9f : 0.15f));
        }
        c.Fill(RoundedBox(a.P(50f, 92f), new(a.Width, a.L(8f)), 0f), Rgba(44, 26, 40, 1f));
        // a runner in mid-leap between two roofs
        var body = Union(Circle(a.P(50f, 30f), a.L(4f)), Segment(a.P(50f, 34f), a.P(46f, 46f), a.L(5f)),
            Segment(a.P(46f, 46f), a.P(38f, 50f), a.L(3.5f)), Segment(a.P(46f, 46f), a.P(56f, 52f), a.L(3.5f)),
            Segment(a.P(49f, 37f), a.P(60f, 34f), a.L(3f)), Segment(a.P(49f, 37f), a.P(40f, 40f), a.L(3f)));
        c.Fill(body, Rgba(30, 20, 34, 1f));
        c.Fill(Segment(a.P(60f, 34f), a.P(64f, 31f), a.L(3.4f)), Rgba(255, 210, 70, 1f));
    }

    static void Bandits(PixelCanvas c, Art a)
    {
        c.Fill(a.All, Rgba(150, 60, 44, 1f));
        // Odd rows start 8 units further left, half the 16-unit brick pitch, which staggers the
        // joints. Red varies by row as 178 plus row * 7 % 30, so row 5 gets 183 and the value
        // stays below 208.
        for (var row = 0; row * a.L(8f) < a.Height; row++)
            for (var x = row % 2 * -a.L(8f); x < a.Width; x += a.L(16f))
                c.Fill(RoundedBox(new(x + a.L(8f), row * a.L(8f) + a.L(4f)), new(a.L(7.3f), a.L(3.4f)), a.L(0.8f)),
                    Rgba(178 + row * 7 % 30, 78, 58, 1f));
        c.Glow(Circle(a.P(50f, 48f), a.L(30f)), Rgba(0, 0, 0, 0.5f), a.L(10f));
        c.Fill(Circle(a.P(50f, 50f), a.L(26f)), Rgba(246, 200, 160, 1f));
        c.Fill(RoundedBox(a.P(50f, 44f), new(a.L(27f), a.L(7f)), a.L(5f)), Rgba(24, 24, 32, 1f));
        foreach (var x in new[] { 40f, 60f })
        {
            // The erase must come before the white fill on the same circle, or it would take the
            // eye away again.
            c.Erase(Circle(a.P(x, 44f), a.L(3.4f)));
            c.Fill(Circle(a.P(x, 44f), a.L(3.4f)), Rgba(255, 255, 255, 1f));
            c.Fill(Circle(a.P(x + 1f, 44.5f), a.L(1.6f)), Rgba(30, 30, 40, 1f));
        }
        c.Fill(Segment(a.P(42f, 62f), a.P(58f, 60f), a.L(2.2f)), Rgba(120, 50, 40, 1f));
        c.Fill(Polygon(a.L(1f), a.P(24f, 30f), a.P(76f, 30f), a.P(70f, 22f), a.P(30f, 22f)), Rgba(24, 24, 32, 1f));
        c.Fill(RoundedBox(a.P(50f, 84f), new(a.L(16f), a.L(9f)), a.L(3f)), Rgba(110, 80, 40, 1f));
        c.Fill(Outline(Circle(a.P(50f, 76f), a.L(5f)), a.L(2f)), Rgba(255, 214, 90, 1f));
    }

    static void Kart(PixelCanvas c, Art a)
    {
        c.Fill(a.All, Vertical(Rgba(20, 30, 60, 1f), Rgba(40, 160, 170, 1f), a.Height));
        // The road narrows from 1.6 picture widths at the bottom to 0.4 at unit 56. It is centred
        // on the whole canvas, whereas the kart is centred on the motif square.
        var road = Polygon(0f, new(a.Width * 0.3f, a.P(0, 56f).Y), new(a.Width * 0.7f, a.P(0, 56f).Y), new(a.Width * 1.3f, a.Height + 2f), new(-a.Width * 0.3f, a.Height + 2f));
        c.Fill(road, Rgba(40, 40, 56, 1f));
        for (var i = 0; i < 6; i++)
        {
            // Marks grow towards the viewer: from unit 60 to 95 the half width goes from 1 to 4
            // units and the half height from 1.2 to 2.7.
            var y = a.P(0, 60f + i * 7f).Y;
            c.Fill(RoundedBox(new(a.Width * 0.5f, y), new(a.L(1f + i * 0.6f), a.L(1.2f + i * 0.3f)), a.L(0.5f)), Rgba(255, 230, 120, 0.9f));
        }
        c.Glow(Segment(new(0f, a.P(0, 54f).Y), new(a.Width, a.P(0, 54f).Y), a.L(1f)), Rgba(255, 60, 200, 0.8f), a.L(3f));
        c.Fill(RoundedBox(a.P(50f, 66f), new(a.L(24f), a.L(9f)), a.L(5f)), Vertical(Rgba(255, 90, 120, 1f), Rgba(190, 30, 80, 1f), a.Height));
        foreach (var x in new[] { 32f, 68f }) c.Fill(Circle(a.P(x, 76f), a.L(7f)), Rgba(20, 20, 26, 1f));
        c.Fill(Circle(a.P(50f, 52f), a.L(8f)), Rgba(255, 240, 210, 1f));
        c.Fill(RoundedBox(a.P(50f, 47f), new(a.L(9f), a.L(3f)), a.L(2f)), Rgba(60, 200, 255, 1f));
        // the noodle bowl trophy the racers chase
        c.Fill(Polygon(a.L(1f), a.P(74f, 22f), a.P(92f, 22f), a.P(88f, 32f), a.P(78f, 32f)), Rgba(255, 255, 255, 1f));
        foreach (var x in new[] { 79f, 83f, 87f }) c.Fill(Segment(a.P(x, 22f), a.P(x + 1f, 14f), a.L(1.2f)), Rgba(255, 220, 140, 1f));
    }
}
