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
        if (IsDead) return;
        if (!Target.Exists() || !EnableAI)
        {
            Ready();
            return;
        }
        Range = GetDistanceToTarget();
        if (ActiveAIStates.Contains(EnemyState) && TargetSpotted) AI();
        else if (DistanceToTarget.Length() < SightDistance) TargetSpotted = true;
        if (IsEquip) CheckDistanceThrow();
    }

    /// <summary>Classifies the target's distance; refreshes <see cref="EnemyActions.DistanceToTarget"/> and <see cref="EnemyActions.Distance"/>.</summary>
    public TargetRange GetDistanceToTarget()
    {
        if (!Target.Exists()) return TargetRange.FARRANGE;
        DistanceToTarget = Target!.Transform.Position - Transform.Position;
        Distance = DistanceToTarget.Length();
        var dx = MathF.Abs(DistanceToTarget.X);
        var dz = MathF.Abs(DistanceToTarget.Z);
        var inDepth = dz < HitZRange / 2f;
        if (AllowMoveBack && dx < MinDistanceToMoveBack && inDepth) return TargetRange.MOVEBACK;
        if (dx <= AttackRangeDistance) return inDepth ? TargetRange.ATTACKRANGE : TargetRange.CLOSERANGE;
        if (dx < MidRangeDistance) return TargetRange.CLOSERANGE;
        if (dx <= CloseRangeDistance) return TargetRange.FARRANGE;
        return Distance < FarRangeDistance ? TargetRange.MIDRANGE : TargetRange.FARRANGE;
    }

    /// <summary>The tactic step: strike when in range and allowed, otherwise hold the tactic's distance.</summary>
    public void AI()
    {
        LookAtTarget(Target?.Transform);
        if (AllowMoveBack && Range == TargetRange.MOVEBACK)
        {
            WalkTo(AttackRangeDistance, 0f);
            return;
        }
        if (Range != TargetRange.ATTACKRANGE)
        {
            if (EnemyTactic == EnemyTactic.ENGAGE) WalkTo(AttackRangeDistance, 0f);
            if (EnemyTactic == EnemyTactic.KEEPCLOSEDISTANCE) WalkTo(CloseRangeDistance, RangeMarging);
        }
        else if (!CliffSpotted)
        {
            // any tactic strikes a target in range
            if (Time.Now - LastAttackTime > AttackInterval && TargetCanGetHit && !PickedItem) ATTACK();
            else Ready();
            return;
        }
        else if (EnemyTactic == EnemyTactic.KEEPCLOSEDISTANCE) WalkTo(CloseRangeDistance, 0f);

        switch (EnemyTactic)
        {
            case EnemyTactic.KEEPMEDIUMDISTANCE: WalkTo(MidRangeDistance, RangeMarging); break;
            case EnemyTactic.KEEPFARDISTANCE: WalkTo(FarRangeDistance, RangeMarging); break;
            case EnemyTactic.STANDSTILL: Ready(); break;
        }
    }
}
