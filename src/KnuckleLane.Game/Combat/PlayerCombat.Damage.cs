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
    public bool blockAttacksFromBehind;
    public float hitRecoveryTime = 0.4f;
    /// <summary>Least time between two accepted hits.</summary>
    public float hitThreshold = 0.2f;
    public float hitKnockBackForce = 1.5f;
    /// <summary>Hits in a row that knock the fighter down.</summary>
    public int knockdownHitCount = 3;
    /// <summary>Longest gap, in seconds, between hits counted as in a row.</summary>
    public int hitKnockDownResetTime = 2;
    public int hitKnockDownCount;
    public float LastHitTime;
    public float KnockdownTimeout;
    public float KnockdownUpForce = 5f;
    public float KnockbackForce = 4f;
    public float KnockdownStandUpTime = 0.8f;
    public string knockdownVoiceSFX = "";
    public string hitVoiceSFX = "";
    public string deathVoiceSFX = "";
    public string defenceHitSFX = "";
    public string dropSFX = "";

    Sequence? _knockDown;
    bool _hitOnce;

    /// <summary>Whether the hit is taken, blocked or ignored, what it costs, and whether it knocks the fighter down.</summary>
    public void Hit(DamageObject d)
    {
        if (!Can_Get_Hit) return;
        Move_Enemy_Both_Sides();
        var recent = _hitOnce && Time.Now - LastHitTime < hitThreshold;
        if (State == UNITSTATE.GRABCOMBO || recent || !HitableStates.Contains(State)) return;

        CancelInvoke();
        ShakeCamera(0.1f);
        var facing = d.inflictor.Exists() && isFacingTarget(d.inflictor!);
        if (State == UNITSTATE.DEFEND && !d.DefenceOverride && (facing || blockAttacksFromBehind))
        {
            Defend(d, facing);
            return;
        }

        animator?.SetAnimatorBool("Defend", false);
        UpdateHitCounter();
        animator?.ShowHitEffect();
        var health = GetComponent<HealthSystem>();
        health?.SubstractHealth(d.damage);
        if (health != null && health.CurrentHp == 0) return;

        if (hitKnockDownCount < knockdownHitCount && IsGrounded() && !d.knockDown) Stagger(d, facing);
        else KnockedDown(d);
    }

    /// <summary>The hit reaction: the fighter reels back from the blow, then is ready again.</summary>
    void Stagger(DamageObject d, bool facing)
    {
        Trigger(Random.Range(0, 2) == 0 ? "Hit1" : "Hit2");
        SetVelocity(Vector3.Zero);
        SetState(UNITSTATE.HIT);
        animator?.AddForce(facing ? -1.5f : 1.5f);
        PlayAtChest(d.hitSFX);
        PlayAtChest(hitVoiceSFX);
        Invoke(nameof(Ready), hitRecoveryTime);
    }

    /// <summary>The blow, or one hit too many in a row, throws the fighter down.</summary>
    void KnockedDown(DamageObject d)
    {
        hitKnockDownCount = 0;
        if (Camera.Main?.GetComponent<ImpactShake>() is { } impact) impact.Enabled = true;
        StopSequence(_knockDown);
        _knockDown = StartSequence(KnockDownSequence(d.inflictor));
        PlayAtChest(d.hitSFX);
        PlayAtChest(knockdownVoiceSFX);
    }

    /// <summary>The blocked-hit reaction: no health lost, the count of hits in a row untouched.</summary>
    public void Defend(DamageObject d) => Defend(d, d.inflictor.Exists() && isFacingTarget(d.inflictor!));

    void Defend(DamageObject d, bool facing)
    {
        animator?.ShowDefendEffect();
        PlayAtChest(defenceHitSFX);
        animator?.AddForce(facing ? -hitKnockBackForce : hitKnockBackForce);
    }

    /// <summary>Hits closer together than the reset time count as in a row.</summary>
    public void UpdateHitCounter()
    {
        hitKnockDownCount = _hitOnce && Time.Now - LastHitTime < hitKnockDownResetTime ? hitKnockDownCount + 1 : 1;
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
            Unit.SetState(UNITSTATE.KNOCKDOWN);
            Unit.Move_Enemy_Both_Sides();
            Unit.animator?.StopAllSequences();
        }

        protected override Direction TurnAway()
        {
            var f = Unit;
            var dir = Inflictor.Exists() && Inflictor!.Transform.Position.X > f.Transform.Position.X ? Direction.Left : Direction.Right;
            f.currentDirection = dir;
            f.TurnToDir(dir);
            if (f.GetComponent<PlayerMovement>() is { } movement)
            {
                movement.jumpInProgress = false;
                movement.JumpNextFixedUpdate = false;
                movement.SetDirection(dir);
            }
            return dir;
        }

        protected override bool Grounded => Unit.IsGrounded();
        protected override void Lift(Direction thrown) => Unit.SetVelocity(new Vector3(Unit.KnockbackForce * -(int)thrown, Unit.KnockdownUpForce, 0f));
        protected override bool StillRising => Unit.rb != null && Unit.rb.Velocity.Y >= 0f;
        protected override void Trigger(string name) => Unit.Trigger(name);

        protected override bool Land()
        {
            var f = Unit;
            f.Trigger("KnockDown_End");
            f.ShakeCamera(0.3f);
            f.animator?.ShowDustEffectLand();
            GlobalAudioPlayer.PlaySFXAtPosition(f.dropSFX, f.Transform.Position);
            return true;
        }

        protected override Vector3 Velocity => Unit.rb?.Velocity ?? Vector3.Zero;
        protected override void Brake(Vector3 from, Vector3 to, float t) => Unit.SetVelocity(Vector3.Lerp(from, to, t));
        protected override object? BrakeStep => null;
        protected override void Halt() => Unit.SetVelocity(Vector3.Zero);
        protected override float LieTime => Unit.KnockdownTimeout;

        protected override Wait? GetUp()
        {
            Unit.Trigger("StandUp");
            Unit.SetState(UNITSTATE.STANDUP);
            return Wait.Seconds(Unit.KnockdownStandUpTime);
        }

        protected override void Stood() => Unit.SetState(UNITSTATE.IDLE);
    }

    /// <summary>The "Death" message of the fighter's health: stops everything and loses the level 2.5 s later.</summary>
    public void Death()
    {
        if (isDead) return;
        isDead = true;
        StopAllSequences();
        animator?.StopAllSequences();
        CancelInvoke();
        SetVelocity(Vector3.Zero);
        if (rb != null) rb.Velocity = Vector3.Zero;
        PlayAtChest(deathVoiceSFX);
        animator?.SetAnimatorBool("Death", true);
        UnitTrace.Death(GameObject);
        EnemyManager.PlayerHasDied();
        EnemyManager.DisableAllEnemyAIs();
        StartSequence(levelfail());
    }

    IEnumerator levelfail()
    {
        yield return Wait.Seconds(2.5f);
        make_game_fail();
    }

    public void make_game_fail() => game_manager_script?.game_lost_called();

    void ShakeCamera(float intensity) => Camera.Main?.GetComponent<CamShake>()?.Shake(intensity);

    void PlayAtChest(string sound)
    {
        if (!string.IsNullOrEmpty(sound)) GlobalAudioPlayer.PlaySFXAtPosition(sound, Transform.Position + Vector3.UnitY);
    }
}
