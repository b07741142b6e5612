/*
 * Checks the pose an Animator gives its model: root motion, blending between states, the return to
 * rest, curve shapes and models that share a controller. Most tests build a controller of small
 * clips, put it on a TestRig model, step a TestWorld and read the arm's angle or the model's
 * position. A state is entered and a trigger taken up during a step, so a test must step the world
 * before it reads a pose.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Animation;

public class AnimatorPoseTests
{
    /// <summary>
    /// The root moves 2 along x in a clip of 1 second. Half a second gives 1, and without looping 2
    /// seconds stay at 2. Looping for 1.5 seconds gives 2 for the full pass and 1 for the half, so
    /// 3: the wrap must not pull the model back.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0.5f, 1f)]
    [InlineData(false, true, 2f, 2f)]
    [InlineData(true, true, 1.5f, 3f)]
    [InlineData(false, false, 0.5f, 0f)]
    [InlineData(true, false, 1.5f, 0f)]
    public void RootMotionAddsTheRootOffsetsChangeToTheModel(bool loop, bool rootMotion, float seconds, float expectedX)
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        c.State("Dash", new AnimationClip("dash", 1f, loop).Root(Interpolation.Linear, new VectorKey(0f, 0f, 0f, 0f), new VectorKey(1f, 2f, 0f, 0f)));
        var animator = TestRig.Model(c);
        animator.ApplyRootMotion = rootMotion;
        // The clip's root has y at 0, so a height still at 1 afterwards shows that the offset's
        // change is added and the position is not overwritten.
        animator.Transform.LocalPosition = new Vector3(0f, 1f, 0f);

        world.StepSeconds(seconds);

        Assert.Equal(expectedX, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(1f, animator.Transform.LocalPosition.Y);
    }

    [Fact]
    public void ATransitionBlendsFromThePoseItLeaves()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        var idle = c.State("Idle", TestRig.Hold("idle", loop: true, armDegrees: 30f));
        idle.To(c.State("Raise", TestRig.Hold("raise", loop: true, armDegrees: 90f))).OnTrigger("Raise").Blend(0.2f);
        var animator = TestRig.Model(c);
        // The first step enters Idle; the trigger is set once its pose is there to blend from.
        world.Step();
        Assert.Equal(30f, animator.ArmDegrees(), 1);

        animator.SetTrigger("Raise");
        // This step takes up the trigger. The next 0.1 seconds are half of the 0.2 second blend,
        // so the arm stands halfway between 30 and 90, at 60.
        world.Step();
        world.StepSeconds(0.1f);
        Assert.True(animator.IsInTransition);
        Assert.Equal(60f, animator.ArmDegrees(), 0);

        // Brings the blend to at least 0.25 seconds, past its length of 0.2.
        world.StepSeconds(0.15f);
        Assert.False(animator.IsInTransition);
        Assert.Equal(90f, animator.ArmDegrees(), 1);
    }

    [Fact]
    public void JointsTheNewClipLeavesAloneReturnToTheirRestPose()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        var raise = c.State("Raise", TestRig.Hold("raise", loop: true, armDegrees: 90f));
        // The second clip has no tracks at all. Without a rest pose to return to, the arm would
        // keep the 90 degrees last written to it.
        raise.To(c.State("Still", new AnimationClip("still", 1f, loop: true))).OnTrigger("Drop");
        var animator = TestRig.Model(c);
        world.Step(2);
        Assert.Equal(90f, animator.ArmDegrees(), 1);

        animator.SetTrigger("Drop");
        world.Step();

        Assert.Equal(0f, animator.ArmDegrees(), 1);
    }

    [Fact]
    public void SmoothCurvesPassThroughTheirKeysAndEaseBetweenThem()
    {
        var keys = new[] { new FloatKey(0f, 0f), new FloatKey(1f, 10f), new FloatKey(2f, 0f) };
        var smooth = new Curve(Interpolation.Smooth, keys);
        var linear = new Curve(Interpolation.Linear, keys);

        Assert.Equal(10f, smooth.Evaluate(1f));
        // Past the last key, at 2, the curve holds that key's value and does not run on.
        Assert.Equal(0f, smooth.Evaluate(2.5f));
        Assert.Equal(5f, linear.Evaluate(0.5f), 4);
        Assert.Equal(5f, smooth.Evaluate(0.5f), 4); // symmetric span: flat start, flat peak
        Assert.True(smooth.Evaluate(0.25f) < linear.Evaluate(0.25f)); // eases out of the first key
        Assert.True(smooth.Evaluate(0.9f) > linear.Evaluate(0.9f)); // rounds over the peak
    }

    [Fact]
    public void Many_models_of_one_controller_each_pose_their_own_joints_and_one_without_the_joint_is_told_so()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        c.State("Raise", TestRig.Hold("raise", loop: true, armDegrees: 90f));
        var models = Enumerable.Range(0, 3).Select(i => TestRig.Model(c, $"Model{i}")).ToList();
        // This object has the same controller but no child named "Arm" for the clip to turn.
        new GameObject("Armless").AddComponent<Animator>(a => a.Controller = c);
        var warnings = new List<string>();
        // Subscribed before the first step and collecting all that is logged, so the single
        // warning below also shows that the three complete models gave none and that the second
        // step did not repeat it.
        world.Runtime.Log.Written += (_, text) => warnings.Add(text);

        world.Step(2);

        Assert.All(models, m => Assert.Equal(90f, m.ArmDegrees(), 1));
        var warning = Assert.Single(warnings);
        Assert.StartsWith("Armless#", warning);
        Assert.Contains("no joint \"Arm\"", warning);
    }
}
