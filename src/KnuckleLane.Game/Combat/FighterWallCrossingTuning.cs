namespace KnuckleLane.Game.Combat;

/// <summary>Which enemy is walked past a crowded or pinned fighter, and how fast.</summary>
public sealed record FighterWallCrossingTuning
{
    /// <summary>Added to an enemy's attack range when choosing the one to cross.</summary>
    public float Offset { get; init; } = 0.5f;

    /// <summary>Walking speed of the crossing enemy, units per second.</summary>
    public float Speed { get; init; } = 0.2f;
}
