using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// The player fighter's combat brain: turns action presses into attacks for the state the fighter is in, chains
/// combo steps, finds the victims of each blow, guards while defend is held, keeps the facing and hands velocity
/// changes to the physics step.
/// </summary>
public sealed partial class PlayerCombat : Component, IUnitController
{
    public Transform? WeaponBone;
    public UnitAnimator? Animator;
    public FighterState? PlayerState;
    public Rigidbody? Rb;
    /// <summary>Depth of every attack box.</summary>
    public float HitZRange = 2f;
    /// <summary>Index of the current step in the active combo table.</summary>
    public int AttackNum = -1;
    public DamageObject[] PunchCombo = Array.Empty<DamageObject>();
    public DamageObject[] KickCombo = Array.Empty<DamageObject>();
    /// <summary>The grab follow-ups, in play order.</summary>
    public DamageObject[] GRABCOMBO = Array.Empty<DamageObject>();
    /// <summary>The grab opener.</summary>
    public DamageObject GrabCombo = EmptySlot();
    public DamageObject MAGICKICK = EmptySlot();
    public DamageObject JumpKickData = EmptySlot();
    public DamageObject GroundPunchData = EmptySlot();
    public DamageObject GroundKickData = EmptySlot();
    public DamageObject RunningPunch = EmptySlot();
    /// <summary>The running kick, and the power-kill dash's attack.</summary>
    public DamageObject RunningKick = EmptySlot();
    public DamageObject? LastAttack;
    /// <summary>A combo continues only if the previous step hit something.</summary>
    public bool ComboContinueOnHit = true;
    public bool ResetComboChainOnChangeCombo;
    public bool InvulnerableDuringJump;
    /// <summary>Reach for attacks on a fallen enemy.</summary>
    public float GroundAttackDistance = 1.5f;
    public Direction CurrentDirection;
    public GameObject? itemInRange;
    public Weapon? CurrentWeapon;
    public bool ContinuePunchCombo;
    public bool ContinueKickCombo;
    public bool ContinueGRABCOMBO;
    public float LastAttackTime;
    /// <summary>The last hit check damaged something.</summary>
    public bool TargetHit;
    public bool IsDead;
    public int EnemyLayer;
    public int DestroyableObjectLayer;
    public int EnvironmentLayer;
    /// <summary>What attack boxes can hit.</summary>
    public int HitLayerMask;
    public bool isGrounded;
    public Vector3 FixedVelocity;
    public bool UpdateVelocity;
    public string? LastAttackInput;
    /// <summary>Facing when the last attack started; orients its hit box.</summary>
    public Direction LastAttackDirection;
    /// <summary>The one-button attack's last choice.</summary>
    public string LastAttackAction = "";
    /// <summary>When false the fighter ignores all hits.</summary>
    public bool CanGetHit = true;
    public List<UnitState> AttackStates = new()
    {
        UnitState.IDLE, UnitState.WALK, UnitState.RUN, UnitState.JUMPING, UnitState.PUNCH, UnitState.KICK,
        UnitState.DEFEND, UnitState.GRAB, UnitState.GrabCombo, UnitState.GRABCOMBO,
    };
    public List<UnitState> DefendStates = new() { UnitState.IDLE, UnitState.DEFEND, UnitState.WALK, UnitState.RUN };
    public List<UnitState> MovementStates = new()
    {
        UnitState.IDLE, UnitState.WALK, UnitState.RUN, UnitState.JUMPING, UnitState.JUMPKICK, UnitState.LAND,
        UnitState.DEFEND,
    };
    public HudControls? IngameGuiScript;
    /// <summary>The joystick ring with its <see cref="UIJoystick"/>.</summary>
    public GameObject? Joystick;
    /// <summary>The power-kill dash turned the fighter around.</summary>
    public bool IsDirectionChanged;
    public GameObject? EnemySelected;
    public GameObject? DestPos;
    public bool ISAllowMove;
    /// <summary>The camera rig.</summary>
    public GameObject? Cam;
    public GameObject? PlayerMagicKickPosition;
    public VictoryWatch? GameManagerScript;
    public GameObject? ParticalAfterPlayerReached;
    /// <summary>States in which hits are accepted.</summary>
    public List<UnitState> HitableStates = new()
    {
        UnitState.DEFEND, UnitState.HIT, UnitState.IDLE, UnitState.LAND, UnitState.PUNCH, UnitState.KICK,
        UnitState.THROW, UnitState.WALK, UnitState.RUN, UnitState.GROUNDKICK, UnitState.GROUNDPUNCH,
    };

    static DamageObject EmptySlot() => new(0, null);

    UnitState State => PlayerState?.CurrentState ?? UnitState.IDLE;
    UIJoystick? Stick
    {
        get
        {
            var stick = UIJoystick.Current(Joystick.Exists() ? Joystick!.GetComponent<UIJoystick>() : null);
            Joystick = stick?.GameObject;
            return stick;
        }
    }

    void SetState(UnitState state) => PlayerState?.SetState(state);
    void Trigger(string name) => Animator?.SetAnimatorTrigger(name);

    protected override void OnEnable()
    {
        InputManager.OnInputEvent += OnInputEvent;
        InputManager.OnDirectionInputEvent += OnDirectionInputEvent;
    }

    protected override void OnDisable()
    {
        InputManager.OnInputEvent -= OnInputEvent;
        InputManager.OnDirectionInputEvent -= OnDirectionInputEvent;
    }

    protected override void Start()
    {
        Animator ??= GetComponentInChildren<UnitAnimator>();
        PlayerState ??= GetComponent<FighterState>();
        Rb ??= GetComponent<Rigidbody>();
        var gui = GameObject.FindWithTag("ingamegui");
        IngameGuiScript = gui?.GetComponent<HudControls>();
        GameManagerScript = gui?.GetComponent<VictoryWatch>();
        Cam = GameObject.FindWithTag("MC_gb");
        PlayerMagicKickPosition = Cam?.GetComponent<CameraFollow>()?.PlayerPosForMagicKick;
        EnemyLayer = Layers.NameToLayer("Enemy");
        DestroyableObjectLayer = Layers.NameToLayer("DestroyableObject");
        EnvironmentLayer = Layers.NameToLayer("Environment");
        HitLayerMask = Layers.GetMask("Enemy", "DestroyableObject");
        // the fighter faces a side from his spawn on, so his first blows land before any direction input
        if (CurrentDirection == 0) CurrentDirection = Facing(Transform.Forward);
        ReportMissing(Animator, "animator");
        ReportMissing(PlayerState, "unit state");
        ReportMissing(Rb, "rigid body");
        if (!InvulnerableDuringJump)
        {
            HitableStates.Add(UnitState.JUMPING);
            HitableStates.Add(UnitState.JUMPKICK);
        }
    }

    void ReportMissing(Component? part, string name)
    {
        if (part == null) Log.Error($"the fighter has no {name}", GameObject);
    }

    protected override void Update()
    {
        DashStep();
        isGrounded = Animator?.Animator?.GetBool("isGrounded") ?? false;
        Defend(InputManager.DefendKeyDown);
        WallCrossingStep();
    }

    protected override void FixedUpdate()
    {
        if (!UpdateVelocity) return;
        if (Rb != null) Rb.Velocity = FixedVelocity;
        UpdateVelocity = false;
    }

    /// <summary>Root motion the model picked up this frame moves the fighter instead.</summary>
    protected override void LateUpdate()
    {
        var model = Animator?.Animator;
        if (model == null || !model.ApplyRootMotion) return;
        var offset = model.Transform.LocalPosition;
        if (offset == Vector3.Zero) return;
        model.Transform.LocalPosition = Vector3.Zero;
        Transform.Position += offset * -(int)CurrentDirection;
    }

    public void OnDirectionInputEvent(Vector2 input, bool doubleTap)
    {
        if (!MovementStates.Contains(State) || input.X == 0f) return;
        CurrentDirection = input.X > 0f ? Direction.Right : Direction.Left;
    }

    public void Defend(bool held)
    {
        if (!DefendStates.Contains(State)) return;
        Animator?.SetAnimatorBool("Defend", held);
        if (held)
        {
            TurnToDir(CurrentDirection);
            SetVelocity(Vector3.Zero);
            SetState(UnitState.DEFEND);
            Animator?.SetAnimatorBool("Run", false);
        }
        else if (State == UnitState.DEFEND) SetState(UnitState.IDLE);
    }

    /// <summary>The side a fighter looking along <paramref name="forward"/> faces: +z looks Right.</summary>
    static Direction Facing(Vector3 forward) => forward.Z >= 0f ? Direction.Right : Direction.Left;

    /// <summary>Looks along world z times minus the direction: a Left fighter looks along -z.</summary>
    public void TurnToDir(Direction dir) => Transform.Rotation = MathEx.LookRotation(Vector3.UnitZ * -(int)dir);

    public bool IsFacingTarget(GameObject target)
    {
        var dx = target.Transform.Position.X - Transform.Position.X;
        return (dx > 0f && CurrentDirection == Direction.Left) || (dx < 0f && CurrentDirection == Direction.Right);
    }

    /// <summary>Applied at the next physics step.</summary>
    public void SetVelocity(Vector3 velocity)
    {
        FixedVelocity = velocity;
        UpdateVelocity = true;
    }

    static Direction Opposite(Direction dir) => dir == Direction.Left ? Direction.Right : Direction.Left;

    void TurnAbout()
    {
        CurrentDirection = Opposite(CurrentDirection);
        TurnToDir(CurrentDirection);
    }
}
