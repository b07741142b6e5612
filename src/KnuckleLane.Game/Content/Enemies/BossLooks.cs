using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>
/// The bosses' looks on the fighter rig, each broader than the crew and carrying a part or two of their own on the
/// body (pads, a coat, a chain, a vest) beside the detail on the head, so the silhouette says who it is.
/// </summary>
static class BossLooks
{
    /// <summary>A boss's look: the rig's colours and build, what is added to its body, and how much bigger it stands.</summary>
    public sealed record BossLook(FighterLook Rig, Action<Transform> Body, float Scale);

    static readonly Color Iron = new(0.32f, 0.33f, 0.36f);
    static readonly Color Gold = new(0.95f, 0.75f, 0.25f);
    static readonly Color Leather = new(0.16f, 0.1f, 0.07f);

    /// <summary>The market's bruiser: bald, a horned steel helmet, spiked shoulder pads over a bare-armed red vest.</summary>
    public static readonly BossLook Bull = new(new(
        Skin: new(0.78f, 0.55f, 0.42f), Hair: new(0.74f, 0.52f, 0.4f), Top: new(0.62f, 0.1f, 0.1f),
        Trousers: new(0.14f, 0.14f, 0.16f), Shoes: new(0.1f, 0.08f, 0.07f), Accent: Iron, Build: 1.5f, HeadDetail: Horns),
        body => ShoulderPads(body, Iron, spiked: true), Scale: 1.22f);

    /// <summary>The docks' strongman: a thick red beard under a knitted cap, an anchor chain across the chest.</summary>
    public static readonly BossLook Docker = new(new(
        Skin: new(0.93f, 0.74f, 0.62f), Hair: new(0.6f, 0.25f, 0.1f), Top: new(0.15f, 0.22f, 0.4f),
        Trousers: new(0.36f, 0.3f, 0.22f), Shoes: new(0.2f, 0.14f, 0.08f), Accent: new(0.75f, 0.72f, 0.66f), Build: 1.45f,
        HeadDetail: Beanie), body => Chain(body, Iron), Scale: 1.2f);

    /// <summary>The yard's foreman: a yellow hard hat, a high-visibility vest with silver bands, steel gauntlets.</summary>
    public static readonly BossLook Foreman = new(new(
        Skin: new(0.55f, 0.38f, 0.27f), Hair: new(0.1f, 0.08f, 0.06f), Top: new(0.95f, 0.5f, 0.08f),
        Trousers: new(0.2f, 0.26f, 0.38f), Shoes: new(0.55f, 0.4f, 0.15f), Accent: Iron, Build: 1.55f, HeadDetail: HardHat),
        body => { Vest(body); ShoulderPads(body, Iron, spiked: false); }, Scale: 1.26f);

    /// <summary>The park's kickboxer: tall and lean, a long white ponytail, a green sash and taped shins.</summary>
    public static readonly BossLook Viper = new(new(
        Skin: new(0.86f, 0.68f, 0.5f), Hair: new(0.92f, 0.92f, 0.88f), Top: new(0.1f, 0.36f, 0.2f),
        Trousers: new(0.08f, 0.08f, 0.09f), Shoes: new(0.9f, 0.9f, 0.88f), Accent: new(0.9f, 0.85f, 0.3f), Build: 1.25f,
        HeadDetail: Ponytail), body => Sash(body, new(0.3f, 0.85f, 0.35f)), Scale: 1.18f);

    /// <summary>The crew's leader: a long dark coat with gold trim, a gold chain and a crown of spiked hair.</summary>
    public static readonly BossLook Leader = new(new(
        Skin: new(0.45f, 0.3f, 0.2f), Hair: new(0.07f, 0.06f, 0.06f), Top: new(0.12f, 0.1f, 0.14f),
        Trousers: new(0.08f, 0.07f, 0.09f), Shoes: Gold, Accent: Gold, Build: 1.5f, HeadDetail: SpikedCrown),
        body => { Coat(body); Chain(body, Gold); }, Scale: 1.28f);

    static Transform? Joint(Transform body, string name) => body.FindDeep(name);

    static void ShoulderPads(Transform body, Color colour, bool spiked)
    {
        foreach (var side in (ReadOnlySpan<Side>)[Side.Right, Side.Left])
        {
            if (Joint(body, FighterJoints.Of(FighterJoints.UpperArm, side)) is not { } arm) continue;
            var s = side == Side.Right ? 1f : -1f;
            Meshes.Add(arm, "pad", Sphere, new(s * 0.03f, 0.06f, 0f), new(0.3f, 0.18f, 0.3f), colour);
            if (spiked) Meshes.Add(arm, "spike", Cone, new(s * 0.06f, 0.19f, 0f), new(0.07f, 0.16f, 0.07f), new(0.85f, 0.85f, 0.82f));
        }
    }

    static void Chain(Transform body, Color colour)
    {
        if (Joint(body, FighterJoints.Torso) is not { } torso) return;
        for (var i = 0; i < 6; i++)
        {
            var t = i / 5f;
            Meshes.Add(torso, "link", Sphere, new(0.22f - t * 0.44f, 0.5f - t * 0.32f, 0.17f), new(0.07f, 0.05f, 0.05f), colour, emission: 0.1f);
        }
    }

    static void Vest(Transform body)
    {
        if (Joint(body, FighterJoints.Torso) is not { } torso) return;
        foreach (var y in (ReadOnlySpan<float>)[0.2f, 0.36f])
            Meshes.Add(torso, "band", Cylinder, new(0f, y, 0.015f), new(0.74f, 0.045f, 0.46f), new(0.85f, 0.87f, 0.9f), emission: 0.25f);
    }

    static void Sash(Transform body, Color colour)
    {
        if (Joint(body, FighterJoints.Hips) is not { } hips) return;
        Meshes.Add(hips, "sash", Cylinder, new(0f, 0.08f, 0f), new(0.56f, 0.08f, 0.36f), colour);
        Meshes.Add(hips, "sash_end", Box, new(0.2f, -0.08f, -0.12f), new(0.08f, 0.26f, 0.03f), colour, MathEx.Euler(0f, 0f, 12f));
    }

    static void Coat(Transform body)
    {
        if (Joint(body, FighterJoints.Torso) is { } torso)
        {
            Meshes.Add(torso, "collar", Cylinder, new(0f, 0.48f, -0.02f), new(0.46f, 0.12f, 0.34f), new(0.12f, 0.1f, 0.14f));
            Meshes.Add(torso, "lapel", Box, new(0f, 0.3f, 0.165f), new(0.04f, 0.34f, 0.02f), Gold, emission: 0.15f);
        }
        if (Joint(body, FighterJoints.Hips) is not { } hips) return;
        // the coat's tails hang to the knees behind and at the sides
        Meshes.Add(hips, "tails", Cylinder, new(0f, -0.22f, -0.04f), new(0.62f, 0.5f, 0.42f), new(0.12f, 0.1f, 0.14f));
        Meshes.Add(hips, "hem", Cylinder, new(0f, -0.47f, -0.04f), new(0.63f, 0.03f, 0.43f), Gold, emission: 0.15f);
    }

    static void Horns(Transform head, FighterLook look)
    {
        Meshes.Add(head, "helmet", Sphere, new(0f, 0.22f, -0.01f), new(0.26f, 0.18f, 0.27f), Iron);
        foreach (var s in (ReadOnlySpan<float>)[1f, -1f])
            Meshes.Add(head, "horn", Cone, new(s * 0.16f, 0.3f, 0f), new(0.06f, 0.2f, 0.06f), new(0.92f, 0.88f, 0.78f), MathEx.Euler(0f, 0f, -s * 50f));
    }

    static void Beanie(Transform head, FighterLook look)
    {
        Meshes.Add(head, "beard", Sphere, new(0f, 0.05f, 0.07f), new(0.24f, 0.2f, 0.17f), look.Hair);
        Meshes.Add(head, "beanie", Sphere, new(0f, 0.26f, -0.01f), new(0.255f, 0.17f, 0.265f), new(0.7f, 0.12f, 0.1f));
        Meshes.Add(head, "cuff", Cylinder, new(0f, 0.21f, -0.01f), new(0.26f, 0.05f, 0.27f), new(0.55f, 0.08f, 0.07f));
    }

    static void HardHat(Transform head, FighterLook look)
    {
        Meshes.Add(head, "hat", Sphere, new(0f, 0.26f, -0.01f), new(0.27f, 0.17f, 0.28f), new(0.98f, 0.82f, 0.1f));
        Meshes.Add(head, "brim", Cylinder, new(0f, 0.22f, 0f), new(0.34f, 0.02f, 0.36f), new(0.98f, 0.82f, 0.1f));
    }

    static void Ponytail(Transform head, FighterLook look)
    {
        Meshes.Add(head, "tail", Capsule, new(0f, 0.12f, -0.2f), new(0.07f, 0.36f, 0.07f), look.Hair, MathEx.Euler(-20f, 0f, 0f));
        Meshes.Add(head, "band", Cylinder, new(0f, 0.2f, -0.01f), new(0.25f, 0.04f, 0.26f), new(0.3f, 0.85f, 0.35f));
    }

    static void SpikedCrown(Transform head, FighterLook look)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = (i - 2) * 0.5f;
            Meshes.Add(head, "spike", Cone, new(MathF.Sin(a) * 0.12f, 0.34f, MathF.Cos(a) * 0.02f), new(0.06f, 0.16f, 0.06f), look.Hair,
                MathEx.Euler(0f, 0f, -a * 30f));
        }
        Meshes.Add(head, "earring", Sphere, new(0.115f, 0.12f, 0f), new(0.03f, 0.03f, 0.03f), Gold, emission: 0.3f);
    }
}
