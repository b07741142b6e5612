using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Combat;

// Walking an enemy past the fighter when he is crowded or pinned against the stage boundary.
public sealed partial class PlayerCombat
{
    public GameObject? EnemyNearPlayer;
    public bool MoveTowardsFront;
    public bool MoveTowardsBack;
    /// <summary>Added to an enemy's attack range when choosing the one to cross.</summary>
    public float Offset = 0.5f;
    /// <summary>Walking speed of the crossing enemy, units per second.</summary>
    public float speed = 0.2f;

    /// <summary>
    /// At the start of every hit on the fighter: a hit that arrives while he still reels from the last one, with
    /// a crowd all facing him, walks an attacking enemy across.
    /// </summary>
    public void MoveEnemyBothSides()
    {
        if (State != UnitState.HIT) return;
        var enemies = Enemies();
        if (!ActiveEnemiesMorethanONE(enemies)) return;
        foreach (var enemy in enemies)
            if (InCrossingReach(enemy)) { EnemyNearPlayer = enemy; break; }
        var ai = NearEnemy;
        if (ai != null && ai.Movement.Settings.AllowCrossWallEnemy && ai.EnemyState == UnitState.ATTACK) StartCrossing(ai);
    }

    /// <summary>Knocked down into the stage boundary with at most one enemy around: that enemy crosses over.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("areaRestrict") || State != UnitState.KNOCKDOWN) return;
        var enemies = Enemies();
        if (enemies.Count > 1) return;
        if (enemies.Count == 1 && InCrossingReach(enemies[0])) EnemyNearPlayer = enemies[0];
        var ai = NearEnemy;
        if (ai != null && ai.Movement.Settings.AllowCrossWallEnemy) StartCrossing(ai);
    }

    EnemyUnit? NearEnemy => EnemyNearPlayer.Exists() ? EnemyNearPlayer!.GetComponent<EnemyUnit>() : null;

    bool InCrossingReach(GameObject enemy) =>
        enemy.GetComponent<EnemyUnit>() is { } ai && ai.Decisions.Distance <= ai.Decisions.Settings.AttackRangeDistance + Offset;

    void StartCrossing(EnemyUnit ai)
    {
        ai.EnableAI = false;
        ai.EnemyState = UnitState.WALK;
        ai.Animator?.SetAnimatorTrigger("Move_Wall");
        if (ai.CurrentDirection == CurrentDirection) MoveTowardsFront = true;
        else MoveTowardsBack = true;
    }

    /// <summary>Every frame: the crossing enemy walks to the wall point in front of or behind the fighter.</summary>
    void WallCrossingStep()
    {
        var ai = NearEnemy;
        if (ai == null || !ai.Movement.Settings.AllowCrossWallEnemy) return;
        if (MoveTowardsFront && WalkToward(ai.Transform, PlayerState?.FrontWallPos)) MoveTowardsFront = false;
        if (MoveTowardsBack && WalkToward(ai.Transform, PlayerState?.BackWallPos)) MoveTowardsBack = false;
    }

    /// <summary>One frame's walk; true (and the AI's return under way) once within 0.2 of the point.</summary>
    bool WalkToward(Transform enemy, GameObject? point)
    {
        if (!point.Exists()) return false;
        var goal = point!.Transform.Position;
        enemy.Position = MathEx.MoveTowards(enemy.Position, goal, speed * Time.DeltaTime);
        if (Vector3.Distance(enemy.Position, goal) >= 0.2f) return false;
        StartSequence(EnableAi());
        return true;
    }

    /// <summary>The crossing enemy gets its AI back a moment later.</summary>
    public IEnumerator EnableAi()
    {
        yield return Wait.RealSeconds(0.02f);
        if (NearEnemy is { } ai) ai.EnableAI = true;
        EnemyNearPlayer = null;
    }
}
