using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// The player fighter's attacks: turns action presses into attacks for the state the fighter is in, tried in a fixed
/// order, chains combo steps, finds the victims of each blow, guards while defend is held, keeps the facing and hands
/// velocity changes to the physics step. It drives the frame for the fighter's other parts (<see cref="FighterGrab"/>,
/// <see cref="FighterWeaponHandling"/>, <see cref="FighterDamage"/>, <see cref="FighterDash"/>,
/// <see cref="FighterMagicKick"/>, <see cref="FighterWallCrossing"/>, <see cref="FighterEnemySearch"/>), which the
/// fighter's template adds right after it.
/// </summary>
public sealed class PlayerCombat : Component, IUnitController
{
    public UnitAnimator? Animator;
    public FighterState? PlayerState;
    public Rigidbody? Rb;
    public PlayerCombatTuning Tuning { get; set; } = new();

    static readonly List<UnitState> AttackStates =
    [
        UnitState.IDLE, UnitState.WALK, UnitState.RUN, UnitState.JUMPING, UnitState.PUNCH, UnitState.KICK,
        UnitState.DEFEND, UnitState.GRAB, UnitState.GrabCombo, UnitState.GRABCOMBO,
    ];
    static readonly List<UnitState> DefendStates = [UnitState.IDLE, UnitState.DEFEND, UnitState.WALK, UnitState.RUN];
    static readonly List<UnitState> MovementStates =
    [
        UnitState.IDLE, UnitState.WALK, UnitState.RUN, UnitState.JUMPING, UnitState.JUMPKICK, UnitState.LAND,
        UnitState.DEFEND,
    ];

    FighterGrab _grab = null!;
    FighterWeaponHandling _weapons = null!;
    FighterDamage _damage = null!;
    FighterDash _dash = null!;
    FighterMagicKick _magicKick = null!;
    FighterWallCrossing _wallCrossing = null!;
    FighterEnemySearch _search = null!;

    bool _continuePunchCombo;
    bool _continueKickCombo;
    bool _continueFollowUps;
    float _lastAttackTime;
    string? _lastAttackInput;
    /// <summary>Facing when the last attack started; orients its hit box.</summary>
    Direction _lastAttackDirection;
    Vector3 _fixedVelocity;
    bool _updateVelocity;
    /// <summary>What attack boxes can hit.</summary>
    int _hitLayerMask;
    UIJoystick? _joystick;
    readonly Collider[] _overlaps = new Collider[32];

    /// <summary>Index of the current step in the active combo table.</summary>
    public int AttackNum { get; private set; } = -1;
    public DamageObject? LastAttack { get; private set; }
    public Direction CurrentDirection { get; private set; }
    /// <summary>The last hit check damaged something.</summary>
    public bool TargetHit { get; internal set; }
    /// <summary>The animator's grounded flag as this frame's update found it.</summary>
    public bool Grounded { get; private set; }
    /// <summary>The one-button attack's last choice.</summary>
    public string LastAttackAction { get; private set; } = "";
    /// <summary>A punch press during a punch step: the chain goes on when the step ends.</summary>
    public bool ContinuePunchCombo => _continuePunchCombo;
    /// <summary>A follow-up press during a held grab step: the follow-ups go on when the step ends.</summary>
    public bool FollowUpQueued => _continueFollowUps;
    public IngameGui? Hud { get; private set; }
    public UnitState State => PlayerState?.CurrentState ?? UnitState.IDLE;

    /// <summary>The joystick on screen, kept once found.</summary>
    public UIJoystick? Stick => _joystick = UIJoystick.Current(_joystick);

    public void SetState(UnitState state) => PlayerState?.SetState(state);
    public void Trigger(string name) => Animator?.SetAnimatorTrigger(name);

    protected override void Awake()
    {
        _grab = GetComponent<FighterGrab>()!;
        _weapons = GetComponent<FighterWeaponHandling>()!;
        _damage = GetComponent<FighterDamage>()!;
        _dash = GetComponent<FighterDash>()!;
        _magicKick = GetComponent<FighterMagicKick>()!;
        _wallCrossing = GetComponent<FighterWallCrossing>()!;
        _search = GetComponent<FighterEnemySearch>()!;
    }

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
        Hud = GameObject.FindWithTag("ingamegui")?.GetComponent<IngameGui>();
        _hitLayerMask = Layers.GetMask("Enemy", "DestroyableObject");
        // the fighter faces a side from his spawn on, so his first blows land before any direction input
        if (CurrentDirection == 0) CurrentDirection = Facing(Transform.Forward);
        ReportMissing(Animator, "animator");
        ReportMissing(PlayerState, "unit state");
        ReportMissing(Rb, "rigid body");
    }

    void ReportMissing(Component? part, string name)
    {
        if (part == null) Log.Error($"the fighter has no {name}", GameObject);
    }

    protected override void Update()
    {
        _dash.Step();
        Grounded = Animator?.Animator?.GetBool("isGrounded") ?? false;
        Defend(InputManager.DefendKeyDown);
        _wallCrossing.Step();
    }

    protected override void FixedUpdate()
    {
        if (!_updateVelocity) return;
        if (Rb != null) Rb.Velocity = _fixedVelocity;
        _updateVelocity = false;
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

    /// <summary>Faces <paramref name="dir"/> and turns that way at once.</summary>
    public void Face(Direction dir)
    {
        CurrentDirection = dir;
        TurnToDir(dir);
    }

    public void TurnAbout() => Face(Opposite(CurrentDirection));

    public bool IsFacingTarget(GameObject target)
    {
        var dx = target.Transform.Position.X - Transform.Position.X;
        return (dx > 0f && CurrentDirection == Direction.Left) || (dx < 0f && CurrentDirection == Direction.Right);
    }

    /// <summary>Applied at the next physics step.</summary>
    public void SetVelocity(Vector3 velocity)
    {
        _fixedVelocity = velocity;
        _updateVelocity = true;
    }

    static Direction Opposite(Direction dir) => dir == Direction.Left ? Direction.Right : Direction.Left;

    /// <summary>The scheduled steps of the fighter's parts are dropped: the ready step and an item's pick-up.</summary>
    public void CancelScheduledSteps()
    {
        CancelInvoke();
        _weapons.CancelInvoke();
    }

    /// <summary>Every sequence a part of the fighter runs stops.</summary>
    public void StopPartSequences()
    {
        StopAllSequences();
        _grab.StopAllSequences();
        _weapons.StopAllSequences();
        _damage.StopAllSequences();
        _magicKick.StopAllSequences();
        _wallCrossing.StopAllSequences();
    }

    // ---- which attack a press means in the fighter's state ----

    public void OnInputEvent(string action, ButtonPhase state)
    {
        if (_damage.IsDead || !AttackStates.Contains(State)) return;
        var press = state == ButtonPhase.PRESS;
        if (press && action == OneButton) action = ChooseOneButtonAttack();

        if ((action == Jump || action == AttackNames.Defend) && state is ButtonPhase.PRESS or ButtonPhase.RELEASE)
            _grab.LetGo();
        if (press && DispatchGroundAttack(action)) return;
        if (Tuning.ResetComboChainOnChangeCombo && action != _lastAttackInput)
        {
            _grab.LetGo();
            AttackNum = -1;
        }
        if (press && DispatchComboOrAir(action)) return;
        if (press) DispatchSpecial(action);
    }

    /// <summary>Running attacks, pick-up, weapon swing and attacks on a fallen enemy.</summary>
    bool DispatchGroundAttack(string action)
    {
        var s = State;
        if (action == Punch && s == UnitState.RUN && Grounded) { RunningAttack(Tuning.RunningPunch, Punch); return true; }
        if (action == Kick && s == UnitState.RUN && Grounded) { RunningAttack(Tuning.RunningKick, Kick); return true; }
        if (action == Punch && _weapons.HasItemInRange && Grounded && _weapons.CurrentWeapon == null)
        {
            _grab.LetGo();
            _weapons.InteractWithItem();
            return true;
        }
        if (action == Punch && Grounded && _weapons.CurrentWeapon != null)
        {
            _grab.LetGo();
            _weapons.UseCurrentWeapon();
            return true;
        }
        if (action == Punch && s != UnitState.PUNCH && Grounded && _search.FallenEnemyWithin(Tuning.GroundAttackDistance))
        {
            SingleAttack(Tuning.GroundPunch, UnitState.GROUNDPUNCH, Punch);
            return true;
        }
        if (action == Kick && s != UnitState.KICK && Grounded && _search.FallenEnemyWithin(Tuning.GroundAttackDistance))
        {
            SingleAttack(Tuning.GroundKick, UnitState.GROUNDKICK, Kick);
            return true;
        }
        return false;
    }

    /// <summary>The punch and kick chains, their queued presses, and the kick in the air.</summary>
    bool DispatchComboOrAir(string action)
    {
        var s = State;
        var comboing = s is UnitState.PUNCH or UnitState.KICK;
        if (action == Punch && !comboing && Grounded)
        {
            _grab.LetGo();
            StartComboStep(Tuning.PunchCombo, _continuePunchCombo, UnitState.PUNCH, Punch, checkEmpty: true);
            return true;
        }
        if (action == Punch && s == UnitState.PUNCH && !_continuePunchCombo && Grounded)
        {
            _grab.LetGo();
            if (AttackNum < Tuning.PunchCombo.Length - 1) Queue(ref _continuePunchCombo);
            return true;
        }
        if ((action == Punch || action == Kick) && !Grounded)
        {
            _grab.LetGo();
            if (Tuning.JumpKick.IsEmpty) return true;
            DoAttack(Tuning.JumpKick, UnitState.JUMPKICK, Kick);
            StartSequence(JumpKickHits());
            return true;
        }
        if (action == Kick && !comboing && Grounded)
        {
            _grab.LetGo();
            // every kick step is a complete record: it is used without testing its trigger
            StartComboStep(Tuning.KickCombo, _continueKickCombo, UnitState.KICK, Kick, checkEmpty: false);
            return true;
        }
        if (action == Kick && s == UnitState.KICK && !_continueKickCombo && Grounded)
        {
            _grab.LetGo();
            if (AttackNum < Tuning.KickCombo.Length - 1) Queue(ref _continueKickCombo);
            return true;
        }
        return false;
    }

    /// <summary>Grabs, the magic kick, the button-started running attacks and the power-kill dash.</summary>
    void DispatchSpecial(string action)
    {
        if (action == GrabOpener && Grounded) _grab.OpenerPress();
        if (action == GrabFollowUp && _grab.FollowUpPress()) return;
        if (action == MagicKick && Grounded && State is not (UnitState.MAGICKICK or UnitState.GRABCOMBO or UnitState.PUNCH or UnitState.KICK))
            _magicKick.Begin();
        if (!Grounded) return;
        if (action == RunPunch) RunningAttack(Tuning.RunningPunch, Punch);
        else if (action == RunKick) RunningAttack(Tuning.RunningKick, Kick);
        else if (action == PowerKillDash) _dash.Begin();
    }

    void RunningAttack(DamageObject attack, string input)
    {
        Animator?.SetAnimatorBool("Run", false);
        SingleAttack(attack, UnitState.ATTACK, input);
    }

    /// <summary>Releases any grab, then starts the attack unless its slot is empty.</summary>
    void SingleAttack(DamageObject attack, UnitState state, string input)
    {
        _grab.LetGo();
        if (!attack.IsEmpty) DoAttack(attack, state, input);
    }

    /// <summary>A press during a step: the chain goes on when the step ends.</summary>
    void Queue(ref bool flag)
    {
        _continuePunchCombo = _continueKickCombo = _continueFollowUps = false;
        flag = true;
    }

    /// <summary>A follow-up press during a held grab step: the next follow-up comes when the step ends.</summary>
    public void QueueFollowUp() => Queue(ref _continueFollowUps);

    /// <summary>"AllinOne": a running attack or the magic kick at striking distance, else a punch or a kick.</summary>
    string ChooseOneButtonAttack()
    {
        if (!_search.EnemyAtStrikingDistance()) return Coin() ? Punch : Kick;
        LastAttackAction = LastAttackAction switch
        {
            RunPunch => MagicKickOr(RunKick),
            RunKick => MagicKickOr(RunPunch),
            MagicKick => Coin() ? RunKick : RunPunch,
            _ => Random.Range(0, 3) switch
            {
                0 => RunPunch,
                1 => RunKick,
                _ => _search.LoneWalkingEnemy() ? MagicKick : RunPunch,
            },
        };
        return LastAttackAction;
    }

    /// <summary>Half the time the magic kick, when a lone walking enemy is there for it.</summary>
    string MagicKickOr(string other) => Coin() && _search.LoneWalkingEnemy() ? MagicKick : other;

    bool Coin() => Random.Range(0, 2) == 0;

    // ---- starting an attack, ending a step, and chaining combo steps ----

    /// <summary>Open while the last attack lasts and for its reset time after.</summary>
    public bool ComboWindowOpen =>
        LastAttack != null && Time.Now < _lastAttackTime + LastAttack.Duration + LastAttack.ComboResetTime;

    /// <summary>The common start of every attack.</summary>
    public void DoAttack(DamageObject attack, UnitState state, string inputAction)
    {
        if (attack.AnimTrigger == MagicKick && PlayerState?.PlayerAnimator is { } model) model.ApplyRootMotion = true;
        Trigger(attack.AnimTrigger);
        SetState(state);
        UnitTrace.Attack(GameObject, attack.AnimTrigger, state);

        RecordAttack(attack, inputAction);
        if (attack.AnimTrigger == GrabFinish) _damage.CanGetHit = true;

        TurnToDir(CurrentDirection);
        if (Grounded) SetVelocity(Vector3.Zero);
        if (attack.ForwardForce > 0f)
        {
            if (_dash.ClaimTurnAbout())
            {
                // the dash turned the fighter round: push the other way and face as before
                Animator?.AddForce(-attack.ForwardForce);
                CurrentDirection = Opposite(CurrentDirection);
            }
            else Animator?.AddForce(attack.ForwardForce);
        }

        if (state == UnitState.JUMPKICK) return; // ends on landing
        Invoke(nameof(Ready), attack.Duration);
        // only a held grab can be left stuck, so only it needs the check (and plain blows start no routine)
        if (State != UnitState.MAGICKICK && _grab.LastAttackHolds) _grab.WatchForStall();
    }

    /// <summary>The attack now under way, as the hit check and the chains read it.</summary>
    public void RecordAttack(DamageObject attack, string inputAction)
    {
        LastAttack = attack;
        attack.Inflictor = GameObject;
        _lastAttackTime = Time.Now;
        _lastAttackInput = inputAction;
        _lastAttackDirection = CurrentDirection;
    }

    /// <summary>End of an attack step: the queued step follows, or the fighter idles.</summary>
    public void Ready()
    {
        if (Tuning.ComboContinueOnHit && !TargetHit)
        {
            _continuePunchCombo = _continueKickCombo = _continueFollowUps = false;
            _lastAttackTime = 0f;
        }
        if (_continuePunchCombo) AdvanceChain(Tuning.PunchCombo, UnitState.PUNCH, Punch);
        else if (_continueKickCombo) AdvanceChain(Tuning.KickCombo, UnitState.KICK, Kick);
        else if (_continueFollowUps) AdvanceChain(_grab.Tuning.FollowUps, UnitState.GRABCOMBO, GrabFollowUp);
        else SetState(UnitState.IDLE);
    }

    /// <summary>A fresh press: the next step while the window is open and nothing is queued, else the first.</summary>
    public void StartComboStep(DamageObject[] table, bool queued, UnitState state, string input, bool checkEmpty)
    {
        AttackNum = ComboWindowOpen && !queued && AttackNum < table.Length - 1 ? AttackNum + 1 : 0;
        if (AttackNum >= table.Length || table[AttackNum] is not { } step || (checkEmpty && step.IsEmpty)) return;
        DoAttack(step, state, input);
    }

    /// <summary>The queued press plays the next step, wrapping to the first after the last.</summary>
    void AdvanceChain(DamageObject[] table, UnitState state, string input)
    {
        _continuePunchCombo = _continueKickCombo = _continueFollowUps = false;
        AttackNum = AttackNum >= table.Length - 1 ? 0 : AttackNum + 1;
        if (AttackNum >= table.Length || table[AttackNum] is not { } step || step.IsEmpty) return;
        DoAttack(step, state, input);
    }

    // ---- finding the victims of a blow ----

    /// <summary>The hit test of the current attack, at the moment it connects.</summary>
    public void CheckForHit()
    {
        var a = LastAttack;
        if (a == null) return;
        var found = AttackBox.Overlap(Transform.Position, a, _lastAttackDirection, Tuning.HitZRange, _hitLayerMask, _overlaps);
        var weaponBonus = _weapons.ArmBlow(a);
        var landed = false;
        for (var i = 0; i < found; i++)
            if (AttackBox.Deliver(GameObject, a, _overlaps[i])) TargetHit = landed = true;
        _weapons.DisarmBlow(a, weaponBonus, landed);
        Array.Clear(_overlaps, 0, found);

        if (found == 0)
        {
            // nothing there: whatever a dash or a grab took away comes back
            if (Stick is { } stick)
            {
                stick.ReturnToStartPos = true;
                stick.StopJoyStickDuringGrab = false;
            }
            _damage.CanGetHit = true;
            TargetHit = false;
            _grab.MissedWith(a);
        }
        if (_lastAttackInput == WeaponAttack && TargetHit) _weapons.CurrentWeapon?.OnHitSomething();
    }

    /// <summary>While the kick lasts, every object it meets is hit once.</summary>
    IEnumerator JumpKickHits() => JumpKick.For(this);

    sealed class JumpKick : Routine<JumpKick, PlayerCombat>
    {
        readonly HashSet<GameObject> _struck = new();

        public override bool MoveNext()
        {
            var f = Owner;
            switch (Step)
            {
                case 0:
                    f.Animator?.SetAnimatorBool("JumpKickActive", true);
                    return Then(1, Wait.Seconds(0.1f));
                case 1:
                    if (f.State != UnitState.JUMPKICK) return End();
                    var a = f.LastAttack;
                    var found = a != null ? AttackBox.Overlap(f.Transform.Position, a, f.CurrentDirection, f.Tuning.HitZRange, f._hitLayerMask, f._overlaps) : 0;
                    for (var i = 0; i < found; i++)
                    {
                        if (!_struck.Add(f._overlaps[i].GameObject)) continue;
                        if (AttackBox.Deliver(f.GameObject, a!, f._overlaps[i])) f.Animator?.CamShake(0.1f);
                    }
                    Array.Clear(f._overlaps, 0, found);
                    return Then(1, null);
                default:
                    return End();
            }
        }

        protected override void Forget() => _struck.Clear();
    }
}
