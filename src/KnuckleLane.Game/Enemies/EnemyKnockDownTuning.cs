namespace KnuckleLane.Game.Enemies;

/// <summary>How an enemy kind goes down and gets up.</summary>
public sealed record EnemyKnockDownTuning
{
    /// <summary>Seconds the enemy lies once it has stopped sliding, and after a blow on the ground.</summary>
    public float KnockdownTimeout { get; init; }
    /// <summary>Upward speed of a knock-down's launch.</summary>
    public float KnockdownUpForce { get; init; } = 5f;
    /// <summary>Seconds from the start of getting up until the enemy stands ready.</summary>
    public float StandUpTime { get; init; } = 1.1f;
}
