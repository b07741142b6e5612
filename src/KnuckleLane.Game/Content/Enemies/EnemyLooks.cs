using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>The enemies' looks on the fighter rig: a bald heavy in a vest, a lean punk with a crest, a capped boxer in a hoodie.</summary>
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

    static readonly Color BeardColour = new(0.2f, 0.13f, 0.08f);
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

    static void Cap(Transform head, FighterLook look)
    {
        Meshes.Add(head, "cap", Sphere, new(0f, 0.25f, -0.01f), new(0.255f, 0.16f, 0.265f), CapColour);
        Meshes.Add(head, "peak", Box, new(0f, 0.24f, -0.16f), new(0.17f, 0.02f, 0.12f), CapColour, MathEx.Euler(12f, 0f, 0f));
    }
}
