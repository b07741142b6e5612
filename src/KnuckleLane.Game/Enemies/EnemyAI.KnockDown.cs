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
    public IEnumerator KnockDownSequence(GameObject? inflictor) => KnockDown.Of(this, inflictor);

    sealed class KnockDown : KnockDownCourse<KnockDown, EnemyAI>
    {
        protected override void Begin() => Unit.EnemyState = UnitState.KNOCKDOWN;

        protected override Direction TurnAway()
        {
            var e = Unit;
            e.SetJoystickFrozen(false);
            var dir = !Inflictor.Exists() || Inflictor!.Transform.Position.X > e.Transform.Position.X ? Direction.Left : Direction.Right;
            e.CurrentDirection = dir;
            e.Animator?.SetDirection(dir);
            e.TurnToDir(dir);
            return dir;
        }

        protected override bool Grounded => Unit.IsGrounded();
        protected override void Lift(Direction thrown) => Unit.SetVelocity(new Vector3(Unit.KnockbackForce * -(int)thrown, Unit.KnockdownUpForce, 0f));
        protected override bool StillRising => Unit.BodyVelocity.Y >= 0f;
        protected override void Trigger(string name) => Unit.Animator?.SetAnimatorTrigger(name);

        protected override bool Land()
        {
            var e = Unit;
            e.Landed();
            var spent = GameData.Instance.LevelNo <= MercyLevels && e.KnockdownCounter >= 2;
            if (spent) e.Death();
            e.Count = 0;
            e.Once = false;
            return !spent;
        }

        protected override Vector3 Velocity => Unit.BodyVelocity;
        protected override void Brake(Vector3 from, Vector3 to, float t) => Unit.SetVelocity(MathEx.Lerp(from, to, t));
        protected override object? BrakeStep => Wait.PhysicsStep;
        protected override void Halt() => Unit.Move(Vector3.Zero, 0f);
        protected override float LieTime => Unit.KnockdownTimeout;

        protected override Wait? GetUp()
        {
            var e = Unit;
            e.EnemyState = UnitState.STANDUP;
            e.Animator?.SetAnimatorTrigger("StandUp");
            e.AllowedGrab = true;
            e.Invoke(nameof(Ready), e.StandUpTime);
            return null;
        }
    }

    Vector3 BodyVelocity => Rb?.Velocity ?? Vector3.Zero;

    void Landed()
    {
        Animator?.SetAnimatorTrigger("KnockDown_End");
        GlobalAudioPlayer.PlaySFXAtPosition("Drop", Transform.Position);
        Animator?.SetAnimatorFloat("MovementSpeed", 0f);
        Animator?.ShowDustEffectLand();
        EnemyState = UnitState.KNOCKDOWNGROUNDED;
        Move(Vector3.Zero, 0f);
        Camera.Main?.GetComponent<CamShake>()?.Shake(0.3f);
        Animator?.ShowDustEffectLand();
        KnockdownCounter++;
    }

    /// <summary>A blow on the ground, or death while lying: the enemy jolts and lies on, then gets up unless dead.</summary>
    public IEnumerator GroundHit() => GroundBlow.For(this);

    sealed class GroundBlow : Routine<GroundBlow, EnemyAI>
    {
        public override bool MoveNext()
        {
            var e = Owner;
            switch (Step)
            {
                case 0:
                    e.CancelInvoke();
                    e.KeepThrowAftermath();
                    GlobalAudioPlayer.PlaySFXAtPosition("EnemyGroundPunchHit", e.Transform.Position);
                    e.Animator?.SetAnimatorTrigger("GroundHit");
                    return Then(1, Wait.Seconds(e.KnockdownTimeout));
                case 1:
                    if (e.IsDead) return End();
                    e.Animator?.SetAnimatorTrigger("StandUp");
                    e.Invoke(nameof(Ready), e.StandUpTime);
                    return End();
                default:
                    return End();
            }
        }
    }

    /// <summary>The "Death" message (hit points gone) or the early-level mercy rule: the enemy falls, blinks out and is counted.</summary>
    public void Death()
    {
        // the mercy rule kills without emptying the health, so a later blow reports a second death
        if (IsDead) return;
        StopEverything();
        IsDead = true;
        EnableAI = false;
        Animator?.SetAnimatorBool("isDead", true);
        Move(Vector3.Zero, 0f);
        EnemyManager.RemoveEnemyFromList(GameObject);
        GameObject.Layer = Layers.NameToLayer("Default");
        if (EnemyState == UnitState.KNOCKDOWNGROUNDED) StartSequence(GroundHit());
        else Animator?.SetAnimatorTrigger("Death");
        GlobalAudioPlayer.PlaySFXAtPosition("EnemyDeath", Transform.Position);
        Animator?.StartSequence(Animator.Flicker(2f));
        EnemyState = UnitState.DEATH;
        UnitTrace.Death(GameObject);
        DestroyUnit();
    }
}
