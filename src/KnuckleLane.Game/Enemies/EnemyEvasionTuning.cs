namespace KnuckleLane.Game.Enemies;

/// <summary>How a quick enemy kind side-steps the fighter's swings in depth.</summary>
public sealed record EnemyEvasionTuning
{
    /// <summary>Chance to side-step a swing that comes at it, in percent.</summary>
    public float SideStepChance { get; init; } = 50f;
    /// <summary>Units per second across the street while stepping aside.</summary>
    public float SideStepSpeed { get; init; } = 6f;
    /// <summary>Seconds a side-step lasts; the fighter's blows pass the enemy by meanwhile.</summary>
    public float SideStepTime { get; init; } = 0.3f;
    /// <summary>Seconds from one side-step before the next may start.</summary>
    public float Cooldown { get; init; } = 1.2f;
    /// <summary>How far along the street a swing may start from and still make the enemy step aside.</summary>
    public float Watch { get; init; } = 2.2f;
}
