using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>
/// The enemies' looks on the fighter rig: a bald heavy in a vest, a lean punk with a crest, a capped boxer in a hoodie,
/// a bandanna'd thrower with a bandolier of knives, a slight runner in shades, and a masked giant in a steel plate.
/// </summary>
static class EnemyLooks
{
    /// <summary>Big and bald with a dark beard, grey vest, olive cargo trousers, black fingerless gloves.</summary>
    public static readonly FighterLook Thug = new(
        Skin: new(0.86f, 0.66f, 0.52f),
        Hair: new(0.8f, 0.6f, 0.47f),
        Top: new(0.62f, 0.63f, 0.6f),
        Trousers: new(0.3f, 0.33f, 0.2f),
        Shoes: new(0.22f, 0.15f, 0.1f),
        Accent: new(0.1f, 0.1f, 0.11f),
        Build: 1.3f,
        HeadDetail: Beard);

    /// <summary>Thin, in a black jacket and pale jeans, a green crest and brass knuckles.</summary>
    public static readonly FighterLook Punk = new(
        Skin: new(0.95f, 0.8f, 0.68f),
        Hair: new(0.12f, 0.12f, 0.13f),
        Top: new(0.1f, 0.1f, 0.12f),
        Trousers: new(0.55f, 0.64f, 0.78f),
        Shoes: new(0.6f, 0.1f, 0.12f),
        Accent: new(0.85f, 0.7f, 0.3f),
        Build: 0.88f,
        HeadDetail: Crest);

    /// <summary>A red hoodie, grey joggers, white trainers and tape, a black cap worn backwards.</summary>
    public static readonly FighterLook Brawler = new(
        Skin: new(0.5f, 0.34f, 0.24f),
        Hair: new(0.08f, 0.06f, 0.05f),
        Top: new(0.72f, 0.14f, 0.14f),
        Trousers: new(0.42f, 0.42f, 0.45f),
        Shoes: new(0.92f, 0.92f, 0.9f),
        Accent: new(0.93f, 0.92f, 0.88f),
        Build: 1.1f,
        HeadDetail: Cap);

    /// <summary>A long olive coat over a dark shirt, a red bandanna and a bandolier across the chest.</summary>
    public static readonly FighterLook Slinger = new(
        Skin: new(0.8f, 0.6f, 0.46f),
        Hair: new(0.2f, 0.12f, 0.07f),
        Top: new(0.36f, 0.4f, 0.22f),
        Trousers: new(0.2f, 0.2f, 0.24f),
        Shoes: new(0.3f, 0.2f, 0.12f),
        Accent: new(0.45f, 0.3f, 0.18f),
        Build: 0.95f,
        HeadDetail: Bandanna);

    /// <summary>Slight and quick: a bright track top, black leggings, mirrored shades and a ponytail.</summary>
    public static readonly FighterLook Dodger = new(
        Skin: new(0.9f, 0.74f, 0.6f),
        Hair: new(0.1f, 0.08f, 0.06f),
        Top: new(0.95f, 0.78f, 0.12f),
        Trousers: new(0.08f, 0.08f, 0.1f),
        Shoes: new(0.15f, 0.75f, 0.8f),
        Accent: new(0.15f, 0.75f, 0.8f),
        Build: 0.8f,
        HeadDetail: Shades);

    /// <summary>A giant in a hockey mask with a steel plate strapped over his chest and shoulders.</summary>
    public static readonly FighterLook Hulk = new(
        Skin: new(0.7f, 0.52f, 0.4f),
        Hair: new(0.68f, 0.5f, 0.38f),
        Top: new(0.3f, 0.22f, 0.2f),
        Trousers: new(0.18f, 0.2f, 0.26f),
        Shoes: new(0.12f, 0.1f, 0.1f),
        Accent: new(0.35f, 0.35f, 0.38f),
        Build: 1.5f,
        HeadDetail: MaskAndPlate);

    static readonly Color BeardColour = new(0.2f, 0.13f, 0.08f);
    static readonly Color BandannaColour = new(0.75f, 0.1f, 0.1f);
    static readonly Color Leather = new(0.3f, 0.18f, 0.1f);
    static readonly Color Blade = new(0.82f, 0.85f, 0.9f);
    static readonly Color Mirror = new(0.1f, 0.55f, 0.75f);
    static readonly Color MaskColour = new(0.92f, 0.9f, 0.84f);
    static readonly Color Steel = new(0.55f, 0.57f, 0.62f);
    static readonly Color CrestColour = new(0.3f, 0.9f, 0.25f);
    static readonly Color CapColour = new(0.08f, 0.08f, 0.1f);

    static void Beard(Transform head, FighterLook look)
    {
        Meshes.Add(head, "beard", Sphere, new(0f, 0.07f, 0.07f), new(0.2f, 0.14f, 0.14f), BeardColour);
        Meshes.Add(head, "brow", Box, new(0f, 0.2f, 0.115f), new(0.16f, 0.03f, 0.03f), BeardColour);
    }

    static void Crest(Transform head, FighterLook look)
    {
        for (var i = 0; i < 4; i++)
        {
            var z = 0.1f - i * 0.07f;
            Meshes.Add(head, "spike", Cone, new(0f, 0.33f - i * 0.01f, z), new(0.05f, 0.15f - i * 0.015f, 0.07f), CrestColour, MathEx.Euler(-12f * i, 0f, 0f));
        }
    }

    /// <summary>The bandanna on the head; the bandolier and its knives hang from the torso the head sits on.</summary>
    static void Bandanna(Transform head, FighterLook look)
    {
        Meshes.Add(head, "bandanna", Sphere, new(0f, 0.24f, -0.01f), new(0.25f, 0.13f, 0.26f), BandannaColour);
        Meshes.Add(head, "knot", Box, new(0f, 0.22f, -0.14f), new(0.06f, 0.05f, 0.08f), BandannaColour, MathEx.Euler(20f, 0f, 0f));
        if (head.Parent is not { } torso) return;
        var b = look.Build;
        Meshes.Add(torso, "bandolier", Box, new(0f, 0.3f, 0.16f * b), new(0.07f, 0.5f, 0.03f), Leather, MathEx.Euler(0f, 0f, 38f));
        for (var i = 0; i < 3; i++)
            Meshes.Add(torso, "belt knife", Box, new(-0.1f + i * 0.08f, 0.2f + i * 0.07f, 0.18f * b), new(0.025f, 0.12f, 0.02f), Blade, MathEx.Euler(0f, 0f, 38f), emission: 0.15f);
    }

    static void Shades(Transform head, FighterLook look)
    {
        Meshes.Add(head, "shades", Box, new(0f, 0.175f, 0.12f), new(0.2f, 0.045f, 0.03f), Mirror, emission: 0.3f);
        Meshes.Add(head, "ponytail", Capsule, new(0f, 0.2f, -0.16f), new(0.06f, 0.2f, 0.06f), look.Hair, MathEx.Euler(-40f, 0f, 0f));
    }

    /// <summary>The mask over the face; the armour plate and pauldrons sit on the torso the head is on.</summary>
    static void MaskAndPlate(Transform head, FighterLook look)
    {
        Meshes.Add(head, "mask", Sphere, new(0f, 0.15f, 0.06f), new(0.22f, 0.26f, 0.16f), MaskColour);
        foreach (var x in (ReadOnlySpan<float>)[0.05f, -0.05f])
            Meshes.Add(head, "eye hole", Sphere, new(x, 0.18f, 0.135f), new(0.045f, 0.03f, 0.02f), new(0.05f, 0.05f, 0.05f));
        if (head.Parent is not { } torso) return;
        var b = look.Build;
        Meshes.Add(torso, "plate", Box, new(0f, 0.33f, 0.15f * b), new(0.4f * b, 0.3f, 0.05f), Steel, emission: 0.1f);
        foreach (var x in (ReadOnlySpan<float>)[0.25f, -0.25f])
            Meshes.Add(torso, "pauldron", Sphere, new(x * b, 0.44f, 0f), new(0.2f * b, 0.12f, 0.2f * b), Steel, emission: 0.1f);
    }

    static void Cap(Transform head, FighterLook look)
    {
        Meshes.Add(head, "cap", Sphere, new(0f, 0.25f, -0.01f), new(0.255f, 0.16f, 0.265f), CapColour);
        Meshes.Add(head, "peak", Box, new(0f, 0.24f, -0.16f), new(0.17f, 0.02f, 0.12f), CapColour, MathEx.Euler(12f, 0f, 0f));
    }
}
