using KnuckleLane.Game.Core;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Combat;

// Which attack a press means in the fighter's state, tried in a fixed order.
public sealed partial class PlayerCombat
{
    public void OnInputEvent(string action, ButtonPhase state)
    {
        if (IsDead || !AttackStates.Contains(State)) return;
        var press = state == ButtonPhase.PRESS;
        if (press && action == OneButton) action = ChooseOneButtonAttack();

        if ((action == Jump || action == AttackNames.Defend) && state is ButtonPhase.PRESS or ButtonPhase.RELEASE)
            CheckForGrabMakeIdleENEMY();
        if (press && DispatchGroundAttack(action)) return;
        if (ResetComboChainOnChangeCombo && action != LastAttackInput)
        {
            CheckForGrabMakeIdleENEMY();
            AttackNum = -1;
        }
        if (press && DispatchComboOrAir(action)) return;
        if (press) DispatchSpecial(action);
    }

    /// <summary>Running attacks, pick-up, weapon swing and attacks on a fallen enemy.</summary>
    bool DispatchGroundAttack(string action)
    {
        var s = State;
        if (action == Punch && s == UnitState.RUN && isGrounded) { RunningAttack(RunningPunch, Punch); return true; }
        if (action == Kick && s == UnitState.RUN && isGrounded) { RunningAttack(RunningKick, Kick); return true; }
        if (action == Punch && itemInRange != null && isGrounded && CurrentWeapon == null)
        {
            CheckForGrabMakeIdleENEMY();
            InteractWithItem();
            return true;
        }
        if (action == Punch && isGrounded && CurrentWeapon != null)
        {
            CheckForGrabMakeIdleENEMY();
            UseCurrentWeapon();
            return true;
        }
        if (action == Punch && s != UnitState.PUNCH && isGrounded && NearbyEnemyDown())
        {
            SingleAttack(GroundPunchData, UnitState.GROUNDPUNCH, Punch);
            return true;
        }
        if (action == Kick && s != UnitState.KICK && isGrounded && NearbyEnemyDown())
        {
            SingleAttack(GroundKickData, UnitState.GROUNDKICK, Kick);
            return true;
        }
        return false;
    }

    /// <summary>The punch and kick chains, their queued presses, and the kick in the air.</summary>
    bool DispatchComboOrAir(string action)
    {
        var s = State;
        var comboing = s is UnitState.PUNCH or UnitState.KICK;
        if (action == Punch && !comboing && isGrounded)
        {
            CheckForGrabMakeIdleENEMY();
            StartComboStep(PunchCombo, ContinuePunchCombo, UnitState.PUNCH, Punch, checkEmpty: true);
            return true;
        }
        if (action == Punch && s == UnitState.PUNCH && !ContinuePunchCombo && isGrounded)
        {
            CheckForGrabMakeIdleENEMY();
            if (AttackNum < PunchCombo.Length - 1) Queue(ref ContinuePunchCombo);
            return true;
        }
        if ((action == Punch || action == Kick) && !isGrounded)
        {
            CheckForGrabMakeIdleENEMY();
            if (JumpKickData.IsEmpty) return true;
            DoAttack(JumpKickData, UnitState.JUMPKICK, Kick);
            StartSequence(JumpKickHits());
            return true;
        }
        if (action == Kick && !comboing && isGrounded)
        {
            CheckForGrabMakeIdleENEMY();
            // every kick step is a complete record: it is used without testing its trigger
            StartComboStep(KickCombo, ContinueKickCombo, UnitState.KICK, Kick, checkEmpty: false);
            return true;
        }
        if (action == Kick && s == UnitState.KICK && !ContinueKickCombo && isGrounded)
        {
            CheckForGrabMakeIdleENEMY();
            if (AttackNum < KickCombo.Length - 1) Queue(ref ContinueKickCombo);
            return true;
        }
        return false;
    }

    /// <summary>Grabs, the magic kick, the button-started running attacks and the power-kill dash.</summary>
    void DispatchSpecial(string action)
    {
        if (action == GrabOpener && isGrounded) GrabOpenerPress();
        if (action == GrabFollowUp && GrabFollowUpPress()) return;
        if (action == MagicKick && isGrounded && State is not (UnitState.MAGICKICK or UnitState.GRABCOMBO or UnitState.PUNCH or UnitState.KICK))
        {
            SetState(UnitState.MAGICKICK);
            if (!MAGICKICK.IsEmpty) DoAttack(MAGICKICK, UnitState.MAGICKICK, MAGICKICK.AnimTrigger);
        }
        if (!isGrounded) return;
        if (action == RunPunch) RunningAttack(RunningPunch, Punch);
        else if (action == RunKick) RunningAttack(RunningKick, Kick);
        else if (action == PowerKillDash) StartPowerKillDash();
    }

    void RunningAttack(DamageObject attack, string input)
    {
        Animator?.SetAnimatorBool("Run", false);
        SingleAttack(attack, UnitState.ATTACK, input);
    }

    /// <summary>Releases any grab, then starts the attack unless its slot is empty.</summary>
    void SingleAttack(DamageObject attack, UnitState state, string input)
    {
        CheckForGrabMakeIdleENEMY();
        if (!attack.IsEmpty) DoAttack(attack, state, input);
    }

    /// <summary>A press during a step: the chain goes on when the step ends.</summary>
    void Queue(ref bool flag)
    {
        ContinuePunchCombo = ContinueKickCombo = ContinueGRABCOMBO = false;
        flag = true;
    }

    /// <summary>"AllinOne": a running attack or the magic kick at striking distance, else a punch or a kick.</summary>
    string ChooseOneButtonAttack()
    {
        if (!GiveDistFromFrontEnemy()) return Coin() ? Punch : Kick;
        LastAttackAction = LastAttackAction switch
        {
            RunPunch => MagicKickOr(RunKick),
            RunKick => MagicKickOr(RunPunch),
            MagicKick => Coin() ? RunKick : RunPunch,
            _ => Random.Range(0, 3) switch
            {
                0 => RunPunch,
                1 => RunKick,
                _ => ISOneEnemy() ? MagicKick : RunPunch,
            },
        };
        return LastAttackAction;
    }

    /// <summary>Half the time the magic kick, when a lone walking enemy is there for it.</summary>
    string MagicKickOr(string other) => Coin() && ISOneEnemy() ? MagicKick : other;

    bool Coin() => Random.Range(0, 2) == 0;
}
