using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>
/// The fighter's state machine on the parameters the movement drives: "MovementSpeed" and "Run" choose between
/// standing, walking and running; "JumpUp", "Falling" and "JumpInProgress" carry a jump through to the landing.
/// </summary>
public static class FighterAnimation
{
    const float Moving = 0.1f;

    public static AnimatorController Build()
    {
        var c = new AnimatorController();
        // read or set by the game, tested by no transition
        c.Bool("isGrounded", true).Bool("JumpKickActive");

        var idle = c.State("Idle", LocomotionClips.Idle());
        var walk = c.State("Walk", LocomotionClips.Walk());
        var run = c.State("Run", LocomotionClips.Run());
        var jump = c.State("JumpUp", LocomotionClips.JumpUp());
        var fall = c.State("Fall", LocomotionClips.Fall());
        var land = c.State("Land", LocomotionClips.Land());

        c.FromAnyState(jump).OnTrigger("JumpUp").Blend(0.06f);
        jump.To(land).When("JumpInProgress", false).Blend(0.05f);
        jump.To(fall).When("Falling").Blend(0.25f);
        fall.To(land).When("JumpInProgress", false).Blend(0.05f);

        land.To(run).AtExitTime(0.4f).When("Run").WhenGreater("MovementSpeed", Moving).Blend(0.12f);
        land.To(walk).AtExitTime(0.4f).WhenGreater("MovementSpeed", Moving).Blend(0.12f);
        land.To(idle).AtExitTime(1f).Blend(0.15f);

        idle.To(run).When("Run").WhenGreater("MovementSpeed", Moving).Blend(0.1f);
        idle.To(walk).WhenGreater("MovementSpeed", Moving).Blend(0.12f);
        walk.To(run).When("Run").Blend(0.12f);
        walk.To(idle).WhenLess("MovementSpeed", Moving).Blend(0.15f);
        run.To(idle).WhenLess("MovementSpeed", Moving).Blend(0.15f);
        run.To(walk).When("Run", false).Blend(0.12f);
        return c;
    }
}
