using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>
/// Two enemies of one kind differ at a glance: each instance takes its own skin tone, hair, clothes and build from
/// the run's seed, around its kind's look, so a crowd reads as people and the kinds still read as kinds.
/// </summary>
static class EnemyVariety
{
    static readonly Color[] SkinTones =
    [
        new(0.96f, 0.8f, 0.68f), new(0.86f, 0.66f, 0.52f), new(0.74f, 0.54f, 0.4f),
        new(0.58f, 0.4f, 0.28f), new(0.45f, 0.3f, 0.2f), new(0.34f, 0.22f, 0.15f),
    ];

    static readonly Color[] HairColours =
    [
        new(0.08f, 0.06f, 0.05f), new(0.3f, 0.18f, 0.1f), new(0.55f, 0.38f, 0.2f),
        new(0.8f, 0.65f, 0.35f), new(0.5f, 0.5f, 0.52f), new(0.55f, 0.12f, 0.08f),
    ];

    /// <summary>Tops and trousers are the kind's own colour turned toward one of these.</summary>
    static readonly Color[] Dyes =
    [
        new(0.15f, 0.25f, 0.6f), new(0.2f, 0.5f, 0.25f), new(0.55f, 0.15f, 0.5f), new(0.85f, 0.55f, 0.1f),
        new(0.1f, 0.45f, 0.5f), new(0.45f, 0.3f, 0.2f), new(0.85f, 0.85f, 0.82f), new(0.12f, 0.12f, 0.14f),
    ];

    /// <summary>
    /// Slighter, average and broader: a few steps rather than any width, since every build gives its limbs a shape of
    /// their own that the renderer keeps and draws apart.
    /// </summary>
    static readonly float[] Builds = [0.93f, 1f, 1.07f];

    /// <summary>A bald kind's hair is its scalp: it keeps following the skin.</summary>
    const float BaldFrom = 0.25f;

    public static FighterLook Vary(FighterLook kind, GameRandom random)
    {
        var skin = SkinTones[random.Range(0, SkinTones.Length)];
        var bald = Distance(kind.Hair, kind.Skin) < BaldFrom;
        return kind with
        {
            Skin = skin,
            Hair = bald ? Shade(skin, 0.94f) : HairColours[random.Range(0, HairColours.Length)],
            Top = Color.Lerp(kind.Top, Dyes[random.Range(0, Dyes.Length)], random.Range(0.3f, 0.7f)),
            Trousers = Color.Lerp(kind.Trousers, Dyes[random.Range(0, Dyes.Length)], random.Range(0.15f, 0.45f)),
            Build = kind.Build * Builds[random.Range(0, Builds.Length)],
        };
    }

    static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
