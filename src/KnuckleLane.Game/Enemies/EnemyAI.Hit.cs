using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Enemies;

// Taking a blow: grabs, blocks, damage, the flinch and the throw to the ground.
public sealed partial class EnemyAI
{
    public const string RedSpark = "hit-red-1";
    public const string WhiteSpark = "hit-white-1";
    const string RunningKickTrigger = "RunningKick";

    /// <summary>The grab's own blows: never blocked, never a flinch.</summary>
    static bool IsGrabBlow(string trigger) => trigger is GrabOpener or GrabPull or GrabHit1 or GrabHit2;

    static bool IsUnblockable(string trigger) => IsGrabBlow(trigger) || trigger is GrabFinish or MagicKick;

    public void Hit(DamageObject d)
    {
        if (!HitableStates.Contains(EnemyState)) return;
        var trigger = d.AnimTrigger;
        if (trigger == GrabPull && !IsDead)
        {
            SetJoystickFrozen(true);
            HoldInGrab();
            EnemyState = UnitState.GRABCOMBO;
        }
        if (trigger == GrabOpener)
        {
            Count++;
            // the fifth opener since the last landing throws the enemy down
            d.KnockDown = Count == 5;
            if (!Once)
            {
                IngameguiScript?.RemoveUiButtons();
                Once = true;
                HoldInGrab();
                return;
            }
        }
        if (EnemyState == UnitState.KNOCKDOWNGROUNDED && !d.IsGroundAttack) return;

        StopEverything();
        Move(Vector3.Zero, 0f);
        LastAttackTime = Time.Now;

        if (!IsUnblockable(trigger) && !d.DefenceOverride && DefendableStates.Contains(EnemyState) && Random.Range(0, 100) < DefendChance)
        {
            Defend();
            return;
        }

        ShowHit(d);
        if (GetComponent<HealthSystem>() is { } health)
        {
            health.SubtractHealth(d.Damage);
            if (health.CurrentHp == 0) return;
        }
        if (EnemyState == UnitState.KNOCKDOWNGROUNDED && d.IsGroundAttack)
        {
            StopAllSequences();
            KeepThrowAftermath();
            EnemyState = UnitState.GROUNDHIT;
            StartSequence(GroundHit());
            return;
        }
        if (d.Inflictor.Exists())
            TurnToDir(Transform.Position.X < d.Inflictor!.Transform.Position.X ? Direction.Left : Direction.Right);

        if (!d.KnockDown) Flinch(d);
        else KnockedDown(d);
    }

    /// <summary>The blow landing, as the player sees and hears it: sound, spark at the blow's height, shake, slow motion.</summary>
    void ShowHit(DamageObject d)
    {
        var at = Transform.Position;
        GlobalAudioPlayer.PlaySFXAtPosition(d.HitSFX, at);
        var height = (d.Inflictor.Exists() ? d.Inflictor!.Transform.Position.Y : at.Y) + d.CollHeight;
        ShowHitEffectAtPosition(new Vector3(at.X, height, at.Z), d);
        Camera.Main?.GetComponent<CamShake>()?.Shake(0.1f);
        if (d.SlowMotionEffect) Camera.Main?.GetComponent<CamSlowMotionDelay>()?.StartSlowMotionDelay(0.5f);
    }

    /// <summary>An ordinary blow staggers the enemy back; the grab's blows leave it in the fighter's hands.</summary>
    void Flinch(DamageObject d)
    {
        var trigger = d.AnimTrigger;
        if (!IsGrabBlow(trigger))
        {
            Animator?.SetAnimatorTrigger(Random.Range(0, 2) == 0 ? "Hit1" : "Hit2");
            EnemyState = UnitState.HIT;
            LookAtTarget(d.Inflictor?.Transform);
            Animator?.AddForce(-KnockbackForce);
            if (EnemyTactic != EnemyTactic.ENGAGE) EnemyManager.SetAgressive(GameObject);
            Invoke(nameof(Ready), HitRecoveryTime);
        }
        else if ((trigger is GrabHit1 or GrabHit2) && !IsDead)
        {
            EnableAI = false;
            Animator?.SetAnimatorTrigger("GRABHIT");
        }
    }

    void KnockedDown(DamageObject d)
    {
        if (PickedItem) LeaveItem();
        if (Camera.Main?.GetComponent<ImpactShake>() is { } impact) impact.Enabled = true;
        if (d.AnimTrigger == GrabOpener) IngameguiScript?.MakeUiButtonsTrue();
        if (d.AnimTrigger == GrabFinish) AllowedGrab = false;
        EnableAI = true;
        StartSequence(KnockDownSequence(d.Inflictor));
    }

    /// <summary>In the fighter's hands: taken by a grab since it last landed, or held for the grab's blows.</summary>
    public bool IsHeldInGrab => Once || EnemyState == UnitState.GRABCOMBO;

    /// <summary>The fighter's grip: the AI stops and the enemy hangs at the fighter's grab point.</summary>
    void HoldInGrab()
    {
        EnableAI = false;
        var point = GameObject.FindWithTag("Player")?.GetComponent<FighterState>()?.PointForGrab;
        if (point.Exists()) Transform.Position = point!.Transform.Position;
        else Log.Error("the fighter has no grab point to hold the enemy at", GameObject);
        Animator?.SetAnimatorTrigger("Grabed");
    }

    /// <summary>Pending calls and sequences of the enemy and of its animation bridge end.</summary>
    void StopEverything()
    {
        CancelInvoke();
        StopAllSequences();
        KeepThrowAftermath();
        if (Animator == null) return;
        Animator.CancelInvoke();
        Animator.StopAllSequences();
    }

    /// <summary>The joystick stops answering while the enemy is held, and comes back when the hold ends.</summary>
    void SetJoystickFrozen(bool frozen)
    {
        if (!Joystick.Exists() || Joystick!.GetComponent<UIJoystick>() is not { } stick) return;
        stick.StopJoyStickDuringGrab = frozen;
        if (!frozen) stick.ReturnToStartPos = true;
    }

    /// <summary>The blow is taken on the guard.</summary>
    public void Defend()
    {
        EnemyState = UnitState.DEFEND;
        Animator?.ShowDefendEffect();
        Animator?.SetAnimatorTrigger("Defend");
        GlobalAudioPlayer.PlaySFX("DefendHit");
        Animator?.SetDirection(CurrentDirection);
    }

    /// <summary>A spark where the blow landed: white for the magic and running kicks, red for the rest.</summary>
    public void ShowHitEffectAtPosition(Vector3 position, DamageObject d)
    {
        var spark = d.AnimTrigger is MagicKick or RunningKickTrigger ? WhiteSpark : RedSpark;
        Runtime.Instantiate(spark, position, Quaternion.Identity);
    }
}
