namespace KnuckleLane.Game.Enemies;

/// <summary>How an enemy kind uses the knives and stones it takes from the street, or the throws it carries.</summary>
public sealed record EnemyItemTuning
{
    /// <summary>Distance below which a held item is thrown.</summary>
    public float ThrowDistance { get; init; } = 5f;
    /// <summary>How far off the target's depth the enemy still throws: a throw flies straight along the street.</summary>
    public float ThrowDepthWindow { get; init; } = float.PositiveInfinity;
}
