using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Combat;

/// <summary>The searches among the enemies that the fighter's moves are chosen by.</summary>
public sealed class FighterEnemySearch : Component
{
    readonly List<GameObject> _enemies = new();
    FighterStance _stance = null!;

    protected override void Awake() => _stance = GetComponent<FighterStance>()!;

    /// <summary>Every enemy in play now, into one list kept for these searches, which blows and move choices make often.</summary>
    public List<GameObject> Enemies()
    {
        Runtime.FindAllWithTag("Enemy", _enemies);
        return _enemies;
    }

    /// <summary>
    /// An enemy on screen, facing the fighter, between 2 and 3 away along x. The first such enemy decides: too
    /// close stops the search, too far lets the next one be looked at.
    /// </summary>
    public bool EnemyAtStrikingDistance()
    {
        foreach (var enemy in Enemies())
        {
            var ai = enemy.GetComponent<EnemyUnit>();
            if (ai == null || !OnScreen.IsVisible(ai.Mesh) || ai.CurrentDirection == _stance.CurrentDirection) continue;
            var d = MathF.Abs(enemy.Transform.Position.X - Transform.Position.X);
            if (d > 2f && d < 3f) return true;
            if (d <= 2f) return false;
        }
        return false;
    }

    /// <summary>Exactly one enemy, alive, on screen and walking.</summary>
    public bool LoneWalkingEnemy()
    {
        var enemies = Enemies();
        if (enemies.Count != 1) return false;
        var ai = enemies[0].GetComponent<EnemyUnit>();
        return ai != null && !ai.IsDead && OnScreen.IsVisible(ai.Mesh) && ai.EnemyState == UnitState.WALK;
    }

    /// <summary>The nearest active enemy the fighter faces, closer than <paramref name="reach"/>, lies on the ground.</summary>
    public bool FallenEnemyWithin(float reach)
    {
        EnemyUnit? nearest = null;
        var best = reach;
        foreach (var enemy in EnemyManager.ActiveEnemies)
        {
            if (!enemy.Exists() || !_stance.IsFacingTarget(enemy)) continue;
            var d = Vector3.Distance(enemy.Transform.Position, Transform.Position);
            if (d >= best) continue;
            best = d;
            nearest = enemy.GetComponent<EnemyUnit>();
        }
        return nearest != null && nearest.EnemyState == UnitState.KNOCKDOWNGROUNDED;
    }

    /// <summary>At least two enemies and none facing the same way as the fighter.</summary>
    public bool CrowdFacingFighter(List<GameObject> enemies)
    {
        if (enemies.Count <= 1) return false;
        foreach (var enemy in enemies)
            if (enemy.GetComponent<EnemyUnit>()?.CurrentDirection == _stance.CurrentDirection) return false;
        return true;
    }
}
