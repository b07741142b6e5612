using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Enemies;

/// <summary>Taking a blow: grabs, blocks, damage, the flinch and the throw to the ground.</summary>
public sealed class EnemyHitReactions : EnemyPart, IDamagable
{
    public const string RedSpark = "hit-red-1";
    public const string WhiteSpark = "hit-white-1";
    public const string BootSpark = "hit-boot-1";
    /// <summary>A light blow glancing off an armoured enemy.</summary>
    public const string ArmourSound = "ArmourClank";
    const string RunningKickTrigger = "RunningKick";

    public EnemyHitReactionTuning Tuning { get; set; } = new();

    /// <summary>Blows a knock-down flight takes, each keeping the enemy up for the next, before it falls as usual.</summary>
    public const int MostJuggles = 2;
    /// <summary>Blows taken in the air since the enemy was last on the ground.</summary>
    public int Juggles { get; private set; }

    /// <summary>This enemy's own push of a blow: its share of the kind's.</summary>
    public float KnockbackForce => Tuning.KnockbackForce * _knockbackShare;
    /// <summary>The player may grab this enemy.</summary>
    public bool AllowedGrab { get; internal set; } = true;
    /// <summary>The kind lets the fighter's grab seize it at all.</summary>
    public bool Grabbable => Tuning.Grabbable;
    /// <summary>"GrabCombo" openers received since the last landing.</summary>
    public int GrabOpenersSinceLanding { get; private set; }
    /// <summary>Taken by a grab's opener since it last landed.</summary>
    public bool GrabbedSinceLanding { get; private set; }
    /// <summary>In the fighter's hands: taken by a grab since it last landed, or held for the grab's blows.</summary>
    public bool IsHeldInGrab => GrabbedSinceLanding || Unit.EnemyState == UnitState.GRABCOMBO;

    float _knockbackShare = 1f;
    HudControls? _hudControls;
    GameObject? _joystick;

    internal void Vary() => _knockbackShare = Random.Range(0.7f, 1.5f);

    /// <summary>The controls a grab takes from the player and gives back.</summary>
    internal void FindControls()
    {
        _hudControls = GameObject.FindWithTag("ingamegui")?.GetComponent<HudControls>();
        _joystick = _hudControls?.JoystickRing;
    }

    /// <summary>The grab's own blows: never blocked, never a flinch.</summary>
    static bool IsGrabBlow(string trigger) => trigger is GrabOpener or GrabPull or GrabHit1 or GrabHit2;

    static bool IsUnblockable(string trigger) => IsGrabBlow(trigger) || trigger is GrabFinish or MagicKick;

    static bool IsHittable(UnitState s) => s is UnitState.ATTACK or UnitState.DEFEND or UnitState.HIT or UnitState.IDLE
        or UnitState.KICK or UnitState.PUNCH or UnitState.STANDUP or UnitState.WALK or UnitState.KNOCKDOWNGROUNDED;

    bool CanDefendIn(UnitState s) =>
        s is UnitState.IDLE or UnitState.WALK or UnitState.DEFEND || (s == UnitState.ATTACK && Tuning.CanDefendDuringAttack);

    public BlowEffect Hit(DamageObject d)
    {
        var unit = Unit;
        if (unit.EnemyState is UnitState.KNOCKDOWN or UnitState.JUGGLE) return Juggle(d);
        if (!IsHittable(unit.EnemyState)) return BlowEffect.Ignored;
        var trigger = d.AnimTrigger;
        // a boss is never taken into the grab combo: its holds and blows pass it by
        if (unit.Boss != null && (IsGrabBlow(trigger) || trigger == GrabFinish)) return BlowEffect.Ignored;
        // a lying enemy is left where it lies: the pull takes only one on its feet
        if (trigger == GrabPull && !unit.IsDead && unit.EnemyState != UnitState.KNOCKDOWNGROUNDED)
        {
            SetJoystickFrozen(true);
            HoldInGrab();
            unit.EnemyState = UnitState.GRABCOMBO;
        }
        if (trigger == GrabOpener)
        {
            GrabOpenersSinceLanding++;
            // the fifth opener since the last landing throws the enemy down
            d.KnockDown = GrabOpenersSinceLanding == 5;
            if (!GrabbedSinceLanding)
            {
                _hudControls?.RemoveUiButtons();
                GrabbedSinceLanding = true;
                HoldInGrab();
                return BlowEffect.Damage;
            }
        }
        if (unit.EnemyState == UnitState.KNOCKDOWNGROUNDED && !d.IsGroundAttack) return BlowEffect.Ignored;
        if (ShrugsOff(d))
        {
            GlancesOff(d);
            return BlowEffect.Ignored;
        }

        unit.StopEverything();
        unit.Movement.Move(Vector3.Zero, 0f);
        unit.Decisions.LastAttackTime = GameObject.OwnTime;

        if (!IsUnblockable(trigger) && !d.DefenceOverride && CanDefendIn(unit.EnemyState) && Random.Range(0, 100) < Tuning.DefendChance)
        {
            Defend();
            return BlowEffect.Blocked;
        }

        ShowHit(d);
        if (GetComponent<HealthSystem>() is { } health)
        {
            health.SubtractHealth(d.Damage);
            if (health.CurrentHp == 0) return BlowEffect.Damage;
        }
        if (unit.EnemyState == UnitState.KNOCKDOWNGROUNDED && d.IsGroundAttack)
        {
            unit.StopSequences();
            unit.Items.KeepThrowAftermath();
            unit.EnemyState = UnitState.GROUNDHIT;
            unit.KnockDown.StartGroundHit();
            return BlowEffect.Damage;
        }
        if (d.Inflictor.Exists())
            unit.TurnToDir(Transform.Position.X < d.Inflictor!.Transform.Position.X ? Direction.Left : Direction.Right);

        if (!d.KnockDown || (unit.Boss != null && !d.Finisher)) Flinch(d);
        else KnockedDown(d);
        return BlowEffect.Damage;
    }

    /// <summary>
    /// A blow that meets the enemy in its knock-down flight keeps it up for one more, up to <see cref="MostJuggles"/>
    /// a flight; it lands as usual after. One on the ground still or already down belongs to its fall alone.
    /// </summary>
    BlowEffect Juggle(DamageObject d)
    {
        var unit = Unit;
        if (Juggles >= MostJuggles || unit.IsDead || unit.Movement.IsGrounded()) return BlowEffect.Ignored;
        Juggles++;
        unit.Decisions.LastAttackTime = GameObject.OwnTime;
        ShowHit(d);
        if (GetComponent<HealthSystem>() is { } health)
        {
            health.SubtractHealth(d.Damage);
            if (health.CurrentHp == 0) return BlowEffect.Damage;
        }
        unit.EnemyState = UnitState.JUGGLE;
        unit.KnockDown.KeepUp();
        return BlowEffect.Damage;
    }

    /// <summary>An armoured enemy on its feet and not reeling lets a light blow glance off: neither a finisher nor a weapon's.</summary>
    bool ShrugsOff(DamageObject d) => Tuning.Armoured && !d.KnockDown && !d.WeaponBlow
        && Unit.EnemyState is UnitState.IDLE or UnitState.WALK or UnitState.ATTACK or UnitState.DEFEND or UnitState.STANDUP;

    /// <summary>The glance, as the player sees and hears it: a dull clank and a white spark, and the enemy goes on.</summary>
    void GlancesOff(DamageObject d)
    {
        GlobalAudioPlayer.PlaySFXAtPosition(ArmourSound, Transform.Position);
        Runtime.Instantiate(WhiteSpark, AttackBox.ContactPoint(GameObject, d), Quaternion.Identity);
    }

    /// <summary>The blow landing, as the player sees and hears it: sound, spark at the blow's height, shake, slow motion.</summary>
    void ShowHit(DamageObject d)
    {
        var at = Transform.Position;
        GlobalAudioPlayer.PlaySFXAtPosition(d.HitSFX, at);
        ShowHitEffectAtPosition(AttackBox.ContactPoint(GameObject, d), d);
        CamShake.OnMainCamera(0.1f);
        if (d.SlowMotionEffect) Camera.Main?.GetComponent<CamSlowMotionDelay>()?.StartSlowMotionDelay(0.5f);
    }

    /// <summary>An ordinary blow staggers the enemy back; the grab's blows leave it in the fighter's hands.</summary>
    void Flinch(DamageObject d)
    {
        var unit = Unit;
        var trigger = d.AnimTrigger;
        if (!IsGrabBlow(trigger))
        {
            unit.Animator?.SetAnimatorTrigger(Random.Range(0, 2) == 0 ? "Hit1" : "Hit2");
            unit.EnemyState = UnitState.HIT;
            unit.Movement.LookAtTarget(d.Inflictor?.Transform);
            unit.Animator?.AddForce(-KnockbackForce);
            if (unit.Decisions.EnemyTactic != EnemyTactic.ENGAGE) EnemyManager.SetAgressive(GameObject);
            unit.ReadyIn(Tuning.HitRecoveryTime);
        }
        else if ((trigger is GrabHit1 or GrabHit2) && !unit.IsDead)
        {
            unit.EnableAI = false;
            unit.Animator?.SetAnimatorTrigger("GRABHIT");
        }
    }

    void KnockedDown(DamageObject d)
    {
        var unit = Unit;
        if (unit.Items.HasItem) unit.Items.LeaveItem();
        if (Camera.Main?.GetComponent<ImpactShake>() is { } impact) impact.Enabled = true;
        if (d.AnimTrigger == GrabOpener) _hudControls?.MakeUiButtonsTrue();
        if (d.AnimTrigger == GrabFinish) AllowedGrab = false;
        unit.EnableAI = true;
        unit.KnockDown.Begin(d.Inflictor, d.Launch);
    }

    /// <summary>The fighter's grip: the AI stops and the enemy hangs at the fighter's grab point.</summary>
    void HoldInGrab()
    {
        Unit.EnableAI = false;
        var point = GameObject.FindWithTag("Player")?.GetComponent<FighterState>()?.PointForGrab;
        if (point.Exists()) Transform.Position = point!.Transform.Position;
        else Log.Error("the fighter has no grab point to hold the enemy at", GameObject);
        Unit.Animator?.SetAnimatorTrigger("Grabed");
    }

    /// <summary>Landing ends whatever a grab had started on the enemy, and its juggle.</summary>
    internal void ForgetGrab()
    {
        Juggles = 0;
        GrabOpenersSinceLanding = 0;
        GrabbedSinceLanding = false;
    }

    /// <summary>The joystick stops answering while the enemy is held, and comes back when the hold ends.</summary>
    internal void SetJoystickFrozen(bool frozen)
    {
        if (!_joystick.Exists() || _joystick!.GetComponent<UIJoystick>() is not { } stick) return;
        stick.StopJoyStickDuringGrab = frozen;
        if (!frozen) stick.ReturnToStartPos = true;
    }

    /// <summary>The blow is taken on the guard.</summary>
    public void Defend()
    {
        var unit = Unit;
        unit.EnemyState = UnitState.DEFEND;
        unit.Animator?.ShowDefendEffect();
        unit.Animator?.SetAnimatorTrigger("Defend");
        GlobalAudioPlayer.PlaySFX("DefendHit");
        unit.Animator?.SetDirection(unit.CurrentDirection);
        if (Tuning.CounterAfterGuard > 0f) Invoke(nameof(CounterAttack), Tuning.CounterAfterGuard);
    }

    /// <summary>After its guard a countering kind strikes back at once, without waiting its interval, at a fighter still in reach.</summary>
    public void CounterAttack()
    {
        var unit = Unit;
        if (unit.IsDead || !unit.EnableAI || unit.EnemyState is not (UnitState.DEFEND or UnitState.IDLE)) return;
        if (unit.Decisions.GetDistanceToTarget() == TargetRange.ATTACKRANGE && unit.TargetCanGetHit) unit.Attacks.Strike();
    }

    /// <summary>
    /// A spark where the blow landed, sized by the blow: the butt kick's own gold burst, white for the magic and
    /// running kicks, red for the rest.
    /// </summary>
    public void ShowHitEffectAtPosition(Vector3 position, DamageObject d)
    {
        var spark = d.AnimTrigger == ButtKick ? BootSpark : d.AnimTrigger is MagicKick or RunningKickTrigger ? WhiteSpark : RedSpark;
        if (Runtime.Instantiate(spark, position, Quaternion.Identity) is { } burst) burst.Transform.LocalScale = Vector3.One * AttackBox.SparkSize(d);
    }
}
