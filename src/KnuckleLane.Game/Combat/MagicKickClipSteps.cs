using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// On the fighter's model, right after its <see cref="UnitAnimator"/>: the model's own steps at the start and the end of
/// the magic kick's clip. The start's event reaches the <see cref="CombatEventRelay"/> after this.
/// </summary>
public sealed class MagicKickClipSteps : Component
{
    UnitAnimator _animator = null!;

    protected override void Awake() => _animator = GetComponent<UnitAnimator>()!;

    /// <summary>Clip event at the kick's start: the first enemy, alive, turns to the model's facing and is held.</summary>
    [Receives(CombatClipEvents.HoldEnemyForMagicKick)]
    public void TurnEnemyToFacing()
    {
        if (GameObject.FindWithTag("Enemy")?.GetComponent<EnemyUnit>() is not { IsDead: false } enemy) return;
        enemy.TurnToDir(_animator.CurrentDirection);
        enemy.Animator?.SetAnimatorTrigger("Grabed");
    }

    /// <summary>Clip event at the kick's end: root motion off, the controls back, hittable again.</summary>
    [Receives(CombatClipEvents.ResetAfterMagicKick)]
    public void ResetAfterMagicKick()
    {
        var unit = _animator.Unit;
        var state = unit.GetComponent<FighterState>();
        if (state?.PlayerAnimator != null) state.PlayerAnimator.ApplyRootMotion = false;
        GameObject.FindWithTag("ingamegui")?.GetComponent<HudControls>()?.MakeUiButtonsTrue();
        if (GameObject.FindWithTag("JoyStick")?.GetComponent<UIJoystick>() is { } stick)
        {
            stick.ReturnToStartPos = true;
            stick.StopJoyStickDuringGrab = false;
        }
        if (unit.GetComponent<FighterDamage>() is { } damage) damage.CanGetHit = true;
    }
}
