using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

// Thrown down, lying, struck on the ground, getting up, and dying.
public sealed partial class EnemyAI
{
    /// <summary>Up to this level an enemy does not survive its second fall.</summary>
    const int MercyLevels = 5;

    /// <summary>Launched away from the inflictor, lands, slides to a stop, lies a while and gets up.</summary>
    public IEnumerator KnockDownSequence(GameObject? inflictor)
    {
        enemyState = UNITSTATE.KNOCKDOWN;
        yield return Wait.PhysicsStep;
        SetJoystickFrozen(false);

        var dir = !inflictor.Exists() || inflictor!.Transform.Position.X > Transform.Position.X ? DIRECTION.Left : DIRECTION.Right;
        currentDirection = dir;
        animator?.SetDirection(dir);
        TurnToDir(dir);
        animator?.SetAnimatorTrigger("KnockDown_Up");
        while (IsGrounded())
        {
            SetVelocity(new Vector3(KnockbackForce * -(int)dir, KnockdownUpForce, 0f));
            yield return Wait.PhysicsStep;
        }
        while (BodyVelocity.Y >= 0f) yield return Wait.PhysicsStep;
        animator?.SetAnimatorTrigger("KnockDown_Down");
        while (!IsGrounded()) yield return Wait.PhysicsStep;

        Landed();
        if (game_data.Instance.level_no <= MercyLevels && knockdownCounter >= 2)
        {
            Death();
            count = 0;
            once = false;
            yield break;
        }
        count = 0;
        once = false;
        yield return Slide();
        Move(Vector3.Zero, 0f);
        yield return Wait.Seconds(KnockdownTimeout);

        enemyState = UNITSTATE.STANDUP;
        animator?.SetAnimatorTrigger("StandUp");
        Allowed_Grab = true;
        Invoke(nameof(Ready), standUpTime);
    }

    Vector3 BodyVelocity => rb?.Velocity ?? Vector3.Zero;

    void Landed()
    {
        animator?.SetAnimatorTrigger("KnockDown_End");
        GlobalAudioPlayer.PlaySFXAtPosition("Drop", Transform.Position);
        animator?.SetAnimatorFloat("MovementSpeed", 0f);
        animator?.ShowDustEffectLand();
        enemyState = UNITSTATE.KNOCKDOWNGROUNDED;
        Move(Vector3.Zero, 0f);
        Camera.Main?.GetComponent<CamShake>()?.Shake(0.3f);
        animator?.ShowDustEffectLand();
        knockdownCounter++;
    }

    /// <summary>The landing speed brakes to nothing along the ground in half a second.</summary>
    IEnumerator Slide()
    {
        var u = BodyVelocity;
        for (var t = 0f; t < 1f; t += Time.DeltaTime * 2f)
        {
            var vy = BodyVelocity.Y;
            SetVelocity(MathEx.Lerp(new Vector3(u.X, vy + Physics.Gravity.Y * Time.FixedDeltaTime, u.Z), new Vector3(0f, vy, 0f), t));
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>A blow on the ground, or death while lying: the enemy jolts and lies on, then gets up unless dead.</summary>
    public IEnumerator GroundHit()
    {
        CancelInvoke();
        KeepThrowAftermath();
        GlobalAudioPlayer.PlaySFXAtPosition("EnemyGroundPunchHit", Transform.Position);
        animator?.SetAnimatorTrigger("GroundHit");
        yield return Wait.Seconds(KnockdownTimeout);
        if (isDead) yield break;
        animator?.SetAnimatorTrigger("StandUp");
        Invoke(nameof(Ready), standUpTime);
    }

    /// <summary>The "Death" message (hit points gone) or the early-level mercy rule: the enemy falls, blinks out and is counted.</summary>
    public void Death()
    {
        // the mercy rule kills without emptying the health, so a later blow reports a second death
        if (isDead) return;
        StopEverything();
        isDead = true;
        enableAI = false;
        animator?.SetAnimatorBool("isDead", true);
        Move(Vector3.Zero, 0f);
        EnemyManager.RemoveEnemyFromList(GameObject);
        GameObject.Layer = Layers.NameToLayer("Default");
        if (enemyState == UNITSTATE.KNOCKDOWNGROUNDED) StartSequence(GroundHit());
        else animator?.SetAnimatorTrigger("Death");
        GlobalAudioPlayer.PlaySFXAtPosition("EnemyDeath", Transform.Position);
        animator?.StartSequence(animator.Flicker(2f));
        enemyState = UNITSTATE.DEATH;
        UnitTrace.Death(GameObject);
        DestroyUnit();
    }
}
