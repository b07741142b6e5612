namespace KnuckleLane.Game.Combat;

/// <summary>How the fighter takes blows: what he blocks, how long he reels, what throws him down and how he falls.</summary>
public sealed record FighterDamageTuning
{
    /// <summary>A guard also blocks blows from behind.</summary>
    public bool BlockAttacksFromBehind { get; init; }

    /// <summary>Hits in the air (a jump or a jump kick) pass him by.</summary>
    public bool InvulnerableDuringJump { get; init; }

    /// <summary>Seconds of the hit reaction before he is ready again.</summary>
    public float HitRecoveryTime { get; init; } = 0.4f;

    /// <summary>Least time between two accepted hits, in seconds.</summary>
    public float HitThreshold { get; init; } = 0.2f;

    /// <summary>Push of a blocked blow.</summary>
    public float HitKnockBackForce { get; init; } = 1.5f;

    /// <summary>Hits in a row that knock the fighter down.</summary>
    public int KnockdownHitCount { get; init; } = 3;

    /// <summary>Longest gap, in seconds, between hits counted as in a row.</summary>
    public float HitKnockDownResetTime { get; init; } = 2f;

    /// <summary>Seconds he lies on the ground after a knock-down.</summary>
    public float KnockdownTimeout { get; init; }

    /// <summary>Upward speed a knock-down throws him with.</summary>
    public float KnockdownUpForce { get; init; } = 5f;

    /// <summary>Speed a knock-down throws him away from the blow with.</summary>
    public float KnockbackForce { get; init; } = 4f;

    /// <summary>Seconds of getting up after lying down.</summary>
    public float KnockdownStandUpTime { get; init; } = 0.8f;

    /// <summary>His voice when thrown down; none when empty.</summary>
    public string KnockdownVoiceSFX { get; init; } = "";

    /// <summary>His voice when hit; none when empty.</summary>
    public string HitVoiceSFX { get; init; } = "";

    /// <summary>His voice when he dies; none when empty.</summary>
    public string DeathVoiceSFX { get; init; } = "";

    /// <summary>The sound of a blocked blow; none when empty.</summary>
    public string DefenceHitSFX { get; init; } = "";

    /// <summary>The sound of his landing from a knock-down.</summary>
    public string DropSFX { get; init; } = "";
}
