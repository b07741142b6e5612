using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// A quick enemy's dodge: a fresh swing of the fighter's that comes at it while it stands free may make it step aside
/// in depth, out of the blow's line; the blows pass it by while it steps.
/// </summary>
public sealed class EnemyEvasion : EnemyPart
{
    public const string SideStepTrigger = "SideStep";
    public const string SideStepSound = "SideStep";

    public EnemyEvasionTuning Tuning { get; set; } = new();

    /// <summary>The fighter's swing last seen, so each is weighed once.</summary>
    DamageObject? _seenSwing;
    float _lastStep = float.NegativeInfinity;

    /// <summary>Every frame the unit decides: weighs the fighter's swing when a new one starts.</summary>
    internal void Watch()
    {
        if (Unit.TargetCombat is not { } fighter) return;
        var swing = fighter.State is UnitState.PUNCH or UnitState.KICK or UnitState.ATTACK or UnitState.USEWEAPON ? fighter.LastAttack : null;
        if (swing == _seenSwing) return;
        _seenSwing = swing;
        if (swing == null || !Unit.IsFree || GameObject.OwnTime - _lastStep < Tuning.Cooldown || !ComesAtMe(fighter)) return;
        if (Random.Range(0f, 100f) < Tuning.SideStepChance) SideStep(fighter.Transform.Position.Z);
    }

    /// <summary>The swing faces the enemy, near enough along the street and in its line of depth.</summary>
    bool ComesAtMe(PlayerCombat fighter)
    {
        var apart = Transform.Position - fighter.Transform.Position;
        var ahead = apart.X * (int)fighter.LastAttackDirection;
        return ahead > 0f && ahead < Tuning.Watch && MathF.Abs(apart.Z) < fighter.Tuning.HitZRange / 2f + (Unit.Capsule?.Radius ?? 0f);
    }

    /// <summary>Steps away from the fighter's line, or toward the street's middle when the road's edge is too near.</summary>
    void SideStep(float fighterZ)
    {
        var unit = Unit;
        _lastStep = GameObject.OwnTime;
        var z = Transform.Position.Z;
        var side = z >= fighterZ ? 1f : -1f;
        var landing = z + side * Tuning.SideStepSpeed * Tuning.SideStepTime;
        if (landing > unit.Movement.Tuning.MaxZ || landing < unit.Movement.Tuning.MinZ) side = -side;
        unit.EnemyState = UnitState.SIDESTEP;
        unit.Movement.SetVelocity(new Vector3(0f, unit.Movement.BodyVelocity.Y, side * Tuning.SideStepSpeed));
        unit.Animator?.SetAnimatorTrigger(SideStepTrigger);
        GlobalAudioPlayer.PlaySFXAtPosition(SideStepSound, Transform.Position);
        unit.ReadyIn(Tuning.SideStepTime);
    }
}
