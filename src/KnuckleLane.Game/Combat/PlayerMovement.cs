using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// Walking, running, depth movement inside the stage band, jumping, landing, air control and turning of the
/// player's fighter. It acts only while the fighter is in one of <see cref="MovementStates"/>; attacks, hits and
/// knock-downs take it out of them and so switch movement off.
/// </summary>
public sealed class PlayerMovement : Component
{
    /// <summary>The fighting band is -3 &lt; z &lt; 3; depth input beyond it only counts when it leads back in.</summary>
    const float BandEdge = 3f;

    public UnitAnimator? Animator;
    public Rigidbody? Rb;
    public FighterState? PlayerState;
    public CapsuleCollider? Capsule;
    public PlayerMovementTuning Tuning { get; set; } = new();

    static readonly List<UnitState> MovementStates =
    [
        UnitState.IDLE, UnitState.WALK, UnitState.RUN, UnitState.JUMPING, UnitState.JUMPKICK, UnitState.LAND, UnitState.DEFEND,
    ];

    /// <summary>Facing requested by input; 0 until first set.</summary>
    public Direction CurrentDirection { get; private set; }
    public Vector2 InputDirection { get; private set; }
    public bool JumpInProgress { get; private set; }
    public bool IsDead { get; private set; }
    /// <summary>A jump press waits for the next physics step to take off.</summary>
    public bool JumpNextFixedUpdate { get; private set; }

    float _landTime;
    UIJoystick? _joystick;

    protected override void OnEnable()
    {
        InputManager.OnDirectionInputEvent += OnDirectionInput;
        InputManager.OnInputEvent += OnInput;
    }

    protected override void OnDisable()
    {
        InputManager.OnDirectionInputEvent -= OnDirectionInput;
        InputManager.OnInputEvent -= OnInput;
    }

    protected override void Start()
    {
        Animator ??= GetComponentInChildren<UnitAnimator>();
        Rb ??= GetComponent<Rigidbody>();
        PlayerState ??= GetComponent<FighterState>();
        Capsule ??= GetComponent<CapsuleCollider>();
        var missing = Animator == null ? "animator" : Rb == null ? "rigid body" : PlayerState == null ? "UnitState"
            : Capsule == null ? "capsule collider" : null;
        if (missing != null) Log.Error($"PlayerMovement: no {missing} on the fighter", GameObject);
    }

    /// <summary>False while a part it cannot move without is missing (reported once, at start).</summary>
    bool HasBody => Rb != null && PlayerState != null && Capsule != null;

    bool Acting => HasBody && !IsDead && MovementStates.Contains(PlayerState!.CurrentState);

    void OnDirectionInput(Vector2 direction, bool doubleTapActive)
    {
        if (!Acting) return;
        // the facing follows the input one event late
        if (InputDirection.X != 0f) SetDirection((Direction)MathF.Sign(-InputDirection.X));
        InputDirection = direction;
        if (doubleTapActive && IsGrounded() && direction.X != 0f) PlayerState!.SetState(UnitState.RUN);
    }

    void OnInput(string action, ButtonPhase state)
    {
        if (!Acting) return;
        if (action == "Jump" && state == ButtonPhase.PRESS && IsGrounded() && PlayerState!.CurrentState != UnitState.JUMPING)
            JumpNextFixedUpdate = true;
        else if (action == AttackNames.Run) PlayerState!.SetState(UnitState.RUN);
        else if (action == AttackNames.Walk && PlayerState!.CurrentState == UnitState.RUN) PlayerState.SetState(UnitState.IDLE);
    }

    /// <summary>A knock-down takes the fighter out of any jump, started or pressed.</summary>
    public void CancelJump()
    {
        JumpInProgress = false;
        JumpNextFixedUpdate = false;
    }

    public void SetDirection(Direction dir)
    {
        CurrentDirection = dir;
        Animator?.SetDirection(dir);
    }

    [Receives(UnitMessages.Death)]
    void Death()
    {
        IsDead = true;
        if (Rb != null) Rb.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// The probe is a hair thinner than the body: a crate he stands against is beside him, and counted as ground it
    /// landed his jump as it began.
    /// </summary>
    public bool IsGrounded()
    {
        var p = Transform.Position;
        var r = Capsule!.Radius;
        return Physics.CheckCapsule(p + Capsule.Center, p + Vector3.UnitY * (r - 0.1f), r - Physics.ContactSkin, Tuning.GroundLayer);
    }

    /// <summary>
    /// The probe is a hair smaller than the body: a fighter knocked against the road's edge rests touching it, and
    /// that wall is beside him, not in front, so he can still walk along it.
    /// </summary>
    public bool WallInFront()
    {
        var r = Capsule!.Radius;
        var ahead = new Vector3(InputDirection.X, 0f, InputDirection.Y) * Tuning.LookAheadDistance;
        return Physics.CheckSphere(Transform.Position + Vector3.UnitY * (r + 0.1f) - ahead, r - Physics.ContactSkin, Tuning.CollisionLayer);
    }

    protected override void FixedUpdate()
    {
        if (!Acting) return;
        if (PlayerState!.CurrentState != UnitState.DEFEND && !Move()) return;
        Turn();
    }

    /// <summary>Take-off, landing, recovery and the ground or air move; false when the step ends there.</summary>
    bool Move()
    {
        if (JumpNextFixedUpdate)
        {
            TakeOff();
            return false;
        }
        if (JumpInProgress && IsGrounded())
        {
            Land();
            return false;
        }
        if (PlayerState!.CurrentState == UnitState.LAND && GameObject.OwnTime - _landTime > Tuning.LandRecoveryTime)
            PlayerState.SetState(UnitState.IDLE);
        var grounded = IsGrounded();
        Animator?.SetAnimatorBool("isGrounded", grounded);
        if (grounded)
        {
            Animator?.SetAnimatorBool("Falling", false);
            GroundMove();
        }
        else AirMove();
        return true;
    }

    void TakeOff()
    {
        PlayerState!.SetState(UnitState.JUMPING);
        JumpInProgress = true;
        JumpNextFixedUpdate = false;
        Rb!.Velocity = new Vector3(0f, Tuning.JumpForce, 0f);
        Animator?.SetAnimatorBool("JumpInProgress", true);
        Animator?.SetAnimatorBool("Run", false);
        Animator?.SetAnimatorTrigger("JumpUp");
        Animator?.ShowDustEffectJump();
        Voice(Tuning.JumpUpVoice);
    }

    void Land()
    {
        JumpInProgress = false;
        PlayerState!.SetState(UnitState.LAND);
        Rb!.Velocity = Vector3.Zero;
        _landTime = GameObject.OwnTime;
        Animator?.SetAnimatorFloat("MovementSpeed", 0f);
        Animator?.SetAnimatorBool("JumpInProgress", false);
        Animator?.SetAnimatorBool("JumpKickActive", false);
        Animator?.SetAnimatorBool("Falling", false);
        Animator?.ShowDustEffectLand();
        Voice("FootStep");
        Voice(Tuning.JumpLandVoice);
    }

    void Voice(string name)
    {
        if (name.Length > 0) GlobalAudioPlayer.PlaySFXAtPosition(name, Transform.Position);
    }

    void GroundMove()
    {
        var state = PlayerState!.CurrentState;
        if (state == UnitState.LAND || JoystickStopped) return;
        var vy = Rb!.Velocity.Y + Physics.Gravity.Y * Time.FixedDeltaTime;
        if (InputDirection != Vector2.Zero && !WallInFront())
        {
            if (BandVelocity(state == UnitState.RUN ? Tuning.RunSpeed : Tuning.WalkSpeed, vy) is { } v)
            {
                Rb.Velocity = v;
                Animator?.SetAnimatorFloat("MovementSpeed", v.Length());
            }
        }
        else
        {
            Rb.Velocity = new Vector3(0f, vy, 0f);
            Animator?.SetAnimatorFloat("MovementSpeed", 0f);
            PlayerState.SetState(UnitState.IDLE);
        }
        Animator?.SetAnimatorBool("Run", PlayerState.CurrentState == UnitState.RUN);
    }

    /// <summary>The ground velocity for the input at the fighter's depth; null leaves the velocity as it is.</summary>
    Vector3? BandVelocity(float speed, float vy)
    {
        var (ix, iy) = (InputDirection.X, InputDirection.Y);
        var z = Transform.Position.Z;
        if (z > -BandEdge && z < BandEdge) return new Vector3(-speed * ix, vy, -Tuning.ZSpeed * iy);
        // on the edge or past it: depth input leading back in moves back in, anything else runs along the edge;
        // the edge is never a trap, whichever side and however exactly the body rests on it
        var back = z >= BandEdge;
        var backIn = back ? iy > 0f : iy < 0f;
        if (backIn) return new Vector3(0f, vy, -Tuning.ZSpeed * iy);
        return ix == 0f ? null : new Vector3(-speed * ix, vy, 0f);
    }

    bool JoystickStopped
    {
        get
        {
            _joystick = UIJoystick.Current(_joystick);
            return _joystick != null && _joystick.StopJoyStickDuringGrab;
        }
    }

    void AirMove()
    {
        var v = Rb!.Velocity;
        if (v.Y < 0.1f && PlayerState!.CurrentState != UnitState.KNOCKDOWN) Animator?.SetAnimatorBool("Falling", true);
        if (WallInFront()) return;
        var d = Math.Clamp(MathF.Round(-InputDirection.X), -1f, 1f);
        var step = Time.FixedDeltaTime;
        var air = Tuning.AirMaxSpeed;
        var vx = Math.Clamp(v.X + air * d * step * Tuning.AirAcceleration, -air, air);
        var boost = v.Y <= 0f ? Tuning.JumpDownwardsForce : 0f;
        Rb.Velocity = new Vector3(vx, v.Y - boost, Tuning.AllowDepthJumping ? -Tuning.ZSpeed * InputDirection.Y : 0f);
    }

    void Turn()
    {
        if (CurrentDirection is not (Direction.Left or Direction.Right)) return;
        var speed = JumpInProgress ? Tuning.JumpRotationSpeed : Tuning.RotationSpeed;
        var target = Vector3.UnitZ * -(int)CurrentDirection;
        Transform.Rotation = MathEx.LookRotation(TurnTowards(Transform.Forward, target, speed * Time.FixedDeltaTime));
    }

    /// <summary>Turns a level direction about world up by at most <paramref name="maxRadians"/>.</summary>
    static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        var yaw = MathF.Atan2(from.X, from.Z);
        var delta = MathF.IEEERemainder(MathF.Atan2(to.X, to.Z) - yaw, MathF.Tau);
        // a half turn always goes by +x; the fighter's model sits so that it then faces the camera
        if (MathF.Abs(delta) > MathF.PI - 1e-3f) delta = MathF.Cos(yaw) >= 0f ? MathF.PI : -MathF.PI;
        yaw += Math.Clamp(delta, -maxRadians, maxRadians);
        return new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
    }
}
