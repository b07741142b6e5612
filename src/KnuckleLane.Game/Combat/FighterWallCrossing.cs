using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Combat;

/// <summary>Walking an enemy past the fighter when he is crowded or pinned against the stage boundary.</summary>
public sealed class FighterWallCrossing : Component
{
    public FighterWallCrossingTuning Tuning { get; set; } = new();

    PlayerCombat _combat = null!;
    FighterStance _stance = null!;
    FighterEnemySearch _search = null!;
    GameObject? _enemyNearPlayer;

    /// <summary>The crossing enemy walks to the wall point in front of the fighter.</summary>
    public bool MoveTowardsFront { get; private set; }
    /// <summary>The crossing enemy walks to the wall point behind the fighter.</summary>
    public bool MoveTowardsBack { get; private set; }

    protected override void Awake()
    {
        _combat = GetComponent<PlayerCombat>()!;
        _stance = GetComponent<FighterStance>()!;
        _search = GetComponent<FighterEnemySearch>()!;
    }

    /// <summary>
    /// At the start of every hit on the fighter: a hit that arrives while he still reels from the last one, with
    /// a crowd all facing him, walks an attacking enemy across.
    /// </summary>
    public void CrossStrikerWhenCrowded()
    {
        if (_combat.State != UnitState.HIT) return;
        var enemies = _search.Enemies();
        if (!_search.CrowdFacingFighter(enemies)) return;
        foreach (var enemy in enemies)
            if (InCrossingReach(enemy)) { _enemyNearPlayer = enemy; break; }
        var ai = NearEnemy;
        if (ai != null && ai.Movement.Settings.AllowCrossWallEnemy && ai.EnemyState == UnitState.ATTACK) StartCrossing(ai);
    }

    /// <summary>Knocked down into the stage boundary with at most one enemy around: that enemy crosses over.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("areaRestrict") || _combat.State != UnitState.KNOCKDOWN) return;
        var enemies = _search.Enemies();
        if (enemies.Count > 1) return;
        if (enemies.Count == 1 && InCrossingReach(enemies[0])) _enemyNearPlayer = enemies[0];
        var ai = NearEnemy;
        if (ai != null && ai.Movement.Settings.AllowCrossWallEnemy) StartCrossing(ai);
    }

    EnemyUnit? NearEnemy => _enemyNearPlayer.Exists() ? _enemyNearPlayer!.GetComponent<EnemyUnit>() : null;

    bool InCrossingReach(GameObject enemy) =>
        enemy.GetComponent<EnemyUnit>() is { } ai && ai.Decisions.Distance <= ai.Decisions.Settings.AttackRangeDistance + Tuning.Offset;

    void StartCrossing(EnemyUnit ai)
    {
        ai.EnableAI = false;
        ai.EnemyState = UnitState.WALK;
        ai.Animator?.SetAnimatorTrigger("Move_Wall");
        if (ai.CurrentDirection == _stance.CurrentDirection) MoveTowardsFront = true;
        else MoveTowardsBack = true;
    }

    /// <summary>Every frame, from <see cref="PlayerCombat"/>: the crossing enemy walks to the wall point in front of or behind the fighter.</summary>
    public void Step()
    {
        var ai = NearEnemy;
        if (ai == null || !ai.Movement.Settings.AllowCrossWallEnemy) return;
        if (MoveTowardsFront && WalkToward(ai.Transform, _combat.PlayerState?.FrontWallPos)) MoveTowardsFront = false;
        if (MoveTowardsBack && WalkToward(ai.Transform, _combat.PlayerState?.BackWallPos)) MoveTowardsBack = false;
    }

    /// <summary>One frame's walk; true (and the AI's return under way) once within 0.2 of the point.</summary>
    bool WalkToward(Transform enemy, GameObject? point)
    {
        if (!point.Exists()) return false;
        var goal = point!.Transform.Position;
        enemy.Position = MathEx.MoveTowards(enemy.Position, goal, Tuning.Speed * Time.DeltaTime);
        if (Vector3.Distance(enemy.Position, goal) >= 0.2f) return false;
        StartSequence(GiveAiBack());
        return true;
    }

    /// <summary>The crossing enemy gets its AI back a moment later.</summary>
    IEnumerator GiveAiBack()
    {
        yield return Wait.RealSeconds(0.02f);
        if (NearEnemy is { } ai) ai.EnableAI = true;
        _enemyNearPlayer = null;
    }
}
