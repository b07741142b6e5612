/*
 * Puts together a lantern-lit market street from primitive meshes and publishes it as Theme, a
 * value holding the light, the colours and delegates to the private building methods. Each
 * delegate receives a parent transform and a place, adds its meshes there and keeps no state.
 * LanternString is the shared piece: both the stalls and the dressing at the street's end hang
 * their lanterns through it. The index handed to most methods rotates the colours of goods,
 * umbrellas and stools so that repeats differ.
 */
using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Stage.Themes;

/// <summary>
/// A night market: stalls under striped canopies in front of dark shophouses, strings of paper lanterns, red
/// paving, and a warm glow against a violet night.
/// </summary>
public static class NightMarket
{
    static readonly Color Lantern = new(1f, 0.36f, 0.18f);
    static readonly Color Cord = new(0.1f, 0.08f, 0.08f);
    static readonly Color Counter = new(0.45f, 0.28f, 0.16f);
    static readonly Color Cloth = new(0.95f, 0.92f, 0.82f);
    static readonly Color Shutter = new(0.2f, 0.2f, 0.24f);
    /// <summary>
    /// Used for the goods, the fruit and the umbrella by wrapping an index with the array's length,
    /// so entries can be added or removed as long as one remains and the index is not negative.
    /// </summary>
    static readonly Color[] Goods = [new(0.95f, 0.55f, 0.1f), new(0.85f, 0.15f, 0.2f), new(0.55f, 0.8f, 0.2f), new(0.98f, 0.85f, 0.2f)];

    /// <summary>
    /// The stools and the lantern string take their place from StreetStage.KerbZ, so they follow
    /// the kerb if it moves. The façade heights set the shutter and the banner in Stall, both
    /// centred 1.2 below the top, while the canopy and lanterns stay at fixed heights. The lowest
    /// shop, 4.8, has its shutter starting at 3.05, so lowering it much further would push the
    /// shutter behind the canopy.
    /// </summary>
    public static readonly StageTheme Theme = new(
        Light: new(
            KeyDirection: new(0.2f, 0.75f, 0.65f),
            KeyColor: new(1.15f, 0.72f, 0.45f),
            FillColor: new(0.36f, 0.22f, 0.55f),
            SkyAmbient: new(0.26f, 0.22f, 0.4f),
            GroundAmbient: new(0.36f, 0.17f, 0.1f),
            FogColor: new(0.2f, 0.12f, 0.28f),
            FogDensity: 0.75f,
            SkyTop: new(0.04f, 0.03f, 0.13f),
            SkyBottom: new(0.34f, 0.15f, 0.3f)),
        Road: new(0.36f, 0.2f, 0.17f),
        LaneMark: null,
        Pavement: new(0.38f, 0.33f, 0.3f),
        Kerb: new(0.52f, 0.46f, 0.4f),
        EndWall: new(0.32f, 0.18f, 0.12f),
        Coping: new(0.7f, 0.14f, 0.1f),
        Facade: Stall,
        Facades:
        [
            new(new(0.3f, 0.22f, 0.2f), new(1f, 0.3f, 0.25f), new(0.85f, 0.15f, 0.15f), 5.4f),
            new(new(0.22f, 0.26f, 0.3f), new(0.3f, 0.95f, 0.8f), new(0.15f, 0.55f, 0.45f), 6.2f),
            new(new(0.36f, 0.28f, 0.2f), new(1f, 0.8f, 0.3f), new(0.92f, 0.55f, 0.1f), 4.8f),
            new(new(0.26f, 0.2f, 0.28f), new(0.95f, 0.4f, 0.9f), new(0.55f, 0.2f, 0.6f), 5.8f),
        ],
        BackProps:
        [
            (p, at, i) => FruitCrates(p, at, i),
            (p, at, _) => StreetProps.Barrel(p, at, new(0.6f, 0.16f, 0.12f)),
            (p, at, i) => Stools(p, at with { Z = StreetStage.KerbZ - 0.7f }, i),
        ],
        KerbProp: LanternPost,
        KerbPropSpacing: 11f,
        Backdrop: (p, from, to) => StreetProps.Skyline(p, from, to, new(0.1f, 0.08f, 0.16f), new(1f, 0.6f, 0.35f), litFloors: 2),
        // the market lane is narrow: its stalls crowd the kerb
        FacadeDepth: 5.2f,
        Landmarks: [Gate, FoodCart, Shrine],
        RoadMarks: (p, from, to) => StreetFurniture.Spots(p, "spilt water", [(25f, -2f, 1.1f), (1f, 1.8f, 1.3f), (-19f, -1.2f, 1f), (-33f, 2f, 1.2f)],
            new(0.46f, 0.26f, 0.3f)),
        EndDressing: (foot, outward) =>
        {
            StreetFurniture.RoadClosed(foot, outward, new(0.95f, 0.75f, 0.2f), Lantern);
            // strung across the pavement over the wall
            var across = Meshes.Node(foot, "lanterns over the wall", new(0f, 3.2f, (-5.2f + StreetStage.KerbZ) / 2f));
            // LanternString lays its cord along x, so the node is turned a quarter about y to make
            // it run along z, across the pavement.
            across.LocalRotation = MathEx.Euler(0f, 90f, 0f);
            // The node already sits halfway between -5.2 and the kerb, so the string is centred on
            // it and its length is the distance between the two. Were KerbZ -2, the centre would
            // be -3.6 and the length 3.2. The 5.2 repeats FacadeDepth and does not follow it. Gold
            // is declared below Theme but is read only when this delegate runs.
            LanternString(across, Vector3.Zero, 5.2f + StreetStage.KerbZ, Gold);
        });

    /// <summary>A shophouse with a shuttered upper floor, and in front of it a stall under a striped canopy with a string of lanterns.</summary>
    static void Stall(Transform parent, float x, float face, float width, FacadeStyle style, int index)
    {
        var h = style.Height;
        // The node is at the foot of the shop front: the wall lies behind z = 0 and the stall is
        // built forward from it, out to about 1.4.
        var stall = Meshes.Node(parent, "stall", new(x, 0f, face));
        Meshes.Add(stall, "wall", Box, new(0f, h / 2f, -0.5f), new(width, h, 1f), style.Wall).WithoutShadow();
        Meshes.Add(stall, "shop light", Box, new(0f, 1.5f, 0.02f), new(width * 0.8f, 2f, 0.05f), StreetProps.Glass, emission: 0.35f).WithoutShadow();
        Meshes.Add(stall, "shutter", Box, new(0f, h - 1.2f, 0.02f), new(width * 0.7f, 1.1f, 0.06f), Shutter).WithoutShadow();
        Meshes.Add(stall, "banner", Box, new(width * 0.4f, h - 1.2f, 0.2f), new(0.5f, 1.6f, 0.06f), style.Sign, emission: 0.75f).WithoutShadow();

        // Counter, canopy and pole are the parts that keep their shadow, as they stand free of the
        // wall; the rest drop theirs.
        Meshes.Add(stall, "counter", Box, new(0f, 0.5f, 0.55f), new(width * 0.8f, 0.8f, 0.7f), Counter);
        Meshes.Add(stall, "cloth", Box, new(0f, 0.92f, 0.55f), new(width * 0.82f, 0.05f, 0.74f), Cloth).WithoutShadow();
        // Three heaps at a quarter of the width left of centre, in the middle and right of it.
        // Their undersides, at 0.88, are sunk in the cloth so they look piled. Index 2 picks
        // colours 2, 3 and 0.
        for (var i = 0; i < 3; i++)
            Meshes.Add(stall, "goods", Sphere, new((i - 1) * width * 0.25f, 1.05f, 0.55f), new(width * 0.2f, 0.34f, 0.5f),
                Goods[(index + i) % Goods.Length]).WithoutShadow();
        // the canopy in two tilted halves of alternating colour
        foreach (var (side, color) in (ReadOnlySpan<(float, Color)>)[(-1f, style.Trim), (1f, Cloth)])
            Meshes.Add(stall, "canopy", Box, new(side * width * 0.22f, 2.55f, 0.7f), new(width * 0.44f, 0.07f, 1.4f), color,
                MathEx.Euler(14f, 0f, 0f));
        // The canopy tilts 14 degrees down toward the road and is about 2.41 high at this pole,
        // which is 2.5 tall, so the pole meets it with no gap.
        Meshes.Add(stall, "pole", Cylinder, new(width * 0.42f, 1.25f, 1.25f), new(0.07f, 2.5f, 0.07f), Cord);

        // Hung at 3.25, over the canopy's highest edge of about 2.72, so the lanterns are not
        // hidden behind it.
        LanternString(stall, new(0f, 3.25f, 1.2f), width, style.Sign);
    }

    /// <summary>A cord <paramref name="width"/> long along x with paper lanterns hanging from it, by turns red and <paramref name="other"/>.</summary>
    static void LanternString(Transform parent, Vector3 at, float width, Color other)
    {
        Meshes.Add(parent, "lantern cord", Box, at, new(width, 0.02f, 0.02f), Cord).WithoutShadow();
        // About one lantern for every 1.6 of cord, rounded down, and never fewer than two, so both
        // colours appear even on a short string.
        var lanterns = Math.Max(2, (int)(width / 1.6f));
        for (var i = 0; i < lanterns; i++)
        {
            // Splits the cord into equal parts and hangs a lantern in the middle of each, which
            // leaves half a gap at either end. A cord 6 long gets 3, at -2, 0 and 2.
            var lx = (i + 0.5f) * width / lanterns - width / 2f;
            Meshes.Add(parent, "lantern", Sphere, at + new Vector3(lx, -0.2f, 0f), new(0.3f, 0.36f, 0.3f), i % 2 == 0 ? Lantern : other,
                emission: 0.85f).WithoutShadow();
        }
    }

    /// <summary>
    /// These three stand below Theme because nothing in its initialiser reads them at once; they
    /// are used only when a method or delegate runs.
    /// </summary>
    static readonly Color Lacquer = new(0.72f, 0.1f, 0.08f);
    static readonly Color Tile = new(0.12f, 0.3f, 0.24f);
    static readonly Color Gold = new(1f, 0.78f, 0.28f);

    /// <summary>The market's gate over the pavement: two lacquered pillars, a beam with a gilt name board, a tiled roof, lanterns.</summary>
    static void Gate(Transform parent, Vector3 at, int index)
    {
        var gate = Meshes.Node(parent, "market gate", at + new Vector3(0f, 0f, 1.1f));
        // Each pass builds one side. The lantern's x is half the pillar's, 0.95, which leaves it
        // 0.1 clear of the name board's edge at 0.65.
        foreach (var dx in (ReadOnlySpan<float>)[-1.9f, 1.9f])
        {
            Meshes.Add(gate, "gate pillar", Cylinder, new(dx, 2.1f, 0f), new(0.36f, 4.2f, 0.36f), Lacquer);
            Meshes.Add(gate, "gate lantern", Capsule, new(dx * 0.5f, 3.45f, 0f), new(0.4f, 0.55f, 0.4f), Lantern, emission: 0.9f).WithoutShadow();
        }
        Meshes.Add(gate, "gate beam", Box, new(0f, 4.05f, 0f), new(4.6f, 0.35f, 0.45f), Lacquer).WithoutShadow();
        Meshes.Add(gate, "gate roof", Box, new(0f, 4.45f, 0f), new(5.2f, 0.22f, 0.8f), Tile).WithoutShadow();
        // side sets both the place and the sign of the tilt, so the two tips mirror each other and
        // turn up at their outer ends. They begin inside the roof's half width of 2.6, which hides
        // the seam.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Meshes.Add(gate, "roof tip", Box, new(side * 2.75f, 4.6f, 0f), new(0.6f, 0.14f, 0.7f), Tile, MathEx.Euler(0f, 0f, side * 22f)).WithoutShadow();
        // Its z of 0.24 puts it in front of the beam's face at 0.225; at a smaller z the beam
        // would hide its upper part.
        Meshes.Add(gate, "name board", Box, new(0f, 3.65f, 0.24f), new(1.3f, 0.5f, 0.05f), Gold, emission: 0.6f).WithoutShadow();
    }

    /// <summary>A food cart under its umbrella, steam rising from the wok.</summary>
    static void FoodCart(Transform parent, Vector3 at, int index)
    {
        var cart = Meshes.Node(parent, "food cart", at + new Vector3(0f, 0f, 0.85f));
        Meshes.Add(cart, "cart", Box, new(0f, 0.75f, 0f), new(1.7f, 0.8f, 0.8f), Lacquer);
        Meshes.Add(cart, "cart top", Box, new(0f, 1.18f, 0f), new(1.8f, 0.06f, 0.85f), Cloth).WithoutShadow();
        // The quarter turn about x stands the discs upright, facing the road. Only the near side
        // gets wheels, set against the cart's front face at 0.4.
        foreach (var dx in (ReadOnlySpan<float>)[-0.55f, 0.55f])
            Meshes.Add(cart, "cart wheel", Cylinder, new(dx, 0.3f, 0.42f), new(0.55f, 0.06f, 0.55f), Cord, MathEx.Euler(90f, 0f, 0f)).WithoutShadow();
        // A flattened sphere centred just above the cart top at 1.21, so its lower part is sunk in
        // and only a shallow dome shows. The steam shares its x of -0.3 and should move with it.
        Meshes.Add(cart, "wok", Sphere, new(-0.3f, 1.27f, 0f), new(0.7f, 0.18f, 0.6f), Cord).WithoutShadow();
        Meshes.Add(cart, "steam", Sphere, new(-0.3f, 1.75f, 0f), new(0.5f, 0.7f, 0.4f), Cloth.WithAlpha(0.3f)).WithoutShadow();
        Meshes.Add(cart, "umbrella pole", Cylinder, new(0.6f, 1.7f, 0f), new(0.05f, 1.9f, 0.05f), Cord).WithoutShadow();
        // A cone centred at 2.6 and 0.4 high, so its rim is at 2.4 and the pole, ending at 2.65,
        // stops inside it. The bulb hangs just below the rim.
        Meshes.Add(cart, "umbrella", Cone, new(0.6f, 2.6f, 0f), new(1.5f, 0.4f, 1.5f), Goods[index % Goods.Length]);
        Meshes.Add(cart, "cart bulb", Sphere, new(0.6f, 2.3f, 0f), new(0.16f, 0.16f, 0.16f), StreetProps.Glass, emission: 1f).WithoutShadow();
    }

    /// <summary>A small street shrine on a plinth with candles burning in front of it.</summary>
    static void Shrine(Transform parent, Vector3 at, int index)
    {
        var shrine = Meshes.Node(parent, "shrine", at + new Vector3(0f, 0f, 0.8f));
        Meshes.Add(shrine, "plinth", Box, new(0f, 0.45f, 0f), new(1.3f, 0.9f, 0.9f), new(0.5f, 0.46f, 0.42f));
        Meshes.Add(shrine, "shrine house", Box, new(0f, 1.45f, -0.05f), new(0.9f, 1.1f, 0.65f), Lacquer);
        Meshes.Add(shrine, "shrine roof", Box, new(0f, 2.1f, -0.05f), new(1.2f, 0.15f, 0.85f), Tile).WithoutShadow();
        // Its front is at 0.295 and that of the house at 0.275, so the glowing panel stands
        // slightly proud and is not swallowed by the wall.
        Meshes.Add(shrine, "shrine glow", Box, new(0f, 1.4f, 0.28f), new(0.5f, 0.6f, 0.03f), Gold, emission: 0.8f).WithoutShadow();
        // The candles stand on the plinth, whose top is 0.9, and reach 1.1, exactly where the glow
        // begins, so they do not cover it.
        for (var i = 0; i < 3; i++)
            Meshes.Add(shrine, "candle", Cylinder, new((i - 1) * 0.3f, 1f, 0.3f), new(0.07f, 0.2f, 0.07f), Lantern, emission: 1f).WithoutShadow();
    }

    /// <summary>
    /// A wooden pole at the kerb with a big lantern hanging from its arm and its glow on the road; the lantern
    /// hangs out over the road above a jumping fighter's head.
    /// </summary>
    static void LanternPost(Transform parent, Vector3 at, int index)
    {
        // Drops the height passed in and stands the post at ground level, from which the parts and
        // the pool of light are measured.
        var post = Meshes.Node(parent, "lantern post", at with { Y = 0f });
        Meshes.Add(post, "pole", Cylinder, new(0f, 2.25f, 0f), new(0.14f, 4.5f, 0.14f), Counter);
        // Reaches from the pole to 0.725 toward the road. The lantern hangs at 0.65 with its top
        // at 4.35, just under the arm, so arm, lantern and tassel have to move together.
        Meshes.Add(post, "arm", Box, new(0f, 4.4f, 0.35f), new(0.08f, 0.08f, 0.75f), Counter);
        Meshes.Add(post, "lantern", Capsule, new(0f, 4.05f, 0.65f), new(0.42f, 0.6f, 0.42f), Lantern, emission: 0.9f).WithoutShadow();
        Meshes.Add(post, "tassel", Cylinder, new(0f, 3.66f, 0.65f), new(0.06f, 0.2f, 0.06f), new(0.95f, 0.8f, 0.25f)).WithoutShadow();
        // The 0.015 lifts the pool slightly off y = 0, so that it does not share a plane with a
        // surface lying there.
        StreetProps.LightPool(post, new(0f, 0.015f, 1.1f), Lantern);
    }

    static void FruitCrates(Transform parent, Vector3 at, int index)
    {
        StreetProps.Crate(parent, at, 0.7f, 6f);
        StreetProps.Crate(parent, at + new Vector3(0.75f, 0f, 0.05f), 0.7f, -8f);
        // The step of 0.75 in x is the same as the offset of the second crate, which puts one heap
        // over each. Neighbouring entries of Goods give them different colours.
        for (var i = 0; i < 2; i++)
            Meshes.Add(parent, "fruit", Sphere, at + new Vector3(i * 0.75f, 0.75f, 0f), new(0.55f, 0.2f, 0.55f),
                Goods[(index + i) % Goods.Length]).WithoutShadow();
    }

    /// <summary>A low table with two stools by the kerb.</summary>
    static void Stools(Transform parent, Vector3 at, int index)
    {
        // Even indices give red and odd ones blue, and the table and its stools share the colour
        // so they read as one set.
        var plastic = index % 2 == 0 ? new Color(0.85f, 0.15f, 0.15f) : new Color(0.15f, 0.45f, 0.8f);
        Meshes.Add(parent, "table", Cylinder, at + new Vector3(0f, 0.35f, 0f), new(0.7f, 0.7f, 0.7f), plastic);
        // The stools' inner edges are at 0.46 and the table's edge at 0.35, so they stand just
        // clear of it on either side.
        foreach (var dx in (ReadOnlySpan<float>)[-0.65f, 0.65f])
            Meshes.Add(parent, "stool", Cylinder, at + new Vector3(dx, 0.22f, 0f), new(0.38f, 0.44f, 0.38f), plastic);
    }
}
