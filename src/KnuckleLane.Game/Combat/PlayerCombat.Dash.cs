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
        if (Settings.GetInt(StoreKeys.Intant_Power_Kill) < 1)
        {
            OpenItemStore();
            return;
        }
        animator?.SetAnimatorBool("Run", false);
        Check_For_Grab_Make_Idle_ENEMY();
        if (RunningKick.IsEmpty) return;

        var enemies = Enemies();
        GameObject? target = null;
        if (enemies.Count == 1) target = enemies[0];
        else for (var i = enemies.Count - 1; i >= 0 && target == null; i--)
            if (enemies[i].GetComponent<EnemyAI>() is { isDead: false }) target = enemies[i];

        if (target == null) { doAttack(RunningKick, UNITSTATE.ATTACK, Kick); return; }
        if (!OnScreen.IsVisible(target.GetComponent<EnemyAI>()?.mesh)) return;
        if (enemies.Count > 1) Enemy_Selected = target;
        ArmDash(target);
    }

    void OpenItemStore()
    {
        if (ingame_gui_Script?.store_panel is { } panel) panel.SetActive(true);
        else Log.Error("no item store panel to open for the power-kill dash", GameObject);
    }

    void ArmDash(GameObject target)
    {
        var point = target.GetComponentInChildren<UnitAnimator>()?.Pos_For_Running_Kick;
        if (point == null)
        {
            Log.Error("the dash target has no running-kick point", target);
            return;
        }
        if (Camera.Main?.GetComponent<AnimatedComponent>() is { } cameraAnimation) cameraAnimation.Enabled = true;
        var counter = GameObject.FindWithTag("store_item_controller")?.GetComponent<ConsumableStock>();
        if (counter != null) counter.consume_power_strike();
        else Log.Error("no item counter to spend a power-kill charge", GameObject);
        if (Stick is { } stick) stick.Stop_JoyStick_During_Grab = true;
        ingame_gui_Script?.Remove_Ui_Buttons();
        Can_Get_Hit = false;
        if (!isFacingTarget(target))
        {
            is_DirectionChanged = true;
            TurnAbout();
        }
        Dest_Pos = point;
        IS_Allow_Move = true;
    }

    /// <summary>Every frame of the dash: straight at the point, then the kick.</summary>
    void DashStep()
    {
        if (!IS_Allow_Move) return;
        // a target gone mid-flight leaves the kick to land where the fighter is
        if (Dest_Pos.Exists())
        {
            var goal = Dest_Pos!.Transform.Position;
            Transform.Position = MathEx.MoveTowards(Transform.Position, goal, DashStride);
            if (System.Numerics.Vector3.Distance(Transform.Position, goal) >= 0.2f) return;
        }
        IS_Allow_Move = false;
        if (Enemy_Selected.Exists() && !isFacingTarget(Enemy_Selected!))
        {
            is_DirectionChanged = true;
            TurnAbout();
        }
        Call_Do_Attack();
    }

    /// <summary>Ends the dash with its attack.</summary>
    public void Call_Do_Attack()
    {
        Enemy_Selected = null;
        doAttack(RunningKick, UNITSTATE.ATTACK, Kick);
    }
}
