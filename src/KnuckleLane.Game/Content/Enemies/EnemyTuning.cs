using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>What an enemy kind authors about how it fights: one tuning record for each part of the enemy.</summary>
public sealed record EnemyTuning
{
    /// <summary>The unit as a whole: variety and name.</summary>
    public EnemyUnitTuning Unit { get; init; } = new();
    /// <summary>Ranges, sight and the interval between strikes.</summary>
    public EnemyDecisionTuning Decisions { get; init; } = new();
    /// <summary>Speeds, probes and the depth fan.</summary>
    public EnemyMovementTuning Movement { get; init; } = new();
    /// <summary>The order of the attacks and whom they hit.</summary>
    public EnemyAttackTuning Attacks { get; init; } = new();
    /// <summary>Guarding, reeling and the push of a blow.</summary>
    public EnemyHitReactionTuning HitReactions { get; init; } = new();
    /// <summary>Lying and getting up.</summary>
    public EnemyKnockDownTuning KnockDown { get; init; } = new();
    /// <summary>Throwing what the enemy takes from the street.</summary>
    public EnemyItemTuning Items { get; init; } = new();
    /// <summary>Side-stepping the fighter's swings; null for a kind that does not.</summary>
    public EnemyEvasionTuning? Evasion { get; init; }
}
