namespace KnuckleLane.Game.Enemies;

/// <summary>A level's record in the wave table: its waves and how many enemies each wave opens with.</summary>
public sealed class LevelWaveRecord
{
    public EnemyWave[] Waves = Array.Empty<EnemyWave>();
    /// <summary>The opening burst of each wave, and so how many enemies are on the stage at once.</summary>
    public int NumOfMaxAttackers;
}
