/*
 * Checks that LegacyAnimation plays PropertyClips by name, fades from the values on show into a
 * new clip, and stops at a clip's end unless the clip loops. Scale and position land on the
 * object's transform, while a named float such as alpha reaches the test through the setter given
 * to Bind.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Animation;

public class LegacyAnimationTests
{
    [Fact]
    public void ACrossFadeBlendsFromTheShownValuesIntoTheNewClip()
    {
        using var world = new TestWorld();
        // Neither clip writes -1, so reading 1 after the first step proves that the setter ran.
        var alpha = -1f;
        var panel = new GameObject("Panel").AddComponent<LegacyAnimation>();
        panel.Add(new PropertyClip("show", 0.3f).Scale(Interpolation.Linear, new VectorKey(0f, 1f, 1f, 1f)).Float("alpha", Interpolation.Linear, new FloatKey(0f, 1f)))
             .Add(new PropertyClip("hide", 0.3f).Scale(Interpolation.Linear, new VectorKey(0f, 0.5f, 0.5f, 0.5f)).Float("alpha", Interpolation.Linear, new FloatKey(0f, 0f)))
             .Bind("alpha", a => alpha = a);
        panel.Play("show");
        world.Step();
        Assert.Equal(1f, alpha);

        panel.CrossFade("hide", 0.2f);
        world.StepSeconds(0.1f);
        // Half of the 0.2 s fade has passed: alpha is midway from 1 to 0, and scale midway from 1
        // to 0.5, which is 0.75.
        Assert.Equal(0.5f, alpha, 3);
        Assert.Equal(0.75f, panel.Transform.LocalScale.X, 3);
        Assert.True(panel.IsPlayingClip("hide"));

        // 0.35 s in all outlasts both the fade and the 0.3 s clip.
        world.StepSeconds(0.25f);
        Assert.Equal(0f, alpha);
        Assert.Equal(new Vector3(0.5f), panel.Transform.LocalScale);
        Assert.False(panel.IsPlaying);
    }

    [Theory]
    [InlineData(false, 1f, false)]
    [InlineData(true, 0.25f, true)]
    public void ClipsPlayOnceOrLoop(bool loop, float expectedX, bool stillPlaying)
    {
        using var world = new TestWorld();
        var pointer = new GameObject("Pointer").AddComponent<LegacyAnimation>();
        pointer.Add(new PropertyClip("slide", 1f, loop).Position(Interpolation.Linear, new VectorKey(0f, 0f, 0f, 0f), new VectorKey(1f, 1f, 0f, 0f)));
        pointer.Play("slide");

        // The clip moves x from 0 to 1 in 1 s. At 1.25 s a single play rests at 1, and a loop has
        // wrapped to 0.25.
        world.StepSeconds(1.25f);

        Assert.Equal(expectedX, pointer.Transform.LocalPosition.X, 3);
        Assert.Equal(stillPlaying, pointer.IsPlaying);
        Assert.Equal(1f, pointer.GetClip("slide")!.Length);
    }
}
