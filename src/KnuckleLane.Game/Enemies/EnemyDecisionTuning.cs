namespace KnuckleLane.Game.Enemies;

/// <summary>How an enemy kind tells the target's distance apart, how far it sees and how often it strikes.</summary>
public sealed record EnemyDecisionTuning
{
    /// <summary>Distance along x at which the enemy can strike.</summary>
    public float AttackRangeDistance { get; init; } = 1.4f;
    /// <summary>The stand-off distance of the close tactic.</summary>
    public float CloseRangeDistance { get; init; } = 2f;
    /// <summary>The stand-off distance of the medium tactic; nearer along x the target counts as close.</summary>
    public float MidRangeDistance { get; init; } = 3f;
    /// <summary>The stand-off distance of the far tactic; farther in a straight line the target counts as far.</summary>
    public float FarRangeDistance { get; init; } = 4.5f;
    /// <summary>How much nearer than its stand-off distance a waiting enemy lets the target come before it backs off.</summary>
    public float RangeMargin { get; init; } = 1f;
    /// <summary>The straight-line distance at which the enemy notices the target.</summary>
    public float SightDistance { get; init; } = 10f;
    /// <summary>Seconds between one attack start, throw or received hit and the next strike.</summary>
    public float AttackInterval { get; init; } = 1.2f;
    /// <summary>The enemy backs off a target that crowds it.</summary>
    public bool AllowMoveBack { get; init; }
    /// <summary>Distance along x below which a crowding target makes the enemy back off.</summary>
    public float MinDistanceToMoveBack { get; init; }
    /// <summary>
    /// A thrower's stand-off along the street, kept whatever tactic it is dealt, in the target's own depth so its
    /// throws fly true; 0 for a kind that closes in. A target that gets into reach is struck all the same.
    /// </summary>
    public float KeepAway { get; init; }
}
