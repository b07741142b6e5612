using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Enemies;

/// <summary>Starting a strike from the attack list and finding who it hits.</summary>
public sealed class EnemyAttacks : EnemyPart
{
    public EnemyAttackTuning Tuning { get; set; } = new();
    /// <summary>This enemy's own attack records, changed in place as they are used.</summary>
    public DamageObject[] AttackList = Array.Empty<DamageObject>();

    /// <summary>The attack in effect, read by the enemy's hit test.</summary>
    public DamageObject? LastAttack { get; private set; }

    int _attackCounter;
    /// <summary>This attack became a knock-down because the target stood too close.</summary>
    bool _hardKnockdown;
    int _hitLayerMask;
    readonly Collider[] _struck = new Collider[16];

    /// <summary>The layers the enemy's blows meet: the fighter's, and other enemies' or props' when the kind says so.</summary>
    internal void SetHitMask()
    {
        _hitLayerMask = Layers.GetMask("Player");
        if (Tuning.CanHitEnemies) _hitLayerMask |= Layers.GetMask("Enemy");
        if (Tuning.CanHitDestroyableObjects) _hitLayerMask |= Layers.GetMask(BreakableObject.LayerName);
    }

    /// <summary>The next attack of the list (or a random one) starts; a target standing too close is knocked down by it.</summary>
    public void Strike()
    {
        var unit = Unit;
        if (!Tuning.AttackPlayerAirborne && unit.TargetInJump) return;
        if (AttackList.Length == 0)
        {
            Log.Error("the enemy has no attacks", GameObject);
            return;
        }
        unit.EnemyState = UnitState.ATTACK;
        unit.Movement.Move(Vector3.Zero, 0f);
        unit.Movement.LookAtTarget(unit.Target?.Transform);
        unit.TurnToDir(unit.CurrentDirection);
        if (Tuning.PickRandomAttack) _attackCounter = Random.Range(0, AttackList.Length);
        var a = AttackList[_attackCounter];
        var target = unit.Target;
        if (target.Exists() && MathF.Abs(target!.Transform.Position.X - Transform.Position.X) < Tuning.MinDistanceForKnockDown && !a.KnockDown)
        {
            a.KnockDown = true;
            _hardKnockdown = true;
        }
        unit.Animator?.SetAnimatorTrigger(a.AnimTrigger);
        // a charge carries the enemy at its target
        if (a.ForwardForce > 0f) unit.Animator?.AddForce(a.ForwardForce);
        UnitTrace.Attack(GameObject, a.AnimTrigger, unit.EnemyState);
        InEffect(a);
        unit.Decisions.LastAttackTime = GameObject.OwnTime;
        unit.ReadyIn(a.Duration);
        if (!Tuning.PickRandomAttack) _attackCounter = (_attackCounter + 1) % AttackList.Length;
    }

    /// <summary>The record of a strike or a throw becomes the one in effect, with this enemy as its inflictor.</summary>
    internal void InEffect(DamageObject record)
    {
        LastAttack = record;
        record.Inflictor = GameObject;
    }

    /// <summary>An attack that a target standing too close made a knock-down is an ordinary one again.</summary>
    internal void UndoForcedKnockDown()
    {
        if (!_hardKnockdown) return;
        if (LastAttack != null) LastAttack.KnockDown = false;
        _hardKnockdown = false;
    }

    /// <summary>The strike connects: everything hurtable in the box in front, other than this enemy, is hit once.</summary>
    public void CheckForHit()
    {
        var a = LastAttack;
        if (a == null) return;
        var found = AttackBox.Overlap(Transform.Position, a, Unit.CurrentDirection, Tuning.HitZRange, _hitLayerMask, _struck);
        for (var i = 0; i < found; i++) AttackBox.Deliver(GameObject, a, _struck[i]);
        Array.Clear(_struck, 0, found);
    }
}
