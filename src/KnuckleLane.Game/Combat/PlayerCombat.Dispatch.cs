using KnuckleLane.Game.Core;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Combat;

// Which attack a press means in the fighter's state, tried in a fixed order.
public sealed partial class PlayerCombat
{
    public void OnInputEvent(string action, ButtonPhase state)
    {
        if (isDead || !AttackStates.Contains(State)) return;
        var press = state == ButtonPhase.PRESS;
        if (press && action == OneButton) action = ChooseOneButtonAttack();

        if ((action == Jump || action == AttackNames.Defend) && state is ButtonPhase.PRESS or ButtonPhase.RELEASE)
            Check_For_Grab_Make_Idle_ENEMY();
        if (press && DispatchGroundAttack(action)) return;
        if (resetComboChainOnChangeCombo && action != lastAttackInput)
        {
            Check_For_Grab_Make_Idle_ENEMY();
            attackNum = -1;
        }
        if (press && DispatchComboOrAir(action)) return;
        if (press) DispatchSpecial(action);
    }

    /// <summary>Running attacks, pick-up, weapon swing and attacks on a fallen enemy.</summary>
    bool DispatchGroundAttack(string action)
    {
        var s = State;
        if (action == Punch && s == UNITSTATE.RUN && isGrounded) { RunningAttack(RunningPunch, Punch); return true; }
        if (action == Kick && s == UNITSTATE.RUN && isGrounded) { RunningAttack(RunningKick, Kick); return true; }
        if (action == Punch && itemInRange != null && isGrounded && currentWeapon == null)
        {
            Check_For_Grab_Make_Idle_ENEMY();
            interactWithItem();
            return true;
        }
        if (action == Punch && isGrounded && currentWeapon != null)
        {
            Check_For_Grab_Make_Idle_ENEMY();
            useCurrentWeapon();
            return true;
        }
        if (action == Punch && s != UNITSTATE.PUNCH && isGrounded && NearbyEnemyDown())
        {
            SingleAttack(GroundPunchData, UNITSTATE.GROUNDPUNCH, Punch);
            return true;
        }
        if (action == Kick && s != UNITSTATE.KICK && isGrounded && NearbyEnemyDown())
        {
            SingleAttack(GroundKickData, UNITSTATE.GROUNDKICK, Kick);
            return true;
        }
        return false;
    }

    /// <summary>The punch and kick chains, their queued presses, and the kick in the air.</summary>
    bool DispatchComboOrAir(string action)
    {
        var s = State;
        var comboing = s is UNITSTATE.PUNCH or UNITSTATE.KICK;
        if (action == Punch && !comboing && isGrounded)
        {
            Check_For_Grab_Make_Idle_ENEMY();
            StartComboStep(PunchCombo, continuePunchCombo, UNITSTATE.PUNCH, Punch, checkEmpty: true);
            return true;
        }
        if (action == Punch && s == UNITSTATE.PUNCH && !continuePunchCombo && isGrounded)
        {
            Check_For_Grab_Make_Idle_ENEMY();
            if (attackNum < PunchCombo.Length - 1) Queue(ref continuePunchCombo);
            return true;
        }
        if ((action == Punch || action == Kick) && !isGrounded)
        {
            Check_For_Grab_Make_Idle_ENEMY();
            if (JumpKickData.IsEmpty) return true;
            doAttack(JumpKickData, UNITSTATE.JUMPKICK, Kick);
            StartSequence(JumpKickHits());
            return true;
        }
        if (action == Kick && !comboing && isGrounded)
        {
            Check_For_Grab_Make_Idle_ENEMY();
            // every kick step is a complete record: it is used without testing its trigger
            StartComboStep(KickCombo, continueKickCombo, UNITSTATE.KICK, Kick, checkEmpty: false);
            return true;
        }
        if (action == Kick && s == UNITSTATE.KICK && !continueKickCombo && isGrounded)
        {
            Check_For_Grab_Make_Idle_ENEMY();
            if (attackNum < KickCombo.Length - 1) Queue(ref continueKickCombo);
            return true;
        }
        return false;
    }

    /// <summary>Grabs, the magic kick, the button-started running attacks and the power-kill dash.</summary>
    void DispatchSpecial(string action)
    {
        if (action == GrabOpener && isGrounded) GrabOpenerPress();
        if (action == GrabFollowUp && GrabFollowUpPress()) return;
        if (action == MagicKick && isGrounded && State is not (UNITSTATE.MAGICKICK or UNITSTATE.GRABCOMBO or UNITSTATE.PUNCH or UNITSTATE.KICK))
        {
            SetState(UNITSTATE.MAGICKICK);
            if (!MAGICKICK.IsEmpty) doAttack(MAGICKICK, UNITSTATE.MAGICKICK, MAGICKICK.animTrigger);
        }
        if (!isGrounded) return;
        if (action == RunPunch) RunningAttack(RunningPunch, Punch);
        else if (action == RunKick) RunningAttack(RunningKick, Kick);
        else if (action == PowerKillDash) StartPowerKillDash();
    }

    void RunningAttack(DamageObject attack, string input)
    {
        animator?.SetAnimatorBool("Run", false);
        SingleAttack(attack, UNITSTATE.ATTACK, input);
    }

    /// <summary>Releases any grab, then starts the attack unless its slot is empty.</summary>
    void SingleAttack(DamageObject attack, UNITSTATE state, string input)
    {
        Check_For_Grab_Make_Idle_ENEMY();
        if (!attack.IsEmpty) doAttack(attack, state, input);
    }

    /// <summary>A press during a step: the chain goes on when the step ends.</summary>
    void Queue(ref bool flag)
    {
        continuePunchCombo = continueKickCombo = continueGRABCOMBO = false;
        flag = true;
    }

    /// <summary>"AllinOne": a running attack or the magic kick at striking distance, else a punch or a kick.</summary>
    string ChooseOneButtonAttack()
    {
        if (!Give_Dist_From_Front_Enemy()) return Coin() ? Punch : Kick;
        LastAttackAction = LastAttackAction switch
        {
            RunPunch => MagicKickOr(RunKick),
            RunKick => MagicKickOr(RunPunch),
            MagicKick => Coin() ? RunKick : RunPunch,
            _ => Random.Range(0, 3) switch
            {
                0 => RunPunch,
                1 => RunKick,
                _ => IS_One_Enemy() ? MagicKick : RunPunch,
            },
        };
        return LastAttackAction;
    }

    /// <summary>Half the time the magic kick, when a lone walking enemy is there for it.</summary>
    string MagicKickOr(string other) => Coin() && IS_One_Enemy() ? MagicKick : other;

    bool Coin() => Random.Range(0, 2) == 0;
}
