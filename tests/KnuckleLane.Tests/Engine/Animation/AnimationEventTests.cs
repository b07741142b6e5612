/*
 * Checks when animation clip events fire and which components receive them. Each test opens a
 * TestWorld, puts a clip on a rig model with an EventRecorder, steps the world's clock and reads
 * the recorded calls back in order.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// Builds a controller with a single state, so the clip plays without a trigger. Needs a live
    /// TestWorld.
    /// </summary>
    static (Animator Animator, EventRecorder Recorder) Play(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.State("Only", clip);
        var animator = TestRig.Model(c);
        return (animator, animator.GameObject.AddComponent<EventRecorder>());
    }

    /// <summary>
    /// A pass lasts 0.5 seconds. After 0.9 a looping clip is 0.4 into its second pass, beyond Mid
    /// but short of End; after 1.6 it has finished three passes and begun a fourth.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9f, "Begin,Mid,End")]
    [InlineData(true, 0.9f, "Begin,Mid,End,Begin,Mid")]
    [InlineData(true, 0.2f, "Begin")]
    [InlineData(true, 1.6f, "Begin,Mid,End,Begin,Mid,End,Begin,Mid,End,Begin")]
    public void EventsFireOncePerPassInTimeOrder(bool loop, float seconds, string expected)
    {
        using var world = new TestWorld();
        // Events are added latest first, to show that firing order comes from their times.
        var clip = new AnimationClip("steps", 0.5f, loop).Event(0.5f, "End").Event(0.25f, "Mid").Event(0f, "Begin");
        var (_, recorder) = Play(clip);

        world.StepSeconds(seconds);

        Assert.Equal(expected, string.Join(",", recorder.Calls));
    }

    [Fact]
    public void EventsReachEveryComponentOfTheModelWithTheirArgument()
    {
        using var world = new TestWorld();
        var clip = new AnimationClip("punch", 0.4f)
            .Event(0.1f, "TakeText", "Punch1")
            .Event(0.2f, "CamShake", 0.3f)
            .Event(0.3f, "TakeCount", 2)
            .Event(0.4f, "Ready");
        var (animator, first) = Play(clip);
        // The step runs past 0.4, so the event on the clip's very end is due too.
        var second = animator.GameObject.AddComponent<EventRecorder>();

        world.StepSeconds(0.5f);

        string[] expected = ["text Punch1", "shake 0.3", "count 2", "Ready"];
        Assert.Equal(expected, first.Calls);
        Assert.Equal(expected, second.Calls);
    }

    [Fact]
    public void TimeScaleZeroFreezesThePlayheadAndItsEvents()
    {
        using var world = new TestWorld();
        var (animator, recorder) = Play(new AnimationClip("swing", 1f).Event(0.5f, "Mid"));
        // 0.3 seconds stays short of the event at 0.5; the 0.3 after the freeze carries the
        // playhead past it.
        world.StepSeconds(0.3f);
        var frozenAt = animator.NormalizedTime;

        Time.TimeScale = 0f;
        world.StepSeconds(1f);
        Assert.Equal(frozenAt, animator.NormalizedTime);
        Assert.Empty(recorder.Calls);

        Time.TimeScale = 1f;
        world.StepSeconds(0.3f);
        Assert.Equal(["Mid"], recorder.Calls);
    }

    [Fact]
    public void AStateEnteredByATransitionFiresItsStartEventOnEntry()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        var idle = c.State("Idle", TestRig.Hold("idle", loop: true));
        idle.To(c.State("Punch", new AnimationClip("punch", 0.5f).Event(0f, "Begin"))).OnTrigger("Punch1");
        var animator = TestRig.Model(c);
        var recorder = animator.GameObject.AddComponent<EventRecorder>();
        // Lets Idle start before the trigger is set, so Punch is entered by the transition.
        world.Step();

        animator.SetTrigger("Punch1");
        world.Step();

        Assert.Equal(["Begin"], recorder.Calls);
        // The punch clip does not loop, so running past its end must not fire Begin again.
        world.StepSeconds(1f);
        Assert.Single(recorder.Calls);
    }
}
