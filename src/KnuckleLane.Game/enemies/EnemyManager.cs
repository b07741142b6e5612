using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>The process-wide enemy lists; they outlive levels.</summary>
public static class EnemyManager
{
    /// <summary>Every enemy that has started, in start order; an enemy leaves it when it dies.</summary>
    public static List<GameObject> enemyList = new();
    /// <summary>The members of <see cref="enemyList"/> that still exist and are active, as of the last rebuild.</summary>
    public static List<GameObject> activeEnemies = new();
    public static List<GameObject> enemiesAttackingPlayer = new();

    internal static void Reset()
    {
        enemyList = new List<GameObject>();
        activeEnemies = new List<GameObject>();
        enemiesAttackingPlayer = new List<GameObject>();
    }

    public static void getActiveEnemies()
    {
        activeEnemies.Clear();
        foreach (var enemy in enemyList)
            if (enemy.Exists() && enemy.ActiveInHierarchy) activeEnemies.Add(enemy);
    }
}
