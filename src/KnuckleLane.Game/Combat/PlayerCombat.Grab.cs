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
        CheckForGrabMakeIdleENEMY();
        SetState(UnitState.GrabCombo);
        if (!GrabCombo.IsEmpty) DoAttack(GrabCombo, UnitState.GrabCombo, GrabCombo.AnimTrigger);
    }

    /// <summary>"GRABCOMBO": begin the follow-ups, or queue the next one; true when the press was taken.</summary>
    bool GrabFollowUpPress()
    {
        var s = State;
        if (s is not (UnitState.GRABCOMBO or UnitState.PUNCH or UnitState.KICK) && isGrounded)
        {
            CanGetHit = false;
            SetState(UnitState.GRABCOMBO);
            if (Stick is { } stick) stick.StopJoyStickDuringGrab = true;
            StartComboStep(GRABCOMBO, queued: false, UnitState.GRABCOMBO, GrabFollowUp, checkEmpty: true);
            return true;
        }
        if (s == UnitState.GRABCOMBO && !ContinueGRABCOMBO && isGrounded && AttackNum < GRABCOMBO.Length - 1)
        {
            Queue(ref ContinueGRABCOMBO);
            return true;
        }
        return false;
    }

    bool LastAttackHolds => LastAttack != null && IsHeldGrab(LastAttack.AnimTrigger);

    /// <summary>Frees any enemy held by the grab combo; the fighter's own state stays as it is.</summary>
    public void CheckForGrabMakeIdleENEMY()
    {
        if (!LastAttackHolds) return;
        ReleaseHeldEnemies();
    }

    /// <summary>Animation event of the grab clips: the grab ends for both sides.</summary>
    public void Check_For_Grab_Make_Idle_ENEMY_PLAYER()
    {
        if (!LastAttackHolds && LastAttack?.AnimTrigger != GrabOpener) return;
        IdleAfterGrab();
        ReleaseHeldEnemies();
    }

    /// <summary>
    /// Started by every held grab step: 2 s of real time later, a grab still stuck in the held phase on the same step,
    /// with nothing queued, is ended for both sides.
    /// </summary>
    public IEnumerator CheckForGrabMakeIdleENEMYPLAYERResetTime() => StalledGrab.For(this);

    sealed class StalledGrab : Routine<StalledGrab, PlayerCombat>
    {
        DamageObject? _started;

        public override bool MoveNext()
        {
            var f = Owner;
            switch (Step)
            {
                case 0:
                    _started = f.LastAttack;
                    return Then(1, Wait.RealSeconds(2f));
                case 1:
                    if (f.LastAttack == _started && !f.ContinueGRABCOMBO && _started != null && IsHeldGrab(_started.AnimTrigger))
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
    public IEnumerator MakeJoysticEnable() => ControlsBack.For(this);

    sealed class ControlsBack : Routine<ControlsBack, PlayerCombat>
    {
        public override bool MoveNext()
        {
            if (Step == 0) return Then(1, Wait.PhysicsStep);
            if (Step == 1)
            {
                Owner.CanGetHit = true;
                if (Owner.Stick is { } stick)
                {
                    stick.StopJoyStickDuringGrab = false;
                    stick.ReturnToStartPos = true;
                }
            }
            return End();
        }
    }

    void IdleAfterGrab()
    {
        SetState(UnitState.IDLE);
        Trigger(GrabIdle);
    }

    /// <summary>Every living enemy whose AI a grab switched off goes back to idle with its AI on.</summary>
    void ReleaseHeldEnemies()
    {
        foreach (var enemy in Enemies())
        {
            var ai = enemy.GetComponent<EnemyUnit>();
            if (ai == null || ai.IsDead || ai.EnableAI) continue;
            ai.EnemyState = UnitState.IDLE;
            ai.Animator?.SetAnimatorTrigger("Idle");
            ai.Animator?.SetAnimatorTrigger("IDLE_VEMO_ENEMY");
            IngameGuiScript?.MakeUiButtonsTrue();
            ai.EnableAI = true;
            ai.HitReactions.AllowedGrab = true;
        }
        StartSequence(MakeJoysticEnable());
    }
}
