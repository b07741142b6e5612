using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Combat;

// Walking an enemy past the fighter when he is crowded or pinned against the stage boundary.
public sealed partial class PlayerCombat
{
    public GameObject? Enemy_Near_Player;
    public bool Move_Towards_Front;
    public bool Move_Towards_Back;
    /// <summary>Added to an enemy's attack range when choosing the one to cross.</summary>
    public float offset = 0.5f;
    /// <summary>Walking speed of the crossing enemy, units per second.</summary>
    public float speed = 0.2f;

    /// <summary>
    /// At the start of every hit on the fighter: a hit that arrives while he still reels from the last one, with
    /// a crowd all facing him, walks an attacking enemy across.
    /// </summary>
    public void Move_Enemy_Both_Sides()
    {
        if (State != UNITSTATE.HIT) return;
        var enemies = Enemies();
        if (!Active_EnemiesMorethanONE(enemies)) return;
        foreach (var enemy in enemies)
            if (InCrossingReach(enemy)) { Enemy_Near_Player = enemy; break; }
        var ai = NearEnemy;
        if (ai != null && ai.Allow_Cross_Wall_Enemy && ai.enemyState == UNITSTATE.ATTACK) StartCrossing(ai);
    }

    /// <summary>Knocked down into the stage boundary with at most one enemy around: that enemy crosses over.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("areaRestrict") || State != UNITSTATE.KNOCKDOWN) return;
        var enemies = Enemies();
        if (enemies.Count > 1) return;
        if (enemies.Count == 1 && InCrossingReach(enemies[0])) Enemy_Near_Player = enemies[0];
        var ai = NearEnemy;
        if (ai != null && ai.Allow_Cross_Wall_Enemy) StartCrossing(ai);
    }

    EnemyAI? NearEnemy => Enemy_Near_Player.Exists() ? Enemy_Near_Player!.GetComponent<EnemyAI>() : null;

    bool InCrossingReach(GameObject enemy) =>
        enemy.GetComponent<EnemyAI>() is { } ai && ai.distance <= ai.attackRangeDistance + offset;

    void StartCrossing(EnemyAI ai)
    {
        ai.enableAI = false;
        ai.enemyState = UNITSTATE.WALK;
        ai.animator?.SetAnimatorTrigger("Move_Wall");
        if (ai.currentDirection == currentDirection) Move_Towards_Front = true;
        else Move_Towards_Back = true;
    }

    /// <summary>Every frame: the crossing enemy walks to the wall point in front of or behind the fighter.</summary>
    void WallCrossingStep()
    {
        var ai = NearEnemy;
        if (ai == null || !ai.Allow_Cross_Wall_Enemy) return;
        if (Move_Towards_Front && WalkToward(ai.Transform, playerState?.Front_Wall_Pos)) Move_Towards_Front = false;
        if (Move_Towards_Back && WalkToward(ai.Transform, playerState?.Back_Wall_Pos)) Move_Towards_Back = false;
    }

    /// <summary>One frame's walk; true (and the AI's return under way) once within 0.2 of the point.</summary>
    bool WalkToward(Transform enemy, GameObject? point)
    {
        if (!point.Exists()) return false;
        var goal = point!.Transform.Position;
        enemy.Position = MathEx.MoveTowards(enemy.Position, goal, speed * Time.DeltaTime);
        if (Vector3.Distance(enemy.Position, goal) >= 0.2f) return false;
        StartSequence(Enable_Ai());
        return true;
    }

    /// <summary>The crossing enemy gets its AI back a moment later.</summary>
    public IEnumerator Enable_Ai()
    {
        yield return Wait.RealSeconds(0.02f);
        if (NearEnemy is { } ai) ai.enableAI = true;
        Enemy_Near_Player = null;
    }
}
