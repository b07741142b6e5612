namespace KnuckleLane.Game.Enemies;

/// <summary>How an enemy kind takes blows: how often it guards, how long it reels and how far a blow pushes it.</summary>
public sealed record EnemyHitReactionTuning
{
    /// <summary>Chance to block a hit, in percent.</summary>
    public float DefendChance { get; init; }
    /// <summary>Seconds a flinch lasts before the enemy stands ready again.</summary>
    public float HitRecoveryTime { get; init; } = 0.4f;
    /// <summary>The enemy may guard in the middle of its own attack.</summary>
    public bool CanDefendDuringAttack { get; init; }
    /// <summary>The push of a flinch, and the sideways speed of a knock-down's launch.</summary>
    public float KnockbackForce { get; init; } = 4f;
    /// <summary>
    /// On its feet the enemy shrugs off light blows without a flinch or a scratch: only a finisher (a blow that
    /// knocks down) or a weapon's blow gets through, and while it reels from one the next blows land too.
    /// </summary>
    public bool Armoured { get; init; }
    /// <summary>The fighter's grab can seize the enemy.</summary>
    public bool Grabbable { get; init; } = true;
    /// <summary>Seconds after a guard at which the enemy strikes back at a fighter still in reach; 0 for none.</summary>
    public float CounterAfterGuard { get; init; }
}
