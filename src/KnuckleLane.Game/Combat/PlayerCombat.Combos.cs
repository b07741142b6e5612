using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Combat;

// Starting an attack, ending a step, and chaining combo steps.
public sealed partial class PlayerCombat
{
    /// <summary>Open while the last attack lasts and for its reset time after.</summary>
    public bool ComboWindowOpen =>
        LastAttack != null && Time.Now < LastAttackTime + LastAttack.Duration + LastAttack.ComboResetTime;

    /// <summary>The common start of every attack.</summary>
    public void DoAttack(DamageObject attack, UnitState state, string inputAction)
    {
        if (attack.AnimTrigger == MagicKick && PlayerState?.PlayerAnimator is { } model) model.ApplyRootMotion = true;
        Trigger(attack.AnimTrigger);
        SetState(state);
        UnitTrace.Attack(GameObject, attack.AnimTrigger, state);

        LastAttack = attack;
        attack.Inflictor = GameObject;
        LastAttackTime = Time.Now;
        LastAttackInput = inputAction;
        LastAttackDirection = CurrentDirection;
        if (attack.AnimTrigger == GrabFinish) CanGetHit = true;

        TurnToDir(CurrentDirection);
        if (isGrounded) SetVelocity(Vector3.Zero);
        if (attack.ForwardForce > 0f)
        {
            if (IsDirectionChanged)
            {
                // the dash turned the fighter round: push the other way and face as before
                IsDirectionChanged = false;
                Animator?.AddForce(-attack.ForwardForce);
                CurrentDirection = Opposite(CurrentDirection);
            }
            else Animator?.AddForce(attack.ForwardForce);
        }

        if (state == UnitState.JUMPKICK) return; // ends on landing
        Invoke(nameof(Ready), attack.Duration);
        // only a held grab can be left stuck, so only it needs the check (and plain blows start no routine)
        if (State != UnitState.MAGICKICK && LastAttackHolds) StartSequence(CheckForGrabMakeIdleENEMYPLAYERResetTime());
    }

    /// <summary>End of an attack step: the queued step follows, or the fighter idles.</summary>
    public void Ready()
    {
        if (ComboContinueOnHit && !TargetHit)
        {
            ContinuePunchCombo = ContinueKickCombo = ContinueGRABCOMBO = false;
            LastAttackTime = 0f;
        }
        if (ContinuePunchCombo) AdvanceChain(PunchCombo, UnitState.PUNCH, Punch);
        else if (ContinueKickCombo) AdvanceChain(KickCombo, UnitState.KICK, Kick);
        else if (ContinueGRABCOMBO) AdvanceChain(GRABCOMBO, UnitState.GRABCOMBO, GrabFollowUp);
        else SetState(UnitState.IDLE);
    }

    /// <summary>A fresh press: the next step while the window is open and nothing is queued, else the first.</summary>
    void StartComboStep(DamageObject[] table, bool queued, UnitState state, string input, bool checkEmpty)
    {
        AttackNum = ComboWindowOpen && !queued && AttackNum < table.Length - 1 ? AttackNum + 1 : 0;
        if (AttackNum >= table.Length || table[AttackNum] is not { } step || (checkEmpty && step.IsEmpty)) return;
        DoAttack(step, state, input);
    }

    /// <summary>The queued press plays the next step, wrapping to the first after the last.</summary>
    void AdvanceChain(DamageObject[] table, UnitState state, string input)
    {
        ContinuePunchCombo = ContinueKickCombo = ContinueGRABCOMBO = false;
        AttackNum = AttackNum >= table.Length - 1 ? 0 : AttackNum + 1;
        if (AttackNum >= table.Length || table[AttackNum] is not { } step || step.IsEmpty) return;
        DoAttack(step, state, input);
    }
}
