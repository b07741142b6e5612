using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// The player fighter's attacks: turns action presses into attacks for the state the fighter is in, tried in a fixed
/// order, and chains combo steps. It alone drives the frame for the fighter's other combat parts, which the fighter's
/// template adds right after it and which reach each other through typed references found when they wake:
/// <see cref="FighterStance"/>, <see cref="FighterHitCheck"/>, <see cref="FighterOneButtonAttack"/>,
/// <see cref="FighterGrab"/>, <see cref="FighterWeaponHandling"/>, <see cref="FighterDamage"/>, <see cref="FighterDash"/>,
/// <see cref="FighterMagicKick"/>, <see cref="FighterWallCrossing"/>, <see cref="FighterEnemySearch"/> and <see cref="FighterButtKick"/>.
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

    FighterStance _stance = null!;
    FighterHitCheck _hitCheck = null!;
    FighterOneButtonAttack _oneButton = null!;
    FighterGrab _grab = null!;
    FighterWeaponHandling _weapons = null!;
    FighterDamage _damage = null!;
    FighterDash _dash = null!;
    FighterMagicKick _magicKick = null!;
    FighterWallCrossing _wallCrossing = null!;
    FighterEnemySearch _search = null!;
    FighterButtKick _buttKick = null!;
    FighterCatch _catch = null!;

    bool _continuePunchCombo;
    bool _continueKickCombo;
    bool _continueFollowUps;
    float _lastAttackTime;
    UIJoystick? _joystick;

    /// <summary>Index of the current step in the active combo table.</summary>
    public int AttackNum { get; private set; } = -1;
    public DamageObject? LastAttack { get; private set; }
    /// <summary>The action that started the last attack.</summary>
    public string? LastAttackInput { get; private set; }
    /// <summary>Facing when the last attack started; orients its hit box.</summary>
    public Direction LastAttackDirection { get; private set; }
    /// <summary>The animator's grounded flag as this frame's update found it.</summary>
    public bool Grounded { get; private set; }
    /// <summary>A punch press during a punch step: the chain goes on when the step ends.</summary>
    public bool ContinuePunchCombo => _continuePunchCombo;
    /// <summary>A follow-up press during a held grab step: the follow-ups go on when the step ends.</summary>
    public bool FollowUpQueued => _continueFollowUps;
    public HudControls? Hud { get; private set; }
    public UnitState State => PlayerState?.CurrentState ?? UnitState.IDLE;

    /// <summary>The joystick on screen, kept once found.</summary>
    public UIJoystick? Stick => _joystick = UIJoystick.Current(_joystick);

    public void SetState(UnitState state) => PlayerState?.SetState(state);
    public void Trigger(string name) => Animator?.SetAnimatorTrigger(name);

    protected override void Awake()
    {
        _stance = GetComponent<FighterStance>()!;
        _hitCheck = GetComponent<FighterHitCheck>()!;
        _oneButton = GetComponent<FighterOneButtonAttack>()!;
        _grab = GetComponent<FighterGrab>()!;
        _weapons = GetComponent<FighterWeaponHandling>()!;
        _damage = GetComponent<FighterDamage>()!;
        _dash = GetComponent<FighterDash>()!;
        _magicKick = GetComponent<FighterMagicKick>()!;
        _wallCrossing = GetComponent<FighterWallCrossing>()!;
        _search = GetComponent<FighterEnemySearch>()!;
        _buttKick = GetComponent<FighterButtKick>()!;
        _catch = GetComponent<FighterCatch>()!;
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
        Hud = GameObject.FindWithTag("ingamegui")?.GetComponent<HudControls>();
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
        _stance.Guard(InputManager.DefendKeyDown);
        _wallCrossing.Step();
    }

    protected override void FixedUpdate() => _stance.ApplyVelocity();

    protected override void LateUpdate() => _stance.FollowRootMotion();

    public void OnDirectionInputEvent(Vector2 input, bool doubleTap) => _stance.FaceInput(input);

    /// <summary>The scheduled steps of the fighter's parts are dropped: the ready step and an item's pick-up.</summary>
    public void CancelScheduledSteps()
    {
        CancelInvoke();
        _weapons.CancelInvoke();
    }

    /// <summary>Every sequence a part of the fighter runs stops.</summary>
    public void StopPartSequences()
    {
        _hitCheck.StopAllSequences();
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
        if (press && action == OneButton) action = _oneButton.Choose();
        if (press && action == GrabOpener) _catch.Ready();
        // the grab pressed again on the enemy in the grip strikes it
        if (press && action == GrabOpener && _grab.HoldsEnemy) action = GrabFollowUp;

        if ((action == Jump || action == AttackNames.Defend) && state is ButtonPhase.PRESS or ButtonPhase.RELEASE)
            _grab.LetGo();
        if (press && DispatchGroundAttack(action)) return;
        if (Tuning.ResetComboChainOnChangeCombo && action != LastAttackInput)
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
            _hitCheck.StartJumpKickHits();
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

    /// <summary>Grabs, the magic kick, the button-started running attacks, the power-kill dash and the butt kick.</summary>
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
        else if (action == AttackNames.ButtKick) _buttKick.Begin();
        else if (action == AttackNames.BackAttack) BackStrike();
    }

    /// <summary>
    /// The back attack, from a stand or the guard: the blow's box lies behind the fighter, who keeps facing the way he
    /// did (the facing follows the stick alone).
    /// </summary>
    void BackStrike()
    {
        if (Tuning.BackAttack.IsEmpty || State is not (UnitState.IDLE or UnitState.WALK or UnitState.DEFEND)) return;
        _grab.LetGo();
        DoAttack(Tuning.BackAttack, UnitState.ATTACK, AttackNames.BackAttack);
        LastAttackDirection = LastAttackDirection == Direction.Left ? Direction.Right : Direction.Left;
    }

    void RunningAttack(DamageObject attack, string input)
    {
        Animator?.SetAnimatorBool("Run", false);
        SingleAttack(attack, UnitState.ATTACK, input);
    }

    /// <summary>
    /// Releases any grab, then starts the attack unless its slot is empty. It ends a chain under way: the step's
    /// own end and a press queued for its next step would otherwise cut into this attack.
    /// </summary>
    void SingleAttack(DamageObject attack, UnitState state, string input)
    {
        _grab.LetGo();
        if (attack.IsEmpty) return;
        _continuePunchCombo = _continueKickCombo = _continueFollowUps = false;
        CancelInvoke(nameof(Ready));
        DoAttack(attack, state, input);
    }

    /// <summary>A press during a step: the chain goes on when the step ends.</summary>
    void Queue(ref bool flag)
    {
        _continuePunchCombo = _continueKickCombo = _continueFollowUps = false;
        flag = true;
    }

    /// <summary>A follow-up press during a held grab step: the next follow-up comes when the step ends.</summary>
    public void QueueFollowUp() => Queue(ref _continueFollowUps);

    // ---- starting an attack, ending a step, and chaining combo steps ----

    /// <summary>Open while the last attack lasts and for its reset time after.</summary>
    public bool ComboWindowOpen =>
        LastAttack != null && GameObject.OwnTime < _lastAttackTime + LastAttack.Duration + LastAttack.ComboResetTime;

    /// <summary>The common start of every attack.</summary>
    public void DoAttack(DamageObject attack, UnitState state, string inputAction)
    {
        if (attack.AnimTrigger == MagicKick && PlayerState?.PlayerAnimator is { } model) model.ApplyRootMotion = true;
        Trigger(attack.AnimTrigger);
        SetState(state);
        UnitTrace.Attack(GameObject, attack.AnimTrigger, state);

        RecordAttack(attack, inputAction);
        if (attack.AnimTrigger == GrabFinish) _damage.CanGetHit = true;

        _stance.TurnToDir(_stance.CurrentDirection);
        if (Grounded) _stance.SetVelocity(Vector3.Zero);
        if (attack.ForwardForce > 0f)
        {
            if (_dash.ClaimTurnAbout())
            {
                // the dash turned the fighter round: push the other way and face as before
                Animator?.AddForce(-attack.ForwardForce);
                _stance.FlipFacingOnly();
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
        _lastAttackTime = GameObject.OwnTime;
        LastAttackInput = inputAction;
        LastAttackDirection = _stance.CurrentDirection;
    }

    /// <summary>End of an attack step: the queued step follows, or the fighter idles.</summary>
    public void Ready()
    {
        if (Tuning.ComboContinueOnHit && !_hitCheck.TargetHit)
        {
            _continuePunchCombo = _continueKickCombo = _continueFollowUps = false;
            _lastAttackTime = 0f;
        }
        if (_continuePunchCombo) AdvanceChain(Tuning.PunchCombo, UnitState.PUNCH, Punch);
        else if (_continueKickCombo) AdvanceChain(Tuning.KickCombo, UnitState.KICK, Kick);
        else if (_continueFollowUps) AdvanceChain(_grab.Tuning.FollowUps, UnitState.GRABCOMBO, GrabFollowUp);
        // the opener's grip lasts to its clip's end, which lets go for both sides
        else if (!_grab.OpenerHolds) SetState(UnitState.IDLE);
    }

    /// <summary>The clip's moment of contact: the hit check of the current attack; the grab's opener seizes as it does.</summary>
    public void CheckForHit()
    {
        // a blow whose moment of contact comes after the fighter fell strikes nothing
        if (_damage.IsDead) return;
        if (LastAttack == _grab.Tuning.Opener) _grab.SeizeInFront();
        else _hitCheck.CheckForHit();
    }

    /// <summary>A fresh press: the next step while the window is open and nothing is queued, else the first.</summary>
    public void StartComboStep(DamageObject[] table, bool queued, UnitState state, string input, bool checkEmpty) =>
        PlayStep(table, ComboWindowOpen && !queued && AttackNum < table.Length - 1 ? AttackNum + 1 : 0, state, input, checkEmpty);

    /// <summary>A chain begun from its first step, whatever chain the step count came from.</summary>
    public void BeginChain(DamageObject[] table, UnitState state, string input) => PlayStep(table, 0, state, input, checkEmpty: true);

    void PlayStep(DamageObject[] table, int step, UnitState state, string input, bool checkEmpty)
    {
        AttackNum = step;
        if (AttackNum >= table.Length || table[AttackNum] is not { } record || (checkEmpty && record.IsEmpty)) return;
        DoAttack(record, state, input);
    }

    /// <summary>The queued press plays the next step, wrapping to the first after the last.</summary>
    void AdvanceChain(DamageObject[] table, UnitState state, string input)
    {
        _continuePunchCombo = _continueKickCombo = _continueFollowUps = false;
        AttackNum = AttackNum >= table.Length - 1 ? 0 : AttackNum + 1;
        if (AttackNum >= table.Length || table[AttackNum] is not { } step || step.IsEmpty) return;
        DoAttack(step, state, input);
    }
}
