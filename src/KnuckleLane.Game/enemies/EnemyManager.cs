using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The process-wide enemy lists, which outlive levels, and the dealing of tactics: only the first few enemies
/// press the fighter, the others keep their distance.
/// </summary>
public static class EnemyManager
{
    /// <summary>How many enemies engage at once when no wave system sets the number.</summary>
    public const int DefaultMaxAttackers = 3;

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

    /// <summary>The area wave component's cap, or the default when the level has none.</summary>
    public static int MaxEnemyAttacking() =>
        Runtime.HasCurrent ? Runtime.Current.FindObjectOfType<EnemyWaveSystem>()?.MaxAttackers ?? DefaultMaxAttackers : DefaultMaxAttackers;

    /// <summary>The first enemies, up to the cap, engage; the rest keep medium distance.</summary>
    public static void SetEnemyTactics()
    {
        getActiveEnemies();
        var cap = MaxEnemyAttacking();
        for (var i = 0; i < activeEnemies.Count; i++)
            Deal(activeEnemies[i], i < cap ? ENEMYTACTIC.ENGAGE : ENEMYTACTIC.KEEPMEDIUMDISTANCE);
    }

    /// <summary>A struck enemy joins the attack and the first other enemy in the list steps back.</summary>
    public static void setAgressive(GameObject enemy)
    {
        Deal(enemy, ENEMYTACTIC.ENGAGE);
        foreach (var other in activeEnemies)
        {
            if (other == enemy) continue;
            Deal(other, ENEMYTACTIC.KEEPMEDIUMDISTANCE);
            return;
        }
    }

    public static void RemoveEnemyFromList(GameObject g)
    {
        enemyList.Remove(g);
        SetEnemyTactics();
    }

    public static void DisableAllEnemyAIs()
    {
        getActiveEnemies();
        foreach (var enemy in activeEnemies)
            if (enemy.GetComponent<EnemyAI>() is { } ai) ai.enableAI = false;
    }

    public static void PlayerHasDied()
    {
        DisableAllEnemyAIs();
        enemyList.Clear();
    }

    static void Deal(GameObject enemy, ENEMYTACTIC tactic)
    {
        if (enemy.Exists()) enemy.GetComponent<EnemyAI>()?.SetEnemyTactic(tactic);
    }
}
