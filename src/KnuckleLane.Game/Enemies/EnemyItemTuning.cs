namespace KnuckleLane.Game.Enemies;

/// <summary>How an enemy kind uses the knives and stones it takes from the street.</summary>
public sealed record EnemyItemTuning
{
    /// <summary>Distance below which a held item is thrown.</summary>
    public float ThrowDistance { get; init; } = 5f;
}
