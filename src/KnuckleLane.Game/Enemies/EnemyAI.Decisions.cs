using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Enemies;

// Every frame: noticing the target, classifying its distance and following the tactic.
public sealed partial class EnemyAI
{
    /// <summary>The decision step: notice the target, then follow the tactic while idle or walking.</summary>
    protected override void Update()
    {
        // dying is final: nothing is decided any more
        if (isDead) return;
        if (!target.Exists() || !enableAI)
        {
            Ready();
            return;
        }
        range = GetDistanceToTarget();
        if (ActiveAIStates.Contains(enemyState) && targetSpotted) AI();
        else if (distanceToTarget.Length() < sightDistance) targetSpotted = true;
        if (Is_Equip) Check_Distance_Throw();
    }

    /// <summary>Classifies the target's distance; refreshes <see cref="EnemyActions.distanceToTarget"/> and <see cref="EnemyActions.distance"/>.</summary>
    public TargetRange GetDistanceToTarget()
    {
        if (!target.Exists()) return TargetRange.FARRANGE;
        distanceToTarget = target!.Transform.Position - Transform.Position;
        distance = distanceToTarget.Length();
        var dx = MathF.Abs(distanceToTarget.X);
        var dz = MathF.Abs(distanceToTarget.Z);
        var inDepth = dz < hitZRange / 2f;
        if (Allow_Move_Back && dx < Min_Distance_To_MoveBack && inDepth) return TargetRange.MOVEBACK;
        if (dx <= attackRangeDistance) return inDepth ? TargetRange.ATTACKRANGE : TargetRange.CLOSERANGE;
        if (dx < midRangeDistance) return TargetRange.CLOSERANGE;
        if (dx <= closeRangeDistance) return TargetRange.FARRANGE;
        return distance < farRangeDistance ? TargetRange.MIDRANGE : TargetRange.FARRANGE;
    }

    /// <summary>The tactic step: strike when in range and allowed, otherwise hold the tactic's distance.</summary>
    public void AI()
    {
        LookAtTarget(target?.Transform);
        if (Allow_Move_Back && range == TargetRange.MOVEBACK)
        {
            WalkTo(attackRangeDistance, 0f);
            return;
        }
        if (range != TargetRange.ATTACKRANGE)
        {
            if (enemyTactic == EnemyTactic.ENGAGE) WalkTo(attackRangeDistance, 0f);
            if (enemyTactic == EnemyTactic.KEEPCLOSEDISTANCE) WalkTo(closeRangeDistance, RangeMarging);
        }
        else if (!cliffSpotted)
        {
            // any tactic strikes a target in range
            if (Time.Now - lastAttackTime > attackInterval && TargetCanGetHit && !Picked_Item) ATTACK();
            else Ready();
            return;
        }
        else if (enemyTactic == EnemyTactic.KEEPCLOSEDISTANCE) WalkTo(closeRangeDistance, 0f);

        switch (enemyTactic)
        {
            case EnemyTactic.KEEPMEDIUMDISTANCE: WalkTo(midRangeDistance, RangeMarging); break;
            case EnemyTactic.KEEPFARDISTANCE: WalkTo(farRangeDistance, RangeMarging); break;
            case EnemyTactic.STANDSTILL: Ready(); break;
        }
    }
}
