using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The enemy's base behaviour: its tuning, its view of the target and its state. Enemies keep their state in
/// <see cref="EnemyState"/>, not in a <see cref="FighterState"/>. The parts: setting up (Setup), looking, walking
/// and the probes (Movement), striking (Attack).
/// </summary>
public partial class EnemyActions : Component
{
    /// <summary>The unit the enemy fights; the object tagged "Player" when left empty.</summary>
    public GameObject? Target;
    public UnitAnimator? Animator;
    public GameObject? GFX;
    public Rigidbody? Rb;
    public CapsuleCollider? Capsule;
    public DamageObject[] AttackList = Array.Empty<DamageObject>();
    public bool PickRandomAttack;
    /// <summary>Depth of the attack box; also the depth window of the attack range.</summary>
    public float HitZRange = 2f;
    /// <summary>Chance to block a hit, in percent.</summary>
    public float DefendChance;
    public float HitRecoveryTime = 0.4f;
    public float StandUpTime = 1.1f;
    public bool CanDefendDuringAttack;
    public bool AttackPlayerAirborne;
    /// <summary>The attack in effect, read by the enemy's hit test.</summary>
    public DamageObject? LastAttack;
    public int AttackCounter;
    public bool CanHitEnemies;
    public bool CanHitDestroyableObjects;
    /// <summary>Game time of the last attack start, throw or received hit.</summary>
    public float LastAttackTime;
    public bool PickARandomName;
    /// <summary>Newline-separated names.</summary>
    public string? EnemyNamesList;
    public string EnemyName = "";
    /// <summary>Distance along x at which the enemy can strike.</summary>
    public float AttackRangeDistance = 1.4f;
    public float CloseRangeDistance = 2f;
    public float MidRangeDistance = 3f;
    public float FarRangeDistance = 4.5f;
    public float RangeMarging = 1f;
    public float WalkSpeed = 1.95f;
    public float WalkBackwardSpeed = 1.2f;
    public float SightDistance = 10f;
    public float AttackInterval = 1.2f;
    /// <summary>Radians per second.</summary>
    public float RotationSpeed = 15f;
    public float LookaheadDistance;
    public bool IgnoreCliffs;
    public float KnockdownTimeout;
    public float KnockdownUpForce = 5f;
    public float KnockbackForce = 4f;
    public int HitLayerMask;
    public int CollisionLayer;
    public bool RandomizeValues = true;
    public float ZSpreadMultiplier = 3f;
    /// <summary>The street's walkable depths: a stand-off point beyond them is drawn back inside, off the road's edge.</summary>
    public float MinZ = float.NegativeInfinity;
    public float MaxZ = float.PositiveInfinity;
    public TargetRange Range = TargetRange.ATTACKRANGE;
    public EnemyTactic EnemyTactic = EnemyTactic.ENGAGE;
    public Direction CurrentDirection;
    public bool TargetSpotted;
    public bool CliffSpotted;
    public bool Wallspotted;
    public bool isGrounded;
    public bool IsDead;
    public Vector3 MoveDirection;
    /// <summary>Straight-line distance to the target, refreshed every frame.</summary>
    public float Distance;
    public Vector3 FixedVelocity;
    public bool UpdateVelocity;
    public bool PickedItem;
    public List<UnitState> NoMovementStates = new()
    {
        UnitState.DEATH, UnitState.ATTACK, UnitState.DEFEND, UnitState.GROUNDHIT, UnitState.HIT,
        UnitState.KNOCKDOWNGROUNDED, UnitState.STANDUP,
    };
    public List<UnitState> HitableStates = new()
    {
        UnitState.ATTACK, UnitState.DEFEND, UnitState.HIT, UnitState.IDLE, UnitState.KICK, UnitState.PUNCH,
        UnitState.STANDUP, UnitState.WALK, UnitState.KNOCKDOWNGROUNDED,
    };
    public float ZSpread;
    public Vector3 DistanceToTarget;
    public List<UnitState> DefendableStates = new() { UnitState.IDLE, UnitState.WALK, UnitState.DEFEND };
    public IngameGui? IngameguiScript;
    public GameObject? Joystick;
    /// <summary>This attack became a knock-down because the target stood too close.</summary>
    public bool HardKnockdown;
    public float MinDistanceForKnockDown;
    public bool Once;
    /// <summary>"GrabCombo" hits received since the last landing.</summary>
    public int Count;
    /// <summary>The player may grab this enemy.</summary>
    public bool AllowedGrab = true;
    public int KnockdownCounter;
    public float MinDistanceToMoveBack;
    public GameObject? MinMovePosObject;

    UnitState _state = UnitState.IDLE;

    /// <summary>The enemy's state; changes go to the trace.</summary>
    public UnitState EnemyState
    {
        get => _state;
        set
        {
            if (_state == value) return;
            _state = value;
            // a state authored before the enemy is on its object is not a change of the run
            if (GameObject != null) UnitTrace.State(GameObject, value);
        }
    }

    /// <summary>Raised with the enemy's object when an enemy dies; the wave systems listen while they run.</summary>
    public static event Action<GameObject>? OnUnitDestroy;

    static EnemyActions() => ProcessWideState.Register(ResetListeners);

    internal static void ResetListeners() => OnUnitDestroy = null;

    /// <summary>Reports the death to whoever counts the kills.</summary>
    public void DestroyUnit() => OnUnitDestroy?.Invoke(GameObject);

    /// <summary>Back to idle: an attack's forced knock-down is undone and the enemy stands still.</summary>
    public void Ready()
    {
        if (HardKnockdown)
        {
            if (LastAttack != null) LastAttack.KnockDown = false;
            HardKnockdown = false;
        }
        EnemyState = UnitState.IDLE;
        Animator?.SetAnimatorTrigger("Idle");
        Animator?.SetAnimatorFloat("MovementSpeed", 0f);
        Move(Vector3.Zero, 0f);
    }

    /// <summary>Hands a walking velocity to the next physics step; none in the states that do not walk.</summary>
    public void Move(Vector3 vector, float speed)
    {
        if (NoMovementStates.Contains(EnemyState)) FixedVelocity = Vector3.Zero;
        else
        {
            var fall = (Rb?.Velocity.Y ?? 0f) + Physics.Gravity.Y * Time.FixedDeltaTime;
            FixedVelocity = new Vector3(vector.X * speed, fall, vector.Z * speed);
        }
        UpdateVelocity = true;
    }

    public void SetVelocity(Vector3 velocity)
    {
        FixedVelocity = velocity;
        UpdateVelocity = true;
    }

    /// <summary>The only place the body's velocity is written.</summary>
    protected override void FixedUpdate()
    {
        if (!UpdateVelocity || Rb == null) return;
        Rb.Velocity = FixedVelocity;
        UpdateVelocity = false;
    }
}
