using System.Numerics;
using KnuckleLane.Engine;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Stage;

/// <summary>Pieces more than one layout is furnished with: works vehicles, rails in the ground, stains, the dressing of a closed road's end.</summary>
public static class StreetFurniture
{
    static readonly Color Rubber = new(0.08f, 0.08f, 0.09f);
    static readonly Color Rail = new(0.46f, 0.46f, 0.48f);

    /// <summary>A forklift parked side on, its forks lowered toward -x.</summary>
    public static void Forklift(Transform parent, Vector3 at, Color paint)
    {
        var truck = Meshes.Node(parent, "forklift", at);
        Meshes.Add(truck, "body", Box, new(0.2f, 0.65f, 0f), new(1.6f, 0.8f, 1.05f), paint);
        Meshes.Add(truck, "counterweight", Box, new(0.95f, 0.6f, 0f), new(0.35f, 0.7f, 1.05f), Color.Lerp(paint, Color.Black, 0.4f));
        Meshes.Add(truck, "seat", Box, new(0.35f, 1.2f, 0f), new(0.45f, 0.3f, 0.5f), Rubber).WithoutShadow();
        Meshes.Add(truck, "guard", Box, new(0.15f, 2.1f, 0f), new(1.2f, 0.06f, 1f), StreetProps.Iron);
        foreach (var dx in (ReadOnlySpan<float>)[-0.4f, 0.7f])
            Meshes.Add(truck, "guard post", Box, new(dx, 1.55f, 0.45f), new(0.06f, 1.1f, 0.06f), StreetProps.Iron).WithoutShadow();
        Meshes.Add(truck, "mast", Box, new(-0.7f, 1.2f, 0f), new(0.12f, 2.3f, 0.8f), StreetProps.Iron);
        Meshes.Add(truck, "forks", Box, new(-1.15f, 0.08f, 0f), new(0.9f, 0.05f, 0.7f), StreetProps.Iron).WithoutShadow();
        foreach (var dx in (ReadOnlySpan<float>)[-0.35f, 0.75f])
            Meshes.Add(truck, "wheel", Cylinder, new(dx, 0.28f, 0.45f), new(0.56f, 0.2f, 0.56f), Rubber, MathEx.Euler(90f, 0f, 0f)).WithoutShadow();
    }

    /// <summary>A pair of rails let into the ground along the street at depth <paramref name="z"/>.</summary>
    public static void Rails(Transform parent, float from, float to, float z)
    {
        var length = from - to;
        var mid = (from + to) / 2f;
        foreach (var dz in (ReadOnlySpan<float>)[-0.72f, 0.72f])
            Meshes.Add(parent, "rail", Box, new(mid, 0.01f, z + dz), new(length, 0.02f, 0.09f), Rail).WithoutShadow();
    }

    /// <summary>Round patches flat on the ground at the given places: manhole covers, oil, puddles.</summary>
    public static void Spots(Transform parent, string name, ReadOnlySpan<(float X, float Z, float Size)> spots, Color color)
    {
        foreach (var (x, z, size) in spots)
            Meshes.Add(parent, name, Cylinder, new(x, 0.006f, z), new(size, 0.01f, size), color).WithoutShadow();
    }

    /// <summary>
    /// A closed road's end: blocks of <paramref name="stripe"/> along the face of the barrier across the road, and a
    /// warning lamp on its top at either kerb.
    /// </summary>
    public static void RoadClosed(Transform foot, float outward, Color stripe, Color lamp)
    {
        var face = -outward * 0.27f;
        for (var z = StreetStage.KerbZ + 0.45f; z < StreetStage.RoadEdge; z += 1.6f)
            Meshes.Add(foot, "barrier stripe", Box, new(face, 0.5f, z + 0.4f), new(0.02f, 0.55f, 0.8f), stripe).WithoutShadow();
        foreach (var z in (ReadOnlySpan<float>)[StreetStage.KerbZ + 0.3f, StreetStage.RoadEdge - 0.1f])
            Meshes.Add(foot, "warning lamp", Cylinder, new(0f, StreetStage.BarrierHeight + 0.2f, z), new(0.16f, 0.14f, 0.16f), lamp,
                emission: 0.9f).WithoutShadow();
    }

    /// <summary>A wire fence over the end wall across the far pavement, between its facade and the kerb.</summary>
    public static void WireFence(Transform foot, float facadeDepth, Color wire)
    {
        var from = -facadeDepth;
        var across = StreetStage.KerbZ - from;
        const float low = 2.7f;
        const float high = 4.4f;
        for (var z = from + 0.2f; z < StreetStage.KerbZ; z += across / 3f)
            Meshes.Add(foot, "fence post", Box, new(0f, (low + high) / 2f, z), new(0.07f, high - low, 0.07f), StreetProps.Iron).WithoutShadow();
        Meshes.Add(foot, "fence", Box, new(0f, (low + high) / 2f, from + across / 2f), new(0.02f, high - low, across), wire.WithAlpha(0.45f))
            .WithoutShadow();
        Meshes.Add(foot, "fence rail", Box, new(0f, high, from + across / 2f), new(0.06f, 0.06f, across), StreetProps.Iron).WithoutShadow();
    }
}
