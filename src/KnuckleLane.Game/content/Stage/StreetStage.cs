using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Stage;

/// <summary>
/// The level's street at dusk: a road along x between a kerb of shops and a near pavement, fenced off at both
/// ends by the "areaRestrict" walls, with towers far behind. The fighting band is -3 &lt; z &lt; 3; invisible walls
/// just outside it keep a fighter on the road.
/// </summary>
public static class StreetStage
{
    /// <summary>The end walls' inner faces: the fighter starts near <see cref="StartEnd"/> and walks toward -x.</summary>
    public const float StartEnd = 30f;
    public const float FarEnd = -50f;
    /// <summary>
    /// The invisible walls' inner faces. A fighter's wall probe reaches 0.3 to its side and up to 0.2 more ahead, so
    /// walking along the band is free while any step in depth stops short of leaving it: beyond the band depth input
    /// only counts when it also walks sideways, and a fighter standing there could not come straight back.
    /// </summary>
    public const float RoadEdge = 3.3f;

    public static readonly Vector3 FighterStart = new(24f, 0f, 0f);
    public static readonly Color Sky = new(0.36f, 0.42f, 0.66f);

    // the scenery runs past the end walls so the view never shows the edge of the world
    const float SceneryFrom = StartEnd + 12f;
    const float SceneryTo = FarEnd - 12f;
    const float ShopFace = -6f;
    const float KerbZ = -3.45f;
    const float NearKerbZ = 4.1f;
    const float WallHeight = 6f;

    static readonly Color Asphalt = new(0.24f, 0.24f, 0.27f);
    static readonly Color Pavement = new(0.52f, 0.5f, 0.48f);
    static readonly Color Kerb = new(0.66f, 0.64f, 0.6f);
    static readonly Color LaneMark = new(0.82f, 0.8f, 0.7f);
    static readonly Color Brick = new(0.45f, 0.2f, 0.16f);

    static readonly ShopStyle[] Shops =
    [
        new(new(0.62f, 0.28f, 0.22f), new(0.95f, 0.35f, 0.3f), new(0.2f, 0.45f, 0.35f), 5.2f),
        new(new(0.3f, 0.46f, 0.5f), new(0.35f, 0.85f, 0.95f), new(0.75f, 0.2f, 0.2f), 4.2f),
        new(new(0.8f, 0.72f, 0.55f), new(1f, 0.75f, 0.25f), new(0.25f, 0.3f, 0.55f), 6.4f),
        new(new(0.42f, 0.4f, 0.45f), new(0.9f, 0.45f, 0.85f), new(0.85f, 0.6f, 0.15f), 5.6f),
        new(new(0.55f, 0.35f, 0.28f), new(0.5f, 0.95f, 0.5f), new(0.3f, 0.3f, 0.32f), 4.6f),
    ];

    static readonly float[] ShopWidths = [7f, 5.5f, 8f, 6.5f, 6f, 9f, 5f];

    static readonly Color[] BarrelColors = [new(0.24f, 0.38f, 0.55f), new(0.58f, 0.26f, 0.12f), new(0.3f, 0.45f, 0.25f)];

    /// <summary>The template of level 1's layout.</summary>
    public const string Template = "layout_1";

    public static void Register(Runtime runtime) => runtime.Templates.Register(Template, root => Build(root.Transform));

    static void Build(Transform street)
    {
        Ground(street);
        Bounds(street);
        Shopfronts(street);
        Pavements(street);
        Skyline(street);
    }

    static void Ground(Transform street)
    {
        var length = SceneryFrom - SceneryTo;
        var mid = (SceneryFrom + SceneryTo) / 2f;
        var road = Solid(street, "road", new(mid, -0.25f, 1.5f), new(length, 0.5f, 16f));
        road.AddComponent<MeshRenderer>(r => { r.Size = new(length, 0.5f, 16f); r.Color = Asphalt; r.CastShadow = false; });
        for (var x = SceneryFrom - 2f; x > SceneryTo; x -= 8f)
            Meshes.Add(street, "lane mark", Box, new(x, 0.005f, 0.6f), new(3f, 0.01f, 0.14f), LaneMark).WithoutShadow();
    }

    /// <summary>The end walls and the invisible edges of the road, all on the ground and wall layer.</summary>
    static void Bounds(Transform street)
    {
        const float thick = 0.5f;
        foreach (var (end, outward) in (ReadOnlySpan<(float, float)>)[(StartEnd, 1f), (FarEnd, -1f)])
        {
            var wall = Solid(street, "areaRestrict", new(end + outward * thick / 2f, WallHeight / 2f, 0f), new(thick, WallHeight, 20f));
            // the brick wall runs from the shop fronts over the road to the near kerb
            var across = NearKerbZ + 0.5f - ShopFace;
            var centre = (NearKerbZ + 0.5f + ShopFace) / 2f;
            Meshes.Add(wall.Transform, "brick wall", Box, new(0f, -WallHeight / 2f + 1.3f, centre), new(thick, 2.6f, across), Brick);
            Meshes.Add(wall.Transform, "coping", Box, new(0f, -WallHeight / 2f + 2.65f, centre), new(thick + 0.1f, 0.12f, across + 0.1f), Kerb);
        }
        var length = StartEnd - FarEnd;
        var mid = (StartEnd + FarEnd) / 2f;
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            Solid(street, "roadEdge", new(mid, WallHeight / 2f, side * (RoadEdge + thick / 2f)), new(length, WallHeight, thick));
    }

    static GameObject Solid(Transform street, string name, Vector3 centre, Vector3 size)
    {
        var solid = new GameObject(name, street) { Layer = StageLayers.EnvironmentLayer };
        solid.Transform.LocalPosition = centre;
        solid.AddComponent<BoxCollider>(c => c.Size = size);
        return solid;
    }

    static void Shopfronts(Transform street)
    {
        var x = SceneryFrom;
        for (var i = 0; x > SceneryTo; i++)
        {
            var width = ShopWidths[i % ShopWidths.Length];
            StreetProps.Shop(street, x - width / 2f, ShopFace, width, Shops[i % Shops.Length], i);
            x -= width;
        }
    }

    /// <summary>The far pavement with its kerb, lamps and clutter, and the bare near one at the bottom of the view.</summary>
    static void Pavements(Transform street)
    {
        var length = SceneryFrom - SceneryTo;
        var mid = (SceneryFrom + SceneryTo) / 2f;
        Meshes.Add(street, "pavement", Box, new(mid, 0.06f, (KerbZ + ShopFace) / 2f), new(length, 0.12f, KerbZ - ShopFace), Pavement).WithoutShadow();
        Meshes.Add(street, "kerb", Box, new(mid, 0.07f, KerbZ), new(length, 0.14f, 0.16f), Kerb).WithoutShadow();
        Meshes.Add(street, "near pavement", Box, new(mid, 0.06f, NearKerbZ + 1.5f), new(length, 0.12f, 3f), Pavement).WithoutShadow();
        Meshes.Add(street, "near kerb", Box, new(mid, 0.07f, NearKerbZ), new(length, 0.14f, 0.16f), Kerb).WithoutShadow();

        for (var x = SceneryFrom - 4f; x > SceneryTo; x -= 13f) StreetProps.Lamp(street, x, KerbZ - 0.35f);

        var i = 0;
        for (var x = SceneryFrom - 8f; x > SceneryTo; x -= 7f, i++)
        {
            var back = new Vector3(x, 0.12f, ShopFace + 0.6f + (i % 2) * 0.3f);
            switch (i % 4)
            {
                case 0:
                    StreetProps.Crate(street, back, 0.75f, 8f);
                    StreetProps.Crate(street, back + new Vector3(0.8f, 0f, 0.1f), 0.7f, -12f);
                    StreetProps.Crate(street, back + new Vector3(0.4f, 0.75f, 0.05f), 0.6f, 20f);
                    break;
                case 1: StreetProps.Barrel(street, back, BarrelColors[i % BarrelColors.Length]); break;
                case 2: StreetProps.TrashBags(street, back); break;
                default: StreetProps.Hydrant(street, new(x, 0.12f, KerbZ - 0.5f)); break;
            }
        }
    }

    static void Skyline(Transform street)
    {
        var i = 0;
        for (var x = SceneryFrom + 10f; x > SceneryTo - 10f; i++)
        {
            var width = 7f + (i * 5 % 7);
            var height = 9f + (i * 7 % 13);
            var shade = 0.2f + (i % 3) * 0.03f;
            StreetProps.Tower(street, new(x - width / 2f, 0f, -24f - (i % 3) * 4f), new(width, height, 4f), new(shade, shade, shade + 0.1f), i % 2);
            x -= width + 1f;
        }
    }
}
