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
    public Transform? weaponBone;
    public UnitAnimator? animator;
    public FighterState? playerState;
    public Rigidbody? rb;
    /// <summary>Depth of every attack box.</summary>
    public float hitZRange = 2f;
    /// <summary>Index of the current step in the active combo table.</summary>
    public int attackNum = -1;
    public DamageObject[] PunchCombo = Array.Empty<DamageObject>();
    public DamageObject[] KickCombo = Array.Empty<DamageObject>();
    /// <summary>The grab follow-ups, in play order.</summary>
    public DamageObject[] GRABCOMBO = Array.Empty<DamageObject>();
    /// <summary>The grab opener.</summary>
    public DamageObject grabCombo = EmptySlot();
    public DamageObject MAGICKICK = EmptySlot();
    public DamageObject JumpKickData = EmptySlot();
    public DamageObject GroundPunchData = EmptySlot();
    public DamageObject GroundKickData = EmptySlot();
    public DamageObject RunningPunch = EmptySlot();
    /// <summary>The running kick, and the power-kill dash's attack.</summary>
    public DamageObject RunningKick = EmptySlot();
    public DamageObject? lastAttack;
    /// <summary>A combo continues only if the previous step hit something.</summary>
    public bool comboContinueOnHit = true;
    public bool resetComboChainOnChangeCombo;
    public bool invulnerableDuringJump;
    /// <summary>Reach for attacks on a fallen enemy.</summary>
    public float GroundAttackDistance = 1.5f;
    public Direction currentDirection;
    public GameObject? itemInRange;
    public Weapon? currentWeapon;
    public bool continuePunchCombo;
    public bool continueKickCombo;
    public bool continueGRABCOMBO;
    public float lastAttackTime;
    /// <summary>The last hit check damaged something.</summary>
    public bool targetHit;
    public bool isDead;
    public int EnemyLayer;
    public int DestroyableObjectLayer;
    public int EnvironmentLayer;
    /// <summary>What attack boxes can hit.</summary>
    public int HitLayerMask;
    public bool isGrounded;
    public Vector3 fixedVelocity;
    public bool updateVelocity;
    public string? lastAttackInput;
    /// <summary>Facing when the last attack started; orients its hit box.</summary>
    public Direction lastAttackDirection;
    /// <summary>The one-button attack's last choice.</summary>
    public string LastAttackAction = "";
    /// <summary>When false the fighter ignores all hits.</summary>
    public bool Can_Get_Hit = true;
    public List<UNITSTATE> AttackStates = new()
    {
        UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.RUN, UNITSTATE.JUMPING, UNITSTATE.PUNCH, UNITSTATE.KICK,
        UNITSTATE.DEFEND, UNITSTATE.GRAB, UNITSTATE.GrabCombo, UNITSTATE.GRABCOMBO,
    };
    public List<UNITSTATE> DefendStates = new() { UNITSTATE.IDLE, UNITSTATE.DEFEND, UNITSTATE.WALK, UNITSTATE.RUN };
    public List<UNITSTATE> MovementStates = new()
    {
        UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.RUN, UNITSTATE.JUMPING, UNITSTATE.JUMPKICK, UNITSTATE.LAND,
        UNITSTATE.DEFEND,
    };
    public IngameGui? ingame_gui_Script;
    /// <summary>The joystick ring with its <see cref="UIJoystick"/>.</summary>
    public GameObject? Joystick;
    /// <summary>The power-kill dash turned the fighter around.</summary>
    public bool is_DirectionChanged;
    public GameObject? Enemy_Selected;
    public GameObject? Dest_Pos;
    public bool IS_Allow_Move;
    /// <summary>The camera rig.</summary>
    public GameObject? Cam;
    public GameObject? PLayer_Magic_Kick_Pos_OBJ;
    public VictoryWatch? game_manager_script;
    public GameObject? Partical_After_Player_Reached;
    /// <summary>States in which hits are accepted.</summary>
    public List<UNITSTATE> HitableStates = new()
    {
        UNITSTATE.DEFEND, UNITSTATE.HIT, UNITSTATE.IDLE, UNITSTATE.LAND, UNITSTATE.PUNCH, UNITSTATE.KICK,
        UNITSTATE.THROW, UNITSTATE.WALK, UNITSTATE.RUN, UNITSTATE.GROUNDKICK, UNITSTATE.GROUNDPUNCH,
    };

    static DamageObject EmptySlot() => new(0, null);

    UNITSTATE State => playerState?.currentState ?? UNITSTATE.IDLE;
    UIJoystick? Stick
    {
        get
        {
            var stick = UIJoystick.Current(Joystick.Exists() ? Joystick!.GetComponent<UIJoystick>() : null);
            Joystick = stick?.GameObject;
            return stick;
        }
    }

    void SetState(UNITSTATE state) => playerState?.SetState(state);
    void Trigger(string name) => animator?.SetAnimatorTrigger(name);

    protected override void OnEnable()
    {
        InputManager.onInputEvent += OnInputEvent;
        InputManager.onDirectionInputEvent += OnDirectionInputEvent;
    }

    protected override void OnDisable()
    {
        InputManager.onInputEvent -= OnInputEvent;
        InputManager.onDirectionInputEvent -= OnDirectionInputEvent;
    }

    protected override void Start()
    {
        animator ??= GetComponentInChildren<UnitAnimator>();
        playerState ??= GetComponent<FighterState>();
        rb ??= GetComponent<Rigidbody>();
        var gui = GameObject.FindWithTag("ingamegui");
        ingame_gui_Script = gui?.GetComponent<IngameGui>();
        game_manager_script = gui?.GetComponent<VictoryWatch>();
        Cam = GameObject.FindWithTag("MC_gb");
        PLayer_Magic_Kick_Pos_OBJ = Cam?.GetComponent<CameraFollow>()?.Player_Pos_For_Magic_Kick;
        EnemyLayer = Layers.NameToLayer("Enemy");
        DestroyableObjectLayer = Layers.NameToLayer("DestroyableObject");
        EnvironmentLayer = Layers.NameToLayer("Environment");
        HitLayerMask = Layers.GetMask("Enemy", "DestroyableObject");
        // the fighter faces a side from his spawn on, so his first blows land before any direction input
        if (currentDirection == 0) currentDirection = Facing(Transform.Forward);
        ReportMissing(animator, "animator");
        ReportMissing(playerState, "unit state");
        ReportMissing(rb, "rigid body");
        if (!invulnerableDuringJump)
        {
            HitableStates.Add(UNITSTATE.JUMPING);
            HitableStates.Add(UNITSTATE.JUMPKICK);
        }
    }

    void ReportMissing(Component? part, string name)
    {
        if (part == null) Log.Error($"the fighter has no {name}", GameObject);
    }

    protected override void Update()
    {
        DashStep();
        isGrounded = animator?.animator?.GetBool("isGrounded") ?? false;
        Defend(InputManager.defendKeyDown);
        WallCrossingStep();
    }

    protected override void FixedUpdate()
    {
        if (!updateVelocity) return;
        if (rb != null) rb.Velocity = fixedVelocity;
        updateVelocity = false;
    }

    /// <summary>Root motion the model picked up this frame moves the fighter instead.</summary>
    protected override void LateUpdate()
    {
        var model = animator?.animator;
        if (model == null || !model.ApplyRootMotion) return;
        var offset = model.Transform.LocalPosition;
        if (offset == Vector3.Zero) return;
        model.Transform.LocalPosition = Vector3.Zero;
        Transform.Position += offset * -(int)currentDirection;
    }

    public void OnDirectionInputEvent(Vector2 input, bool doubleTap)
    {
        if (!MovementStates.Contains(State) || input.X == 0f) return;
        currentDirection = input.X > 0f ? Direction.Right : Direction.Left;
    }

    public void Defend(bool held)
    {
        if (!DefendStates.Contains(State)) return;
        animator?.SetAnimatorBool("Defend", held);
        if (held)
        {
            TurnToDir(currentDirection);
            SetVelocity(Vector3.Zero);
            SetState(UNITSTATE.DEFEND);
            animator?.SetAnimatorBool("Run", false);
        }
        else if (State == UNITSTATE.DEFEND) SetState(UNITSTATE.IDLE);
    }

    /// <summary>The side a fighter looking along <paramref name="forward"/> faces: +z looks Right.</summary>
    static Direction Facing(Vector3 forward) => forward.Z >= 0f ? Direction.Right : Direction.Left;

    /// <summary>Looks along world z times minus the direction: a Left fighter looks along -z.</summary>
    public void TurnToDir(Direction dir) => Transform.Rotation = MathEx.LookRotation(Vector3.UnitZ * -(int)dir);

    public bool isFacingTarget(GameObject target)
    {
        var dx = target.Transform.Position.X - Transform.Position.X;
        return (dx > 0f && currentDirection == Direction.Left) || (dx < 0f && currentDirection == Direction.Right);
    }

    /// <summary>Applied at the next physics step.</summary>
    public void SetVelocity(Vector3 velocity)
    {
        fixedVelocity = velocity;
        updateVelocity = true;
    }

    static Direction Opposite(Direction dir) => dir == Direction.Left ? Direction.Right : Direction.Left;

    void TurnAbout()
    {
        currentDirection = Opposite(currentDirection);
        TurnToDir(currentDirection);
    }
}
