using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Enemies;

/// <summary>
/// The fighter's world in the level given; enemies come from the game's templates with their tuning left unvaried,
/// so tests can set it.
/// </summary>
sealed class EnemyWorld(int level = 1, ulong seed = 0) : FighterWorld(seed, level)
{
    public FighterState FighterState => Fighter.GetComponent<FighterState>()!;

    /// <summary>An enemy of <paramref name="template"/> at (x, 0, z), started by the next frame; <paramref name="tune"/> runs before it starts.</summary>
    public EnemyUnit Spawn(string template, float x, float z = 0f, Action<EnemyUnit>? tune = null)
    {
        var ai = Runtime.Instantiate(template, new Vector3(x, 0f, z), Quaternion.Identity)!.GetComponent<EnemyUnit>()!;
        ai.Tuning = ai.Tuning with { RandomizeValues = false };
        tune?.Invoke(ai);
        return ai;
    }

    /// <summary>A tuning for <see cref="Spawn"/>: the enemy never guards.</summary>
    public static void Unguarded(EnemyUnit e) => e.HitReactions.Tuning = e.HitReactions.Tuning with { DefendChance = 0f };

    /// <summary>A blow by the fighter.</summary>
    public DamageObject Blow(string trigger, int damage = 1, bool knockDown = false, bool ground = false, bool unblockable = false) =>
        new(damage, Fighter) { AnimTrigger = trigger, KnockDown = knockDown, IsGroundAttack = ground, DefenceOverride = unblockable };

    /// <summary>Steps until the enemy is in <paramref name="state"/>; false if it is not within the time given.</summary>
    public bool StepUntil(EnemyUnit enemy, UnitState state, float seconds = 5f)
    {
        var until = Time.Now + seconds;
        while (enemy.EnemyState != state)
        {
            if (Time.Now > until) return false;
            Step();
        }
        return true;
    }
}
