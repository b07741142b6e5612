/*
 * Assembles a park setting from primitive meshes and offers it as one public value, Theme, holding
 * the light, the ground colours and delegates to the private building methods. Each method adds
 * its meshes below the transform it is given, at the place passed in, and remembers nothing
 * afterwards. Variety between repeats comes from the index and the façade style, which pick
 * colours and tree heights. The backdrop differs in filling a whole stretch of x by itself,
 * stepping from the higher end to the lower.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Stage.Themes;

/// <summary>
/// A park in the morning: a gravel path between grass verges, clipped hedges and round trees behind an iron
/// railing, benches and flower beds, and green hills under a clear sky.
/// </summary>
public static class MorningPark
{
    static readonly Color Trunk = new(0.4f, 0.27f, 0.16f);
    static readonly Color Railing = new(0.12f, 0.2f, 0.15f);
    static readonly Color Slats = new(0.62f, 0.4f, 0.2f);
    static readonly Color Soil = new(0.3f, 0.2f, 0.13f);
    static readonly Color Globe = new(1f, 0.96f, 0.85f);
    /// <summary>
    /// FlowerBed wraps its index by the array's length, so colours can be added freely, but
    /// Bandstand takes entry 1 for its finial and needs at least two.
    /// </summary>
    static readonly Color[] Flowers = [new(0.95f, 0.3f, 0.4f), new(1f, 0.85f, 0.2f), new(0.6f, 0.35f, 0.9f), new(1f, 1f, 1f)];

    /// <summary>
    /// The façade heights, 1.3 to 1.7, are those of the hedges; the trees behind get their heights
    /// in Greenery. The paving circles read entries 0, 2 and 4 of StreetStage.LandmarkX, so that
    /// list must keep at least five, or laying the road marks fails with an index error.
    /// </summary>
    public static readonly StageTheme Theme = new(
        Light: new(
            KeyDirection: new(0.75f, 0.6f, 0.45f),
            KeyColor: new(1.32f, 1.24f, 1.05f),
            FillColor: new(0.34f, 0.42f, 0.56f),
            SkyAmbient: new(0.5f, 0.58f, 0.68f),
            GroundAmbient: new(0.26f, 0.32f, 0.16f),
            FogColor: new(0.76f, 0.84f, 0.9f),
            FogDensity: 0.6f,
            SkyTop: new(0.34f, 0.56f, 0.9f),
            SkyBottom: new(0.84f, 0.9f, 0.94f)),
        Road: new(0.7f, 0.62f, 0.48f),
        LaneMark: null,
        Pavement: new(0.34f, 0.54f, 0.22f),
        Kerb: new(0.72f, 0.7f, 0.64f),
        EndWall: new(0.6f, 0.57f, 0.5f),
        Coping: new(0.74f, 0.72f, 0.66f),
        Facade: Greenery,
        Facades:
        [
            new(new(0.2f, 0.42f, 0.16f), new(0.3f, 0.58f, 0.2f), new(0.25f, 0.5f, 0.18f), 1.5f),
            new(new(0.18f, 0.38f, 0.18f), new(0.45f, 0.62f, 0.18f), new(0.2f, 0.46f, 0.22f), 1.3f),
            new(new(0.22f, 0.44f, 0.14f), new(0.36f, 0.55f, 0.26f), new(0.55f, 0.62f, 0.2f), 1.7f),
        ],
        BackProps:
        [
            (p, at, _) => Bench(p, at),
            (p, at, i) => FlowerBed(p, at, i),
            (p, at, _) => Bin(p, at with { Z = StreetStage.KerbZ - 0.5f }),
        ],
        KerbProp: ParkLamp,
        KerbPropSpacing: 14f,
        Backdrop: Hills,
        // a broad promenade before the hedges
        FacadeDepth: 7f,
        Landmarks: [Fountain, Bandstand, Statue],
        RoadMarks: (p, from, to) => StreetFurniture.Spots(p, "paving circle",
            [(StreetStage.LandmarkX[0], -1.5f, 2.4f), (StreetStage.LandmarkX[2], 1.2f, 2.4f), (StreetStage.LandmarkX[4], -0.4f, 2.4f)],
            new(0.62f, 0.6f, 0.55f)),
        EndDressing: GatePiers);

    /// <summary>A clipped hedge behind an iron railing, with a round tree or two rising over it.</summary>
    static void Greenery(Transform parent, float x, float face, float width, FacadeStyle style, int index)
    {
        var h = style.Height;
        var bed = Meshes.Node(parent, "hedge", new(x, 0f, face));
        Meshes.Add(bed, "hedge", Box, new(0f, h / 2f, -0.6f), new(width, h, 1.2f), style.Wall).WithoutShadow();
        // The quarter turn about z swaps the axes: the y size, width, runs along x, and the x
        // size, 1.2, becomes the height. Half of that shows above the hedge, so one 1.5 high gets
        // a rounded top reaching 2.1.
        Meshes.Add(bed, "hedge top", Capsule, new(0f, h, -0.6f), new(1.2f, width, 1.1f), style.Wall, MathEx.Euler(0f, 0f, 90f)).WithoutShadow();
        Meshes.Add(bed, "rail", Box, new(0f, 0.95f, 0.35f), new(width, 0.06f, 0.06f), Railing).WithoutShadow();
        // One post for each full 1.5 of width, the first 0.4 in from the left end. A bay 6 wide
        // gets four, at -2.6, -1.1, 0.4 and 1.9; one narrower than 1.5 gets none.
        for (var i = 0; i < (int)(width / 1.5f); i++)
            Meshes.Add(bed, "rail post", Box, new(i * 1.5f - width / 2f + 0.4f, 0.5f, 0.35f), new(0.07f, 1f, 0.07f), Railing).WithoutShadow();
        // The index makes this tree 5, 6 or 7 high in turn, so neighbouring bays do not match.
        Tree(bed, new(width * 0.2f, 0f, -2.4f), 5f + (index % 3), style.Sign, style.Trim);
        // Only a wide bay has room for a second tree. It stands further back and swaps the two
        // greens, so the pair does not look like copies.
        if (width > 6.5f) Tree(bed, new(-width * 0.3f, 0f, -3.5f), 6.5f, style.Trim, style.Sign);
    }

    /// <summary>
    /// The height moves the crowns and stretches the trunk but does not enlarge the crowns. The
    /// trunk ends at 0.7 of the height and the main crown is centred at 0.75 with a radius of 1.5:
    /// at height 5, the trunk stops at 3.5 inside a crown spanning 2.25 to 5.25.
    /// </summary>
    static void Tree(Transform parent, Vector3 at, float height, Color leaves, Color shade)
    {
        Meshes.Add(parent, "trunk", Cylinder, at + new Vector3(0f, height * 0.35f, 0f), new(0.35f, height * 0.7f, 0.35f), Trunk).WithoutShadow();
        Meshes.Add(parent, "crown", Sphere, at + new Vector3(0f, height * 0.75f, 0f), new(3.4f, 3f, 3f), leaves).WithoutShadow();
        Meshes.Add(parent, "crown", Sphere, at + new Vector3(0.9f, height * 0.62f, 0.6f), new(2.2f, 2f, 2f), shade).WithoutShadow();
    }

    static void ParkLamp(Transform parent, Vector3 at, int index)
    {
        // Setting Y to 0 stands the lamp on the ground level whatever height the caller passes,
        // since the parts are measured from there.
        var lamp = Meshes.Node(parent, "park lamp", at with { Y = 0f });
        Meshes.Add(lamp, "post", Cylinder, new(0f, 1.6f, 0f), new(0.12f, 3.2f, 0.12f), Railing);
        // Covers the joint between the post, which ends at 3.2, and the globe, whose underside is
        // at 3.225.
        Meshes.Add(lamp, "collar", Cylinder, new(0f, 3.2f, 0f), new(0.22f, 0.12f, 0.22f), Railing);
        Meshes.Add(lamp, "globe", Sphere, new(0f, 3.45f, 0f), new(0.45f, 0.45f, 0.45f), Globe, emission: 0.5f);
    }

    static void Bench(Transform parent, Vector3 at)
    {
        var bench = Meshes.Node(parent, "bench", at + new Vector3(0f, 0f, 0.2f));
        Meshes.Add(bench, "seat", Box, new(0f, 0.45f, 0f), new(1.8f, 0.08f, 0.5f), Slats);
        // The negative turn about x leans the top of the back away from the road, as the sitter
        // faces it.
        Meshes.Add(bench, "back", Box, new(0f, 0.8f, -0.25f), new(1.8f, 0.35f, 0.06f), Slats, MathEx.Euler(-10f, 0f, 0f));
        // Each leg is a slab 0.55 deep, so one at either end stands in for a front and a back leg.
        foreach (var dx in (ReadOnlySpan<float>)[-0.75f, 0.75f])
            Meshes.Add(bench, "leg", Box, new(dx, 0.25f, -0.05f), new(0.08f, 0.5f, 0.55f), Railing);
    }

    /// <summary>
    /// The bed is centred 0.5 to the right of the given place and so spans -0.5 to 1.5 from it. The
    /// flowers, 0.45 wide and 0.5 apart, run from -0.475 to 1.475 and just fit.
    /// </summary>
    static void FlowerBed(Transform parent, Vector3 at, int index)
    {
        Meshes.Add(parent, "bed", Box, at + new Vector3(0.5f, 0.12f, 0f), new(2f, 0.24f, 0.8f), Soil).WithoutShadow();
        // With four clumps and four colours, a bed shows each colour once, and the index only
        // shifts which comes first. The index must not be negative, because the remainder would be
        // too and the lookup would throw.
        for (var i = 0; i < 4; i++)
            Meshes.Add(parent, "flowers", Sphere, at + new Vector3(i * 0.5f - 0.25f, 0.32f, 0f), new(0.45f, 0.3f, 0.45f),
                Flowers[(index + i) % Flowers.Length]).WithoutShadow();
    }

    static void Bin(Transform parent, Vector3 at)
    {
        Meshes.Add(parent, "bin", Cylinder, at + new Vector3(0f, 0.45f, 0f), new(0.5f, 0.9f, 0.5f), Railing);
        // Centred on the bin's top edge, so the lower half is hidden inside and the upper half
        // makes a domed lid.
        Meshes.Add(parent, "bin lid", Sphere, at + new Vector3(0f, 0.9f, 0f), new(0.52f, 0.2f, 0.52f), Railing);
    }

    /// <summary>
    /// These four colours come after Theme, which works because they are read only inside the
    /// building methods. Used directly in Theme's initialiser, they would still hold their default
    /// value.
    /// </summary>
    static readonly Color Stone = new(0.72f, 0.7f, 0.64f);
    static readonly Color Water = new(0.45f, 0.7f, 0.9f);
    static readonly Color Bronze = new(0.3f, 0.46f, 0.38f);
    static readonly Color Paint = new(0.95f, 0.95f, 0.92f);

    /// <summary>A stone basin with a column and a bowl, the jet falling back into it.</summary>
    static void Fountain(Transform parent, Vector3 at, int index)
    {
        var fountain = Meshes.Node(parent, "fountain", at + new Vector3(0f, 0f, 1.8f));
        Meshes.Add(fountain, "basin", Cylinder, new(0f, 0.25f, 0f), new(2.8f, 0.5f, 2.2f), Stone);
        Meshes.Add(fountain, "water", Cylinder, new(0f, 0.46f, 0f), new(2.5f, 0.04f, 1.9f), Water, emission: 0.25f).WithoutShadow();
        Meshes.Add(fountain, "column", Cylinder, new(0f, 0.9f, 0f), new(0.35f, 1.2f, 0.35f), Stone);
        Meshes.Add(fountain, "bowl", Cylinder, new(0f, 1.5f, 0f), new(1.1f, 0.16f, 1.1f), Stone).WithoutShadow();
        // The jet's lowest point, 1.5, lies inside the bowl, which spans 1.42 to 1.58, so the
        // water seems to rise out of it. The halved alpha lets the background show through.
        Meshes.Add(fountain, "jet", Sphere, new(0f, 1.95f, 0f), new(0.55f, 0.9f, 0.55f), Water.WithAlpha(0.5f), emission: 0.4f).WithoutShadow();
    }

    /// <summary>A bandstand: a raised floor, slim posts and a peaked roof.</summary>
    static void Bandstand(Transform parent, Vector3 at, int index)
    {
        var stand = Meshes.Node(parent, "bandstand", at + new Vector3(0f, 0f, 1.7f));
        Meshes.Add(stand, "stand floor", Cylinder, new(0f, 0.2f, 0f), new(3.4f, 0.4f, 2.6f), Stone);
        // The posts run from 0.4, level with the top of the floor, to 2.6, which is 0.1 above the
        // base of the roof, so no gap shows below it.
        foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-1.4f, -0.9f), (1.4f, -0.9f), (-1.4f, 0.9f), (1.4f, 0.9f)])
            Meshes.Add(stand, "stand post", Cylinder, new(dx, 1.5f, dz), new(0.12f, 2.2f, 0.12f), Paint).WithoutShadow();
        Meshes.Add(stand, "stand roof", Cone, new(0f, 3.1f, 0f), new(3.8f, 1.2f, 3f), Railing);
        Meshes.Add(stand, "finial", Sphere, new(0f, 3.8f, 0f), new(0.25f, 0.25f, 0.25f), Flowers[1]).WithoutShadow();
        // As long as the distance between the front posts, 2.8, and at their z, so it has to
        // change with them. The other sides stay open.
        Meshes.Add(stand, "stand rail", Box, new(0f, 0.85f, 0.9f), new(2.8f, 0.06f, 0.06f), Paint).WithoutShadow();
    }

    /// <summary>A bronze figure on a stone plinth, one arm raised.</summary>
    static void Statue(Transform parent, Vector3 at, int index)
    {
        var statue = Meshes.Node(parent, "statue", at + new Vector3(0f, 0f, 1.5f));
        Meshes.Add(statue, "plinth", Box, new(0f, 0.7f, 0f), new(1.1f, 1.4f, 1.1f), Stone);
        Meshes.Add(statue, "plinth cap", Box, new(0f, 1.45f, 0f), new(1.3f, 0.12f, 1.3f), Stone).WithoutShadow();
        // Spans 1.5 to 3: the feet are just sunk in the plinth cap, whose top is 1.51, and the
        // head overlaps the upper end by 0.03.
        Meshes.Add(statue, "figure", Capsule, new(0f, 2.25f, 0f), new(0.5f, 1.5f, 0.4f), Bronze);
        Meshes.Add(statue, "figure head", Sphere, new(0f, 3.15f, 0f), new(0.32f, 0.36f, 0.32f), Bronze).WithoutShadow();
        // Leans outward by 25 degrees. Its lower end falls near x = 0.18, y = 2.64, inside the
        // figure, and its upper end near 3.36, a little over the head.
        Meshes.Add(statue, "raised arm", Capsule, new(0.35f, 3f, 0f), new(0.14f, 0.8f, 0.14f), Bronze, MathEx.Euler(0f, 0f, -25f)).WithoutShadow();
    }

    /// <summary>Stone gate piers with ball tops where the path leaves the park, a clipped hedge along the wall.</summary>
    static void GatePiers(Transform foot, float outward)
    {
        // Only the second pier follows KerbZ; the first stays at -6.4. The direction passed in is
        // not needed, as the piers look the same from both sides.
        foreach (var z in (ReadOnlySpan<float>)[-6.4f, StreetStage.KerbZ - 0.3f])
        {
            Meshes.Add(foot, "gate pier", Box, new(0f, 1.6f, z), new(0.7f, 3.2f, 0.7f), Stone);
            Meshes.Add(foot, "pier ball", Sphere, new(0f, 3.45f, z), new(0.5f, 0.5f, 0.5f), Stone).WithoutShadow();
        }
        // The centre is halfway between -6.4 and the kerb, but the length is a fixed 2.6, so
        // moving the kerb shifts the hedge without stretching it.
        Meshes.Add(foot, "wall hedge", Box, new(0f, 2.85f, (-6.4f + StreetStage.KerbZ) / 2f), new(0.6f, 0.5f, 2.6f), new(0.2f, 0.42f, 0.16f))
            .WithoutShadow();
    }

    /// <summary>Rolling hills and a far tree line, and the town's pale towers beyond them.</summary>
    static void Hills(Transform parent, float from, float to)
    {
        StreetProps.Skyline(parent, from, to, new(0.62f, 0.66f, 0.74f), new(0.9f, 0.92f, 0.95f), litFloors: 0, ground: -5f);
        // Both loops below share this counter and it is not reset between them, so the number of
        // hills decides where the pattern of the trees begins. From 50 to -50 there are five
        // hills, and the first tree, with i = 5, gets height 3.5 and depth -12.5.
        var i = 0;
        // The centres lie 2 below ground, so heights of 10, 13 and 16 show as hills of 3, 4.5 and
        // 6. At 34 wide and 22 apart they overlap into one ridge.
        for (var x = from; x > to; x -= 22f, i++)
            Meshes.Add(parent, "hill", Sphere, new(x, -2f, -20f - (i % 2) * 3f), new(34f, 10f + (i % 3) * 3f, 12f),
                new(0.3f + (i % 2) * 0.06f, 0.5f, 0.24f)).WithoutShadow();
        // The trees reach back to -14.25 at the deepest and the crests of the hills lie at -20 or
        // beyond, so the tree line stands in front of them.
        for (var x = from - 3f; x > to; x -= 5.5f, i++)
            Meshes.Add(parent, "far tree", Sphere, new(x, 2.5f + (i % 3) * 0.5f, -11f - (i % 2) * 1.5f), new(4.5f, 4.5f, 3.5f),
                new(0.18f, 0.36f + (i % 3) * 0.04f, 0.16f)).WithoutShadow();
    }
}
