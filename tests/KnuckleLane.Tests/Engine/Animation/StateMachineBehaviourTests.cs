/*
 * Checks that animators sharing one controller each get their own copy of a state's
 * StateMachineBehaviour, and that OnStateExit runs once each time the state is left. The copy
 * counts its exits and sends the count as a Ready message, which an EventRecorder on the same
 * object writes down.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Animation;

public class StateMachineBehaviourTests
{
    /// <summary>Tells the model "Ready" with how often this copy has seen its state end.</summary>
    sealed class FinishNotifier : StateMachineBehaviour
    {
        public int Exits;
        public int Enters;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => Enters++;

        public override void OnStateExit(Animator animator, AnimatorStateInfo state)
        {
            Exits++;
            animator.GameObject.SendMessage("Ready", Exits);
        }
    }

    [Fact]
    public void EachUnitsCopyHearsOnceWhenItsStateIsLeft()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        var idle = c.State("Idle", TestRig.Hold("idle", loop: true));
        // Only one notifier is handed over for two models. If they shared its count, the second
        // model could not hear "Ready 1".
        var hit = c.State("Hit", TestRig.Hold("hit", 0.3f)).With(new FinishNotifier());
        c.FromAnyState(hit).OnTrigger("Hit1");
        hit.To(idle).AtExitTime(1f).Blend(0.1f);
        var first = TestRig.Model(c, "First");
        var second = TestRig.Model(c, "Second");
        var firstEars = first.GameObject.AddComponent<EventRecorder>();
        var secondEars = second.GameObject.AddComponent<EventRecorder>();
        world.Step();

        first.SetTrigger("Hit1");
        // 1 s covers the 0.3 s hit and the 0.1 s blend, so Hit is fully left before the next
        // trigger.
        world.StepSeconds(1f);
        first.SetTrigger("Hit1");
        second.SetTrigger("Hit1");
        world.StepSeconds(1f);

        Assert.Equal(["Ready 1", "Ready 2"], firstEars.Calls);
        Assert.Equal(["Ready 1"], secondEars.Calls);
    }
}
