/*
 * Describes the harbour stage as one StageTheme, made of colours, light, spacings and callbacks,
 * and holds most of the builders those callbacks run. StreetStage.Build reads the theme and calls
 * back for the road marks, end walls, facades, pavement props and backdrop, passing positions
 * along the street and a running index. The builders add primitive meshes under the parent they
 * are given and keep no state between calls; variety comes from the index and the facade style.
 * The quay is deep here, so everything placed from the facade's foot stands further from the road.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Stage.Themes;

/// <summary>
/// The harbour docks on a grey evening: warehouses with roller doors and stacked containers along a concrete quay,
/// bollards and coiled ropes, flood lamps, and cranes rising behind.
/// </summary>
public static class HarbourDocks
{
    /// <summary>
    /// Concrete and Hazard are read while Theme is being initialised, and static fields are
    /// initialised in the order they are written, so they have to stay above it. The colours used
    /// only inside lambdas and methods are read later, when the stage is built.
    /// </summary>
    static readonly Color Concrete = new(0.5f, 0.5f, 0.5f);
    static readonly Color Hazard = new(0.92f, 0.72f, 0.12f);
    static readonly Color FloodLight = new(0.85f, 0.92f, 1f);
    static readonly Color Steel = new(0.35f, 0.37f, 0.4f);
    static readonly Color Rope = new(0.72f, 0.6f, 0.38f);
    static readonly Color CraneRed = new(0.78f, 0.25f, 0.12f);
    static readonly Color[] Containers =
        [new(0.72f, 0.16f, 0.12f), new(0.13f, 0.36f, 0.62f), new(0.2f, 0.5f, 0.3f), new(0.9f, 0.5f, 0.1f), new(0.55f, 0.55f, 0.58f)];

    /// <summary>
    /// The same instance serves each build of this stage, and its callbacks depend only on their
    /// arguments and the fixed colours here. Landmarks has three entries for five places, so the
    /// office and the forklift appear twice (indices 0 and 3, 1 and 4) and the pallets once.
    /// </summary>
    public static readonly StageTheme Theme = new(
        Light: new(
            KeyDirection: new(0.3f, 1f, 0.5f),
            KeyColor: new(0.98f, 1.02f, 1.08f),
            FillColor: new(0.3f, 0.37f, 0.45f),
            SkyAmbient: new(0.44f, 0.5f, 0.57f),
            GroundAmbient: new(0.24f, 0.25f, 0.27f),
            FogColor: new(0.58f, 0.63f, 0.68f),
            FogDensity: 0.8f,
            SkyTop: new(0.3f, 0.36f, 0.45f),
            SkyBottom: new(0.66f, 0.7f, 0.74f)),
        Road: new(0.37f, 0.38f, 0.4f),
        LaneMark: Hazard,
        Pavement: new(0.52f, 0.52f, 0.5f),
        Kerb: Hazard,
        EndWall: Concrete,
        Coping: Hazard,
        Facade: (p, x, face, width, style, i) => { if (i % 3 == 1) ContainerStack(p, x, face, width, i); else Warehouse(p, x, face, width, style, i); },
        Facades:
        [
            new(new(0.42f, 0.5f, 0.55f), new(0.9f, 0.9f, 0.85f), new(0.6f, 0.62f, 0.6f), 6.8f),
            new(new(0.62f, 0.55f, 0.45f), new(0.2f, 0.3f, 0.5f), new(0.45f, 0.42f, 0.38f), 6.2f),
            new(new(0.5f, 0.26f, 0.2f), new(0.92f, 0.9f, 0.8f), new(0.55f, 0.5f, 0.45f), 7.2f),
        ],
        BackProps:
        [
            (p, at, _) => Bollards(p, at with { Z = StreetStage.KerbZ - 0.45f }),
            (p, at, _) => StreetProps.CrateStack(p, at),
            (p, at, _) => RopeCoil(p, at),
            (p, at, i) => StreetProps.Barrel(p, at, Containers[i % Containers.Length]),
        ],
        KerbProp: FloodLamp,
        KerbPropSpacing: 15f,
        Backdrop: Cranes,
        // a wide quay between the road and the warehouses
        FacadeDepth: 8.5f,
        Landmarks: [HarbourOffice, (p, at, _) => StreetFurniture.Forklift(p, at + new Vector3(0f, 0f, 1.6f), Hazard), Pallets],
        RoadMarks: Quayside,
        EndDressing: (foot, outward) =>
        {
            // StreetStage runs this for both end walls, with foot at ground level under the wall
            // and outward 1 at the start, -1 at the far end. The 8.5 repeats the FacadeDepth given
            // above, so check it when that depth changes.
            StreetFurniture.WireFence(foot, 8.5f, Steel);
            StreetFurniture.RoadClosed(foot, outward, Hazard, FloodLight);
        },
        // the sheds' bays are wide
        FacadeWidths: [10f, 7f, 9f, 6.5f, 11f, 8f]);

    /// <summary>A warehouse bay: a banded wall, a roller door with a lamp over it, a painted bay sign and a roof edge.</summary>
    static void Warehouse(Transform parent, float x, float face, float width, FacadeStyle style, int index)
    {
        // The door sits left of the middle and the sign right of it, both in proportion to the
        // width, though their own sizes are fixed. At the narrowest bay used here, 6.5, the sign
        // ends at 2.08 + 0.8 = 2.88, inside the bay's edge at 3.25; below about 4.5 it would hang
        // over the neighbour.
        var h = style.Height;
        var shed = Meshes.Node(parent, "warehouse", new(x, 0f, face));
        Meshes.Add(shed, "wall", Box, new(0f, h / 2f, -0.5f), new(width, h, 1f), style.Wall).WithoutShadow();
        Meshes.Add(shed, "band", Box, new(0f, 0.5f, 0.02f), new(width, 1f, 0.06f), Steel).WithoutShadow();
        Meshes.Add(shed, "roof edge", Box, new(0f, h, -0.3f), new(width + 0.1f, 0.3f, 1.5f), style.Trim).WithoutShadow();
        // The layers step forward so that no two fronts coincide: wall 0, band 0.05, frame 0.06,
        // door 0.09, slats 0.11. The frame is 0.3 wider and 0.2 higher than the door, which leaves
        // a hazard-coloured border at the sides and top.
        Meshes.Add(shed, "door frame", Box, new(-width * 0.1f, 1.9f, 0.03f), new(3.4f, 3.8f, 0.06f), Hazard).WithoutShadow();
        Meshes.Add(shed, "roller door", Box, new(-width * 0.1f, 1.8f, 0.06f), new(3.1f, 3.6f, 0.06f), style.Trim).WithoutShadow();
        // Three slats split the 3.6 high door into four equal panels.
        foreach (var y in (ReadOnlySpan<float>)[0.9f, 1.8f, 2.7f])
            Meshes.Add(shed, "door slat", Box, new(-width * 0.1f, y, 0.1f), new(3.1f, 0.08f, 0.02f), Steel).WithoutShadow();
        Meshes.Add(shed, "door lamp", Box, new(-width * 0.1f, 4.05f, 0.2f), new(0.5f, 0.15f, 0.3f), FloodLight, emission: 0.9f).WithoutShadow();
        Meshes.Add(shed, "bay sign", Box, new(width * 0.32f, h - 1.6f, 0.03f), new(1.6f, 1.2f, 0.05f), style.Sign).WithoutShadow();
        Meshes.Add(shed, "bay number", Box, new(width * 0.32f, h - 1.6f, 0.07f), new(0.35f, 0.8f, 0.02f), style.Wall).WithoutShadow();
    }

    /// <summary>Shipping containers two high, the upper one set back a little.</summary>
    static void ContainerStack(Transform parent, float x, float face, float width, int index)
    {
        // Takes the place of a warehouse at indices 1, 4, 7 and so on. With six widths in the list
        // those land on the second or the fifth, so the stacks are 7 or 11 wide.
        var stack = Meshes.Node(parent, "containers", new(x, 0f, face - 0.3f));
        for (var level = 0; level < 2; level++)
        {
            // Stepping two colours per level through a list of five keeps the two containers
            // different: index 4 gives 4 for the lower one and 6 % 5 = 1 for the upper.
            var color = Containers[(index + level * 2) % Containers.Length];
            // Each box is 2.6 high and placed by its centre, so the lower one fills 0 to 2.6 and
            // the upper 2.6 to 5.2.
            var at = new Vector3(level * 0.4f, 1.3f + level * 2.6f, -level * 0.3f);
            var box = Meshes.Add(stack, "container", Box, at, new(width - 0.3f, 2.6f, 2.4f), color).WithoutShadow();
            // The ribs are children of the container, so they follow its shift and only need
            // offsets from its centre. At width 7 they stand 1.28 apart out to 2.56, inside the
            // box's half length of 3.35, and 1.21 puts them on its front face at 1.2.
            for (var r = -2; r <= 2; r++)
                Meshes.Add(box.Transform, "rib", Box, new(r * (width - 0.6f) / 5f, 0f, 1.21f), new(0.08f, 2.4f, 0.04f),
                    Color.Lerp(color, Color.Black, 0.25f)).WithoutShadow();
        }
    }

    /// <summary>
    /// StreetStage passes the pavement's height, 0.12, and this drops it to 0. The light pool lies
    /// 1.6 nearer the camera, over the road, where the kept height would leave it floating; its own
    /// 0.015 lifts it just clear of the lane marks.
    /// </summary>
    static void FloodLamp(Transform parent, Vector3 at, int index)
    {
        var lamp = Meshes.Node(parent, "flood lamp", at with { Y = 0f });
        Meshes.Add(lamp, "mast", Cylinder, new(0f, 2.6f, 0f), new(0.16f, 5.2f, 0.16f), Steel);
        Meshes.Add(lamp, "bracket", Box, new(0f, 5.1f, 0.25f), new(0.9f, 0.1f, 0.1f), Steel);
        foreach (var dx in (ReadOnlySpan<float>)[-0.35f, 0.35f])
            Meshes.Add(lamp, "flood", Box, new(dx, 5f, 0.35f), new(0.4f, 0.3f, 0.25f), FloodLight, MathEx.Euler(30f, 0f, 0f), emission: 0.95f);
        StreetProps.LightPool(lamp, new(0f, 0.015f, 1.6f), FloodLight);
    }

    /// <summary>
    /// Theme has already replaced z to bring the pair up to the kerb. The first stands at the given
    /// point and the second 1.6 along +x, so the pair is not centred on it.
    /// </summary>
    static void Bollards(Transform parent, Vector3 at)
    {
        foreach (var dx in (ReadOnlySpan<float>)[0f, 1.6f])
        {
            Meshes.Add(parent, "bollard", Cylinder, at + new Vector3(dx, 0.25f, 0f), new(0.36f, 0.5f, 0.36f), StreetProps.Iron);
            Meshes.Add(parent, "bollard head", Sphere, at + new Vector3(dx, 0.55f, 0f), new(0.48f, 0.24f, 0.48f), StreetProps.Iron);
        }
    }

    /// <summary>
    /// The narrower upper ring starts at 0.23, just inside the lower one's top at 0.24, so no gap
    /// shows between them.
    /// </summary>
    static void RopeCoil(Transform parent, Vector3 at)
    {
        Meshes.Add(parent, "rope coil", Cylinder, at + new Vector3(0f, 0.12f, 0f), new(0.9f, 0.24f, 0.9f), Rope);
        Meshes.Add(parent, "rope coil", Cylinder, at + new Vector3(0f, 0.3f, 0f), new(0.7f, 0.14f, 0.7f), Rope);
    }

    /// <summary>Over the sheds' roofs: the cranes along the quay behind, a ship at berth between them, and the towers on the far shore.</summary>
    static void Cranes(Transform parent, float from, float to)
    {
        StreetProps.Skyline(parent, from, to, new(0.42f, 0.46f, 0.52f), new(0.95f, 0.92f, 0.8f));
        // StreetStage passes 52 and -72, 10 beyond the scenery at each end, so cranes stand at x =
        // 46, 20, -6, -32 and -58, all well behind the sheds' fronts at z = -8.5.
        for (var x = from - 6f; x > to; x -= 26f) Crane(parent, new(x, 0f, -16f));
        // A start 13 after the first crane and a step of twice the cranes' 26 put a ship in the
        // middle of every other gap, at 33, -19 and -71. Change the two loops together or the
        // ships drift behind the cranes.
        for (var x = from - 19f; x > to; x -= 52f) Ship(parent, new(x, 0f, -20f));
    }

    /// <summary>The superstructure of a ship at berth, over the roofs: its bridge, a funnel and a mast.</summary>
    static void Ship(Transform parent, Vector3 at)
    {
        var ship = Meshes.Node(parent, "ship", at);
        // The hull rises to 9, above the tallest shed at 7.2, and the bridge and mast stand on
        // that level. Lowering it would sink them toward the roofs.
        Meshes.Add(ship, "hull", Box, new(0f, 4.5f, 0f), new(30f, 9f, 6f), new(0.16f, 0.22f, 0.32f)).WithoutShadow();
        Meshes.Add(ship, "bridge", Box, new(8f, 11f, 0f), new(6f, 4f, 5f), new(0.9f, 0.9f, 0.86f)).WithoutShadow();
        Meshes.Add(ship, "bridge windows", Box, new(8f, 12f, 2.52f), new(5.4f, 0.6f, 0.05f), FloodLight, emission: 0.7f).WithoutShadow();
        Meshes.Add(ship, "funnel", Cylinder, new(3f, 14f, 0f), new(2f, 4f, 2f), CraneRed).WithoutShadow();
        Meshes.Add(ship, "ship mast", Box, new(-9f, 12f, 0f), new(0.3f, 6f, 0.3f), Steel).WithoutShadow();
    }

    /// <summary>The harbour master's hut: a lit window, a door, a life ring on its front and an aerial on its roof.</summary>
    static void HarbourOffice(Transform parent, Vector3 at, int index)
    {
        // The point given is on the facade's line, and the hut is 2 deep around its node, so
        // moving the node 1.6 out leaves 0.6 between its back and the sheds.
        var hut = Meshes.Node(parent, "harbour office", at + new Vector3(0f, 0f, 1.6f));
        Meshes.Add(hut, "hut", Box, new(0f, 1.3f, 0f), new(3f, 2.6f, 2f), new(0.86f, 0.86f, 0.82f));
        Meshes.Add(hut, "hut roof", Box, new(0f, 2.66f, 0f), new(3.3f, 0.14f, 2.3f), Containers[1]).WithoutShadow();
        Meshes.Add(hut, "hut window", Box, new(0.6f, 1.5f, 1.01f), new(1.3f, 0.8f, 0.04f), StreetProps.Glass, emission: 0.6f).WithoutShadow();
        Meshes.Add(hut, "hut door", Box, new(-0.9f, 1f, 1.01f), new(0.8f, 2f, 0.04f), Containers[1]).WithoutShadow();
        // Turned a quarter about x so the disc lies flat against the front, below the window.
        Meshes.Add(hut, "life ring", Cylinder, new(0.6f, 0.55f, 1.04f), new(0.55f, 0.04f, 0.55f), CraneRed, MathEx.Euler(90f, 0f, 0f)).WithoutShadow();
        Meshes.Add(hut, "aerial", Cylinder, new(1.2f, 3.6f, -0.5f), new(0.05f, 1.8f, 0.05f), Steel).WithoutShadow();
    }

    /// <summary>Pallets stacked by the quay's edge and a load under a tarpaulin.</summary>
    static void Pallets(Transform parent, Vector3 at, int index)
    {
        var stack = Meshes.Node(parent, "pallets", at + new Vector3(0f, 0f, 1.8f));
        // Pallets 0.14 high at steps of 0.17 leave a thin gap between them, and every second one
        // is shifted 0.05 so the pile looks stacked by hand.
        for (var i = 0; i < 4; i++)
            Meshes.Add(stack, "pallet", Box, new(-0.9f + (i % 2) * 0.05f, 0.08f + i * 0.17f, 0f), new(1.2f, 0.14f, 1f), Rope);
        Meshes.Add(stack, "tarpaulin", Box, new(0.8f, 0.6f, 0f), new(1.6f, 1.2f, 1.2f), Containers[(index + 1) % Containers.Length]);
        // It shares the load's centre but is 0.02 larger in height and depth, so it shows 0.01
        // proud on the top and front instead of lying in the same surface.
        Meshes.Add(stack, "strap", Box, new(0.8f, 0.6f, 0f), new(0.08f, 1.22f, 1.22f), Hazard).WithoutShadow();
    }

    /// <summary>The quay's crane rails let into the ground, and puddles of the evening's rain.</summary>
    static void Quayside(Transform parent, float from, float to)
    {
        // The rails take the whole span they are given, while the puddles lie at listed places and
        // do not move if the street's length changes.
        StreetFurniture.Rails(parent, from, to, -1.4f);
        StreetFurniture.Spots(parent, "puddle", [(26f, 1.6f, 1.6f), (9f, -2.2f, 1.2f), (-6f, 2.1f, 1.8f), (-27f, 0.4f, 1.4f), (-41f, -2f, 1.5f)],
            new(0.42f, 0.46f, 0.5f));
    }

    /// <summary>A gantry crane: two legs, a cross beam and a boom reaching out behind.</summary>
    static void Crane(Transform parent, Vector3 at)
    {
        var crane = Meshes.Node(parent, "crane", at);
        foreach (var dx in (ReadOnlySpan<float>)[-3f, 3f])
            Meshes.Add(crane, "leg", Box, new(dx, 8f, 0f), new(0.6f, 16f, 0.6f), CraneRed).WithoutShadow();
        Meshes.Add(crane, "beam", Box, new(0f, 15.5f, 0f), new(7f, 1f, 0.8f), CraneRed).WithoutShadow();
        // Centred 6 behind the legs and 22 long, it reaches 17 back over the ships and 5 toward
        // the street. With the crane at z = -16 its near end is at -11, still behind the sheds'
        // fronts.
        Meshes.Add(crane, "boom", Box, new(0f, 16.6f, -6f), new(1f, 0.8f, 22f), CraneRed).WithoutShadow();
        Meshes.Add(crane, "cab", Box, new(0f, 14.5f, 1f), new(2f, 1.4f, 1.6f), new(0.85f, 0.85f, 0.8f)).WithoutShadow();
    }
}
