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
    /// <summary>The enemy walking across now; held apart from the chosen one, which a later hit may change.</summary>
    EnemyUnit? _crossing;
    float _walkSpeed;
    float _walkTimeLeft;
    CapsuleCollider? _capsule;

    /// <summary>Room left between the two bodies as the crossing enemy passes the fighter.</summary>
    const float PassingClearance = 0.1f;

    /// <summary>The crossing enemy walks to the wall point in front of the fighter.</summary>
    public bool MoveTowardsFront { get; private set; }
    /// <summary>The crossing enemy walks to the wall point behind the fighter.</summary>
    public bool MoveTowardsBack { get; private set; }

    protected override void Awake()
    {
        _combat = GetComponent<PlayerCombat>()!;
        _stance = GetComponent<FighterStance>()!;
        _search = GetComponent<FighterEnemySearch>()!;
        _capsule = GetComponent<CapsuleCollider>();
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
        if (ai != null && ai.Movement.Tuning.AllowCrossWallEnemy && ai.EnemyState == UnitState.ATTACK) StartCrossing(ai);
    }

    /// <summary>Knocked down into the stage boundary with at most one enemy around: that enemy crosses over.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("areaRestrict") || _combat.State != UnitState.KNOCKDOWN) return;
        var enemies = _search.Enemies();
        if (enemies.Count > 1) return;
        if (enemies.Count == 1 && InCrossingReach(enemies[0])) _enemyNearPlayer = enemies[0];
        var ai = NearEnemy;
        if (ai != null && ai.Movement.Tuning.AllowCrossWallEnemy) StartCrossing(ai);
    }

    EnemyUnit? NearEnemy => _enemyNearPlayer.Exists() ? _enemyNearPlayer!.GetComponent<EnemyUnit>() : null;

    bool InCrossingReach(GameObject enemy) =>
        enemy.GetComponent<EnemyUnit>() is { } ai && ai.Decisions.Distance <= ai.Decisions.Tuning.AttackRangeDistance + Tuning.Offset;

    /// <summary>A crossing under way ends here: one enemy walks across at a time, so none is left without its AI.</summary>
    void StartCrossing(EnemyUnit ai)
    {
        if (_crossing.Exists() && _crossing != ai) _crossing!.EnableAI = true;
        _crossing = ai;
        ai.EnableAI = false;
        ai.EnemyState = UnitState.WALK;
        ai.Animator?.SetAnimatorTrigger("Move_Wall");
        MoveTowardsFront = ai.CurrentDirection == _stance.CurrentDirection;
        MoveTowardsBack = !MoveTowardsFront;
        _walkTimeLeft = Tuning.WalkTime;
        _walkSpeed = WallPoint is { } point ? WayLength(ai, Level(point.Transform.Position, ai.Transform.Position.Y)) / Tuning.WalkTime : 0f;
    }

    /// <summary>The point the crossing enemy walks to; it moves with the fighter.</summary>
    GameObject? WallPoint
    {
        get
        {
            var point = MoveTowardsFront ? _combat.PlayerState?.FrontWallPos : MoveTowardsBack ? _combat.PlayerState?.BackWallPos : null;
            return point.Exists() ? point : null;
        }
    }

    /// <summary>Every frame, from <see cref="PlayerCombat"/>: the crossing enemy walks to the wall point in front of or behind the fighter.</summary>
    public void Step()
    {
        if (!_crossing.Exists() || WallPoint is not { } point) return;
        var enemy = _crossing!.Transform;
        // it walks on the ground, whether the fighter (and so the point) is down there or flying
        var goal = Level(point.Transform.Position, enemy.Position.Y);
        enemy.Position = MathEx.MoveTowards(enemy.Position, Waypoint(_crossing, goal), _walkSpeed * Time.DeltaTime);
        _walkTimeLeft -= Time.DeltaTime;
        // a fighter pinned at the stage's end has one wall point inside the wall: the walk ends at the wall
        if (Vector3.Distance(enemy.Position, goal) >= 0.2f && _walkTimeLeft > 0f) return;
        MoveTowardsFront = MoveTowardsBack = false;
        StartSequence(GiveAiBack(_crossing));
    }

    static Vector3 Level(Vector3 point, float y) => point with { Y = y };

    /// <summary>The way from the enemy to <paramref name="goal"/>, round the fighter when his body stands in it.</summary>
    float WayLength(EnemyUnit ai, Vector3 goal)
    {
        var from = ai.Transform.Position;
        var via = Waypoint(ai, goal);
        return Vector3.Distance(from, via) + Vector3.Distance(via, goal);
    }

    /// <summary>
    /// Where the enemy heads now: the goal, or first a point beside the fighter while it is still on his far side
    /// and his body stands in its way, so that it passes him rather than pushing him along.
    /// </summary>
    Vector3 Waypoint(EnemyUnit ai, Vector3 goal)
    {
        var enemy = ai.Transform.Position;
        var fighter = Transform.Position;
        var gap = (_capsule?.Radius ?? 0f) + (ai.Capsule?.Radius ?? 0f) + PassingClearance;
        var farSide = MathF.Sign(enemy.X - fighter.X) == -MathF.Sign(goal.X - fighter.X) && enemy.X != fighter.X;
        if (!farSide || MathF.Abs(enemy.Z - fighter.Z) >= gap) return goal;
        var side = enemy.Z >= fighter.Z ? 1f : -1f;
        // at the road's edge it passes on the side with room
        var settings = ai.Movement.Tuning;
        var z = fighter.Z + side * gap;
        if (z < settings.MinZ || z > settings.MaxZ) z = fighter.Z - side * gap;
        return new Vector3(fighter.X, enemy.Y, z);
    }

    /// <summary>The crossing enemy gets its AI back a moment later.</summary>
    IEnumerator GiveAiBack(EnemyUnit ai)
    {
        yield return Wait.RealSeconds(0.02f);
        if (ai.Exists()) ai.EnableAI = true;
        if (_crossing == ai) _crossing = null;
        _enemyNearPlayer = null;
    }
}
