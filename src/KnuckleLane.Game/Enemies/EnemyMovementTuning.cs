namespace KnuckleLane.Game.Enemies;

/// <summary>How an enemy kind walks, turns, probes the way ahead and spreads out in depth.</summary>
public sealed record EnemyMovementTuning
{
    /// <summary>Units per second walking forward and in depth.</summary>
    public float WalkSpeed { get; init; } = 1.95f;
    /// <summary>Units per second backing off.</summary>
    public float WalkBackwardSpeed { get; init; } = 1.2f;
    /// <summary>Radians per second.</summary>
    public float RotationSpeed { get; init; } = 15f;
    /// <summary>How far ahead of the body the wall and cliff probes look.</summary>
    public float LookaheadDistance { get; init; }
    /// <summary>The enemy walks over edges the cliff probe would stop it at.</summary>
    public bool IgnoreCliffs { get; init; }
    /// <summary>The layers the ground, wall and cliff probes meet.</summary>
    public int CollisionLayer { get; init; }
    /// <summary>Body widths between neighbours of one arrival's depth fan.</summary>
    public float ZSpreadMultiplier { get; init; } = 3f;
    /// <summary>The street's walkable depths: a stand-off point beyond them is drawn back inside, off the road's edge.</summary>
    public float MinZ { get; init; } = float.NegativeInfinity;
    /// <summary>The far end of the street's walkable depths.</summary>
    public float MaxZ { get; init; } = float.PositiveInfinity;
    /// <summary>The player side may walk this enemy across the fighter.</summary>
    public bool AllowCrossWallEnemy { get; init; }
}
