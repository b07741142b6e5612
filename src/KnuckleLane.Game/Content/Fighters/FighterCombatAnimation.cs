using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>
/// The fighter's combat states, added to the locomotion machine: every attack starts from whatever plays on its
/// trigger and returns to the guard when its clip ends; the guard is held on the bool "Defend"; "idle_vemo"
/// drops a grab back to the guard.
/// </summary>
public static class FighterCombatAnimation
{
    const float BlendIn = 0.05f;
    const float BlendOut = 0.14f;

    /// <summary>Attack triggers and the clips they play; a trigger names its state.</summary>
    static (string Trigger, Func<AnimationClip> Clip)[] Attacks =>
    [
        (FighterAttacks.Punch1, StrikeClips.Jab),
        (FighterAttacks.Punch2, () => StrikeClips.Armed(StrikeClips.Cross())),
        (FighterAttacks.Punch3, () => StrikeClips.Armed(StrikeClips.Uppercut())),
        (FighterAttacks.Kick1, StrikeClips.FrontKick),
        (FighterAttacks.Kick2, StrikeClips.Roundhouse),
        (FighterAttacks.Kick3, StrikeClips.SpinKick),
        (FighterAttacks.RunningPunch, StrikeClips.LungePunch),
        (FighterAttacks.RunningKick, StrikeClips.FlyingKick),
        (Combat.AttackNames.ButtKick, StrikeClips.Boot),
        (Combat.AttackNames.BackAttack, StrikeClips.BackKick),
        // a caught item is swung as a rear straight; the carried weapon stays out of it
        (Combat.AttackNames.WeaponAttack, StrikeClips.Cross),
        (FighterAttacks.GroundPunch, StrikeClips.GroundPunch),
        (FighterAttacks.GroundKick, StrikeClips.Stomp),
        (Combat.AttackNames.GrabOpener, SpecialClips.Grab),
        (Combat.AttackNames.GrabPull, SpecialClips.GrabPull),
        (Combat.AttackNames.GrabHit1, () => SpecialClips.GrabKnee(rear: true)),
        (Combat.AttackNames.GrabHit2, () => SpecialClips.GrabKnee(rear: false)),
        (Combat.AttackNames.GrabFinish, SpecialClips.GrabThrow),
        ("Pickup", SpecialClips.Pickup),
    ];

    public static void Add(AnimatorController c)
    {
        var idle = c.FindState("Idle")!;
        foreach (var (trigger, clip) in Attacks)
        {
            var state = c.State(trigger, clip());
            c.FromAnyState(state).OnTrigger(trigger).Blend(BlendIn);
            state.To(idle).AtExitTime(1f).Blend(BlendOut);
        }
        MagicKick(c, idle);
        JumpKick(c);
        Guard(c, idle);
        c.FromAnyState(idle).OnTrigger(Combat.AttackNames.GrabIdle).NotToSelf().Blend(BlendOut);
    }

    /// <summary>Its trigger fires twice: once into the windup, and again from the windup into the kick.</summary>
    static void MagicKick(AnimatorController c, AnimatorState idle)
    {
        var trigger = Combat.AttackNames.MagicKick;
        var windup = c.State("MagicKickWindup", SpecialClips.MagicKickWindup());
        var kick = c.State("MagicKick", SpecialClips.MagicKick());
        c.FromAnyState(windup).OnTrigger(trigger).NotToSelf().Blend(BlendIn);
        windup.To(kick).OnTrigger(trigger).Blend(BlendIn);
        windup.To(idle).AtExitTime(1f).Blend(BlendOut);
        kick.To(idle).AtExitTime(1f).Blend(BlendOut);
    }

    /// <summary>The kick is held through the fall and lands like any jump.</summary>
    static void JumpKick(AnimatorController c)
    {
        var kick = c.State(FighterAttacks.JumpKick, SpecialClips.JumpKick());
        c.FromAnyState(kick).OnTrigger(FighterAttacks.JumpKick).Blend(BlendIn);
        kick.To(c.FindState("Land")!).When("JumpInProgress", false).Blend(BlendIn);
    }

    static void Guard(AnimatorController c, AnimatorState idle)
    {
        var defend = c.State("Defend", SpecialClips.Guarding());
        foreach (var from in (ReadOnlySpan<string>)["Idle", "Walk", "Run"])
            c.FindState(from)!.To(defend).When("Defend").Blend(0.08f);
        defend.To(idle).When("Defend", false).Blend(BlendOut);
    }
}
