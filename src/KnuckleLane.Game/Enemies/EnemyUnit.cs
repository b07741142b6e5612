using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The enemy as a unit: its state and facing, the AI switch, its body, model and target, and its name. Its parts sit
/// beside it on the enemy's object, each holding one role: <see cref="Decisions"/>, <see cref="Movement"/>,
/// <see cref="Attacks"/>, <see cref="HitReactions"/>, <see cref="KnockDown"/> and <see cref="Items"/>. The unit is the
/// one driver of their frame: it sets them up at its start, lets the decisions act every frame, hands the walk to
/// the body at each physics step and takes up the model's root motion after the animation. Enemies keep their state
/// in <see cref="EnemyState"/>, not in a <see cref="FighterState"/>.
/// </summary>
public sealed class EnemyUnit : Component, IUnitController
{
    const string NoNamesLine =
        "no list of names was found, please create 'EnemyNames.txt' that contains a list of enemy names and put it in the 'Resources' folder.";

    static readonly char[] NameSeparators = ['\n', '\r'];
    /// <summary>Each names text split once, not once an enemy: a crowd arrives in one frame.</summary>
    static readonly Dictionary<string, string[]> SplitNames = new(StringComparer.Ordinal);

    public EnemyUnitTuning Tuning { get; set; } = new();
    /// <summary>The unit the enemy fights; the object tagged "Player" when left empty.</summary>
    public GameObject? Target;
    public UnitAnimator? Animator;
    public Rigidbody? Rb;
    public CapsuleCollider? Capsule;
    /// <summary>The renderer of the on-screen test.</summary>
    public Renderer? Mesh;
    public GameObject? ParticalForMagicKick;
    /// <summary>While off the enemy is held idle.</summary>
    public bool EnableAI;

    public EnemyDecisions Decisions { get; private set; } = null!;
    public EnemyMovement Movement { get; private set; } = null!;
    public EnemyAttacks Attacks { get; private set; } = null!;
    public EnemyHitReactions HitReactions { get; private set; } = null!;
    public EnemyKnockDown KnockDown { get; private set; } = null!;
    public EnemyItems Items { get; private set; } = null!;
    /// <summary>The side-step of a quick kind; none for the others.</summary>
    public EnemyEvasion? Evasion { get; private set; }
    /// <summary>The boss part, for a boss; none for the crew.</summary>
    public BossUnit? Boss { get; private set; }

    /// <summary>The unit and its parts, whose pending calls and sequences a blow or a death ends together.</summary>
    Component[] _schedulers = [];

    /// <summary>The side the enemy faces.</summary>
    public Direction CurrentDirection { get; internal set; }
    public string EnemyName { get; private set; } = "";
    public bool IsDead => KnockDown.IsDead;

    FighterDamage? _targetDamage;
    PlayerMovement? _targetMovement;

    /// <summary>The target's attacks, which a quick kind watches.</summary>
    internal PlayerCombat? TargetCombat { get; private set; }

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

    /// <summary>Forgets every listener to enemy deaths: part of resetting the process-wide state.</summary>
    static EnemyUnit() => ProcessWideState.Register(Reset);

    static void Reset()
    {
        ResetListeners();
        SplitNames.Clear();
    }

    internal static void ResetListeners() => OnUnitDestroy = null;

    /// <summary>Reports the death to whoever counts the kills.</summary>
    public void DestroyUnit() => OnUnitDestroy?.Invoke(GameObject);

    /// <summary>The parts are on the object by now (a template wakes its components once it is built); each learns the unit.</summary>
    protected override void Awake()
    {
        Decisions = Part<EnemyDecisions>();
        Movement = Part<EnemyMovement>();
        Attacks = Part<EnemyAttacks>();
        HitReactions = Part<EnemyHitReactions>();
        KnockDown = Part<EnemyKnockDown>();
        Items = Part<EnemyItems>();
        Evasion = GetComponent<EnemyEvasion>();
        Evasion?.Join(this);
        Boss = GetComponent<BossUnit>();
        _schedulers = [this, Decisions, Movement, Attacks, HitReactions, KnockDown, Items];
    }

    T Part<T>() where T : EnemyPart
    {
        var part = GetComponent<T>();
        part?.Join(this);
        // a stand-in without its parts (a test's, kept switched off) never starts, so nothing reaches for them
        return part!;
    }

    /// <summary>Joining the fight: the coordinator's list, the depth spread, varied tuning, a name, the target and the masks.</summary>
    protected override void Start()
    {
        EnemyManager.EnemyList.Add(GameObject);
        Movement.JoinSpread();
        if (Tuning.RandomizeValues)
        {
            Movement.Vary();
            Decisions.Vary();
            KnockDown.Vary();
            HitReactions.Vary();
        }
        HitReactions.FindControls();
        if (Boss != null) EnemyName = Boss.Tuning.Name;
        else if (Tuning.PickARandomName) EnemyName = GetRandomName();

        Animator ??= GetComponentInChildren<UnitAnimator>();
        Rb ??= GetComponent<Rigidbody>();
        Capsule ??= GetComponent<CapsuleCollider>();
        if (Animator == null || Rb == null || Capsule == null)
            Log.Error("the enemy lacks its animation bridge, body or capsule", GameObject);

        Target ??= GameObject.FindWithTag("Player");
        _targetDamage = Target?.GetComponent<FighterDamage>();
        _targetMovement = Target?.GetComponent<PlayerMovement>();
        TargetCombat = Target?.GetComponent<PlayerCombat>();

        EnemyManager.GetActiveEnemies();
        Attacks.SetHitMask();
    }

    /// <summary>A non-empty line of the names list, if one turns up within 100 draws; the last draw otherwise.</summary>
    string GetRandomName()
    {
        if (string.IsNullOrEmpty(Tuning.EnemyNamesList))
        {
            Log.Warning(NoNamesLine, GameObject);
            return "";
        }
        if (!SplitNames.TryGetValue(Tuning.EnemyNamesList, out var names))
            SplitNames[Tuning.EnemyNamesList] = names = Tuning.EnemyNamesList.Split(NameSeparators);
        var name = "";
        for (var draws = 0; draws < 100 && name.Length == 0; draws++) name = names[Random.Range(0, names.Length)];
        return name;
    }

    /// <summary>The decision step: notice the target, then follow the tactic while idle or walking.</summary>
    protected override void Update()
    {
        // dying is final: nothing is decided any more
        if (IsDead) return;
        if (!Target.Exists() || !EnableAI)
        {
            Ready();
            return;
        }
        Evasion?.Watch();
        Decisions.Decide();
        if (Items.ReadyToThrow) Items.CheckDistanceThrow();
        else Items.DrawFromSupply();
    }

    /// <summary>The only place the body's velocity is written.</summary>
    protected override void FixedUpdate() => Movement.ApplyVelocity();

    /// <summary>Root motion the model picked up this frame moves the unit instead.</summary>
    protected override void LateUpdate() => Movement.ApplyRootMotion();

    /// <summary>
    /// The end of a step asks for idle: a clip's end event, a part's scheduled ready, the magic kick, the AI held off.
    /// A knocked-down enemy is its knock-down course's until it has got up, and dying is final.
    /// </summary>
    public void Ready()
    {
        if (IsDead || KnockDown.HoldsUnit) return;
        BackToIdle();
    }

    /// <summary>Back to idle: an attack's forced knock-down is undone and the enemy stands still.</summary>
    internal void BackToIdle()
    {
        Attacks.UndoForcedKnockDown();
        EnemyState = UnitState.IDLE;
        Animator?.SetAnimatorTrigger("Idle");
        Animator?.SetAnimatorFloat("MovementSpeed", 0f);
        Movement.Move(Vector3.Zero, 0f);
    }

    /// <summary>Back to idle after <paramref name="seconds"/>, unless a blow or a death cancels it first.</summary>
    internal void ReadyIn(float seconds) => Invoke(nameof(Ready), seconds);

    /// <summary>Idle or walking: the states the enemy's own decisions act from.</summary>
    internal bool IsFree => EnemyState is UnitState.IDLE or UnitState.WALK;

    /// <summary>The animation's moment of contact.</summary>
    public void CheckForHit()
    {
        // a blow whose moment of contact comes in the frame the enemy fell strikes nothing
        if (!IsDead) Attacks.CheckForHit();
    }

    /// <summary>Turns at once to look along world +z times the direction (Left looks along +z).</summary>
    public void TurnToDir(Direction dir) => Transform.Rotation = MathEx.LookRotation(Vector3.UnitZ * (int)dir);

    /// <summary>The target can be struck: it is not in a move that makes it untouchable.</summary>
    internal bool TargetCanGetHit => _targetDamage == null || _targetDamage.CanGetHit;

    internal bool TargetInJump => _targetMovement != null && _targetMovement.JumpInProgress;

    /// <summary>Pending calls of the unit and of every part end.</summary>
    internal void CancelCalls()
    {
        foreach (var c in _schedulers) c.CancelInvoke();
    }

    /// <summary>Running sequences of the unit and of every part end.</summary>
    internal void StopSequences()
    {
        foreach (var c in _schedulers) c.StopAllSequences();
    }

    /// <summary>Pending calls and sequences of the enemy and of its animation bridge end; a throw's aftermath is kept.</summary>
    internal void StopEverything()
    {
        CancelCalls();
        StopSequences();
        Items.KeepThrowAftermath();
        if (Animator == null) return;
        Animator.CancelInvoke();
        Animator.StopAllSequences();
    }
}
