using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Combat;

// The player side of the grab combo: the two presses, the releases and the safety nets of a stalled grab.
public sealed partial class PlayerCombat
{
    /// <summary>"GrabCombo": seize the enemy in front.</summary>
    void GrabOpenerPress()
    {
        Check_For_Grab_Make_Idle_ENEMY();
        SetState(UNITSTATE.GrabCombo);
        if (!grabCombo.IsEmpty) doAttack(grabCombo, UNITSTATE.GrabCombo, grabCombo.animTrigger);
    }

    /// <summary>"GRABCOMBO": begin the follow-ups, or queue the next one; true when the press was taken.</summary>
    bool GrabFollowUpPress()
    {
        var s = State;
        if (s is not (UNITSTATE.GRABCOMBO or UNITSTATE.PUNCH or UNITSTATE.KICK) && isGrounded)
        {
            Can_Get_Hit = false;
            SetState(UNITSTATE.GRABCOMBO);
            if (Stick is { } stick) stick.Stop_JoyStick_During_Grab = true;
            StartComboStep(GRABCOMBO, queued: false, UNITSTATE.GRABCOMBO, GrabFollowUp, checkEmpty: true);
            return true;
        }
        if (s == UNITSTATE.GRABCOMBO && !continueGRABCOMBO && isGrounded && attackNum < GRABCOMBO.Length - 1)
        {
            Queue(ref continueGRABCOMBO);
            return true;
        }
        return false;
    }

    bool LastAttackHolds => lastAttack != null && IsHeldGrab(lastAttack.animTrigger);

    /// <summary>Frees any enemy held by the grab combo; the fighter's own state stays as it is.</summary>
    public void Check_For_Grab_Make_Idle_ENEMY()
    {
        if (!LastAttackHolds) return;
        ReleaseHeldEnemies();
    }

    /// <summary>Animation event of the grab clips: the grab ends for both sides.</summary>
    public void Check_For_Grab_Make_Idle_ENEMY_PLAYER()
    {
        if (!LastAttackHolds && lastAttack?.animTrigger != GrabOpener) return;
        IdleAfterGrab();
        ReleaseHeldEnemies();
    }

    /// <summary>
    /// Started by every held grab step: 2 s of real time later, a grab still stuck in the held phase on the same step,
    /// with nothing queued, is ended for both sides.
    /// </summary>
    public IEnumerator Check_For_Grab_Make_Idle_ENEMY_PLAYER_Reset_Time() => StalledGrab.For(this);

    sealed class StalledGrab : Routine<StalledGrab, PlayerCombat>
    {
        DamageObject? _started;

        public override bool MoveNext()
        {
            var f = Owner;
            switch (Step)
            {
                case 0:
                    _started = f.lastAttack;
                    return Then(1, Wait.RealSeconds(2f));
                case 1:
                    if (f.lastAttack == _started && !f.continueGRABCOMBO && _started != null && IsHeldGrab(_started.animTrigger))
                    {
                        f.IdleAfterGrab();
                        f.ReleaseHeldEnemies();
                    }
                    return End();
                default:
                    return End();
            }
        }

        protected override void Forget() => _started = null;
    }

    /// <summary>At the next physics step the fighter is hittable again and the joystick is handed back.</summary>
    public IEnumerator Make_Joystic_Enable() => ControlsBack.For(this);

    sealed class ControlsBack : Routine<ControlsBack, PlayerCombat>
    {
        public override bool MoveNext()
        {
            if (Step == 0) return Then(1, Wait.PhysicsStep);
            if (Step == 1)
            {
                Owner.Can_Get_Hit = true;
                if (Owner.Stick is { } stick)
                {
                    stick.Stop_JoyStick_During_Grab = false;
                    stick.returnToStartPos = true;
                }
            }
            return End();
        }
    }

    void IdleAfterGrab()
    {
        SetState(UNITSTATE.IDLE);
        Trigger(GrabIdle);
    }

    /// <summary>Every living enemy whose AI a grab switched off goes back to idle with its AI on.</summary>
    void ReleaseHeldEnemies()
    {
        foreach (var enemy in Enemies())
        {
            var ai = enemy.GetComponent<EnemyAI>();
            if (ai == null || ai.isDead || ai.enableAI) continue;
            ai.enemyState = UNITSTATE.IDLE;
            ai.animator?.SetAnimatorTrigger("Idle");
            ai.animator?.SetAnimatorTrigger("IDLE_VEMO_ENEMY");
            ingame_gui_Script?.Make_Ui_Buttons_True();
            ai.enableAI = true;
            ai.Allowed_Grab = true;
        }
        StartSequence(Make_Joystic_Enable());
    }
}
