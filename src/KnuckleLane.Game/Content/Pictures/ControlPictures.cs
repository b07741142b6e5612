/*
 * Describes the pictures of the touch controls as painting callbacks over simple shapes and
 * registers them with the picture library. Each private method gives a name, a size and a callback
 * to PixelCanvas.Later, the icons and the knob by way of Icon. All gathers the resulting textures
 * into one cached array, and Register passes that array on. The public constants are the names the
 * textures are made under, so users of a picture and its painter share one string. Within a
 * callback order matters: later fills cover earlier ones, and an erase cuts only what is already
 * there.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Game.Content.Pictures.Paint;
using static KnuckleLane.Game.Content.Pictures.Shapes;

namespace KnuckleLane.Game.Content.Pictures;

/// <summary>
/// The pictures of the on-screen controls, drawn in code: dark glassy discs with a bright rim (and a lit,
/// glowing variant for pressed), the joystick's ring and knob, and white icons that images tint.
/// </summary>
public static class ControlPictures
{
    public const string Button = "ui_button";
    public const string ButtonPressed = "ui_button_pressed";
    public const string Ring = "ui_joystick_ring";
    public const string Knob = "ui_joystick_knob";
    public const string Punch = "icon_punch";
    public const string Kick = "icon_kick";
    public const string Jump = "icon_jump";
    public const string Defend = "icon_defend";
    public const string Run = "icon_run";

    /// <summary>
    /// The painters use fixed pixel coordinates, so changing a size here means redrawing the
    /// shapes, not just scaling them.
    /// </summary>
    const int DiscSize = 192;
    const int IconSize = 128;

    static Texture[]? _all;

    /// <summary>Every control picture; drawn once, on first use, and shared (pictures never change).</summary>
    public static IReadOnlyList<Texture> All => _all ??=
    [
        Disc(Button, pressed: false), Disc(ButtonPressed, pressed: true), JoystickRing(), JoystickKnob(),
        PunchIcon(), KickIcon(), JumpIcon(), DefendIcon(), RunIcon(),
    ];

    public static void Register(PictureLibrary library) => library.Register(All);

    static Texture Disc(string name, bool pressed) => PixelCanvas.Later(name, DiscSize, DiscSize, c =>
    {
        var centre = c.Centre;
        // In a 192 square this leaves 16 pixels around the disc for the glow. The resting disc's
        // shadow is shifted 4 down, which leaves it 12 below.
        const float r = 80f;
        if (pressed) c.Glow(Circle(centre, r), WhiteAt(0.6f), 10f);
        else c.Glow(Circle(centre + new Vector2(0f, 4f), r), Rgba(0, 0, 0, 0.45f), 9f);
        var fill = pressed
            ? Vertical(Rgba(128, 156, 210, 0.88f), Rgba(70, 92, 146, 0.9f), DiscSize)
            : Vertical(Rgba(58, 66, 86, 0.72f), Rgba(14, 16, 24, 0.8f), DiscSize);
        return c.Fill(Circle(centre, r - 2f), fill)
            .Fill(Outline(Circle(centre, r - 12f), 1.5f), WhiteAt(pressed ? 0.3f : 0.12f))
            .Fill(Outline(Circle(centre, r - 3f), pressed ? 7f : 5f), Vertical(WhiteAt(1f), WhiteAt(pressed ? 0.9f : 0.62f), DiscSize));
    });

    static Texture JoystickRing() => PixelCanvas.Later(Ring, 256, 256, c =>
    {
        var centre = c.Centre;
        c.Fill(Circle(centre, 118f), Rgba(10, 12, 20, 0.38f))
            .Fill(Outline(Circle(centre, 82f), 2f), WhiteAt(0.2f))
            .Fill(Outline(Circle(centre, 116f), 4.5f), WhiteAt(0.9f));
        // an arrowhead at each of the four reach points
        foreach (var d in (ReadOnlySpan<Vector2>)[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
        {
            // The direction turned a quarter, to give the arrowhead its width. For d = (1, 0) the
            // side is (0, 1), the tip (232, 128) and the base corners (220, 139) and (220, 117).
            var side = new Vector2(-d.Y, d.X);
            var tip = centre + d * 104f;
            c.Fill(Polygon(1.5f, tip, tip - d * 12f + side * 11f, tip - d * 12f - side * 11f), WhiteAt(0.75f));
        }
        return c;
    });

    static Texture JoystickKnob() => Icon(Knob, c =>
    {
        var centre = c.Centre;
        // The shading is measured from a point 16 above the centre, which makes the knob look lit
        // from above: the blend is 0 there, about 0.53 at the top edge (34 / 64) and just over 1
        // at the bottom (66 / 64).
        var light = centre - new Vector2(0f, 16f);
        return c.Glow(Circle(centre + new Vector2(0f, 3f), 50f), Rgba(0, 0, 0, 0.5f), 7f)
            .Fill(Circle(centre, 50f), (p, _) => Color.Lerp(Rgba(252, 253, 255, 0.97f), Rgba(160, 172, 198, 0.97f), Vector2.Distance(p, light) / 64f))
            .Fill(Outline(Circle(centre, 48.5f), 3f), WhiteAt(0.95f))
            .Fill(Outline(Circle(centre, 30f), 2f), Rgba(120, 130, 150, 0.35f));
    });

    static Texture Icon(string name, Func<PixelCanvas, PixelCanvas> paint) => PixelCanvas.Later(name, IconSize, IconSize, paint);
    /// <summary>
    /// White, because images tint the icons and white takes on a tint unchanged.
    /// </summary>
    static readonly Color Ink = Color.White;

    static Texture PunchIcon() => Icon(Punch, c =>
    {
        // Four knuckles 16 apart joined to the hand as one shape.
        var fist = Union(
            RoundedBox(new(64f, 72f), new(34f, 28f), 14f),
            Circle(new(40f, 48f), 11f), Circle(new(56f, 45f), 11.5f), Circle(new(72f, 45f), 11.5f), Circle(new(88f, 48f), 11f));
        c.Fill(fist, Ink).Fill(RoundedBox(new(64f, 110f), new(22f, 7f), 3f), Ink);
        // Cuts the gaps between fingers, midway between the knuckle centres at 40, 56, 72 and 88.
        foreach (var x in (ReadOnlySpan<float>)[48f, 64f, 80f]) c.Erase(Segment(new(x, 38f), new(x, 60f), 3.5f));
        return c.Erase(Outline(RoundedBox(new(58f, 78f), new(22f, 9f), 9f), 3.5f))
            .Erase(Segment(new(28f, 102f), new(100f, 102f), 3f));
    });

    static Texture KickIcon() => Icon(Kick, c =>
    {
        var boot = Union(RoundedBox(new(54f, 46f), new(16f, 32f), 7f), RoundedBox(new(72f, 88f), new(34f, 14f), 14f));
        c.Fill(boot, Ink)
            .Erase(Segment(new(40f, 97f), new(104f, 97f), 3.5f))
            .Erase(Segment(new(38f, 28f), new(70f, 28f), 3.5f));
        // Three streaks of motion behind the boot, each 16 long with its own start; the longest
        // reach is x = 30, short of the boot.
        foreach (var (y, from) in (ReadOnlySpan<(float, float)>)[(58f, 8f), (74f, 14f), (90f, 6f)])
            c.Fill(Segment(new(from, y), new(from + 16f, y), 6f), WhiteAt(0.8f));
        return c;
    });

    /// <summary>
    /// Head and stem are joined before filling, so the arrow is one solid shape; the fainter bar
    /// below is the ground.
    /// </summary>
    static Texture JumpIcon() => Icon(Jump, c => c
        .Fill(Union(Polygon(4f, new(64f, 12f), new(104f, 58f), new(24f, 58f)), RoundedBox(new(64f, 78f), new(14f, 24f), 5f)), Ink)
        .Fill(Segment(new(28f, 116f), new(100f, 116f), 6f), WhiteAt(0.8f)));

    static Texture DefendIcon() => Icon(Defend, c =>
    {
        var shield = Polygon(6f, new(28f, 20f), new(100f, 20f), new(100f, 62f), new(64f, 110f), new(28f, 62f));
        // Shrinks the shield itself by 12 for the inner line, so that the line follows the outline
        // if the corners change.
        return c.Fill(shield, Ink)
            .Erase(Outline(Grow(shield, -12f), 3.5f))
            .Erase(Segment(new(64f, 40f), new(64f, 84f), 3.5f));
    });

    static Texture RunIcon() => Icon(Run, c =>
    {
        // Two chevrons pointing right, each of two strokes meeting at y = 64: the first runs from
        // x = 26 to 56, the second from 60 to 90.
        foreach (var x in (ReadOnlySpan<float>)[26f, 60f])
            c.Fill(Union(Segment(new(x, 28f), new(x + 30f, 64f), 15f), Segment(new(x + 30f, 64f), new(x, 100f), 15f)), Ink);
        return c;
    });
}
