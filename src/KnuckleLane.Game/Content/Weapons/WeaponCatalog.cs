using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using static KnuckleLane.Game.Content.Pictures.Paint;
using static KnuckleLane.Game.Content.Pictures.Shapes;

namespace KnuckleLane.Game.Content.Weapons;

/// <summary>
/// The weapons a fighter can carry into a level, by number from 1: what each costs, how its three upgradable
/// attributes start, end and are priced per step, how hard and how long it hits, its hand model and its picture.
/// </summary>
public static class WeaponCatalog
{
    /// <summary>An upgrade bar: its caption (and the own texts that translate it), the first and last step and the price of reaching each step (indexed by step).</summary>
    public sealed record Bar(string Attribute, string Caption, string Words, int Initial, int Final, int[] Prices);

    /// <summary>
    /// One weapon. <paramref name="Damage"/> is the extra damage of a blow struck with it at damage step 1, each
    /// further step adding one; <paramref name="Uses"/> the blows it takes per stability step before it breaks.
    /// </summary>
    public sealed record Kind(string Name, string Line, int Price, int Damage, int Uses, Color Colour, Color Grip,
        Action<Transform, Kind> Model, Func<PixelCanvas, Kind, PixelCanvas> Paint, Bar[] Bars)
    {
        public string Picture => "weapon_picture_" + Name.ToLowerInvariant();
    }

    public const string ClipSize = "clipsize", DamageAttribute = "damage", Stability = "stability";

    static Bar[] Bars(int start, int rise) =>
    [
        new(DamageAttribute, "POWER", "upgrade_power", 1, 5, Steps(start, rise)),
        new(Stability, "TOUGHNESS", "upgrade_toughness", 1, 5, Steps(start, rise)),
        new(ClipSize, "SPARES", "upgrade_spares", 1, 5, Steps(start * 2, rise * 2)),
    ];

    /// <summary>Prices of steps 2 to 5 (entries 0 and 1 are never bought).</summary>
    static int[] Steps(int start, int rise) => [0, 0, start, start + rise, start + 2 * rise, start + 3 * rise];

    static readonly Color Wood = new(0.62f, 0.4f, 0.2f), Steel = new(0.7f, 0.74f, 0.8f), Tape = new(0.12f, 0.12f, 0.14f);

    /// <summary>The weapons by number; entry 0 is not a weapon.</summary>
    public static readonly Kind?[] All =
    [
        null,
        new("KNUCKLES", "Brass on the fist: every punch lands heavier.", 0, 1, 12, new(0.86f, 0.7f, 0.3f), Tape, Knuckles, PaintKnuckles, Bars(20, 15)),
        new("STICK", "A light stick, quick to swing, quick to snap.", 60, 2, 8, Wood, Tape, Stick, PaintStick, Bars(25, 20)),
        new("BAT", "The street classic: a solid wooden bat.", 120, 3, 10, new(0.78f, 0.56f, 0.3f), Tape, Bat, PaintBat, Bars(35, 25)),
        new("PIPE", "A length of steel pipe that hardly bends.", 200, 3, 16, Steel, new(0.3f, 0.3f, 0.34f), Pipe, PaintPipe, Bars(45, 30)),
        new("CROWBAR", "Hooked iron: heavy blows and built to last.", 300, 4, 14, new(0.75f, 0.16f, 0.12f), Tape, Crowbar, PaintCrowbar, Bars(60, 40)),
        new("HAMMER", "A sledgehammer: slow to swing, brutal when it lands.", 450, 6, 10, new(0.4f, 0.42f, 0.46f), Wood, Hammer, PaintHammer, Bars(80, 50)),
    ];

    public static int Count => All.Length - 1;

    /// <summary>The own texts that translate weapon <paramref name="n"/>'s name and its line.</summary>
    public static string NameWords(int n) => "weapon_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static string LineWords(int n) => "weapon_line_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Register(PictureLibrary library)
    {
        for (var n = 1; n < All.Length; n++)
        {
            var kind = All[n]!;
            library.Register(PixelCanvas.Later(kind.Picture, 256, 128, c => kind.Paint(c, kind)));
        }
    }

    /// <summary>The weapon as the fighter holds it: a model under his hand, its shaft running on from the fist.</summary>
    public static GameObject HandModel(Transform hand, int number)
    {
        var kind = All[number]!;
        var model = new GameObject("weapon_" + kind.Name.ToLowerInvariant(), hand);
        model.Transform.LocalPosition = new(0f, -0.035f, 0.015f);
        // a little forward of the arm's line, as a grip holds it
        model.Transform.LocalRotation = MathEx.Euler(20f, 0f, 0f);
        kind.Model(model.Transform, kind);
        return model;
    }

    static void Shaft(Transform t, float length, float thickness, Color colour, float from = 0f) =>
        Meshes.Add(t, "shaft", Primitive.Cylinder, new(0f, -from - length / 2f, 0f), new(thickness, length, thickness), colour);

    /// <summary>The butt that shows under the fist, so the grip reads as held rather than stuck to the glove.</summary>
    static void Butt(Transform t, float size, Color colour) =>
        Meshes.Add(t, "butt", Primitive.Sphere, new(0f, 0.13f, 0f), new(size, size * 0.7f, size), colour);

    static void Knuckles(Transform t, Kind k)
    {
        Meshes.Add(t, "bar", Primitive.Box, new(0f, -0.06f, 0.05f), new(0.17f, 0.05f, 0.06f), k.Colour, 0.1f);
        for (var i = 0; i < 4; i++)
            Meshes.Add(t, "ring", Primitive.Sphere, new(-0.06f + i * 0.04f, -0.085f, 0.065f), new(0.048f, 0.048f, 0.048f), k.Colour, 0.1f);
    }

    static void Stick(Transform t, Kind k)
    {
        Shaft(t, 0.72f, 0.05f, k.Colour, -0.12f);
        Meshes.Add(t, "wrap", Primitive.Cylinder, new(0f, 0.04f, 0f), new(0.056f, 0.16f, 0.056f), k.Grip);
    }

    /// <summary>A baseball bat: a taped handle with its knob under the fist, swelling to a long thick barrel with a rounded end.</summary>
    static void Bat(Transform t, Kind k)
    {
        Butt(t, 0.08f, k.Colour);
        Shaft(t, 0.34f, 0.05f, k.Grip, -0.12f);
        // the cone's tip hides in the handle and it is as thick as the handle where that ends
        Meshes.Add(t, "taper", Primitive.Cone, new(0f, -0.26f, 0f), new(0.12f, 0.5f, 0.12f), k.Colour);
        Meshes.Add(t, "barrel", Primitive.Cylinder, new(0f, -0.675f, 0f), new(0.12f, 0.33f, 0.12f), k.Colour);
        Meshes.Add(t, "end", Primitive.Sphere, new(0f, -0.84f, 0f), new(0.12f, 0.06f, 0.12f), k.Colour);
    }

    static void Pipe(Transform t, Kind k)
    {
        Shaft(t, 0.8f, 0.065f, k.Colour, -0.12f);
        Meshes.Add(t, "joint", Primitive.Cylinder, new(0f, -0.64f, 0f), new(0.085f, 0.08f, 0.085f), k.Grip);
        Meshes.Add(t, "cap", Primitive.Cylinder, new(0f, 0.1f, 0f), new(0.08f, 0.05f, 0.08f), k.Grip);
    }

    static void Crowbar(Transform t, Kind k)
    {
        Shaft(t, 0.76f, 0.045f, k.Colour, -0.12f);
        Meshes.Add(t, "hook", Primitive.Box, new(0f, -0.66f, 0.07f), new(0.045f, 0.045f, 0.17f), k.Colour, MathEx.Euler(-25f, 0f, 0f));
        Meshes.Add(t, "claw", Primitive.Box, new(0f, 0.13f, 0.02f), new(0.05f, 0.03f, 0.08f), k.Colour, MathEx.Euler(30f, 0f, 0f));
    }

    static void Hammer(Transform t, Kind k)
    {
        Shaft(t, 0.72f, 0.055f, k.Grip, -0.12f);
        Meshes.Add(t, "head", Primitive.Box, new(0f, -0.62f, 0f), new(0.16f, 0.16f, 0.34f), k.Colour, 0.05f);
    }

    // the pictures: each weapon lying across its card, handle to the left
    static readonly Color Shine = WhiteAt(0.35f);

    static PixelCanvas PaintKnuckles(PixelCanvas c, Kind k)
    {
        var metal = Vertical(Rgba(255, 226, 130, 1f), Rgba(180, 120, 40, 1f), 128f);
        var body = Union(RoundedBox(new(128f, 84f), new(74f, 16f), 12f),
            Outline(Circle(new(80f, 56f), 18f), 10f), Outline(Circle(new(116f, 52f), 18f), 10f),
            Outline(Circle(new(152f, 52f), 18f), 10f), Outline(Circle(new(188f, 56f), 18f), 10f));
        return c.Glow(body, Rgba(0, 0, 0, 0.4f), 6f).Fill(body, metal).Fill(RoundedBox(new(128f, 78f), new(66f, 3f), 2f), Shine);
    }

    static PixelCanvas PaintStick(PixelCanvas c, Kind k)
    {
        var body = Segment(new(26f, 84f), new(230f, 44f), 12f);
        return c.Glow(body, Rgba(0, 0, 0, 0.4f), 6f).Fill(body, k.Colour).Fill(Segment(new(26f, 84f), new(70f, 75f), 14f), Tape);
    }

    static PixelCanvas PaintBat(PixelCanvas c, Kind k)
    {
        var body = Union(Segment(new(24f, 90f), new(100f, 72f), 12f), Polygon(8f, new(96f, 68f), new(234f, 30f), new(240f, 56f), new(100f, 80f)));
        return c.Glow(body, Rgba(0, 0, 0, 0.4f), 6f).Fill(body, k.Colour).Fill(Segment(new(24f, 90f), new(70f, 79f), 15f), Tape)
            .Fill(Segment(new(110f, 70f), new(228f, 38f), 3f), Shine);
    }

    static PixelCanvas PaintPipe(PixelCanvas c, Kind k)
    {
        var body = Segment(new(24f, 86f), new(232f, 42f), 18f);
        return c.Glow(body, Rgba(0, 0, 0, 0.4f), 6f).Fill(body, Vertical(Rgba(210, 216, 226, 1f), Rgba(120, 126, 140, 1f), 128f))
            .Fill(Segment(new(196f, 50f), new(210f, 47f), 26f), Rgba(80, 80, 92, 1f)).Fill(Segment(new(30f, 80f), new(226f, 38f), 3f), Shine);
    }

    static PixelCanvas PaintCrowbar(PixelCanvas c, Kind k)
    {
        var body = Union(Segment(new(24f, 92f), new(206f, 44f), 11f), Segment(new(206f, 44f), new(232f, 58f), 11f), Segment(new(232f, 58f), new(226f, 80f), 9f));
        return c.Glow(body, Rgba(0, 0, 0, 0.4f), 6f).Fill(body, k.Colour).Fill(Segment(new(24f, 92f), new(30f, 90f), 10f), Rgba(200, 200, 200, 1f));
    }

    static PixelCanvas PaintHammer(PixelCanvas c, Kind k)
    {
        var handle = Segment(new(24f, 94f), new(190f, 56f), 12f);
        var head = Polygon(4f, new(170f, 24f), new(226f, 12f), new(244f, 82f), new(188f, 94f));
        return c.Glow(Union(handle, head), Rgba(0, 0, 0, 0.4f), 6f).Fill(handle, Wood)
            .Fill(head, Vertical(Rgba(150, 156, 168, 1f), Rgba(70, 74, 84, 1f), 128f)).Fill(Segment(new(178f, 30f), new(224f, 20f), 3f), Shine);
    }
}
