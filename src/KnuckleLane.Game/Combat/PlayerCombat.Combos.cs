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
        lastAttack != null && Time.Now < lastAttackTime + lastAttack.duration + lastAttack.comboResetTime;

    /// <summary>The common start of every attack.</summary>
    public void doAttack(DamageObject attack, UNITSTATE state, string inputAction)
    {
        if (attack.animTrigger == MagicKick && playerState?.Player_Animator is { } model) model.ApplyRootMotion = true;
        Trigger(attack.animTrigger);
        SetState(state);
        UnitTrace.Attack(GameObject, attack.animTrigger, state);

        lastAttack = attack;
        attack.inflictor = GameObject;
        lastAttackTime = Time.Now;
        lastAttackInput = inputAction;
        lastAttackDirection = currentDirection;
        if (attack.animTrigger == GrabFinish) Can_Get_Hit = true;

        TurnToDir(currentDirection);
        if (isGrounded) SetVelocity(Vector3.Zero);
        if (attack.forwardForce > 0f)
        {
            if (is_DirectionChanged)
            {
                // the dash turned the fighter round: push the other way and face as before
                is_DirectionChanged = false;
                animator?.AddForce(-attack.forwardForce);
                currentDirection = Opposite(currentDirection);
            }
            else animator?.AddForce(attack.forwardForce);
        }

        if (state == UNITSTATE.JUMPKICK) return; // ends on landing
        Invoke(nameof(Ready), attack.duration);
        // only a held grab can be left stuck, so only it needs the check (and plain blows start no routine)
        if (State != UNITSTATE.MAGICKICK && LastAttackHolds) StartSequence(Check_For_Grab_Make_Idle_ENEMY_PLAYER_Reset_Time());
    }

    /// <summary>End of an attack step: the queued step follows, or the fighter idles.</summary>
    public void Ready()
    {
        if (comboContinueOnHit && !targetHit)
        {
            continuePunchCombo = continueKickCombo = continueGRABCOMBO = false;
            lastAttackTime = 0f;
        }
        if (continuePunchCombo) AdvanceChain(PunchCombo, UNITSTATE.PUNCH, Punch);
        else if (continueKickCombo) AdvanceChain(KickCombo, UNITSTATE.KICK, Kick);
        else if (continueGRABCOMBO) AdvanceChain(GRABCOMBO, UNITSTATE.GRABCOMBO, GrabFollowUp);
        else SetState(UNITSTATE.IDLE);
    }

    /// <summary>A fresh press: the next step while the window is open and nothing is queued, else the first.</summary>
    void StartComboStep(DamageObject[] table, bool queued, UNITSTATE state, string input, bool checkEmpty)
    {
        attackNum = ComboWindowOpen && !queued && attackNum < table.Length - 1 ? attackNum + 1 : 0;
        if (attackNum >= table.Length || table[attackNum] is not { } step || (checkEmpty && step.IsEmpty)) return;
        doAttack(step, state, input);
    }

    /// <summary>The queued press plays the next step, wrapping to the first after the last.</summary>
    void AdvanceChain(DamageObject[] table, UNITSTATE state, string input)
    {
        continuePunchCombo = continueKickCombo = continueGRABCOMBO = false;
        attackNum = attackNum >= table.Length - 1 ? 0 : attackNum + 1;
        if (attackNum >= table.Length || table[attackNum] is not { } step || step.IsEmpty) return;
        doAttack(step, state, input);
    }
}
