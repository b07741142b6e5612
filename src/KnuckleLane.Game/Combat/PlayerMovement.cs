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

    public UnitAnimator? animator;
    public Rigidbody? rb;
    public FighterState? playerState;
    public CapsuleCollider? capsule;
    public float walkSpeed = 3f;
    public float runSpeed = 6f;
    public float ZSpeed = 1.5f;
    public float JumpForce = 8f;
    public bool AllowDepthJumping;
    public float AirAcceleration = 3f;
    public float AirMaxSpeed = 3f;
    /// <summary>Radians per second on the ground.</summary>
    public float rotationSpeed = 15f;
    /// <summary>Radians per second while a jump is in progress.</summary>
    public float jumpRotationSpeed = 30f;
    public float lookAheadDistance = 0.2f;
    public float landRecoveryTime = 0.1f;
    public float landTime;
    /// <summary>Layer mask of what counts as ground and wall.</summary>
    public int CollisionLayer;
    public string jumpUpVoice = "";
    public string jumpLandVoice = "";
    /// <summary>Facing requested by input; 0 until first set.</summary>
    public Direction currentDirection;
    public Vector2 inputDirection;
    public bool jumpInProgress;
    public bool isDead;
    public bool JumpNextFixedUpdate;
    /// <summary>Extra downward speed per physics step while falling.</summary>
    public float jumpDownwardsForce = 0.3f;
    public List<UNITSTATE> MovementStates = new()
    {
        UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.RUN, UNITSTATE.JUMPING, UNITSTATE.JUMPKICK, UNITSTATE.LAND, UNITSTATE.DEFEND,
    };

    UIJoystick? _joystick;

    protected override void OnEnable()
    {
        InputManager.onDirectionInputEvent += OnDirectionInput;
        InputManager.onInputEvent += OnInput;
    }

    protected override void OnDisable()
    {
        InputManager.onDirectionInputEvent -= OnDirectionInput;
        InputManager.onInputEvent -= OnInput;
    }

    protected override void Start()
    {
        animator ??= GetComponentInChildren<UnitAnimator>();
        rb ??= GetComponent<Rigidbody>();
        playerState ??= GetComponent<FighterState>();
        capsule ??= GetComponent<CapsuleCollider>();
        var missing = animator == null ? "animator" : rb == null ? "rigid body" : playerState == null ? "UnitState"
            : capsule == null ? "capsule collider" : null;
        if (missing != null) Log.Error($"PlayerMovement: no {missing} on the fighter", GameObject);
    }

    /// <summary>False while a part it cannot move without is missing (reported once, at start).</summary>
    bool HasBody => rb != null && playerState != null && capsule != null;

    bool Acting => HasBody && !isDead && MovementStates.Contains(playerState!.currentState);

    void OnDirectionInput(Vector2 direction, bool doubleTapActive)
    {
        if (!Acting) return;
        // the facing follows the input one event late
        if (inputDirection.X != 0f) SetDirection((Direction)MathF.Sign(-inputDirection.X));
        inputDirection = direction;
        if (doubleTapActive && IsGrounded() && direction.X != 0f) playerState!.SetState(UNITSTATE.RUN);
    }

    void OnInput(string action, ButtonPhase state)
    {
        if (!Acting) return;
        if (action == "Jump" && state == ButtonPhase.PRESS && IsGrounded() && playerState!.currentState != UNITSTATE.JUMPING)
            JumpNextFixedUpdate = true;
        else if (action == AttackNames.Run) playerState!.SetState(UNITSTATE.RUN);
        else if (action == AttackNames.Walk && playerState!.currentState == UNITSTATE.RUN) playerState.SetState(UNITSTATE.IDLE);
    }

    public void SetDirection(Direction dir)
    {
        currentDirection = dir;
        animator?.SetDirection(dir);
    }

    void Death()
    {
        isDead = true;
        if (rb != null) rb.Velocity = Vector3.Zero;
    }

    public bool IsGrounded()
    {
        var p = Transform.Position;
        return Physics.CheckCapsule(p + capsule!.Center, p + Vector3.UnitY * (capsule.Radius - 0.1f), capsule.Radius, CollisionLayer);
    }

    /// <summary>
    /// The probe is a hair smaller than the body: a fighter knocked against the road's edge rests touching it, and
    /// that wall is beside him, not in front, so he can still walk along it.
    /// </summary>
    public bool WallInFront()
    {
        var r = capsule!.Radius;
        var ahead = new Vector3(inputDirection.X, 0f, inputDirection.Y) * lookAheadDistance;
        return Physics.CheckSphere(Transform.Position + Vector3.UnitY * (r + 0.1f) - ahead, r - Physics.ContactSkin, CollisionLayer);
    }

    protected override void FixedUpdate()
    {
        if (!Acting) return;
        if (playerState!.currentState != UNITSTATE.DEFEND && !Move()) return;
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
        if (jumpInProgress && IsGrounded())
        {
            Land();
            return false;
        }
        if (playerState!.currentState == UNITSTATE.LAND && Time.Now - landTime > landRecoveryTime)
            playerState.SetState(UNITSTATE.IDLE);
        var grounded = IsGrounded();
        animator?.SetAnimatorBool("isGrounded", grounded);
        if (grounded)
        {
            animator?.SetAnimatorBool("Falling", false);
            GroundMove();
        }
        else AirMove();
        return true;
    }

    void TakeOff()
    {
        playerState!.SetState(UNITSTATE.JUMPING);
        jumpInProgress = true;
        JumpNextFixedUpdate = false;
        rb!.Velocity = new Vector3(0f, JumpForce, 0f);
        animator?.SetAnimatorBool("JumpInProgress", true);
        animator?.SetAnimatorBool("Run", false);
        animator?.SetAnimatorTrigger("JumpUp");
        animator?.ShowDustEffectJump();
        Voice(jumpUpVoice);
    }

    void Land()
    {
        jumpInProgress = false;
        playerState!.SetState(UNITSTATE.LAND);
        rb!.Velocity = Vector3.Zero;
        landTime = Time.Now;
        animator?.SetAnimatorFloat("MovementSpeed", 0f);
        animator?.SetAnimatorBool("JumpInProgress", false);
        animator?.SetAnimatorBool("JumpKickActive", false);
        animator?.SetAnimatorBool("Falling", false);
        animator?.ShowDustEffectLand();
        Voice("FootStep");
        Voice(jumpLandVoice);
    }

    void Voice(string name)
    {
        if (name.Length > 0) GlobalAudioPlayer.PlaySFXAtPosition(name, Transform.Position);
    }

    void GroundMove()
    {
        var state = playerState!.currentState;
        if (state == UNITSTATE.LAND || JoystickStopped) return;
        var vy = rb!.Velocity.Y + Physics.Gravity.Y * Time.FixedDeltaTime;
        if (inputDirection != Vector2.Zero && !WallInFront())
        {
            if (BandVelocity(state == UNITSTATE.RUN ? runSpeed : walkSpeed, vy) is { } v)
            {
                rb.Velocity = v;
                animator?.SetAnimatorFloat("MovementSpeed", v.Length());
            }
        }
        else
        {
            rb.Velocity = new Vector3(0f, vy, 0f);
            animator?.SetAnimatorFloat("MovementSpeed", 0f);
            playerState.SetState(UNITSTATE.IDLE);
        }
        animator?.SetAnimatorBool("Run", playerState.currentState == UNITSTATE.RUN);
    }

    /// <summary>The ground velocity for the input at the fighter's depth; null leaves the velocity as it is.</summary>
    Vector3? BandVelocity(float speed, float vy)
    {
        var (ix, iy) = (inputDirection.X, inputDirection.Y);
        var z = Transform.Position.Z;
        if (z > -BandEdge && z < BandEdge) return new Vector3(-speed * ix, vy, -ZSpeed * iy);
        var back = z >= BandEdge;
        if (ix == 0f || (back && z == BandEdge)) return null;
        var backIn = back ? iy > 0f : iy < 0f;
        return backIn ? new Vector3(0f, vy, -ZSpeed * iy) : new Vector3(-speed * ix, vy, 0f);
    }

    bool JoystickStopped
    {
        get
        {
            _joystick = UIJoystick.Current(_joystick);
            return _joystick != null && _joystick.Stop_JoyStick_During_Grab;
        }
    }

    void AirMove()
    {
        var v = rb!.Velocity;
        if (v.Y < 0.1f && playerState!.currentState != UNITSTATE.KNOCKDOWN) animator?.SetAnimatorBool("Falling", true);
        if (WallInFront()) return;
        var d = Math.Clamp(MathF.Round(-inputDirection.X), -1f, 1f);
        var step = Time.FixedDeltaTime;
        var vx = Math.Clamp(v.X + AirMaxSpeed * d * step * AirAcceleration, -AirMaxSpeed, AirMaxSpeed);
        var boost = v.Y <= 0f ? jumpDownwardsForce : 0f;
        rb.Velocity = new Vector3(vx, v.Y - boost, AllowDepthJumping ? -ZSpeed * inputDirection.Y : 0f);
    }

    void Turn()
    {
        if (currentDirection is not (Direction.Left or Direction.Right)) return;
        var speed = jumpInProgress ? jumpRotationSpeed : rotationSpeed;
        var target = Vector3.UnitZ * -(int)currentDirection;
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
