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
        enemyState = UNITSTATE.ATTACK;
        Move(Vector3.Zero, 0f);
        LookAtTarget(target?.Transform);
        TurnToDir(currentDirection);
        if (PickRandomAttack) AttackCounter = Random.Range(0, AttackList.Length);
        var a = AttackList[AttackCounter];
        if (target.Exists() && MathF.Abs(target!.Transform.Position.X - Transform.Position.X) < Min_Distance_For_KnockDown && !a.knockDown)
        {
            a.knockDown = true;
            Hard_Knockdown = true;
        }
        animator?.SetAnimatorTrigger(a.animTrigger);
        UnitTrace.Attack(GameObject, a.animTrigger, enemyState);
        lastAttack = a;
        a.inflictor = GameObject;
        lastAttackTime = Time.Now;
        Invoke(nameof(Ready), a.duration);
        if (!PickRandomAttack) AttackCounter = (AttackCounter + 1) % AttackList.Length;
    }

    /// <summary>The strike connects: everything hurtable in the box in front, other than this enemy, is hit once.</summary>
    public void CheckForHit()
    {
        var a = lastAttack;
        if (a == null) return;
        var found = AttackBox.Overlap(Transform.Position, a, currentDirection, hitZRange, HitLayerMask, _struck);
        for (var i = 0; i < found; i++) AttackBox.Deliver(GameObject, a, _struck[i]);
        Array.Clear(_struck, 0, found);
    }
}
