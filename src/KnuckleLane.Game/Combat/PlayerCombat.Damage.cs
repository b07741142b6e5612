using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Combat;

/// <summary>Receiving attacks: ignored, blocked or taken; the hit reaction, the knock-down, and death ending the level.</summary>
public sealed partial class PlayerCombat : IDamagable
{
    public bool BlockAttacksFromBehind;
    public float HitRecoveryTime = 0.4f;
    /// <summary>Least time between two accepted hits.</summary>
    public float HitThreshold = 0.2f;
    public float HitKnockBackForce = 1.5f;
    /// <summary>Hits in a row that knock the fighter down.</summary>
    public int KnockdownHitCount = 3;
    /// <summary>Longest gap, in seconds, between hits counted as in a row.</summary>
    public int HitKnockDownResetTime = 2;
    public int HitKnockDownCount;
    public float LastHitTime;
    public float KnockdownTimeout;
    public float KnockdownUpForce = 5f;
    public float KnockbackForce = 4f;
    public float KnockdownStandUpTime = 0.8f;
    public string KnockdownVoiceSFX = "";
    public string HitVoiceSFX = "";
    public string DeathVoiceSFX = "";
    public string DefenceHitSFX = "";
    public string DropSFX = "";

    Sequence? _knockDown;
    bool _hitOnce;

    /// <summary>Whether the hit is taken, blocked or ignored, what it costs, and whether it knocks the fighter down.</summary>
    public void Hit(DamageObject d)
    {
        if (!CanGetHit) return;
        MoveEnemyBothSides();
        var recent = _hitOnce && Time.Now - LastHitTime < HitThreshold;
        if (State == UnitState.GRABCOMBO || recent || !HitableStates.Contains(State)) return;

        CancelInvoke();
        ShakeCamera(0.1f);
        var facing = d.Inflictor.Exists() && IsFacingTarget(d.Inflictor!);
        if (State == UnitState.DEFEND && !d.DefenceOverride && (facing || BlockAttacksFromBehind))
        {
            Defend(d, facing);
            return;
        }

        Animator?.SetAnimatorBool("Defend", false);
        UpdateHitCounter();
        Animator?.ShowHitEffect();
        var health = GetComponent<HealthSystem>();
        health?.SubtractHealth(d.Damage);
        if (health != null && health.CurrentHp == 0) return;

        if (HitKnockDownCount < KnockdownHitCount && IsGrounded() && !d.KnockDown) Stagger(d, facing);
        else KnockedDown(d);
    }

    /// <summary>The hit reaction: the fighter reels back from the blow, then is ready again.</summary>
    void Stagger(DamageObject d, bool facing)
    {
        Trigger(Random.Range(0, 2) == 0 ? "Hit1" : "Hit2");
        SetVelocity(Vector3.Zero);
        SetState(UnitState.HIT);
        Animator?.AddForce(facing ? -1.5f : 1.5f);
        PlayAtChest(d.HitSFX);
        PlayAtChest(HitVoiceSFX);
        Invoke(nameof(Ready), HitRecoveryTime);
    }

    /// <summary>The blow, or one hit too many in a row, throws the fighter down.</summary>
    void KnockedDown(DamageObject d)
    {
        HitKnockDownCount = 0;
        if (Camera.Main?.GetComponent<ImpactShake>() is { } impact) impact.Enabled = true;
        StopSequence(_knockDown);
        _knockDown = StartSequence(KnockDownSequence(d.Inflictor));
        PlayAtChest(d.HitSFX);
        PlayAtChest(KnockdownVoiceSFX);
    }

    /// <summary>The blocked-hit reaction: no health lost, the count of hits in a row untouched.</summary>
    public void Defend(DamageObject d) => Defend(d, d.Inflictor.Exists() && IsFacingTarget(d.Inflictor!));

    void Defend(DamageObject d, bool facing)
    {
        Animator?.ShowDefendEffect();
        PlayAtChest(DefenceHitSFX);
        Animator?.AddForce(facing ? -HitKnockBackForce : HitKnockBackForce);
    }

    /// <summary>Hits closer together than the reset time count as in a row.</summary>
    public void UpdateHitCounter()
    {
        HitKnockDownCount = _hitOnce && Time.Now - LastHitTime < HitKnockDownResetTime ? HitKnockDownCount + 1 : 1;
        LastHitTime = Time.Now;
        _hitOnce = true;
    }

    /// <summary>A ray straight down from the capsule's centre, half its height and a little more, meets the ground.</summary>
    public bool IsGrounded()
    {
        var capsule = GetComponent<CapsuleCollider>();
        var centre = capsule?.Center ?? new Vector3(0f, 0.9f, 0f);
        var reach = (capsule?.Height ?? 1.8f) / 2f + 0.1f;
        return Physics.Raycast(Transform.Position + centre, -Vector3.UnitY, reach, Layers.GetMask("Environment"));
    }

    /// <summary>Thrown away from the inflictor, lands, brakes along the ground, lies a while and gets up.</summary>
    public IEnumerator KnockDownSequence(GameObject? inflictor) => KnockDown.Of(this, inflictor);

    sealed class KnockDown : KnockDownCourse<KnockDown, PlayerCombat>
    {
        protected override void Begin()
        {
            Unit.SetState(UnitState.KNOCKDOWN);
            Unit.MoveEnemyBothSides();
            Unit.Animator?.StopAllSequences();
        }

        protected override Direction TurnAway()
        {
            var f = Unit;
            var dir = Inflictor.Exists() && Inflictor!.Transform.Position.X > f.Transform.Position.X ? Direction.Left : Direction.Right;
            f.CurrentDirection = dir;
            f.TurnToDir(dir);
            if (f.GetComponent<PlayerMovement>() is { } movement)
            {
                movement.JumpInProgress = false;
                movement.JumpNextFixedUpdate = false;
                movement.SetDirection(dir);
            }
            return dir;
        }

        protected override bool Grounded => Unit.IsGrounded();
        protected override void Lift(Direction thrown) => Unit.SetVelocity(new Vector3(Unit.KnockbackForce * -(int)thrown, Unit.KnockdownUpForce, 0f));
        protected override bool StillRising => Unit.Rb != null && Unit.Rb.Velocity.Y >= 0f;
        protected override void Trigger(string name) => Unit.Trigger(name);

        protected override bool Land()
        {
            var f = Unit;
            f.Trigger("KnockDown_End");
            f.ShakeCamera(0.3f);
            f.Animator?.ShowDustEffectLand();
            GlobalAudioPlayer.PlaySFXAtPosition(f.DropSFX, f.Transform.Position);
            return true;
        }

        protected override Vector3 Velocity => Unit.Rb?.Velocity ?? Vector3.Zero;
        protected override void Brake(Vector3 from, Vector3 to, float t) => Unit.SetVelocity(Vector3.Lerp(from, to, t));
        protected override object? BrakeStep => null;
        protected override void Halt() => Unit.SetVelocity(Vector3.Zero);
        protected override float LieTime => Unit.KnockdownTimeout;

        protected override Wait? GetUp()
        {
            Unit.Trigger("StandUp");
            Unit.SetState(UnitState.STANDUP);
            return Wait.Seconds(Unit.KnockdownStandUpTime);
        }

        protected override void Stood() => Unit.SetState(UnitState.IDLE);
    }

    /// <summary>The "Death" message of the fighter's health: stops everything and loses the level 2.5 s later.</summary>
    public void Death()
    {
        if (IsDead) return;
        IsDead = true;
        StopAllSequences();
        Animator?.StopAllSequences();
        CancelInvoke();
        SetVelocity(Vector3.Zero);
        if (Rb != null) Rb.Velocity = Vector3.Zero;
        PlayAtChest(DeathVoiceSFX);
        Animator?.SetAnimatorBool("Death", true);
        UnitTrace.Death(GameObject);
        EnemyManager.PlayerHasDied();
        EnemyManager.DisableAllEnemyAIs();
        StartSequence(Levelfail());
    }

    IEnumerator Levelfail()
    {
        yield return Wait.Seconds(2.5f);
        MakeGameFail();
    }

    public void MakeGameFail() => GameManagerScript?.GameLostCalled();

    void ShakeCamera(float intensity) => Camera.Main?.GetComponent<CamShake>()?.Shake(intensity);

    void PlayAtChest(string sound)
    {
        if (!string.IsNullOrEmpty(sound)) GlobalAudioPlayer.PlaySFXAtPosition(sound, Transform.Position + Vector3.UnitY);
    }
}
