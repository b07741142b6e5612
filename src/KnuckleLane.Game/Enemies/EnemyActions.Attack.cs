using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Enemies;

// Starting a strike from the attack list and finding who it hits.
public partial class EnemyActions
{
    readonly Collider[] _struck = new Collider[16];

    /// <summary>The next attack of the list (or a random one) starts; a target standing too close is knocked down by it.</summary>
    public void ATTACK()
    {
        if (!AttackPlayerAirborne && TargetInJump) return;
        if (AttackList.Length == 0)
        {
            Log.Error("the enemy has no attacks", GameObject);
            return;
        }
        EnemyState = UnitState.ATTACK;
        Move(Vector3.Zero, 0f);
        LookAtTarget(Target?.Transform);
        TurnToDir(CurrentDirection);
        if (PickRandomAttack) AttackCounter = Random.Range(0, AttackList.Length);
        var a = AttackList[AttackCounter];
        if (Target.Exists() && MathF.Abs(Target!.Transform.Position.X - Transform.Position.X) < MinDistanceForKnockDown && !a.KnockDown)
        {
            a.KnockDown = true;
            HardKnockdown = true;
        }
        Animator?.SetAnimatorTrigger(a.AnimTrigger);
        UnitTrace.Attack(GameObject, a.AnimTrigger, EnemyState);
        LastAttack = a;
        a.Inflictor = GameObject;
        LastAttackTime = Time.Now;
        Invoke(nameof(Ready), a.Duration);
        if (!PickRandomAttack) AttackCounter = (AttackCounter + 1) % AttackList.Length;
    }

    /// <summary>The strike connects: everything hurtable in the box in front, other than this enemy, is hit once.</summary>
    public void CheckForHit()
    {
        var a = LastAttack;
        if (a == null) return;
        var found = AttackBox.Overlap(Transform.Position, a, CurrentDirection, HitZRange, HitLayerMask, _struck);
        for (var i = 0; i < found; i++) AttackBox.Deliver(GameObject, a, _struck[i]);
        Array.Clear(_struck, 0, found);
    }
}
