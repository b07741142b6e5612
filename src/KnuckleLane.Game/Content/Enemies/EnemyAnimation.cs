using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>
/// An enemy's state machine. "MovementSpeed" chooses between standing, walking up and backing off; every reaction,
/// fall and attack starts from any state on its trigger. Strikes, flinches and the guard end on "Idle" (given while
/// they play) or with their clip; a grab lets go on "IDLE_VEMO_ENEMY"; a fallen enemy lies until "StandUp", unless
/// "isDead". Clips are shared; one controller serves every enemy of a template.
/// </summary>
static class EnemyAnimation
{
    const float Moving = 0.1f;
    const string Idle = "Idle";

    public static AnimatorController Build(IReadOnlyList<EnemyMove> moves)
    {
        var c = new AnimatorController();
        c.Bool("isDead");
        var idle = c.State("Idle", EnemyMotionClips.Idle());
        var walk = c.State("Walk", EnemyMotionClips.Walk());
        var back = c.State("WalkBack", EnemyMotionClips.WalkBack());
        idle.To(walk).WhenGreater("MovementSpeed", Moving).Blend(0.12f);
        idle.To(back).WhenLess("MovementSpeed", -Moving).Blend(0.15f);
        walk.To(idle).WhenLess("MovementSpeed", Moving).Blend(0.15f);
        back.To(idle).WhenGreater("MovementSpeed", -Moving).Blend(0.15f);

        foreach (var move in moves) Passing(c, idle, move.Trigger, move.Clip, 0.06f);
        Passing(c, idle, "Hit1", EnemyReactionClips.HeadHit(), 0.04f);
        Passing(c, idle, "Hit2", EnemyReactionClips.BodyHit(), 0.04f);
        Passing(c, idle, "Defend", EnemyReactionClips.Defend(), 0.05f);
        Passing(c, idle, EnemyItemClips.PickUp, EnemyItemClips.Stoop(), 0.08f);
        Passing(c, idle, EnemyItems.DrawTrigger, EnemyItemClips.Draw(), 0.06f);
        Passing(c, idle, EnemyEvasion.SideStepTrigger, EnemyReactionClips.SideStep(), 0.04f);
        // a throw plays out whole: every enemy stands idle while one throws, the thrower too
        OnTrigger(c, Items.ItemTemplates.ThrowTrigger, EnemyItemClips.Throw(), 0.06f).To(idle).AtExitTime(1f).Blend(0.12f);

        var grabbed = OnTrigger(c, "Grabed", EnemyReactionClips.Grabbed(), 0.05f);
        grabbed.To(idle).OnTrigger("IDLE_VEMO_ENEMY").Blend(0.15f);
        grabbed.To(walk).WhenGreater("MovementSpeed", Moving).Blend(0.15f);
        OnTrigger(c, "GRABHIT", EnemyReactionClips.GrabHit(), 0.03f).To(grabbed).AtExitTime(1f).Blend(0.05f);
        OnTrigger(c, "Move_Wall", EnemyMotionClips.MoveWall(), 0.08f).To(idle).AtExitTime(1f).Blend(0.1f);

        OnTrigger(c, "KnockDown_Up", EnemyFallClips.Launched(), 0.05f);
        OnTrigger(c, "KnockDown_Down", EnemyFallClips.Falling(), 0.1f);
        OnTrigger(c, "KnockDown_End", EnemyFallClips.Landing(), 0.05f);
        OnTrigger(c, "GroundHit", EnemyFallClips.GroundHit(), 0.03f);
        OnTrigger(c, "Death", EnemyFallClips.Death(), 0.08f);
        var standUp = c.State("StandUp", EnemyFallClips.StandUp());
        c.FromAnyState(standUp).OnTrigger("StandUp").When("isDead", false).Blend(0.1f);
        standUp.To(idle).AtExitTime(1f).Blend(0.15f);
        return c;
    }

    static AnimatorState OnTrigger(AnimatorController c, string trigger, AnimationClip clip, float blend)
    {
        var state = c.State(trigger, clip);
        c.FromAnyState(state).OnTrigger(trigger).Blend(blend);
        return state;
    }

    /// <summary>A state that ends on a fresh "Idle" or at its clip's end.</summary>
    static void Passing(AnimatorController c, AnimatorState idle, string trigger, AnimationClip clip, float blend)
    {
        var state = OnTrigger(c, trigger, clip, blend).With(new ResetTriggerOnEnter { Trigger = Idle });
        state.To(idle).OnTrigger(Idle).Blend(0.12f);
        state.To(idle).AtExitTime(1f).Blend(0.12f);
    }
}
