namespace KnuckleLane.Game.Enemies;

/// <summary>What an enemy template authors about the unit as a whole.</summary>
public sealed record EnemyUnitTuning
{
    /// <summary>Each enemy draws its own share of its kind's speeds, interval and fall, so no two move quite alike.</summary>
    public bool RandomizeValues { get; init; } = true;
    /// <summary>The enemy takes a name from <see cref="EnemyNamesList"/> as it joins the fight.</summary>
    public bool PickARandomName { get; init; }
    /// <summary>Newline-separated names.</summary>
    public string? EnemyNamesList { get; init; }
}
