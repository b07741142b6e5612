using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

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
    public static List<GameObject> EnemyList = new();
    /// <summary>The members of <see cref="EnemyList"/> that still exist and are active, as of the last rebuild.</summary>
    public static List<GameObject> ActiveEnemies = new();

    /// <summary>The enemies the last throws stopped, which the throw's end wakes again.</summary>
    static readonly List<EnemyUnit> ThrowFrozen = new();

    static EnemyManager() => ProcessWideState.Register(Reset);

    internal static void Reset()
    {
        ThrowFrozen.Clear();
        EnemyList = new List<GameObject>();
        ActiveEnemies = new List<GameObject>();
    }

    public static void GetActiveEnemies()
    {
        ActiveEnemies.Clear();
        foreach (var enemy in EnemyList)
            if (enemy.Exists() && enemy.ActiveInHierarchy) ActiveEnemies.Add(enemy);
    }

    /// <summary>The area wave component's cap, or the default when the level has none, as the difficulty sets it.</summary>
    public static int MaxEnemyAttacking() => Difficulty.Attackers(
        Runtime.HasCurrent ? Runtime.Current.FindObjectOfType<AreaWave>()?.MaxAttackers ?? DefaultMaxAttackers : DefaultMaxAttackers);

    /// <summary>The first enemies, up to the cap, engage; the rest keep medium distance.</summary>
    public static void SetEnemyTactics()
    {
        GetActiveEnemies();
        var cap = MaxEnemyAttacking();
        for (var i = 0; i < ActiveEnemies.Count; i++)
            Deal(ActiveEnemies[i], i < cap ? EnemyTactic.ENGAGE : EnemyTactic.KEEPMEDIUMDISTANCE);
    }

    /// <summary>A struck enemy joins the attack and the first other enemy in the list steps back.</summary>
    public static void SetAgressive(GameObject enemy)
    {
        Deal(enemy, EnemyTactic.ENGAGE);
        foreach (var other in ActiveEnemies)
        {
            if (other == enemy) continue;
            Deal(other, EnemyTactic.KEEPMEDIUMDISTANCE);
            return;
        }
    }

    public static void RemoveEnemyFromList(GameObject g)
    {
        EnemyList.Remove(g);
        SetEnemyTactics();
    }

    public static void DisableAllEnemyAIs()
    {
        GetActiveEnemies();
        foreach (var enemy in ActiveEnemies)
            if (enemy.GetComponent<EnemyUnit>() is { } ai) ai.EnableAI = false;
    }

    public static void PlayerHasDied()
    {
        DisableAllEnemyAIs();
        EnemyList.Clear();
        // nothing wakes after the fighter's death
        ThrowFrozen.Clear();
    }

    /// <summary>Every enemy stands still while one throws; those whose AI was on are remembered.</summary>
    public static void FreezeForThrow() => Hold(ThrowFrozen);

    /// <summary>
    /// The enemies a throw stopped move again, unless they died or were grabbed since; an enemy the throw did not
    /// stop (held in a grab, say) stays as it is.
    /// </summary>
    public static void WakeAfterThrow() => Release(ThrowFrozen);

    /// <summary>Stops every enemy whose AI is on and remembers it in <paramref name="held"/>.</summary>
    public static void Hold(List<EnemyUnit> held)
    {
        foreach (var enemy in GameObject.FindGameObjectsWithTag("Enemy"))
        {
            if (enemy.GetComponent<EnemyUnit>() is not { EnableAI: true } ai) continue;
            ai.EnableAI = false;
            if (!held.Contains(ai)) held.Add(ai);
        }
    }

    /// <summary>
    /// Lets the enemies in <paramref name="held"/> move again, but not one that died or was grabbed since, nor any
    /// once the fighter has fallen; then forgets them.
    /// </summary>
    public static void Release(List<EnemyUnit> held)
    {
        var fighterDown = GameObject.FindWithTag("Player")?.GetComponent<HealthSystem>() is { } health && health.IsDead;
        foreach (var ai in held)
            if (!fighterDown && ai.Exists() && !ai.IsDead && !ai.HitReactions.IsHeldInGrab && ai.GameObject.CompareTag("Enemy"))
                ai.EnableAI = true;
        held.Clear();
    }

    static void Deal(GameObject enemy, EnemyTactic tactic)
    {
        if (enemy.Exists()) enemy.GetComponent<EnemyDecisions>()?.SetEnemyTactic(tactic);
    }
}
