using KnuckleLane.Engine;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>The fighters' looks and the head details that tell them apart.</summary>
public static class FighterLooks
{
    /// <summary>White shirt, jeans, red wraps and a red headband whose tails hang at the back.</summary>
    public static readonly FighterLook Fighter1 = new(
        Skin: new(0.92f, 0.72f, 0.56f),
        Hair: new(0.16f, 0.1f, 0.07f),
        Top: new(0.92f, 0.91f, 0.87f),
        Trousers: new(0.17f, 0.25f, 0.45f),
        Shoes: new(0.12f, 0.1f, 0.1f),
        Accent: new(0.82f, 0.1f, 0.1f),
        Build: 1f,
        HeadDetail: Headband);

    /// <summary>Slight and quick: a teal top, black leggings, white shoes, pink wraps and a blonde ponytail.</summary>
    public static readonly FighterLook Fighter2 = new(
        Skin: new(0.98f, 0.8f, 0.68f),
        Hair: new(0.9f, 0.72f, 0.36f),
        Top: new(0.08f, 0.6f, 0.62f),
        Trousers: new(0.11f, 0.11f, 0.15f),
        Shoes: new(0.92f, 0.92f, 0.94f),
        Accent: new(0.93f, 0.25f, 0.56f),
        Build: 0.88f,
        HeadDetail: Ponytail);

    /// <summary>The heavy: an army-green vest, khaki trousers, orange wraps and a full black beard.</summary>
    public static readonly FighterLook Fighter3 = new(
        Skin: new(0.46f, 0.3f, 0.21f),
        Hair: new(0.07f, 0.06f, 0.06f),
        Top: new(0.3f, 0.38f, 0.2f),
        Trousers: new(0.58f, 0.5f, 0.34f),
        Shoes: new(0.3f, 0.19f, 0.11f),
        Accent: new(0.96f, 0.55f, 0.1f),
        Build: 1.2f,
        HeadDetail: Beard);

    /// <summary>A yellow hoodie, grey trousers, red trainers, and blue gloves to match his cap.</summary>
    public static readonly FighterLook Fighter4 = new(
        Skin: new(0.76f, 0.54f, 0.38f),
        Hair: new(0.3f, 0.18f, 0.1f),
        Top: new(0.96f, 0.74f, 0.14f),
        Trousers: new(0.26f, 0.27f, 0.31f),
        Shoes: new(0.74f, 0.12f, 0.12f),
        Accent: new(0.14f, 0.3f, 0.86f),
        Build: 1.04f,
        HeadDetail: Cap);

    static void Headband(Transform head, FighterLook look)
    {
        Meshes.Add(head, "headband", Cylinder, new(0f, 0.21f, -0.005f), new(0.245f, 0.05f, 0.255f), look.Accent);
        Meshes.Add(head, "tail", Box, new(0.025f, 0.14f, -0.15f), new(0.035f, 0.16f, 0.015f), look.Accent, MathEx.Euler(-35f, 0f, 8f));
        Meshes.Add(head, "tail", Box, new(-0.02f, 0.12f, -0.14f), new(0.035f, 0.13f, 0.015f), look.Accent, MathEx.Euler(-25f, 0f, -10f));
    }

    static void Ponytail(Transform head, FighterLook look)
    {
        Meshes.Add(head, "hair tie", Cylinder, new(0f, 0.23f, -0.14f), new(0.075f, 0.05f, 0.075f), look.Accent, MathEx.Euler(70f, 0f, 0f));
        Meshes.Add(head, "ponytail", Capsule, new(0f, 0.1f, -0.2f), new(0.1f, 0.3f, 0.085f), look.Hair, MathEx.Euler(22f, 0f, 0f));
    }

    static void Beard(Transform head, FighterLook look)
    {
        Meshes.Add(head, "beard", Sphere, new(0f, 0.07f, 0.06f), new(0.2f, 0.16f, 0.15f), look.Hair);
        Meshes.Add(head, "moustache", Capsule, new(0f, 0.105f, 0.125f), new(0.05f, 0.11f, 0.035f), look.Hair, MathEx.Euler(0f, 0f, 90f));
    }

    static void Cap(Transform head, FighterLook look)
    {
        Meshes.Add(head, "cap", Sphere, new(0f, 0.255f, -0.005f), new(0.255f, 0.16f, 0.27f), look.Accent);
        Meshes.Add(head, "peak", Cylinder, new(0f, 0.25f, 0.13f), new(0.2f, 0.02f, 0.15f), look.Accent, MathEx.Euler(10f, 0f, 0f));
    }
}
