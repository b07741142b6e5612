using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Enemies;

/// <summary>Every frame the unit lets it: noticing the target, classifying its distance and following the tactic.</summary>
public sealed class EnemyDecisions : EnemyPart
{
    public EnemyDecisionTuning Tuning { get; set; } = new();

    public EnemyTactic EnemyTactic { get; private set; } = EnemyTactic.ENGAGE;
    public TargetRange Range { get; private set; } = TargetRange.ATTACKRANGE;
    /// <summary>From the enemy to the target, refreshed every frame.</summary>
    public Vector3 DistanceToTarget { get; private set; }
    /// <summary>Straight-line distance to the target, refreshed every frame.</summary>
    public float Distance { get; private set; }
    /// <summary>Game time of the last attack start, throw or received hit.</summary>
    public float LastAttackTime { get; internal set; }
    /// <summary>This enemy's own interval between strikes: its share of the kind's, lengthened or shortened by the difficulty.</summary>
    public float AttackInterval => Tuning.AttackInterval * _intervalShare * Difficulty.Factors.AttackPauses;
    /// <summary>The enemy's interval between strikes has passed since its last attack start, throw or received hit.</summary>
    internal bool StrikeDue => GameObject.OwnTime - LastAttackTime > AttackInterval;

    bool _targetSpotted;
    float _intervalShare = 1f;

    internal void Vary() => _intervalShare = Random.Range(0.7f, 1.5f);

    public void SetEnemyTactic(EnemyTactic tactic)
    {
        EnemyTactic = tactic;
        TacticTrace.Dealt(GameObject, tactic);
    }

    /// <summary>The decision step: notice the target, then follow the tactic while idle or walking.</summary>
    internal void Decide()
    {
        Range = GetDistanceToTarget();
        if (Unit.IsFree && _targetSpotted) FollowTactic();
        else if (DistanceToTarget.Length() < Tuning.SightDistance) _targetSpotted = true;
    }

    /// <summary>Classifies the target's distance; refreshes <see cref="DistanceToTarget"/> and <see cref="Distance"/>.</summary>
    public TargetRange GetDistanceToTarget()
    {
        var target = Unit.Target;
        if (!target.Exists()) return TargetRange.FARRANGE;
        DistanceToTarget = target!.Transform.Position - Transform.Position;
        Distance = DistanceToTarget.Length();
        var dx = MathF.Abs(DistanceToTarget.X);
        var dz = MathF.Abs(DistanceToTarget.Z);
        var s = Tuning;
        var inDepth = dz < Unit.Attacks.Tuning.HitZRange / 2f;
        if (s.AllowMoveBack && dx < s.MinDistanceToMoveBack && inDepth) return TargetRange.MOVEBACK;
        if (dx <= s.AttackRangeDistance) return inDepth ? TargetRange.ATTACKRANGE : TargetRange.CLOSERANGE;
        if (dx < s.MidRangeDistance) return TargetRange.CLOSERANGE;
        if (dx <= s.CloseRangeDistance) return TargetRange.FARRANGE;
        return Distance < s.FarRangeDistance ? TargetRange.MIDRANGE : TargetRange.FARRANGE;
    }

    /// <summary>The tactic step: strike when in range and allowed, otherwise hold the tactic's distance.</summary>
    public void FollowTactic()
    {
        var s = Tuning;
        var movement = Unit.Movement;
        movement.LookAtTarget(Unit.Target?.Transform);
        if (s.AllowMoveBack && Range == TargetRange.MOVEBACK)
        {
            movement.WalkTo(s.AttackRangeDistance, 0f);
            return;
        }
        if (s.KeepAway > 0f && Range != TargetRange.ATTACKRANGE)
        {
            movement.WalkTo(s.KeepAway, s.RangeMargin);
            return;
        }
        if (Range != TargetRange.ATTACKRANGE)
        {
            if (EnemyTactic == EnemyTactic.ENGAGE) movement.WalkTo(s.AttackRangeDistance, 0f);
            if (EnemyTactic == EnemyTactic.KEEPCLOSEDISTANCE) movement.WalkTo(s.CloseRangeDistance, s.RangeMargin);
        }
        else if (!movement.CliffTowardTarget())
        {
            // any tactic strikes a target in range; an enemy with a throw left in its hand throws instead
            if (StrikeDue && Unit.TargetCanGetHit && !Unit.Items.ReadyToThrow) Unit.Attacks.Strike();
            else Unit.Ready();
            return;
        }
        else if (EnemyTactic == EnemyTactic.KEEPCLOSEDISTANCE) movement.WalkTo(s.CloseRangeDistance, 0f);

        switch (EnemyTactic)
        {
            case EnemyTactic.KEEPMEDIUMDISTANCE: movement.WalkTo(s.MidRangeDistance, s.RangeMargin); break;
            case EnemyTactic.KEEPFARDISTANCE: movement.WalkTo(s.FarRangeDistance, s.RangeMargin); break;
            case EnemyTactic.STANDSTILL: Unit.Ready(); break;
        }
    }
}
