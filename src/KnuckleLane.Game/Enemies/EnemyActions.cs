using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The enemy's base behaviour: its tuning, its view of the target and its state. Enemies keep their state in
/// <see cref="enemyState"/>, not in a <see cref="FighterState"/>. The parts: setting up (Setup), looking, walking
/// and the probes (Movement), striking (Attack).
/// </summary>
public partial class EnemyActions : Component
{
    /// <summary>The unit the enemy fights; the object tagged "Player" when left empty.</summary>
    public GameObject? target;
    public UnitAnimator? animator;
    public GameObject? GFX;
    public Rigidbody? rb;
    public CapsuleCollider? capsule;
    public DamageObject[] AttackList = Array.Empty<DamageObject>();
    public bool PickRandomAttack;
    /// <summary>Depth of the attack box; also the depth window of the attack range.</summary>
    public float hitZRange = 2f;
    /// <summary>Chance to block a hit, in percent.</summary>
    public float defendChance;
    public float hitRecoveryTime = 0.4f;
    public float standUpTime = 1.1f;
    public bool canDefendDuringAttack;
    public bool AttackPlayerAirborne;
    /// <summary>The attack in effect, read by the enemy's hit test.</summary>
    public DamageObject? lastAttack;
    public int AttackCounter;
    public bool canHitEnemies;
    public bool canHitDestroyableObjects;
    /// <summary>Game time of the last attack start, throw or received hit.</summary>
    public float lastAttackTime;
    public bool pickARandomName;
    /// <summary>Newline-separated names.</summary>
    public string? enemyNamesList;
    public string enemyName = "";
    /// <summary>Distance along x at which the enemy can strike.</summary>
    public float attackRangeDistance = 1.4f;
    public float closeRangeDistance = 2f;
    public float midRangeDistance = 3f;
    public float farRangeDistance = 4.5f;
    public float RangeMarging = 1f;
    public float walkSpeed = 1.95f;
    public float walkBackwardSpeed = 1.2f;
    public float sightDistance = 10f;
    public float attackInterval = 1.2f;
    /// <summary>Radians per second.</summary>
    public float rotationSpeed = 15f;
    public float lookaheadDistance;
    public bool ignoreCliffs;
    public float KnockdownTimeout;
    public float KnockdownUpForce = 5f;
    public float KnockbackForce = 4f;
    public int HitLayerMask;
    public int CollisionLayer;
    public bool randomizeValues = true;
    public float zSpreadMultiplier = 3f;
    /// <summary>The street's walkable depths: a stand-off point beyond them is drawn back inside, off the road's edge.</summary>
    public float minZ = float.NegativeInfinity;
    public float maxZ = float.PositiveInfinity;
    public TargetRange range = TargetRange.ATTACKRANGE;
    public EnemyTactic enemyTactic = EnemyTactic.ENGAGE;
    public Direction currentDirection;
    public bool targetSpotted;
    public bool cliffSpotted;
    public bool wallspotted;
    public bool isGrounded;
    public bool isDead;
    public Vector3 moveDirection;
    /// <summary>Straight-line distance to the target, refreshed every frame.</summary>
    public float distance;
    public Vector3 fixedVelocity;
    public bool updateVelocity;
    public bool Picked_Item;
    public List<UNITSTATE> NoMovementStates = new()
    {
        UNITSTATE.DEATH, UNITSTATE.ATTACK, UNITSTATE.DEFEND, UNITSTATE.GROUNDHIT, UNITSTATE.HIT,
        UNITSTATE.KNOCKDOWNGROUNDED, UNITSTATE.STANDUP,
    };
    public List<UNITSTATE> HitableStates = new()
    {
        UNITSTATE.ATTACK, UNITSTATE.DEFEND, UNITSTATE.HIT, UNITSTATE.IDLE, UNITSTATE.KICK, UNITSTATE.PUNCH,
        UNITSTATE.STANDUP, UNITSTATE.WALK, UNITSTATE.KNOCKDOWNGROUNDED,
    };
    public float ZSpread;
    public Vector3 distanceToTarget;
    public List<UNITSTATE> defendableStates = new() { UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.DEFEND };
    public IngameGui? ingameguiScript;
    public GameObject? Joystick;
    /// <summary>This attack became a knock-down because the target stood too close.</summary>
    public bool Hard_Knockdown;
    public float Min_Distance_For_KnockDown;
    public bool once;
    /// <summary>"GrabCombo" hits received since the last landing.</summary>
    public int count;
    /// <summary>The player may grab this enemy.</summary>
    public bool Allowed_Grab = true;
    public int knockdownCounter;
    public float Min_Distance_To_MoveBack;
    public GameObject? min_Move_Pos_Obj;

    UNITSTATE _state = UNITSTATE.IDLE;

    /// <summary>The enemy's state; changes go to the trace.</summary>
    public UNITSTATE enemyState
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

    internal static void ResetListeners() => OnUnitDestroy = null;

    /// <summary>Reports the death to whoever counts the kills.</summary>
    public void DestroyUnit() => OnUnitDestroy?.Invoke(GameObject);

    /// <summary>Back to idle: an attack's forced knock-down is undone and the enemy stands still.</summary>
    public void Ready()
    {
        if (Hard_Knockdown)
        {
            if (lastAttack != null) lastAttack.knockDown = false;
            Hard_Knockdown = false;
        }
        enemyState = UNITSTATE.IDLE;
        animator?.SetAnimatorTrigger("Idle");
        animator?.SetAnimatorFloat("MovementSpeed", 0f);
        Move(Vector3.Zero, 0f);
    }

    /// <summary>Hands a walking velocity to the next physics step; none in the states that do not walk.</summary>
    public void Move(Vector3 vector, float speed)
    {
        if (NoMovementStates.Contains(enemyState)) fixedVelocity = Vector3.Zero;
        else
        {
            var fall = (rb?.Velocity.Y ?? 0f) + Physics.Gravity.Y * Time.FixedDeltaTime;
            fixedVelocity = new Vector3(vector.X * speed, fall, vector.Z * speed);
        }
        updateVelocity = true;
    }

    public void SetVelocity(Vector3 velocity)
    {
        fixedVelocity = velocity;
        updateVelocity = true;
    }

    /// <summary>The only place the body's velocity is written.</summary>
    protected override void FixedUpdate()
    {
        if (!updateVelocity || rb == null) return;
        rb.Velocity = fixedVelocity;
        updateVelocity = false;
    }
}
