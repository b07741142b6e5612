using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Effects;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>
/// How the fighter takes a beating: the flinches, the knock-down's flight, landing and getting up, and death —
/// the same motions the enemies' bodies make, on the same rig.
/// </summary>
static class FighterReactions
{
    const float BlendIn = 0.04f;
    const float BlendOut = 0.12f;

    public static void Add(AnimatorController c)
    {
        var idle = c.FindState("Idle")!;
        Passing(c, idle, "Hit1", EnemyReactionClips.HeadHit());
        Passing(c, idle, "Hit2", EnemyReactionClips.BodyHit());
        OnTrigger(c, "KnockDown_Up", EnemyFallClips.Launched());
        OnTrigger(c, "KnockDown_Down", EnemyFallClips.Falling());
        OnTrigger(c, "KnockDown_End", EnemyFallClips.Landing());
        Passing(c, idle, "StandUp", EnemyFallClips.StandUp());
        c.Bool("Death");
        var death = c.State("Death", EnemyFallClips.Death());
        c.FromAnyState(death).When("Death").NotToSelf().Blend(0.08f);
    }

    /// <summary>The sparks of a blow taken and the flash of a blocked one.</summary>
    public static void Equip(GameObject model)
    {
        var bridge = model.GetComponent<UnitAnimator>()!;
        bridge.HitEffect = model.Runtime.Templates.Get(HitSparks.Red);
        bridge.DefendEffect = model.Runtime.Templates.Get(HitSparks.Defend);
    }

    static AnimatorState OnTrigger(AnimatorController c, string trigger, AnimationClip clip)
    {
        var state = c.State(trigger, clip);
        c.FromAnyState(state).OnTrigger(trigger).Blend(BlendIn);
        return state;
    }

    static void Passing(AnimatorController c, AnimatorState idle, string trigger, AnimationClip clip) =>
        OnTrigger(c, trigger, clip).To(idle).AtExitTime(1f).Blend(BlendOut);
}
