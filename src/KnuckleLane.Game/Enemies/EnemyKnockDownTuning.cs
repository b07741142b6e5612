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
    /// <summary>Upward speed a juggle's blow gives the enemy in the air.</summary>
    public float JuggleUpForce { get; init; } = 4f;
    /// <summary>Speed along the street, away from the striker, a juggle's blow leaves it.</summary>
    public float JuggleDrift { get; init; } = 1f;
}
