using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Combat;

// Finding the victims of a blow, and the searches that pick moves.
public sealed partial class PlayerCombat
{
    readonly Collider[] _overlaps = new Collider[32];
    readonly List<GameObject> _enemies = new();

    /// <summary>Every enemy in play now, into one list kept for these searches, which blows and move choices make often.</summary>
    List<GameObject> Enemies()
    {
        Runtime.FindAllWithTag("Enemy", _enemies);
        return _enemies;
    }

    /// <summary>The hit test of the current attack, at the moment it connects.</summary>
    public void CheckForHit()
    {
        var a = LastAttack;
        if (a == null) return;
        var found = AttackBox.Overlap(Transform.Position, a, LastAttackDirection, HitZRange, HitLayerMask, _overlaps);
        var weaponBonus = ArmBlow(a);
        var landed = false;
        for (var i = 0; i < found; i++)
            if (AttackBox.Deliver(GameObject, a, _overlaps[i])) TargetHit = landed = true;
        DisarmBlow(a, weaponBonus, landed);
        Array.Clear(_overlaps, 0, found);

        if (found == 0)
        {
            // nothing there: whatever a dash or a grab took away comes back
            if (Stick is { } stick)
            {
                stick.ReturnToStartPos = true;
                stick.StopJoyStickDuringGrab = false;
            }
            CanGetHit = true;
            TargetHit = false;
            if (a.AnimTrigger is GrabOpener or GrabPull)
            {
                SetState(UnitState.IDLE);
                Trigger(GrabIdle);
            }
        }
        if (LastAttackInput == WeaponAttack && TargetHit) CurrentWeapon?.OnHitSomething();
    }

    /// <summary>While the kick lasts, every object it meets is hit once.</summary>
    IEnumerator JumpKickHits() => JumpKick.For(this);

    sealed class JumpKick : Routine<JumpKick, PlayerCombat>
    {
        readonly HashSet<GameObject> _struck = new();

        public override bool MoveNext()
        {
            var f = Owner;
            switch (Step)
            {
                case 0:
                    f.Animator?.SetAnimatorBool("JumpKickActive", true);
                    return Then(1, Wait.Seconds(0.1f));
                case 1:
                    if (f.State != UnitState.JUMPKICK) return End();
                    var a = f.LastAttack;
                    var found = a != null ? AttackBox.Overlap(f.Transform.Position, a, f.CurrentDirection, f.HitZRange, f.HitLayerMask, f._overlaps) : 0;
                    for (var i = 0; i < found; i++)
                    {
                        if (!_struck.Add(f._overlaps[i].GameObject)) continue;
                        if (AttackBox.Deliver(f.GameObject, a!, f._overlaps[i])) CamShake.OnMainCamera(0.1f);
                    }
                    Array.Clear(f._overlaps, 0, found);
                    return Then(1, null);
                default:
                    return End();
            }
        }

        protected override void Forget() => _struck.Clear();
    }

    /// <summary>
    /// An enemy on screen, facing the fighter, between 2 and 3 away along x. The first such enemy decides: too
    /// close stops the search, too far lets the next one be looked at.
    /// </summary>
    public bool GiveDistFromFrontEnemy()
    {
        foreach (var enemy in Enemies())
        {
            var ai = enemy.GetComponent<EnemyUnit>();
            if (ai == null || !OnScreen.IsVisible(ai.Mesh) || ai.CurrentDirection == CurrentDirection) continue;
            var d = MathF.Abs(enemy.Transform.Position.X - Transform.Position.X);
            if (d > 2f && d < 3f) return true;
            if (d <= 2f) return false;
        }
        return false;
    }

    /// <summary>Exactly one enemy, alive, on screen and walking.</summary>
    public bool ISOneEnemy()
    {
        var enemies = Enemies();
        if (enemies.Count != 1) return false;
        var ai = enemies[0].GetComponent<EnemyUnit>();
        return ai != null && !ai.IsDead && OnScreen.IsVisible(ai.Mesh) && ai.EnemyState == UnitState.WALK;
    }

    /// <summary>The nearest active enemy the fighter faces, within reach, lies on the ground.</summary>
    public bool NearbyEnemyDown()
    {
        EnemyUnit? nearest = null;
        var best = GroundAttackDistance;
        foreach (var enemy in EnemyManager.ActiveEnemies)
        {
            if (!enemy.Exists() || !IsFacingTarget(enemy)) continue;
            var d = Vector3.Distance(enemy.Transform.Position, Transform.Position);
            if (d >= best) continue;
            best = d;
            nearest = enemy.GetComponent<EnemyUnit>();
        }
        return nearest != null && nearest.EnemyState == UnitState.KNOCKDOWNGROUNDED;
    }

    /// <summary>At least two enemies and none facing the same way as the fighter.</summary>
    public bool ActiveEnemiesMorethanONE(List<GameObject> enemies)
    {
        if (enemies.Count <= 1) return false;
        foreach (var enemy in enemies)
            if (enemy.GetComponent<EnemyUnit>()?.CurrentDirection == CurrentDirection) return false;
        return true;
    }
}
