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

    static void Headband(Transform head, FighterLook look)
    {
        Meshes.Add(head, "headband", Cylinder, new(0f, 0.21f, -0.005f), new(0.245f, 0.05f, 0.255f), look.Accent);
        Meshes.Add(head, "tail", Box, new(0.025f, 0.14f, -0.15f), new(0.035f, 0.16f, 0.015f), look.Accent, MathEx.Euler(-35f, 0f, 8f));
        Meshes.Add(head, "tail", Box, new(-0.02f, 0.12f, -0.14f), new(0.035f, 0.13f, 0.015f), look.Accent, MathEx.Euler(-25f, 0f, -10f));
    }
}
