using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>
/// The bridge between a unit's logic and its model's animation: forwards parameters, pushes the body, shows
/// effects, and passes the model's animation events (the end of a step, the moment of contact) to the controller.
/// Sits on the model, a child of the unit. The clips' other events reach the parts beside it that their sides add:
/// sounds and shakes, the magic kick's steps, an enemy's throw.
/// </summary>
public sealed class UnitAnimator : Component
{
    public Direction CurrentDirection = Direction.Right;
    public Template? DustEffectLand;
    public Template? DustEffectJump;
    public Template? HitEffect;
    public Template? DefendEffect;
    public Animator? Animator;
    public bool Isplayer;
    public GameObject? PosForRunningKick;

    /// <summary>The unit the model belongs to: its parent, or the model itself when it stands alone.</summary>
    public GameObject Unit => Transform.Parent?.GameObject ?? GameObject;

    protected override void Awake()
    {
        Animator ??= GetComponent<Animator>();
        Isplayer = Transform.Parent != null && Transform.Parent.GameObject.CompareTag("Player");
    }

    public void SetAnimatorTrigger(string name) => Animator?.SetTrigger(name);
    public void SetAnimatorBool(string name, bool value) => Animator?.SetBool(name, value);
    public void SetAnimatorFloat(string name, float value) => Animator?.SetFloat(name, value);
    public void SetDirection(Direction dir) => CurrentDirection = dir;

    /// <summary>Pushes the unit horizontally along the facing it had when the push began; a negative force pushes back.</summary>
    public void AddForce(float force)
    {
        if (Unit.GetComponent<Rigidbody>() is { } body) StartSequence(Push.For(body).Along((int)CurrentDirection, force));
    }

    /// <summary>The push eases off over an eighth of a second of physics steps, set after each step, a frame between steps.</summary>
    sealed class Push : Routine<Push, Rigidbody>
    {
        float _direction, _force, _t;

        public Push Along(float direction, float force)
        {
            (_direction, _force) = (direction, force);
            return this;
        }

        public override bool MoveNext()
        {
            switch (Step)
            {
                case 0: return _t < 1f ? Then(1, Wait.PhysicsStep) : End();
                case 1:
                    Owner.Velocity = new Vector3(_direction * MathEx.Lerp(_force, Owner.Velocity.Y, MathEx.Sinerp(_t)), 0f, 0f);
                    _t += Time.FixedDeltaTime * 8f;
                    return Then(0, null);
                default: return End();
            }
        }

        protected override void Forget() => _t = 0f;
    }

    /// <summary>The unit's spark where <paramref name="blow"/> met it, sized by the blow.</summary>
    public void ShowHitEffect(DamageObject blow)
    {
        if (HitEffect == null) { Log.Error($"no {nameof(HitEffect)} to show", GameObject); return; }
        var spark = GameObject.Instantiate(HitEffect, AttackBox.ContactPoint(Unit, blow), Quaternion.Identity);
        spark.Transform.LocalScale = Vector3.One * AttackBox.SparkSize(blow);
    }
    public void ShowDefendEffect() => Spawn(DefendEffect, nameof(DefendEffect), new Vector3(0f, 1.3f, 1f));
    public void ShowDustEffectLand() => Spawn(DustEffectLand, nameof(DustEffectLand), new Vector3(0f, 0.13f, 0f));
    public void ShowDustEffectJump() => Spawn(DustEffectJump, nameof(DustEffectJump), new Vector3(0f, 0.13f, 0f));

    void Spawn(Template? effect, string field, Vector3 offset)
    {
        if (effect == null) { Log.Error($"no {field} to show", GameObject); return; }
        GameObject.Instantiate(effect, Transform.Position + offset, Quaternion.Identity);
    }

    /// <summary>Blinks the model faster and faster for 2 s after the delay, then removes the unit.</summary>
    public IEnumerator Flicker(float delayBeforeStart) => Blink.For(this).After(delayBeforeStart);

    sealed class Blink : Routine<Blink, UnitAnimator>
    {
        float _delay, _t;
        readonly List<Renderer> _renderers = new();

        public Blink After(float delay)
        {
            _delay = delay;
            return this;
        }

        public override bool MoveNext()
        {
            switch (Step)
            {
                case 0: return Then(1, Wait.Seconds(_delay));
                case 1:
                    Owner.GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
                    if (_renderers.Count == 0) return Gone();
                    goto case 2;
                case 2:
                    if (_t >= 1f)
                    {
                        foreach (var r in _renderers) r.Visible = false;
                        return Gone();
                    }
                    var f = MathEx.Lerp(15f, 35f, MathEx.Coserp(_t));
                    var visible = MathF.Sin(f * Time.Now) > 0f;
                    foreach (var r in _renderers) r.Visible = visible;
                    _t += Time.DeltaTime * 0.5f;
                    return Then(2, null);
                default:
                    return End();
            }
        }

        bool Gone()
        {
            GameObject.Destroy(Owner.Unit);
            return End();
        }

        protected override void Forget()
        {
            _t = 0f;
            _renderers.Clear();
        }
    }

    /// <summary>Animation event: the end of an attack or reaction. A player in a grab follow-up ignores it.</summary>
    [Receives(UnitMessages.Ready)]
    public void Ready()
    {
        if (Isplayer && Unit.GetComponent<FighterState>()?.CurrentState == UnitState.GRABCOMBO) return;
        Controller(UnitMessages.Ready)?.Ready();
    }

    /// <summary>Animation event: the moment the attack connects.</summary>
    [Receives(UnitMessages.CheckForHit)]
    public void CheckForHit() => Controller(UnitMessages.CheckForHit)?.CheckForHit();

    // step: the event's name, as the error names it
    IUnitController? Controller(string step)
    {
        var controller = Unit.GetComponent<IUnitController>();
        if (controller == null)
            Log.Error($"{step}: no {(Isplayer ? "player" : "enemy")} controller on the unit", Unit);
        return controller;
    }
}
