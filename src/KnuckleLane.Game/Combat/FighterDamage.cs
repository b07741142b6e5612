using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Combat;

/// <summary>Receiving attacks: ignored, blocked or taken; the hit reaction, the knock-down, and death ending the level.</summary>
public sealed class FighterDamage : Component, IDamagable
{
    public FighterDamageTuning Tuning { get; set; } = new();
    /// <summary>Told when the fighter's death loses the level.</summary>
    public VictoryWatch? Victory;

    /// <summary>States in which hits are accepted.</summary>
    readonly List<UnitState> _hitableStates =
    [
        UnitState.DEFEND, UnitState.HIT, UnitState.IDLE, UnitState.LAND, UnitState.PUNCH, UnitState.KICK,
        UnitState.THROW, UnitState.WALK, UnitState.RUN, UnitState.GROUNDKICK, UnitState.GROUNDPUNCH,
    ];

    PlayerCombat _combat = null!;
    FighterStance _stance = null!;
    FighterWallCrossing _wallCrossing = null!;
    PlayerMovement? _movement;
    float _lastHitTime;
    bool _hitOnce;
    Sequence? _knockDown;

    /// <summary>When false the fighter ignores all hits.</summary>
    public bool CanGetHit { get; set; } = true;
    public bool IsDead { get; private set; }
    /// <summary>Hits taken in a row so far.</summary>
    public int HitKnockDownCount { get; private set; }

    UnitAnimator? Animator => _combat.Animator;

    protected override void Awake()
    {
        _combat = GetComponent<PlayerCombat>()!;
        _stance = GetComponent<FighterStance>()!;
        _wallCrossing = GetComponent<FighterWallCrossing>()!;
        _movement = GetComponent<PlayerMovement>();
    }

    protected override void Start()
    {
        Victory = GameObject.FindWithTag("ingamegui")?.GetComponent<VictoryWatch>();
        if (!Tuning.InvulnerableDuringJump)
        {
            _hitableStates.Add(UnitState.JUMPING);
            _hitableStates.Add(UnitState.JUMPKICK);
        }
    }

    /// <summary>Whether the hit is taken, blocked or ignored, what it costs, and whether it knocks the fighter down.</summary>
    public BlowEffect Hit(DamageObject d)
    {
        if (!CanGetHit) return BlowEffect.Ignored;
        _wallCrossing.CrossStrikerWhenCrowded();
        var recent = _hitOnce && GameObject.OwnTime - _lastHitTime < Tuning.HitThreshold;
        if (_combat.State == UnitState.GRABCOMBO || recent || !_hitableStates.Contains(_combat.State)) return BlowEffect.Ignored;

        _combat.CancelScheduledSteps();
        CamShake.OnMainCamera(0.1f);
        var facing = d.Inflictor.Exists() && _stance.IsFacingTarget(d.Inflictor!);
        if (_combat.State == UnitState.DEFEND && !d.DefenceOverride && (facing || Tuning.BlockAttacksFromBehind))
        {
            Defend(d, facing);
            return BlowEffect.Blocked;
        }

        Animator?.SetAnimatorBool("Defend", false);
        UpdateHitCounter();
        Animator?.ShowHitEffect(d);
        var health = GetComponent<HealthSystem>();
        // every blow the fighter takes is an enemy's
        health?.SubtractHealth(Difficulty.EnemyDamage(d.Damage));
        if (health != null && health.CurrentHp == 0) return BlowEffect.Damage;

        if (HitKnockDownCount < Tuning.KnockdownHitCount && IsGrounded() && !d.KnockDown) Stagger(d, facing);
        else KnockedDown(d);
        return BlowEffect.Damage;
    }

    /// <summary>The hit reaction: the fighter reels back from the blow, then is ready again.</summary>
    void Stagger(DamageObject d, bool facing)
    {
        _combat.Trigger(Random.Range(0, 2) == 0 ? "Hit1" : "Hit2");
        _stance.SetVelocity(Vector3.Zero);
        _combat.SetState(UnitState.HIT);
        Animator?.AddForce(facing ? -1.5f : 1.5f);
        PlayAtChest(d.HitSFX);
        PlayAtChest(Tuning.HitVoiceSFX);
        _combat.Invoke(nameof(PlayerCombat.Ready), Tuning.HitRecoveryTime);
    }

    /// <summary>The blow, or one hit too many in a row, throws the fighter down.</summary>
    void KnockedDown(DamageObject d)
    {
        HitKnockDownCount = 0;
        if (Camera.Main?.GetComponent<ImpactShake>() is { } impact) impact.Enabled = true;
        StopSequence(_knockDown);
        _knockDown = StartSequence(KnockDownSequence(d.Inflictor));
        PlayAtChest(d.HitSFX);
        PlayAtChest(Tuning.KnockdownVoiceSFX);
    }

    /// <summary>The blocked-hit reaction: no health lost, the count of hits in a row untouched.</summary>
    public void Defend(DamageObject d) => Defend(d, d.Inflictor.Exists() && _stance.IsFacingTarget(d.Inflictor!));

    void Defend(DamageObject d, bool facing)
    {
        Animator?.ShowDefendEffect();
        PlayAtChest(Tuning.DefenceHitSFX);
        Animator?.AddForce(facing ? -Tuning.HitKnockBackForce : Tuning.HitKnockBackForce);
    }

    /// <summary>Hits closer together than the reset time count as in a row.</summary>
    public void UpdateHitCounter()
    {
        HitKnockDownCount = _hitOnce && GameObject.OwnTime - _lastHitTime < Tuning.HitKnockDownResetTime ? HitKnockDownCount + 1 : 1;
        _lastHitTime = GameObject.OwnTime;
        _hitOnce = true;
    }

    /// <summary>A ray straight down from the capsule's centre, half its height and a little more, meets what he stands on.</summary>
    public bool IsGrounded()
    {
        var capsule = GetComponent<CapsuleCollider>();
        var centre = capsule?.Center ?? new Vector3(0f, 0.9f, 0f);
        var reach = (capsule?.Height ?? 1.8f) / 2f + 0.1f;
        return Physics.Raycast(Transform.Position + centre, -Vector3.UnitY, reach, _movement?.Tuning.GroundLayer ?? 0);
    }

    /// <summary>Thrown away from the inflictor, lands, brakes along the ground, lies a while and gets up.</summary>
    public IEnumerator KnockDownSequence(GameObject? inflictor) => KnockDown.Of(this, inflictor);

    sealed class KnockDown : KnockDownCourse<KnockDown, FighterDamage>
    {
        PlayerCombat Combat => Unit._combat;
        FighterStance Stance => Unit._stance;

        protected override void Begin()
        {
            Combat.SetState(UnitState.KNOCKDOWN);
            Unit._wallCrossing.CrossStrikerWhenCrowded();
            Unit.Animator?.StopAllSequences();
        }

        protected override Direction TurnAway()
        {
            var f = Unit;
            var dir = Inflictor.Exists() && Inflictor!.Transform.Position.X > f.Transform.Position.X ? Direction.Left : Direction.Right;
            Stance.Face(dir);
            if (f._movement is { } movement)
            {
                movement.CancelJump();
                movement.SetDirection(dir);
            }
            return dir;
        }

        protected override bool Grounded => Unit.IsGrounded();
        protected override void Lift(Direction thrown) =>
            Stance.SetVelocity(new Vector3(Unit.Tuning.KnockbackForce * -(int)thrown, Unit.Tuning.KnockdownUpForce, 0f));
        protected override bool StillRising => Combat.Rb != null && Combat.Rb.Velocity.Y >= 0f;
        protected override void Trigger(string name) => Combat.Trigger(name);

        protected override bool Land()
        {
            var f = Unit;
            Combat.Trigger("KnockDown_End");
            CamShake.OnMainCamera(0.3f);
            f.Animator?.ShowDustEffectLand();
            GlobalAudioPlayer.PlaySFXAtPosition(f.Tuning.DropSFX, f.Transform.Position);
            return true;
        }

        protected override Vector3 Velocity => Combat.Rb?.Velocity ?? Vector3.Zero;
        protected override void Brake(Vector3 from, Vector3 to, float t) => Stance.SetVelocity(Vector3.Lerp(from, to, t));
        protected override object? BrakeStep => null;
        protected override void Halt() => Stance.SetVelocity(Vector3.Zero);
        protected override float LieTime => Unit.Tuning.KnockdownTimeout;

        protected override Wait? GetUp()
        {
            Combat.Trigger("StandUp");
            Combat.SetState(UnitState.STANDUP);
            return Wait.Seconds(Unit.Tuning.KnockdownStandUpTime);
        }

        protected override void Stood() => Combat.SetState(UnitState.IDLE);
    }

    /// <summary>The "Death" message of the fighter's health: stops everything and loses the level 2.5 s later.</summary>
    [Receives(UnitMessages.Death)]
    public void Death()
    {
        if (IsDead) return;
        IsDead = true;
        _combat.StopPartSequences();
        Animator?.StopAllSequences();
        _combat.CancelScheduledSteps();
        _stance.SetVelocity(Vector3.Zero);
        if (_combat.Rb != null) _combat.Rb.Velocity = Vector3.Zero;
        PlayAtChest(Tuning.DeathVoiceSFX);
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

    public void MakeGameFail() => Victory?.GameLostCalled();

    void PlayAtChest(string sound)
    {
        if (!string.IsNullOrEmpty(sound)) GlobalAudioPlayer.PlaySFXAtPosition(sound, Transform.Position + Vector3.UnitY);
    }
}
