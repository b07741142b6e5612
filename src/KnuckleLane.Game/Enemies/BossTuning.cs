namespace KnuckleLane.Game.Enemies;

/// <summary>What a boss template authors beyond its kind: its name, its health by level, its second phase and its calls.</summary>
public sealed record BossTuning
{
    /// <summary>The name on the boss's card and bar.</summary>
    public string Name { get; init; } = "";
    /// <summary>Hit points are this plus <see cref="HpPerLevel"/> for every level number, before the difficulty.</summary>
    public int BaseHp { get; init; } = 40;
    public int HpPerLevel { get; init; } = 2;
    /// <summary>The health fraction at or below which the second phase begins.</summary>
    public float PhaseTwoAt { get; init; } = 0.5f;
    /// <summary>The second phase's share of the pauses between strikes.</summary>
    public float PhaseTwoPauses { get; init; } = 0.6f;
    /// <summary>The second phase's share of the walking speeds.</summary>
    public float PhaseTwoSpeed { get; init; } = 1.3f;
    /// <summary>The enemy templates the boss calls in once, as its second phase begins.</summary>
    public string[] Calls { get; init; } = [];
    /// <summary>Distance along the street at which the fighter comes within the boss's reach: its card and bar show.</summary>
    public float AnnounceDistance { get; init; } = 9f;
}
