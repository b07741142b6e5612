/*
 * Describes a stage theme as data plus callbacks: Theme holds the colours and light values and
 * refers to the private builder methods, which build nothing until the theme's user invokes them.
 * Each builder takes a parent transform with a place or an x range, and hangs coloured primitives
 * under it through Meshes.Add. Several make a node first, so that their parts can use offsets
 * local to it. Roofline picks one of three structures by index, and NeonSign and CityBelow share
 * Lettering. The builders keep no state between calls; variety comes from the index passed in or a
 * loop counter. The roof surface is y = 0.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Stage.Themes;

/// <summary>
/// The finale on a rooftop at night: a low parapet with air-conditioning units, stair huts and a water tower, neon
/// signs burning pink and cyan, and the lit towers of the city rising from far below.
/// </summary>
public static class RooftopFinale
{
    static readonly Color Pink = new(1f, 0.2f, 0.7f);
    static readonly Color Cyan = new(0.2f, 0.95f, 1f);
    static readonly Color Violet = new(0.6f, 0.3f, 1f);
    static readonly Color Frame = new(0.12f, 0.12f, 0.16f);
    static readonly Color Metal = new(0.42f, 0.44f, 0.5f);
    static readonly Color Tank = new(0.36f, 0.27f, 0.22f);
    static readonly Color Window = new(0.95f, 0.85f, 0.6f);
    static readonly Color Beacon = new(1f, 0.1f, 0.1f);
    /// <summary>
    /// Picked with index % Neon.Length, so index 3 gives Pink again. The index must not be
    /// negative: C# keeps the sign of a remainder, and -1 would fall outside the array.
    /// </summary>
    static readonly Color[] Neon = [Pink, Cyan, Violet];
    /// <summary>How far below the roof the city's streets lie.</summary>
    const float Depth = 30f;

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below the colours it reads;
    /// moved above them, it would copy their default values.
    /// </summary>
    public static readonly StageTheme Theme = new(
        Light: new(
            KeyDirection: new(-0.35f, 0.9f, 0.6f),
            KeyColor: new(0.75f, 0.8f, 1.2f),
            FillColor: new(0.6f, 0.16f, 0.5f),
            SkyAmbient: new(0.22f, 0.2f, 0.38f),
            GroundAmbient: new(0.26f, 0.1f, 0.26f),
            FogColor: new(0.2f, 0.08f, 0.3f),
            FogDensity: 0.85f,
            SkyTop: new(0.02f, 0.02f, 0.09f),
            SkyBottom: new(0.3f, 0.1f, 0.38f)),
        Road: new(0.17f, 0.17f, 0.21f),
        LaneMark: Cyan,
        Pavement: new(0.28f, 0.26f, 0.31f),
        Kerb: new(0.4f, 0.38f, 0.44f),
        EndWall: new(0.3f, 0.29f, 0.34f),
        Coping: Pink,
        Facade: Roofline,
        Facades:
        [
            new(new(0.3f, 0.29f, 0.34f), Pink, Metal, 1.1f),
            new(new(0.26f, 0.27f, 0.32f), Cyan, Metal, 1.1f),
            new(new(0.32f, 0.28f, 0.3f), Violet, Metal, 1.1f),
        ],
        BackProps:
        [
            (p, at, _) => AirUnit(p, at),
            (p, at, _) => StreetProps.CrateStack(p, at),
            (p, at, i) => Vents(p, at, i),
        ],
        KerbProp: NeonPost,
        KerbPropSpacing: 10f,
        Backdrop: CityBelow,
        Landmarks: [SatelliteDish, RadioMast, Skylight],
        RoadMarks: Helipad,
        EndDressing: (foot, outward) =>
        {
            StreetFurniture.RoadClosed(foot, outward, Cyan, Beacon);
            // The rail runs from z = -6 to KerbZ: its centre is the midpoint of the two and its
            // length their difference. The quarter turn about X lays the upright capsule along z.
            Meshes.Add(foot, "neon rail", Capsule, new(0f, 2.9f, (-6f + StreetStage.KerbZ) / 2f), new(0.09f, 6f + StreetStage.KerbZ, 0.09f), Pink,
                MathEx.Euler(90f, 0f, 0f), emission: 1f).WithoutShadow();
        });

    /// <summary>The parapet at the roof's back edge, and behind it by turns a stair hut, a neon sign on a frame or a water tower.</summary>
    static void Roofline(Transform parent, float x, float face, float width, FacadeStyle style, int index)
    {
        var roof = Meshes.Node(parent, "roofline", new(x, 0f, face));
        // Half the height lifts the box so that it stands on the roof, and z = -0.3 with a depth
        // of 0.6 puts its front exactly on the facade line, with the rest behind.
        Meshes.Add(roof, "parapet", Box, new(0f, style.Height / 2f, -0.3f), new(width, style.Height, 0.6f), style.Wall).WithoutShadow();
        Meshes.Add(roof, "parapet cap", Box, new(0f, style.Height, -0.3f), new(width + 0.05f, 0.08f, 0.7f), style.Sign, emission: 0.6f).WithoutShadow();
        switch (index % 3)
        {
            case 0: StairHut(roof, new(width * 0.15f, 0f, -2.5f), style); break;
            // Reached only when index % 3 is 1, and Neon has three colours too, so the sign's
            // lettering comes out Cyan and its tubes Violet. Changing either count changes that
            // pairing.
            case 1: NeonSign(roof, new(0f, 0f, -2f), width, index); break;
            default: WaterTower(roof, new(-width * 0.1f, 0f, -3f)); break;
        }
    }

    /// <summary>
    /// The position is the middle of the hut's foot, so each part adds half its own height. The
    /// door's centre at z = 1.31 leaves it 0.03 proud of the wall face at 1.3, which keeps the two
    /// surfaces from flickering.
    /// </summary>
    static void StairHut(Transform roof, Vector3 at, FacadeStyle style)
    {
        Meshes.Add(roof, "stair hut", Box, at + new Vector3(0f, 1.4f, 0f), new(3.2f, 2.8f, 2.6f), style.Wall).WithoutShadow();
        Meshes.Add(roof, "hut roof", Box, at + new Vector3(0f, 2.85f, 0f), new(3.4f, 0.12f, 2.8f), Frame).WithoutShadow();
        Meshes.Add(roof, "hut door", Box, at + new Vector3(0.6f, 1.05f, 1.31f), new(0.9f, 2.1f, 0.04f), Window, emission: 0.6f).WithoutShadow();
        Meshes.Add(roof, "hut lamp", Box, at + new Vector3(0.6f, 2.35f, 1.35f), new(0.4f, 0.1f, 0.12f), style.Sign, emission: 0.9f).WithoutShadow();
    }

    /// <summary>A billboard frame on stilts carrying a bright panel and two neon tubes.</summary>
    static void NeonSign(Transform roof, Vector3 at, float width, int index)
    {
        var glow = Neon[index % Neon.Length];
        var other = Neon[(index + 1) % Neon.Length];
        var panel = width * 0.7f;
        foreach (var dx in (ReadOnlySpan<float>)[-0.4f, 0.4f])
            Meshes.Add(roof, "stilt", Box, at + new Vector3(dx * panel, 1.6f, -0.1f), new(0.15f, 3.2f, 0.15f), Frame).WithoutShadow();
        // Spans y 3.0 to 4.8, so the 3.2 high stilts run 0.2 up behind it and no gap shows.
        Meshes.Add(roof, "billboard", Box, at + new Vector3(0f, 3.9f, 0f), new(panel, 1.8f, 0.15f), Frame).WithoutShadow();
        // The panel is 0.4 narrower than the frame, leaving a border of 0.2 at each side, and its
        // back touches the frame's front at z = 0.075.
        Lettering(roof, at + new Vector3(0f, 3.9f, 0.09f), panel - 0.4f, glow);
        foreach (var y in (ReadOnlySpan<float>)[3.05f, 4.75f])
            Meshes.Add(roof, "neon tube", Capsule, at + new Vector3(0f, y, 0.12f), new(0.09f, panel, 0.09f), other,
                MathEx.Euler(0f, 0f, 90f), emission: 1f).WithoutShadow();
    }

    /// <summary>A tinted panel with glowing strokes across it, read from afar as neon lettering.</summary>
    static void Lettering(Transform parent, Vector3 centre, float width, Color glow)
    {
        Meshes.Add(parent, "neon panel", Box, centre, new(width, 1.3f, 0.03f), Color.Lerp(glow, Frame, 0.75f), emission: 0.3f).WithoutShadow();
        // One stroke for each full 0.9 of width, but at least three: a width of 4.5 gives 5, a
        // width of 2 still gives 3.
        var strokes = Math.Max(3, (int)(width / 0.9f));
        for (var i = 0; i < strokes; i++)
        {
            // Centres the strokes in equal cells over the width less a 0.8 margin. With width 4.5
            // and 5 strokes they stand at -1.48, -0.74, 0, 0.74 and 1.48.
            var sx = ((i + 0.5f) / strokes - 0.5f) * (width - 0.8f);
            var tall = i % 3 == 1 ? 0.5f : 0.9f;
            // Short strokes are raised by half the missing height, so tops line up: 0.5 tall is
            // lifted 0.2 and ends at 0.45, as a 0.9 one does.
            Meshes.Add(parent, "neon letter", Box, centre + new Vector3(sx, (0.9f - tall) / 2f, 0.03f), new(0.45f, tall, 0.03f), glow,
                emission: 1f).WithoutShadow();
        }
    }

    /// <summary>
    /// The parts stack without gaps: legs to 2.4, tank from 2.4 to 4.8, roof from there to 5.6. A
    /// change to one height means moving everything above it.
    /// </summary>
    static void WaterTower(Transform roof, Vector3 at)
    {
        foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-0.9f, -0.9f), (0.9f, -0.9f), (-0.9f, 0.9f), (0.9f, 0.9f)])
            Meshes.Add(roof, "tower leg", Box, at + new Vector3(dx, 1.2f, dz), new(0.12f, 2.4f, 0.12f), Frame).WithoutShadow();
        Meshes.Add(roof, "tank", Cylinder, at + new Vector3(0f, 3.6f, 0f), new(2.6f, 2.4f, 2.6f), Tank).WithoutShadow();
        Meshes.Add(roof, "tank roof", Cone, at + new Vector3(0f, 5.2f, 0f), new(2.8f, 0.8f, 2.8f), Frame).WithoutShadow();
    }

    static void AirUnit(Transform parent, Vector3 at)
    {
        Meshes.Add(parent, "air unit", Box, at + new Vector3(0.5f, 0.5f, 0f), new(1.6f, 1f, 0.9f), Metal);
        Meshes.Add(parent, "fan", Cylinder, at + new Vector3(0.5f, 1.02f, 0f), new(0.7f, 0.05f, 0.7f), Frame).WithoutShadow();
    }

    static void Vents(Transform parent, Vector3 at, int index)
    {
        Meshes.Add(parent, "vent pipe", Cylinder, at + new Vector3(0f, 0.6f, 0f), new(0.3f, 1.2f, 0.3f), Metal);
        // The cone starts at 1.15, just below the pipe's top at 1.2, so the joint stays closed.
        Meshes.Add(parent, "vent cap", Cone, at + new Vector3(0f, 1.3f, 0f), new(0.5f, 0.3f, 0.5f), Metal);
        Meshes.Add(parent, "skylight", Box, at + new Vector3(1.2f, 0.2f, 0.2f), new(1.2f, 0.4f, 0.9f), Neon[index % Neon.Length],
            emission: 0.35f).WithoutShadow();
    }

    static void SatelliteDish(Transform parent, Vector3 at, int index)
    {
        var dish = Meshes.Node(parent, "satellite dish", at + new Vector3(0f, 0f, 1.2f));
        Meshes.Add(dish, "dish base", Box, new(0f, 0.2f, 0f), new(1f, 0.4f, 1f), Metal);
        Meshes.Add(dish, "dish post", Cylinder, new(0f, 0.9f, 0f), new(0.14f, 1.2f, 0.14f), Frame);
        // A sphere flattened along z makes the dish; the turn about X tips it and the one about Y
        // swings it sideways.
        Meshes.Add(dish, "dish", Sphere, new(0f, 1.8f, 0.1f), new(1.8f, 1.8f, 0.35f), new(0.8f, 0.8f, 0.84f), MathEx.Euler(-30f, 20f, 0f));
        Meshes.Add(dish, "dish feed", Cylinder, new(0f, 2.1f, 0.55f), new(0.06f, 0.9f, 0.06f), Frame, MathEx.Euler(60f, 0f, 0f)).WithoutShadow();
    }

    /// <summary>A tall aerial mast with red lamps up it, on a braced foot.</summary>
    static void RadioMast(Transform parent, Vector3 at, int index)
    {
        var mast = Meshes.Node(parent, "radio mast", at + new Vector3(0f, 0f, 1f));
        Meshes.Add(mast, "mast foot", Box, new(0f, 0.3f, 0f), new(1.2f, 0.6f, 1.2f), Metal);
        Meshes.Add(mast, "mast", Box, new(0f, 4.5f, 0f), new(0.3f, 8f, 0.3f), Frame).WithoutShadow();
        foreach (var y in (ReadOnlySpan<float>)[2.5f, 5f])
            Meshes.Add(mast, "mast bar", Box, new(0f, y, 0f), new(1f, 0.08f, 0.08f), Frame).WithoutShadow();
        // The lamps' centres lie 0.01 in front of the mast's face at z = 0.15, so about half of
        // each shows; the upper one sits at the tip, 8.5 high.
        foreach (var y in (ReadOnlySpan<float>)[4.9f, 8.6f])
            Meshes.Add(mast, "mast lamp", Sphere, new(0f, y, 0.16f), new(0.22f, 0.22f, 0.22f), Beacon, emission: 1f).WithoutShadow();
    }

    /// <summary>A skylight glowing from the room under the roof.</summary>
    static void Skylight(Transform parent, Vector3 at, int index)
    {
        var light = Meshes.Node(parent, "skylight", at + new Vector3(0f, 0f, 1.3f));
        Meshes.Add(light, "skylight frame", Box, new(0f, 0.3f, 0f), new(2.6f, 0.6f, 1.4f), Metal);
        Meshes.Add(light, "skylight glass", Box, new(0f, 0.75f, 0f), new(2.4f, 0.5f, 1.2f), Window, emission: 0.7f)
            .WithoutShadow();
        // Ribs at x = -0.8, 0 and 0.8 are slightly deeper and higher than the glass; at equal size
        // they would be lost in it.
        for (var i = -1; i <= 1; i++)
            Meshes.Add(light, "skylight rib", Box, new(i * 0.8f, 0.78f, 0f), new(0.06f, 0.55f, 1.24f), Frame).WithoutShadow();
    }

    /// <summary>A helicopter pad painted on the roof where the fight's last stretch begins, and tar seams across the roof.</summary>
    static void Helipad(Transform parent, float from, float to)
    {
        // Reads the fourth landmark position, so LandmarkX needs at least four entries.
        var pad = Meshes.Node(parent, "helipad", new(StreetStage.LandmarkX[3] - 4f, 0f, 0f));
        Meshes.Add(pad, "pad ring", Cylinder, new(0f, 0.004f, 0f), new(5.6f, 0.008f, 5.6f), new(0.95f, 0.75f, 0.15f)).WithoutShadow();
        // Each layer of paint tops the last by 0.004: ring 0.008, pad 0.012, letter 0.016. That
        // order lets the pad cover all but a 0.3 wide rim of the ring and keeps the surfaces from
        // flickering.
        Meshes.Add(pad, "pad", Cylinder, new(0f, 0.008f, 0f), new(5f, 0.008f, 5f), new(0.22f, 0.24f, 0.28f)).WithoutShadow();
        foreach (var dx in (ReadOnlySpan<float>)[-0.8f, 0.8f])
            Meshes.Add(pad, "pad letter", Box, new(dx, 0.012f, 0f), new(0.35f, 0.008f, 2.4f), Color.White).WithoutShadow();
        Meshes.Add(pad, "pad letter", Box, new(0f, 0.012f, 0f), new(1.6f, 0.008f, 0.35f), Color.White).WithoutShadow();
        // Walks down in x, so from must be the larger end. From 0 to -30 it lays seams at -5, -14
        // and -23; a range of 5 or less gets none.
        for (var x = from - 5f; x > to; x -= 9f)
            Meshes.Add(parent, "tar seam", Box, new(x, 0.004f, 0.3f), new(0.1f, 0.008f, 7.2f), new(0.1f, 0.1f, 0.12f)).WithoutShadow();
    }

    /// <summary>A short post at the roof's front with an upright neon tube and its glow on the roof.</summary>
    static void NeonPost(Transform parent, Vector3 at, int index)
    {
        var glow = Neon[index % Neon.Length];
        // Only x and z of the given place are used; the height is set to the roof's.
        var post = Meshes.Node(parent, "neon post", at with { Y = 0f });
        Meshes.Add(post, "post", Box, new(0f, 0.4f, 0f), new(0.25f, 0.8f, 0.25f), Frame);
        Meshes.Add(post, "tube", Capsule, new(0f, 1.5f, 0f), new(0.12f, 1.5f, 0.12f), glow, emission: 1f).WithoutShadow();
        StreetProps.LightPool(post, new(0f, 0.015f, 0.6f), glow);
    }

    /// <summary>The city's towers rising from the street far below, their windows lit, beacons on their tops.</summary>
    static void CityBelow(Transform parent, float from, float to)
    {
        // Both values follow Depth, so the skyline's base and its extra height, 24 here, change
        // together with the near towers below.
        StreetProps.Skyline(parent, from, to, new(0.1f, 0.09f, 0.17f), Window, litFloors: 3, ground: -Depth, taller: Depth - 6f);
        var i = 0;
        for (var x = from - 5f; x > to; x -= 17f, i++)
        {
            // Tops cycle through 1, 5, 9 and 13 while the sign colours cycle by three, so a
            // pairing returns only after twelve towers.
            var top = 1f + (i % 4) * 4f;
            // Centres the box between street and top: a top of 5 gives height 35 and centre -12.5,
            // reaching from -30 to 5. Alternate towers stand 3 further back.
            var at = new Vector3(x, (top + Depth) / 2f - Depth, -14f - (i % 2) * 3f);
            Meshes.Add(parent, "near tower", Box, at, new(6f, top + Depth, 5f), new(0.12f, 0.1f, 0.18f)).WithoutShadow();
            // The tower's front is 2.5 from its centre, so 2.55 holds the sign just clear of the
            // wall.
            Lettering(parent, new(x, top - 2.5f, at.Z + 2.55f), 4.5f, Neon[i % Neon.Length]);
            Meshes.Add(parent, "beacon", Sphere, new(x + 2f, top + 0.3f, at.Z), new(0.4f, 0.4f, 0.4f), Beacon, emission: 1f).WithoutShadow();
        }
    }
}
