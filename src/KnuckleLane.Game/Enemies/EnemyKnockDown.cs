using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>Thrown down, lying, struck on the ground, getting up, and dying.</summary>
public sealed class EnemyKnockDown : EnemyPart
{
    /// <summary>Up to this level an enemy does not survive its second fall.</summary>
    const int MercyLevels = 5;

    public EnemyKnockDownTuning Tuning { get; set; } = new();

    public bool IsDead { get; private set; }
    /// <summary>Landings so far.</summary>
    public int KnockdownCounter { get; private set; }
    /// <summary>This enemy's own time on the ground: its share of the kind's.</summary>
    public float KnockdownTimeout => Tuning.KnockdownTimeout * _timeoutShare;
    public float KnockdownUpForce => Tuning.KnockdownUpForce * _upForceShare;

    float _timeoutShare = 1f;
    float _upForceShare = 1f;
    /// <summary>The throw of the fall under way, as a share of this enemy's own.</summary>
    float _launch = 1f;
    /// <summary>The fall or ground blow under way, which stands the enemy up at its end.</summary>
    Sequence _course;

    /// <summary>
    /// Thrown, lying, struck on the ground or getting up: the course owns the enemy's state until it has stood up, so
    /// no other step readies it. A blow that may land on it, or death, ends the course first.
    /// </summary>
    public bool HoldsUnit => _course.IsRunning;

    internal void Vary()
    {
        _timeoutShare = Random.Range(0.7f, 1.5f);
        _upForceShare = Random.Range(0.8f, 1.2f);
    }

    /// <summary>
    /// Launched away from the inflictor (<paramref name="launch"/> times as far as its own throw, and higher by its
    /// square root), lands, slides to a stop, lies a while and gets up.
    /// </summary>
    internal void Begin(GameObject? inflictor, float launch = 1f)
    {
        _launch = launch;
        _course = StartSequence(Fall.Of(this, inflictor));
    }

    /// <summary>
    /// A juggle's blow: the enemy bounces up again where it is, drifting on only a little, so the fighter can reach it
    /// with the next blow; the fall under way lands it as before.
    /// </summary>
    internal void KeepUp()
    {
        var away = Unit.CurrentDirection == Direction.Left ? -1f : 1f;
        Unit.Movement.SetVelocity(new Vector3(away * Tuning.JuggleDrift, Tuning.JuggleUpForce, 0f));
        Unit.Animator?.SetAnimatorTrigger("KnockDown_Up");
    }

    /// <summary>A blow on the ground: the enemy jolts and lies on.</summary>
    internal void StartGroundHit() => _course = StartSequence(GroundBlow.For(this));

    sealed class Fall : KnockDownCourse<Fall, EnemyKnockDown>
    {
        EnemyUnit Enemy => Unit.Unit;

        protected override void Begin() => Enemy.EnemyState = UnitState.KNOCKDOWN;

        protected override Direction TurnAway()
        {
            var e = Enemy;
            e.HitReactions.SetJoystickFrozen(false);
            var dir = !Inflictor.Exists() || Inflictor!.Transform.Position.X > e.Transform.Position.X ? Direction.Left : Direction.Right;
            e.CurrentDirection = dir;
            e.Animator?.SetDirection(dir);
            e.TurnToDir(dir);
            return dir;
        }

        protected override bool Grounded => Enemy.Movement.IsGrounded();
        protected override void Lift(Direction thrown) =>
            Enemy.Movement.SetVelocity(new Vector3(Enemy.HitReactions.KnockbackForce * Unit._launch * -(int)thrown,
                Unit.KnockdownUpForce * MathF.Sqrt(Unit._launch), 0f));
        protected override bool StillRising => Enemy.Movement.BodyVelocity.Y >= 0f;
        protected override void Trigger(string name) => Enemy.Animator?.SetAnimatorTrigger(name);

        protected override bool Land()
        {
            var k = Unit;
            k.Landed();
            // a boss is spared the early levels' mercy: it goes down only when its health does
            var spent = Enemy.Boss == null && GameData.Instance.LevelNo <= MercyLevels && k.KnockdownCounter >= 2;
            if (spent) k.Death();
            Enemy.HitReactions.ForgetGrab();
            return !spent;
        }

        protected override Vector3 Velocity => Enemy.Movement.BodyVelocity;
        protected override void Brake(Vector3 from, Vector3 to, float t) => Enemy.Movement.SetVelocity(MathEx.Lerp(from, to, t));
        protected override object? BrakeStep => Wait.PhysicsStep;
        protected override void Halt() => Enemy.Movement.Move(Vector3.Zero, 0f);
        protected override float LieTime => Unit.KnockdownTimeout;

        protected override Wait? GetUp()
        {
            var e = Enemy;
            e.EnemyState = UnitState.STANDUP;
            e.Animator?.SetAnimatorTrigger("StandUp");
            e.HitReactions.AllowedGrab = true;
            return Wait.Seconds(Unit.Tuning.StandUpTime);
        }

        protected override void Stood() => Enemy.BackToIdle();
    }

    void Landed()
    {
        var unit = Unit;
        unit.Animator?.SetAnimatorTrigger("KnockDown_End");
        GlobalAudioPlayer.PlaySFXAtPosition("Drop", Transform.Position);
        unit.Animator?.SetAnimatorFloat("MovementSpeed", 0f);
        unit.Animator?.ShowDustEffectLand();
        unit.EnemyState = UnitState.KNOCKDOWNGROUNDED;
        unit.Movement.Move(Vector3.Zero, 0f);
        CamShake.OnMainCamera(0.3f);
        unit.Animator?.ShowDustEffectLand();
        KnockdownCounter++;
    }

    /// <summary>A blow on the ground, or death while lying: the enemy jolts and lies on, then gets up unless dead.</summary>
    sealed class GroundBlow : Routine<GroundBlow, EnemyKnockDown>
    {
        public override bool MoveNext()
        {
            var k = Owner;
            var e = k.Unit;
            switch (Step)
            {
                case 0:
                    e.CancelCalls();
                    e.Items.KeepThrowAftermath();
                    GlobalAudioPlayer.PlaySFXAtPosition("EnemyGroundPunchHit", e.Transform.Position);
                    e.Animator?.SetAnimatorTrigger("GroundHit");
                    return Then(1, Wait.Seconds(k.KnockdownTimeout));
                case 1:
                    if (k.IsDead) return End();
                    e.Animator?.SetAnimatorTrigger("StandUp");
                    return Then(2, Wait.Seconds(k.Tuning.StandUpTime));
                case 2:
                    e.BackToIdle();
                    return End();
                default:
                    return End();
            }
        }
    }

    /// <summary>The "Death" message (hit points gone) or the early-level mercy rule: the enemy falls, blinks out and is counted.</summary>
    [Receives(UnitMessages.Death)]
    public void Death()
    {
        // the mercy rule kills without emptying the health, so a later blow reports a second death
        if (IsDead) return;
        var unit = Unit;
        unit.StopEverything();
        IsDead = true;
        unit.EnableAI = false;
        unit.Animator?.SetAnimatorBool("isDead", true);
        unit.Movement.Move(Vector3.Zero, 0f);
        EnemyManager.RemoveEnemyFromList(GameObject);
        GameObject.Layer = Layers.NameToLayer("Default");
        if (unit.EnemyState == UnitState.KNOCKDOWNGROUNDED) StartGroundHit();
        else unit.Animator?.SetAnimatorTrigger("Death");
        GlobalAudioPlayer.PlaySFXAtPosition("EnemyDeath", Transform.Position);
        unit.Animator?.StartSequence(unit.Animator.Flicker(2f));
        unit.EnemyState = UnitState.DEATH;
        UnitTrace.Death(GameObject);
        unit.DestroyUnit();
    }
}
