namespace KnuckleLane.Game.Combat;

/// <summary>Which enemy is walked past a crowded or pinned fighter, and how long its walk may take.</summary>
public sealed record FighterWallCrossingTuning
{
    /// <summary>Added to an enemy's attack range when choosing the one to cross.</summary>
    public float Offset { get; init; } = 0.5f;

    /// <summary>
    /// Seconds the crossing enemy's walk lasts at most: it walks at the speed that covers its way in this time, and
    /// stops where it is when the time is up. With its AI back a moment later, a crossing is over within half a second.
    /// </summary>
    public float WalkTime { get; init; } = 0.45f;
}
