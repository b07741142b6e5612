/*
 * Paints the menus' icons and the dialog plate from signed-distance shapes, so no image files are
 * read here. Each entry of the list pairs a name with a paint function, and the canvas runs that
 * function only when the texture's pixels are first read. Registering hands the whole list to the
 * picture library. The icon coordinates are literal pixels on a 128 by 128 canvas with y down,
 * while the dialog plate has its own 640 by 440 canvas. The private helpers return either a shape
 * to fill or the canvas itself, which lets an "off" icon be its "on" drawing with a bar added.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Game.Content.Pictures.Paint;
using static KnuckleLane.Game.Content.Pictures.Shapes;

namespace KnuckleLane.Game.Content.Pictures;

/// <summary>
/// The menus' white icons (tinted by their images) for pause, play, home, restart, next, help, close, music and
/// sound on and off, coins, rank, video and share; and the large dialog plate the panels stand on.
/// </summary>
public static class MenuIcons
{
    /// <summary>
    /// A name gets a picture only through its entry in All; a constant added here alone registers
    /// nothing.
    /// </summary>
    public const string Pause = "icon_pause";
    public const string Play = "icon_play";
    public const string Home = "icon_home";
    public const string Restart = "icon_restart";
    public const string Next = "icon_next";
    public const string Help = "icon_help";
    public const string Close = "icon_close";
    public const string MusicOn = "icon_music_on";
    public const string MusicOff = "icon_music_off";
    public const string SoundOn = "icon_sound_on";
    public const string SoundOff = "icon_sound_off";
    public const string Coin = "icon_coin";
    public const string Rank = "icon_rank";
    public const string Video = "icon_video";
    public const string Share = "icon_share";
    public const string Settings = "icon_settings";
    public const string Language = "icon_language";
    public const string Back = "icon_back";
    public const string Freeze = "icon_freeze";
    public const string Sword = "icon_sword";
    public const string Dialog = "ui_dialog";

    /// <summary>
    /// The side of the square icon canvas. The shapes' coordinates don't derive from it, so
    /// changing it alone crops the icons or leaves them off centre instead of scaling them.
    /// </summary>
    const int S = 128;
    static readonly Color Ink = Color.White;
    /// <summary>
    /// Null until All is first read, then kept, so later reads return the same textures.
    /// </summary>
    static Texture[]? _all;

    /// <summary>
    /// Within an entry the order of calls matters: Erase clears only what is already painted, so
    /// cut-outs such as the door in Home come after the fills. Coin and Rank bring their own
    /// gradients instead of the white ink.
    /// </summary>
    public static IReadOnlyList<Texture> All => _all ??=
    [
        Draw(Pause, c => c.Fill(RoundedBox(new(46f, 64f), new(11f, 38f), 4f), Ink).Fill(RoundedBox(new(82f, 64f), new(11f, 38f), 4f), Ink)),
        Draw(Play, c => c.Fill(Polygon(6f, new(40f, 22f), new(104f, 64f), new(40f, 106f)), Ink)),
        Draw(Home, c => c.Fill(Union(Polygon(4f, new(64f, 16f), new(112f, 60f), new(16f, 60f)), RoundedBox(new(64f, 84f), new(32f, 28f), 4f)), Ink)
            .Erase(RoundedBox(new(64f, 96f), new(10f, 16f), 3f))),
        Draw(Restart, c => c.Fill(Arc(new(64f, 66f), 36f, 11f, 0.9f), Ink).Fill(Polygon(2f, new(80f, 10f), new(104f, 34f), new(72f, 44f)), Ink)),
        Draw(Next, c => c.Fill(Union(Polygon(5f, new(26f, 24f), new(70f, 64f), new(26f, 104f)), Polygon(5f, new(62f, 24f), new(106f, 64f), new(62f, 104f))), Ink)),
        Draw(Help, c => c.Fill(Arc(new(64f, 46f), 24f, 11f, 0.62f, startAngle: MathF.PI * 0.85f), Ink)
            .Fill(Segment(new(64f, 68f), new(64f, 80f), 11f), Ink).Fill(Circle(new(64f, 104f), 8f), Ink)),
        Draw(Close, c => c.Fill(Union(Segment(new(30f, 30f), new(98f, 98f), 16f), Segment(new(98f, 30f), new(30f, 98f), 16f)), Ink)),
        Draw(MusicOn, MusicNote),
        Draw(MusicOff, c => Struck(MusicNote(c))),
        Draw(SoundOn, c => Speaker(c).Fill(Arc(new(70f, 64f), 24f, 7f, 0.3f, startAngle: -MathF.PI * 0.3f), Ink)
            .Fill(Arc(new(70f, 64f), 42f, 7f, 0.3f, startAngle: -MathF.PI * 0.3f), Ink)),
        Draw(SoundOff, c => Struck(Speaker(c))),
        Draw(Coin, c => c.Fill(Circle(new(64f, 64f), 50f), Vertical(Rgba(255, 226, 120, 1f), Rgba(232, 150, 40, 1f), S))
            .Fill(Outline(Circle(new(64f, 64f), 38f), 4f), Rgba(255, 246, 200, 0.9f))
            .Fill(RoundedBox(new(64f, 64f), new(8f, 20f), 3f), Rgba(196, 110, 20, 1f))),
        Draw(Rank, c => c.Fill(Star(new(64f, 66f), 54f, 24f), Vertical(Rgba(255, 236, 140, 1f), Rgba(240, 150, 40, 1f), S))),
        Draw(Video, c => c.Fill(RoundedBox(new(52f, 64f), new(38f, 28f), 8f), Ink).Fill(Polygon(3f, new(92f, 64f), new(118f, 40f), new(118f, 88f)), Ink)
            .Erase(Polygon(2f, new(42f, 50f), new(64f, 64f), new(42f, 78f)))),
        Draw(Share, c => c.Fill(Union(Segment(new(38f, 64f), new(90f, 32f), 8f), Segment(new(38f, 64f), new(90f, 96f), 8f),
            Circle(new(38f, 64f), 16f), Circle(new(90f, 32f), 16f), Circle(new(90f, 96f), 16f)), Ink)),
        Draw(Settings, c => c.Fill(Gear(new(64f, 64f)), Ink).Erase(Circle(new(64f, 64f), 16f))),
        Draw(Language, c => c.Fill(Outline(Circle(new(64f, 64f), 44f), 8f), Ink).Fill(Segment(new(22f, 64f), new(106f, 64f), 7f), Ink)
            .Fill(Segment(new(64f, 22f), new(64f, 106f), 7f), Ink).Fill(Outline(RoundedBox(new(64f, 64f), new(20f, 42f), 20f), 6f), Ink)),
        Draw(Back, c => c.Fill(Union(Polygon(4f, new(18f, 64f), new(64f, 22f), new(64f, 106f)), RoundedBox(new(80f, 64f), new(30f, 13f), 4f)), Ink)),
        Draw(Freeze, c => c.Fill(Snowflake(new(64f, 64f)), Ink)),
        Draw(Sword, c => c.Fill(Union(Polygon(2f, new(92f, 14f), new(104f, 26f), new(52f, 80f), new(46f, 74f)),
            Segment(new(34f, 70f), new(60f, 96f), 9f), Segment(new(46f, 84f), new(26f, 104f), 10f)), Ink)),
        DialogPlate(),
    ];

    /// <summary>Three crossing strokes, each with a pair of short barbs near both ends.</summary>
    static Shape Snowflake(Vector2 centre)
    {
        var parts = new List<Shape>();
        for (var i = 0; i < 3; i++)
        {
            // Steps of 60 degrees are enough, since each stroke passes through the centre and so
            // makes two of the six arms.
            var a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            parts.Add(Segment(centre - d * 48f, centre + d * 48f, 8f));
            foreach (var end in (ReadOnlySpan<float>)[1f, -1f])
            {
                // Barbs start 30 out along the 48 long arm and lean outward at 45 degrees. For the
                // first stroke's right end the root is (94, 64) and the barbs end at (106, 76) and
                // (106, 52).
                var root = centre + d * 30f * end;
                var side = new Vector2(-d.Y, d.X);
                parts.Add(Segment(root, root + (d * end + side) * 12f, 6f));
                parts.Add(Segment(root, root + (d * end - side) * 12f, 6f));
            }
        }
        return Union(parts.ToArray());
    }

    /// <summary>A cog: a disc with eight round teeth.</summary>
    static Shape Gear(Vector2 centre)
    {
        var parts = new Shape[9];
        parts[0] = Circle(centre, 34f);
        for (var i = 0; i < 8; i++)
        {
            // Teeth sit 40 out with radius 11, so they sink into the disc of radius 34 and reach
            // 51 from the centre, which fits the canvas. The hub's hole is not part of this shape;
            // the Settings entry erases it.
            var a = i * MathF.PI / 4f;
            parts[i + 1] = Circle(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 40f, 11f);
        }
        return Union(parts);
    }

    /// <summary>
    /// Reading All creates the textures, but painting still waits for their pixels to be read.
    /// </summary>
    public static void Register(PictureLibrary library)
    {
        library.Register(All);
    }

    static Texture Draw(string name, Func<PixelCanvas, PixelCanvas> paint) => PixelCanvas.Later(name, S, S, paint);

    static PixelCanvas MusicNote(PixelCanvas c) => c
        .Fill(Union(Circle(new(40f, 94f), 16f), Circle(new(92f, 82f), 16f), Segment(new(54f, 94f), new(54f, 28f), 8f),
            Segment(new(106f, 82f), new(106f, 18f), 8f), Segment(new(54f, 30f), new(106f, 20f), 14f)), Ink);

    static PixelCanvas Speaker(PixelCanvas c) => c
        .Fill(Union(RoundedBox(new(30f, 64f), new(14f, 18f), 3f), Polygon(3f, new(36f, 46f), new(66f, 20f), new(66f, 108f), new(36f, 82f))), Ink);

    /// <summary>A diagonal bar struck through an icon, with a gap cut either side so it reads over the icon.</summary>
    static PixelCanvas Struck(PixelCanvas c) => c
        .Erase(Segment(new(18f, 18f), new(110f, 110f), 22f))
        .Fill(Segment(new(20f, 20f), new(108f, 108f), 10f), Ink);

    /// <summary>A ring's arc: from <paramref name="startAngle"/> round by <paramref name="turn"/> of a full turn.</summary>
    static Shape Arc(Vector2 centre, float radius, float thickness, float turn, float startAngle = -MathF.PI / 2f) => p =>
    {
        // With y down, angles grow clockwise on screen, and the default start is the top. The
        // sound waves start at -54 degrees and turn 108, so they lie evenly about the right.
        var d = p - centre;
        var ring = MathF.Abs(d.Length() - radius) - thickness * 0.5f;
        var angle = MathF.Atan2(d.Y, d.X) - startAngle;
        // The remainder keeps its sign in C#, so a full turn is added and the remainder taken
        // again to land between 0 and a full turn. With a start of -54 degrees, a point at -90
        // gives -36, then 324, which is past a sweep of 108.
        angle = (angle % (2f * MathF.PI) + 2f * MathF.PI) % (2f * MathF.PI);
        if (angle <= turn * 2f * MathF.PI) return ring;
        // past the arc's ends: distance to the nearer end's cap
        var a0 = new Vector2(MathF.Cos(startAngle), MathF.Sin(startAngle)) * radius + centre;
        var end = startAngle + turn * 2f * MathF.PI;
        var a1 = new Vector2(MathF.Cos(end), MathF.Sin(end)) * radius + centre;
        // This meets the ring's value along the end rays, so the result stays a true distance. The
        // canvas needs that, because it skips whole blocks by the distance at their centre.
        return MathF.Min(Vector2.Distance(p, a0), Vector2.Distance(p, a1)) - thickness * 0.5f;
    };

    /// <summary>A five-pointed star: its inner pentagon and a spike on each side (each convex, as polygons must be).</summary>
    static Shape Star(Vector2 centre, float outer, float inner)
    {
        Vector2 At(int i, float r)
        {
            // Ten points 36 degrees apart, clockwise from the top: even ones are tips, odd ones
            // inner corners. Indices past 9 wrap round, so 17 is the same place as 7.
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        var parts = new Shape[6];
        parts[0] = Polygon(0f, At(1, inner), At(3, inner), At(5, inner), At(7, inner), At(9, inner));
        // Each spike stands on one pentagon side; the first uses points 9, 0 and 1. Its rounding
        // of 2 overlaps the pentagon, without which the shared edge would show as a half-covered
        // seam.
        for (var k = 0; k < 5; k++) parts[k + 1] = Polygon(2f, At(2 * k + 9, inner), At(2 * k, outer), At(2 * k + 1, inner));
        return Union(parts);
    }

    /// <summary>Where the dialog plate's inner frame line runs, as a fraction of the way from its centre to its edge.</summary>
    public const float DialogFrameLine = 188f / 220f;

    /// <summary>
    /// DialogFrameLine is measured to the picture's edge, 220 from the centre, not to the plate's,
    /// which is at 200. It holds for the height only: the line runs 188 up and down, but 288 of 320
    /// sideways.
    /// </summary>
    static Texture DialogPlate() => PixelCanvas.Later(Dialog, 640, 440, c =>
    {
        var box = RoundedBox(c.Centre, new Vector2(300f, 200f), 30f);
        // The shadow goes first so the plate covers all but its rim.
        return c.Glow(RoundedBox(c.Centre + new Vector2(0f, 8f), new Vector2(300f, 200f), 30f), Rgba(0, 0, 0, 0.5f), 12f)
            .Fill(box, Vertical(Rgba(40, 46, 66, 0.96f), Rgba(16, 18, 28, 0.97f), c.Height))
            .Fill(RoundedBox(new Vector2(c.Centre.X, 48f), new Vector2(292f, 26f), 24f), Rgba(255, 186, 72, 0.16f))
            .Fill(Outline(box, 3f), WhiteAt(0.28f))
            .Fill(Outline(RoundedBox(c.Centre, new Vector2(288f, 220f * DialogFrameLine), 22f), 1.5f), Rgba(255, 200, 110, 0.22f));
    });
}
