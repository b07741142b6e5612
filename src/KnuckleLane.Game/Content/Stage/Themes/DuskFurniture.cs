/*
 * Builds the dusk street's scenery out of coloured primitive meshes: the landmarks, a planter, a
 * side street that stands in for a shop, and the crossings painted on the road. DuskStreet.Theme
 * hands these methods to StreetStage, which calls them while it lays out the ground, the facades
 * and the pavement. They share nothing but fixed colours and crossing places, so one call does not
 * affect another. The landmark methods hang their pieces on a node at the facade's foot, where
 * local z grows from the shop front toward the road.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Stage.Themes;

/// <summary>What the dusk street's pavement and road carry; each landmark is built from the facade's foot toward the road.</summary>
static class DuskFurniture
{
    static readonly Color Frame = new(0.2f, 0.22f, 0.24f);
    static readonly Color Smoked = new(0.3f, 0.36f, 0.42f);
    static readonly Color Poster = new(0.95f, 0.5f, 0.35f);
    static readonly Color Kiosk = new(0.16f, 0.38f, 0.3f);
    static readonly Color PostRed = new(0.78f, 0.1f, 0.1f);
    static readonly Color Paint = new(0.9f, 0.88f, 0.82f);
    static readonly Color Cover = new(0.13f, 0.13f, 0.15f);
    static readonly Color Concrete = new(0.58f, 0.56f, 0.52f);
    static readonly Color[] Magazines = [new(0.95f, 0.3f, 0.3f), new(0.3f, 0.6f, 0.95f), new(1f, 0.85f, 0.25f)];
    static readonly Color[] Parasols = [new(0.85f, 0.2f, 0.2f), new(0.2f, 0.45f, 0.7f)];
    static readonly Color[] Shrubs = [new(0.25f, 0.45f, 0.2f), new(0.5f, 0.3f, 0.45f)];

    /// <summary>Where the road is crossed on foot, between the landmarks.</summary>
    static readonly float[] CrossingX = [13f, -31f];

    /// <summary>
    /// StreetStage passes y = 0.12, the top of the pavement, so heights here count from there. It
    /// has five landmark places and the theme four landmarks, so the last place wraps round (4 % 4
    /// = 0) and a second shelter stands at x = -36.
    /// </summary>
    public static void BusShelter(Transform parent, Vector3 at, int index)
    {
        var shelter = Meshes.Node(parent, "bus shelter", at);
        Meshes.Add(shelter, "shelter roof", Box, new(0f, 2.4f, 1.15f), new(3.2f, 0.08f, 1.4f), Frame);
        Meshes.Add(shelter, "shelter glass", Box, new(0f, 1.3f, 0.55f), new(3f, 1.8f, 0.04f), Smoked, emission: 0.12f).WithoutShadow();
        Meshes.Add(shelter, "advert", Box, new(1.55f, 1.25f, 1.15f), new(0.06f, 1.7f, 1.1f), Poster, emission: 0.7f).WithoutShadow();
        Meshes.Add(shelter, "shelter post", Box, new(-1.55f, 1.2f, 1.8f), new(0.08f, 2.4f, 0.08f), Frame);
        Meshes.Add(shelter, "shelter bench", Box, new(-0.2f, 0.5f, 0.8f), new(2f, 0.08f, 0.4f), Frame).WithoutShadow();
        Meshes.Add(shelter, "stop pole", Cylinder, new(-2.3f, 1.4f, 2f), new(0.08f, 2.8f, 0.08f), Frame);
        // The cylinder's axis is upright until it is turned, so a quarter turn about x brings the
        // disc's flat face round to the road.
        Meshes.Add(shelter, "stop sign", Cylinder, new(-2.3f, 2.7f, 2f), new(0.55f, 0.05f, 0.55f), PostRed, MathEx.Euler(90f, 0f, 0f),
            emission: 0.3f).WithoutShadow();
    }

    public static void NewsKiosk(Transform parent, Vector3 at, int index)
    {
        var kiosk = Meshes.Node(parent, "news kiosk", at);
        Meshes.Add(kiosk, "booth", Box, new(0f, 1.1f, 0.9f), new(2f, 2.2f, 1.4f), Kiosk);
        Meshes.Add(kiosk, "booth roof", Box, new(0f, 2.26f, 0.9f), new(2.3f, 0.12f, 1.7f), Frame).WithoutShadow();
        // The booth's front is at z = 0.9 + 0.7 = 1.6, so the hatch at 1.61 stands just proud of
        // it instead of sharing its surface.
        Meshes.Add(kiosk, "hatch", Box, new(0f, 1.4f, 1.61f), new(1.5f, 0.7f, 0.04f), StreetProps.Glass, emission: 0.6f).WithoutShadow();
        Meshes.Add(kiosk, "hatch awning", Box, new(0f, 1.95f, 1.8f), new(2.1f, 0.05f, 0.55f), Poster, MathEx.Euler(20f, 0f, 0f));
        // The (i - 1) centres exactly three racks, at x = -0.5, 0 and 0.5; a fourth colour would
        // add one at 1.0, past the booth's edge. Starting from the index shifts the colours: the
        // kiosk at index 1 shows them in the order 1, 2, 0.
        for (var i = 0; i < Magazines.Length; i++)
            Meshes.Add(kiosk, "magazines", Box, new((i - 1) * 0.5f, 0.7f, 1.62f), new(0.42f, 0.5f, 0.04f), Magazines[(index + i) % Magazines.Length])
                .WithoutShadow();
        Meshes.Add(kiosk, "kiosk sign", Box, new(0f, 2.55f, 1.1f), new(1.6f, 0.35f, 0.06f), StreetProps.Glass, emission: 0.8f).WithoutShadow();
    }

    /// <summary>Two tables under parasols and a chalk board out in front of a cafe.</summary>
    public static void CafeTerrace(Transform parent, Vector3 at, int index)
    {
        var terrace = Meshes.Node(parent, "cafe terrace", at);
        for (var t = 0; t < 2; t++)
        {
            var x = t == 0 ? -1.2f : 1.2f;
            Meshes.Add(terrace, "cafe table", Cylinder, new(x, 0.72f, 1.4f), new(0.7f, 0.05f, 0.7f), Paint);
            Meshes.Add(terrace, "table leg", Cylinder, new(x, 0.36f, 1.4f), new(0.07f, 0.72f, 0.07f), Frame).WithoutShadow();
            // Each pair of chairs is placed from its own table's x, so moving a table takes its
            // chairs, pole and parasol along.
            foreach (var dx in (ReadOnlySpan<float>)[-0.55f, 0.55f])
                Meshes.Add(terrace, "cafe chair", Box, new(x + dx, 0.24f, 1.35f), new(0.38f, 0.46f, 0.38f), Frame);
            Meshes.Add(terrace, "parasol pole", Cylinder, new(x, 1.2f, 1.4f), new(0.05f, 2.3f, 0.05f), Frame).WithoutShadow();
            // With two colours, index + t picks a different one for each table: index 2 gives 0,
            // then 1.
            Meshes.Add(terrace, "parasol", Cone, new(x, 2.3f, 1.4f), new(1.9f, 0.45f, 1.9f), Parasols[(index + t) % Parasols.Length]);
        }
        Meshes.Add(terrace, "chalk board", Box, new(0f, 0.48f, 2.05f), new(0.5f, 0.9f, 0.06f), Cover, MathEx.Euler(-10f, 0f, 0f)).WithoutShadow();
    }

    public static void PhoneBox(Transform parent, Vector3 at, int index)
    {
        var box = Meshes.Node(parent, "phone box", at);
        Meshes.Add(box, "phone box", Box, new(0f, 1.15f, 1f), new(0.9f, 2.3f, 0.9f), PostRed);
        // The box's front is at z = 1.45; the glass reaches 1.47 and the sign above it 1.475, so
        // both show in front of the red.
        Meshes.Add(box, "phone glass", Box, new(0f, 1.25f, 1.46f), new(0.66f, 1.4f, 0.02f), StreetProps.Glass, emission: 0.35f).WithoutShadow();
        Meshes.Add(box, "phone roof", Box, new(0f, 2.36f, 1f), new(1f, 0.12f, 1f), PostRed).WithoutShadow();
        Meshes.Add(box, "phone sign", Box, new(0f, 2.13f, 1.46f), new(0.66f, 0.15f, 0.03f), Paint, emission: 0.7f).WithoutShadow();
        Meshes.Add(box, "post box", Cylinder, new(1.1f, 0.55f, 1.3f), new(0.5f, 1.1f, 0.5f), PostRed);
        // Centred on the post box's top at y = 1.1, the flattened sphere has its lower half hidden
        // inside the cylinder, and the upper half makes a dome 0.11 high.
        Meshes.Add(box, "post box cap", Sphere, new(1.1f, 1.1f, 1.3f), new(0.52f, 0.22f, 0.52f), PostRed).WithoutShadow();
    }

    /// <summary>
    /// Unlike the landmarks this is a back prop: the point it gets is already set out from the
    /// facade, and its two pieces are offset from that point directly on the parent, without a
    /// node. The index is the prop's running number along the street, so the planter at 9 takes
    /// shrub colour 9 % 2 = 1.
    /// </summary>
    public static void Planter(Transform parent, Vector3 at, int index)
    {
        Meshes.Add(parent, "planter", Box, at + new Vector3(0.3f, 0.25f, 0f), new(1.2f, 0.5f, 0.6f), Concrete);
        Meshes.Add(parent, "shrub", Sphere, at + new Vector3(0.3f, 0.7f, 0f), new(1.1f, 0.8f, 0.6f), Shrubs[index % Shrubs.Length]).WithoutShadow();
    }

    /// <summary>
    /// A gap between the shops: the corners either side, and through it a lane running back between dark walls to a
    /// lit window and a sign, a fire escape on one side.
    /// </summary>
    public static void SideStreet(Transform parent, float x, float face, float width, FacadeStyle style)
    {
        // The width must exceed this, or the corners are left with no width or a negative one.
        const float gap = 3.6f;
        const float deep = 7f;
        var h = style.Height;
        // The node lies at ground level and in the plane of the shop fronts, so the lane runs back
        // along negative z.
        var lane = Meshes.Node(parent, "side street", new(x, 0f, face));
        // What the gap leaves is shared between both sides. A width of 6 gives corners of 1.2,
        // centred at 2.4, which fill 1.8 to 3.0 and so meet the neighbouring facades without a
        // slit.
        var corner = (width - gap) / 2f;
        var shade = Color.Lerp(style.Wall, Color.Black, 0.4f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Meshes.Add(lane, "corner", Box, new(side * (gap + corner) / 2f, h / 2f, -0.5f), new(corner, h, 1f), style.Wall).WithoutShadow();
            // The wall's inner face lies at the gap's edge, 1.8 from the middle, and it rises 1
            // above the corner in front.
            Meshes.Add(lane, "lane wall", Box, new(side * (gap / 2f + 0.15f), (h + 1f) / 2f, -deep / 2f), new(0.3f, h + 1f, deep), shade).WithoutShadow();
        }
        Meshes.Add(lane, "lane floor", Box, new(0f, 0.05f, -deep / 2f), new(gap, 0.1f, deep), Color.Lerp(Concrete, Color.Black, 0.35f)).WithoutShadow();
        // Wide enough to cover both lane walls (3.6 + 2 * 0.3 = 4.2) and 1 higher than they are,
        // so it closes the lane's far end.
        Meshes.Add(lane, "lane end", Box, new(0f, (h + 2f) / 2f, -deep - 0.2f), new(gap + 0.6f, h + 2f, 0.4f), shade).WithoutShadow();
        Meshes.Add(lane, "lane window", Box, new(0.6f, 2.2f, -deep + 0.02f), new(1.1f, 1f, 0.05f), StreetProps.Glass, emission: 0.6f).WithoutShadow();
        Meshes.Add(lane, "lane sign", Box, new(1.4f, 3.3f, -2.5f), new(0.5f, 1.5f, 0.08f), style.Sign, emission: 0.8f).WithoutShadow();
        // Landings at 2.6, 3.8 and 5.0, kept to the left wall while the sign hangs on the right.
        // The top one needs a lane wall higher than 5, which the lowest style, 4.2 + 1, still
        // gives.
        for (var i = 0; i < 3; i++)
            Meshes.Add(lane, "fire escape", Box, new(-1.3f, 2.6f + i * 1.2f, -2.5f), new(0.9f, 0.05f, 1.4f), StreetProps.Iron).WithoutShadow();
    }

    /// <summary>Zebra crossings with a signal on the far kerb, and manhole covers down the road.</summary>
    public static void Crossings(Transform parent, float from, float to)
    {
        // These are stage positions, chosen to fall between entries of StreetStage.LandmarkX: 13
        // between 20 and 6, -31 between -22 and -36. Moving a landmark means checking them again.
        foreach (var x in CrossingX)
        {
            // Six stripes from z = -2.75 to 2.75 reach 3.025 either way, inside the road's edge at
            // 3.3. Their height of 0.006 is a hair above the lane marks' 0.005, which matters
            // where they overlap, as with the mark at x = -32.
            for (var k = 0; k < 6; k++)
                Meshes.Add(parent, "zebra stripe", Box, new(x, 0.006f, -2.75f + k * 1.1f), new(3.2f, 0.01f, 0.55f), Paint).WithoutShadow();
            // The stripes end 1.6 from the crossing's middle, so the signal stands 0.4 beyond
            // them, on the pavement side of the kerb.
            var signal = Meshes.Node(parent, "crossing signal", new(x + 2f, 0f, StreetStage.KerbZ - 0.35f));
            Meshes.Add(signal, "signal pole", Cylinder, new(0f, 1.3f, 0f), new(0.1f, 2.6f, 0.1f), Frame);
            Meshes.Add(signal, "signal head", Box, new(0f, 2.9f, 0f), new(0.3f, 0.8f, 0.25f), Frame);
            Meshes.Add(signal, "signal red", Sphere, new(0f, 3.1f, 0.13f), new(0.18f, 0.18f, 0.06f), PostRed, emission: 0.9f).WithoutShadow();
            // Only the red lamp is given emission; this one is dark, so the signal reads as red.
            Meshes.Add(signal, "signal green", Sphere, new(0f, 2.7f, 0.13f), new(0.18f, 0.18f, 0.06f), new(0.1f, 0.3f, 0.15f)).WithoutShadow();
        }
        StreetFurniture.Spots(parent, "manhole", [(27f, -1.2f, 0.8f), (-4f, 1.4f, 0.8f), (-17f, -0.7f, 0.8f), (-44f, 0.9f, 0.8f)], Cover);
    }
}
