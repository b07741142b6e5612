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
        if (!HitableStates.Contains(enemyState)) return;
        var trigger = d.animTrigger;
        if (trigger == GrabPull && !isDead)
        {
            SetJoystickFrozen(true);
            HoldInGrab();
            enemyState = UNITSTATE.GRABCOMBO;
        }
        if (trigger == GrabOpener)
        {
            count++;
            // the fifth opener since the last landing throws the enemy down
            d.knockDown = count == 5;
            if (!once)
            {
                ingameguiScript?.Remove_Ui_Buttons();
                once = true;
                HoldInGrab();
                return;
            }
        }
        if (enemyState == UNITSTATE.KNOCKDOWNGROUNDED && !d.isGroundAttack) return;

        StopEverything();
        Move(Vector3.Zero, 0f);
        lastAttackTime = Time.Now;

        if (!IsUnblockable(trigger) && !d.DefenceOverride && defendableStates.Contains(enemyState) && Random.Range(0, 100) < defendChance)
        {
            Defend();
            return;
        }

        ShowHit(d);
        if (GetComponent<HealthSystem>() is { } health)
        {
            health.SubstractHealth(d.damage);
            if (health.CurrentHp == 0) return;
        }
        if (enemyState == UNITSTATE.KNOCKDOWNGROUNDED && d.isGroundAttack)
        {
            StopAllSequences();
            KeepThrowAftermath();
            enemyState = UNITSTATE.GROUNDHIT;
            StartSequence(GroundHit());
            return;
        }
        if (d.inflictor.Exists())
            TurnToDir(Transform.Position.X < d.inflictor!.Transform.Position.X ? Direction.Left : Direction.Right);

        if (!d.knockDown) Flinch(d);
        else KnockedDown(d);
    }

    /// <summary>The blow landing, as the player sees and hears it: sound, spark at the blow's height, shake, slow motion.</summary>
    void ShowHit(DamageObject d)
    {
        var at = Transform.Position;
        GlobalAudioPlayer.PlaySFXAtPosition(d.hitSFX, at);
        var height = (d.inflictor.Exists() ? d.inflictor!.Transform.Position.Y : at.Y) + d.collHeight;
        ShowHitEffectAtPosition(new Vector3(at.X, height, at.Z), d);
        Camera.Main?.GetComponent<CamShake>()?.Shake(0.1f);
        if (d.slowMotionEffect) Camera.Main?.GetComponent<CamSlowMotionDelay>()?.StartSlowMotionDelay(0.5f);
    }

    /// <summary>An ordinary blow staggers the enemy back; the grab's blows leave it in the fighter's hands.</summary>
    void Flinch(DamageObject d)
    {
        var trigger = d.animTrigger;
        if (!IsGrabBlow(trigger))
        {
            animator?.SetAnimatorTrigger(Random.Range(0, 2) == 0 ? "Hit1" : "Hit2");
            enemyState = UNITSTATE.HIT;
            LookAtTarget(d.inflictor?.Transform);
            animator?.AddForce(-KnockbackForce);
            if (enemyTactic != EnemyTactic.ENGAGE) EnemyManager.setAgressive(GameObject);
            Invoke(nameof(Ready), hitRecoveryTime);
        }
        else if ((trigger is GrabHit1 or GrabHit2) && !isDead)
        {
            enableAI = false;
            animator?.SetAnimatorTrigger("GRABHIT");
        }
    }

    void KnockedDown(DamageObject d)
    {
        if (Picked_Item) Leave_Item();
        if (Camera.Main?.GetComponent<ImpactShake>() is { } impact) impact.Enabled = true;
        if (d.animTrigger == GrabOpener) ingameguiScript?.Make_Ui_Buttons_True();
        if (d.animTrigger == GrabFinish) Allowed_Grab = false;
        enableAI = true;
        StartSequence(KnockDownSequence(d.inflictor));
    }

    /// <summary>In the fighter's hands: taken by a grab since it last landed, or held for the grab's blows.</summary>
    public bool IsHeldInGrab => once || enemyState == UNITSTATE.GRABCOMBO;

    /// <summary>The fighter's grip: the AI stops and the enemy hangs at the fighter's grab point.</summary>
    void HoldInGrab()
    {
        enableAI = false;
        var point = GameObject.FindWithTag("Player")?.GetComponent<FighterState>()?.point_for_Grab;
        if (point.Exists()) Transform.Position = point!.Transform.Position;
        else Log.Error("the fighter has no grab point to hold the enemy at", GameObject);
        animator?.SetAnimatorTrigger("Grabed");
    }

    /// <summary>Pending calls and sequences of the enemy and of its animation bridge end.</summary>
    void StopEverything()
    {
        CancelInvoke();
        StopAllSequences();
        KeepThrowAftermath();
        if (animator == null) return;
        animator.CancelInvoke();
        animator.StopAllSequences();
    }

    /// <summary>The joystick stops answering while the enemy is held, and comes back when the hold ends.</summary>
    void SetJoystickFrozen(bool frozen)
    {
        if (!Joystick.Exists() || Joystick!.GetComponent<UIJoystick>() is not { } stick) return;
        stick.Stop_JoyStick_During_Grab = frozen;
        if (!frozen) stick.returnToStartPos = true;
    }

    /// <summary>The blow is taken on the guard.</summary>
    public void Defend()
    {
        enemyState = UNITSTATE.DEFEND;
        animator?.ShowDefendEffect();
        animator?.SetAnimatorTrigger("Defend");
        GlobalAudioPlayer.PlaySFX("DefendHit");
        animator?.SetDirection(currentDirection);
    }

    /// <summary>A spark where the blow landed: white for the magic and running kicks, red for the rest.</summary>
    public void ShowHitEffectAtPosition(Vector3 position, DamageObject d)
    {
        var spark = d.animTrigger is MagicKick or RunningKickTrigger ? WhiteSpark : RedSpark;
        Runtime.Instantiate(spark, position, Quaternion.Identity);
    }
}
