using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>One wave of a level: its stage section and the enemies it counts.</summary>
public sealed class EnemyWave
{
    public BoxCollider? AreaCollider;
    public List<GameObject> EnemyList = new();
    public int NumOfEnemiesInWave;

    public bool WaveComplete() => EnemyList.Count == 0;
    public void RemoveEnemyFromWave(GameObject enemy) => EnemyList.Remove(enemy);
}
