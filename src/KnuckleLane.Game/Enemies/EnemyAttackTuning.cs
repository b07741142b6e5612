namespace KnuckleLane.Game.Enemies;

/// <summary>How an enemy kind strikes: the order of its attacks, the depth of its blows and whom they may hit.</summary>
public sealed record EnemyAttackTuning
{
    /// <summary>Each strike takes an attack of the list at random rather than the next in turn.</summary>
    public bool PickRandomAttack { get; init; }
    /// <summary>Depth of the attack box; also the depth window of the attack range.</summary>
    public float HitZRange { get; init; } = 2f;
    /// <summary>The enemy strikes at a fighter in the air too.</summary>
    public bool AttackPlayerAirborne { get; init; }
    /// <summary>The enemy's blows hit other enemies.</summary>
    public bool CanHitEnemies { get; init; }
    /// <summary>The enemy's blows hit breakable props.</summary>
    public bool CanHitDestroyableObjects { get; init; }
    /// <summary>Distance along x below which a strike knocks the target down, whatever the attack.</summary>
    public float MinDistanceForKnockDown { get; init; }
}
