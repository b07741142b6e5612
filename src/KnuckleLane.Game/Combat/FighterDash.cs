using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Combat;

/// <summary>The power-kill dash: spend a charge, fly at an enemy on screen and finish with the running kick.</summary>
public sealed class FighterDash : Component
{
    /// <summary>Units per frame the dash covers, whatever the frame time.</summary>
    const float DashStride = 2f;

    PlayerCombat _combat = null!;
    FighterStance _stance = null!;
    FighterGrab _grab = null!;
    FighterDamage _damage = null!;
    FighterEnemySearch _search = null!;
    GameObject? _enemySelected;
    GameObject? _destination;
    /// <summary>The dash took the controls and the fighter's vulnerability; its kick gives them back when it ends.</summary>
    bool _holdsControls;

    /// <summary>The fighter is flying at the target's running-kick point.</summary>
    public bool IsDashing { get; private set; }
    /// <summary>The dash turned the fighter around; the kick that ends it turns him back.</summary>
    public bool IsDirectionChanged { get; private set; }

    DamageObject RunningKick => _combat.Tuning.RunningKick;

    protected override void Awake()
    {
        _combat = GetComponent<PlayerCombat>()!;
        _stance = GetComponent<FighterStance>()!;
        _grab = GetComponent<FighterGrab>()!;
        _damage = GetComponent<FighterDamage>()!;
        _search = GetComponent<FighterEnemySearch>()!;
    }

    /// <summary>The dash's press: without a charge the item store opens; else the fighter flies at an enemy on screen.</summary>
    public void Begin()
    {
        if (Settings.GetInt(StoreKeys.IntantPowerKill) < 1)
        {
            OpenItemStore();
            return;
        }
        _combat.Animator?.SetAnimatorBool("Run", false);
        _grab.LetGo();
        if (RunningKick.IsEmpty) return;

        var enemies = _search.Enemies();
        GameObject? target = null;
        if (enemies.Count == 1) target = enemies[0];
        else for (var i = enemies.Count - 1; i >= 0 && target == null; i--)
            if (enemies[i].GetComponent<EnemyUnit>() is { IsDead: false }) target = enemies[i];

        if (target == null) { _combat.DoAttack(RunningKick, UnitState.ATTACK, AttackNames.Kick); return; }
        if (!OnScreen.IsVisible(target.GetComponent<EnemyUnit>()?.Mesh)) return;
        if (enemies.Count > 1) _enemySelected = target;
        Arm(target);
    }

    void OpenItemStore()
    {
        if (_combat.Hud?.GetComponent<Hud.PowerButtons>()?.StorePanel is { } panel) panel.SetActive(true);
        else Log.Error("no item store panel to open for the power-kill dash", GameObject);
    }

    void Arm(GameObject target)
    {
        var point = target.GetComponentInChildren<UnitAnimator>()?.PosForRunningKick;
        if (point == null)
        {
            Log.Error("the dash target has no running-kick point", target);
            return;
        }
        if (Camera.Main?.GetComponent<AnimatedComponent>() is { } cameraAnimation) cameraAnimation.Enabled = true;
        var counter = GameObject.FindWithTag("store_item_controller")?.GetComponent<ConsumableStock>();
        if (counter != null) counter.ConsumePowerStrike();
        else Log.Error("no item counter to spend a power-kill charge", GameObject);
        if (_combat.Stick is { } stick) stick.StopJoyStickDuringGrab = true;
        _combat.Hud?.RemoveUiButtons();
        _damage.CanGetHit = false;
        _holdsControls = true;
        if (!_stance.IsFacingTarget(target)) TurnAbout();
        _destination = point;
        IsDashing = true;
    }

    /// <summary>
    /// Whatever the kick did (killed, hurt, missed or was blocked), once it is over the buttons and the joystick come
    /// back and the fighter can be hit again: enemies attack no unhittable fighter.
    /// </summary>
    void GiveControlsBack()
    {
        _holdsControls = false;
        _damage.CanGetHit = true;
        _combat.Hud?.MakeUiButtonsTrue();
        if (_combat.Stick is { } stick)
        {
            stick.StopJoyStickDuringGrab = false;
            stick.ReturnToStartPos = true;
        }
    }

    bool Kicking => _combat.State == UnitState.ATTACK && _combat.LastAttack == RunningKick;

    void TurnAbout()
    {
        IsDirectionChanged = true;
        _stance.TurnAbout();
    }

    /// <summary>Every frame, from <see cref="PlayerCombat"/>: straight at the point, then the kick, and after it the controls back.</summary>
    public void Step()
    {
        if (!IsDashing)
        {
            if (_holdsControls && !Kicking) GiveControlsBack();
            return;
        }
        // a target gone mid-flight leaves the kick to land where the fighter is
        if (_destination.Exists())
        {
            var goal = _destination!.Transform.Position;
            Transform.Position = MathEx.MoveTowards(Transform.Position, goal, DashStride);
            if (System.Numerics.Vector3.Distance(Transform.Position, goal) >= 0.2f) return;
        }
        IsDashing = false;
        if (_enemySelected.Exists() && !_stance.IsFacingTarget(_enemySelected!)) TurnAbout();
        _enemySelected = null;
        _combat.DoAttack(RunningKick, UnitState.ATTACK, AttackNames.Kick);
    }

    /// <summary>Read once by the attack that pushes the fighter forward: true (and cleared) when the dash turned him around.</summary>
    public bool ClaimTurnAbout()
    {
        if (!IsDirectionChanged) return false;
        IsDirectionChanged = false;
        return true;
    }
}
