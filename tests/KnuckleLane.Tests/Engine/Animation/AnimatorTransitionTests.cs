/*
 * Checks how an AnimatorController's transitions move an Animator between states: by trigger, by
 * bool or float condition, from any state, and at an exit time. Each test opens a TestWorld,
 * builds a controller from TestRig.Hold clips, puts it on a model and steps the world, because
 * parameters set between steps show their effect in CurrentStateName only after a step. The clips
 * hold a still pose, so only their length and loop flag matter here. The state added to a
 * controller first is the one its animator starts in.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Idle waits for the trigger Punch1. Punch lasts 0.5 s and goes back at exit time 1, which is
    /// the end of its clip, without needing a parameter.
    /// </summary>
    static AnimatorController PunchController()
    {
        var c = new AnimatorController();
        var idle = c.State("Idle", TestRig.Hold("idle", loop: true));
        var punch = c.State("Punch", TestRig.Hold("punch", 0.5f));
        idle.To(punch).OnTrigger("Punch1");
        punch.To(idle).AtExitTime(1f);
        return c;
    }

    [Fact]
    public void ATriggerDrivesItsTransitionAndIsUsedUp()
    {
        using var world = new TestWorld();
        var animator = TestRig.Model(PunchController());
        world.Step();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Punch1");
        world.Step();

        Assert.Equal("Punch", animator.CurrentStateName);
        // GetBool reads triggers too; taking the transition has cleared this one.
        Assert.False(animator.GetBool("Punch1"));
        // 0.6 s runs past the 0.5 s punch. Were the trigger still set, Idle would go on to Punch
        // again.
        world.StepSeconds(0.6f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Theory]
    [InlineData(false, "Punch")]
    [InlineData(true, "Idle")]
    public void ATriggerNoTransitionUsesStaysSetUntilResetOrUsed(bool reset, string stateAfterThePunch)
    {
        using var world = new TestWorld();
        var animator = TestRig.Model(PunchController());
        world.Step();
        animator.SetTrigger("Punch1");
        world.Step();

        animator.SetTrigger("Punch1"); // the punch state has no use for it
        world.StepSeconds(0.25f);
        Assert.True(animator.GetBool("Punch1"));
        if (reset) animator.ResetTrigger("Punch1");
        // 0.25 s and 0.3 s together pass the punch's end at 0.5 s. Back in Idle, a trigger still
        // set starts Punch once more, while a reset one leaves the animator in Idle.
        world.StepSeconds(0.3f);

        Assert.Equal(stateAfterThePunch, animator.CurrentStateName);
    }

    [Theory]
    [InlineData("MovementSpeed", 0.5f, "Walk")]
    [InlineData("MovementSpeed", 0.1f, "Idle")]
    [InlineData("MovementSpeed", -0.5f, "Back")]
    [InlineData("isDead", true, "Dead")]
    [InlineData("isDead", false, "Idle")]
    [InlineData("isGrounded", false, "Fall")]
    [InlineData("isGrounded", true, "Idle")]
    public void BoolAndFloatConditionsChooseTheState(string parameter, object value, string expected)
    {
        using var world = new TestWorld();
        // isGrounded has to start true, or Idle would leave for Fall before the case sets its
        // parameter. The other parameters need no declaration, as they read as 0 or false until
        // set.
        var c = new AnimatorController().Bool("isGrounded", initial: true);
        var idle = c.State("Idle", TestRig.Hold("idle", loop: true));
        // The comparison is strict: a speed of exactly 0.1 stays in Idle.
        idle.To(c.State("Walk", TestRig.Hold("walk"))).WhenGreater("MovementSpeed", 0.1f);
        idle.To(c.State("Back", TestRig.Hold("back"))).WhenLess("MovementSpeed", -0.1f);
        idle.To(c.State("Dead", TestRig.Hold("dead"))).When("isDead");
        idle.To(c.State("Fall", TestRig.Hold("fall"))).When("isGrounded", false);
        var animator = TestRig.Model(c);
        world.Step();

        // The value arrives boxed, so the cast in the else branch works only for a float. A case
        // written with an int or a double would throw.
        if (value is bool b) animator.SetBool(parameter, b);
        else animator.SetFloat(parameter, (float)value);
        world.Step();

        Assert.Equal(expected, animator.CurrentStateName);
    }

    [Fact]
    public void AnyStateTransitionsLeaveWhateverPlays()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        var idle = c.State("Idle", TestRig.Hold("idle", loop: true));
        var walk = c.State("Walk", TestRig.Hold("walk", loop: true));
        var hit = c.State("Hit", TestRig.Hold("hit", 0.3f));
        idle.To(walk).WhenGreater("MovementSpeed", 0.1f);
        hit.To(idle).AtExitTime(1f);
        c.FromAnyState(hit).OnTrigger("Hit1");
        // isDead stays true after Death is entered, so without NotToSelf the transition would
        // match again on each frame and restart the state.
        c.FromAnyState(c.State("Death", TestRig.Hold("death", 2f))).When("isDead").NotToSelf();
        var animator = TestRig.Model(c);
        animator.SetFloat("MovementSpeed", 1f);
        // Two steps leave room to enter Idle and then to take the transition to Walk.
        world.Step(2);
        Assert.Equal("Walk", animator.CurrentStateName);

        animator.SetTrigger("Hit1");
        world.Step();
        Assert.Equal("Hit", animator.CurrentStateName);

        animator.SetBool("isDead", true);
        world.StepSeconds(0.5f);
        Assert.Equal("Death", animator.CurrentStateName);
        // 0.5 s into a 2 s clip is 0.25. A state restarted each frame would stay close to 0.
        Assert.InRange(animator.NormalizedTime, 0.2f, 0.3f); // entered once, not restarted every frame
    }

    [Fact]
    public void AnExitTimeHoldsTheTransitionUntilThePlayheadGetsThere()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        var attack = c.State("Attack", TestRig.Hold("attack", 0.5f));
        // Exit times are fractions of the clip: 0.8 of 0.5 s is 0.4 s.
        attack.To(c.State("Idle", TestRig.Hold("idle"))).AtExitTime(0.8f);
        var animator = TestRig.Model(c);
        world.Step();

        // 0.35 s is 0.7 of the clip, short of the exit time; the next 0.1 s brings it to 0.9.
        world.StepSeconds(0.35f);
        Assert.Equal("Attack", animator.CurrentStateName);
        world.StepSeconds(0.1f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void InALoopAnExitTimeIsReachedEachTimeThePlayheadCrossesIt()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        var run = c.State("Run", TestRig.Hold("run", 0.5f, loop: true));
        // Both must hold at once: the playhead crosses the middle of a pass, and Stop is true.
        run.To(c.State("Stop", TestRig.Hold("stop"))).AtExitTime(0.5f).When("Stop");
        var animator = TestRig.Model(c);
        world.Step();

        world.StepSeconds(0.35f); // normalized 0.7: this pass's crossing is behind
        animator.SetBool("Stop", true);
        // The playhead reaches 0.65 s, normalized 1.3. Stop is set, but the next crossing, at 1.5,
        // is still ahead.
        world.StepSeconds(0.3f);
        Assert.Equal("Run", animator.CurrentStateName);
        world.StepSeconds(0.15f); // crosses 1.5
        Assert.Equal("Stop", animator.CurrentStateName);
    }
}
