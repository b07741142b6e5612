/*
 * Runs in two stages: a press arms the dash, then DashStep moves the fighter frame by frame while
 * ISAllowMove is set. StartPowerKillDash picks the target and ArmDash stores its kick point in
 * DestPos, spends the charge and takes the controls away. On arrival CallDoAttack hands over to
 * DoAttack, which reads IsDirectionChanged to choose the way of the push.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Combat;

// The power-kill dash: spend a charge, fly at an enemy on screen and finish with the running kick.
public sealed partial class PlayerCombat
{
    /// <summary>Units per frame the dash covers, whatever the frame time.</summary>
    const float DashStride = 2f;

    void StartPowerKillDash()
    {
        if (Settings.GetInt(StoreKeys.IntantPowerKill) < 1)
        {
            OpenItemStore();
            return;
        }
        Animator?.SetAnimatorBool("Run", false);
        CheckForGrabMakeIdleENEMY();
        if (RunningKick.IsEmpty) return;

        // A lone enemy is taken without a life check; among several, the search runs from the end
        // of the list to the first living one.
        var enemies = Enemies();
        GameObject? target = null;
        if (enemies.Count == 1) target = enemies[0];
        else for (var i = enemies.Count - 1; i >= 0 && target == null; i--)
            if (enemies[i].GetComponent<EnemyUnit>() is { IsDead: false }) target = enemies[i];

        // With no target the kick is played on the spot and no charge is spent.
        if (target == null) { DoAttack(RunningKick, UnitState.ATTACK, Kick); return; }
        if (!OnScreen.IsVisible(target.GetComponent<EnemyUnit>()?.Mesh)) return;
        if (enemies.Count > 1) EnemySelected = target;
        ArmDash(target);
    }

    void OpenItemStore()
    {
        if (IngameGuiScript?.GetComponent<Hud.PowerButtons>()?.StorePanel is { } panel) panel.SetActive(true);
        else Log.Error("no item store panel to open for the power-kill dash", GameObject);
    }

    void ArmDash(GameObject target)
    {
        // Looked up before anything is spent or locked, so a target without the point costs the
        // player nothing.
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
        if (Stick is { } stick) stick.StopJoyStickDuringGrab = true;
        IngameGuiScript?.RemoveUiButtons();
        // CheckForHit restores this and the joystick when the kick meets nothing.
        CanGetHit = false;
        if (!IsFacingTarget(target))
        {
            // Tells DoAttack to reverse its push and flip CurrentDirection back.
            IsDirectionChanged = true;
            TurnAbout();
        }
        DestPos = point;
        ISAllowMove = true;
    }

    /// <summary>Every frame of the dash: straight at the point, then the kick.</summary>
    void DashStep()
    {
        if (!ISAllowMove) return;
        // a target gone mid-flight leaves the kick to land where the fighter is
        if (DestPos.Exists())
        {
            // Read afresh each frame, so a moving point is followed. From 5 units away the gap
            // goes 3, 1, 0, and the kick starts on the third frame.
            var goal = DestPos!.Transform.Position;
            Transform.Position = MathEx.MoveTowards(Transform.Position, goal, DashStride);
            if (System.Numerics.Vector3.Distance(Transform.Position, goal) >= 0.2f) return;
        }
        // Cleared before the attack so that the next frame does not start it again.
        ISAllowMove = false;
        if (EnemySelected.Exists() && !IsFacingTarget(EnemySelected!))
        {
            IsDirectionChanged = true;
            TurnAbout();
        }
        CallDoAttack();
    }

    /// <summary>Ends the dash with its attack.</summary>
    public void CallDoAttack()
    {
        EnemySelected = null;
        DoAttack(RunningKick, UnitState.ATTACK, Kick);
    }
}
