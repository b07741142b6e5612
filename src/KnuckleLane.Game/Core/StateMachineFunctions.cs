using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>State-exit notifier: leaving a state that carries it tells the model "Ready" (the unit's ready step).</summary>
public sealed class StateMachineFunctions : StateMachineBehaviour
{
    public bool NotifyAnimatorOnFinish;

    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
        if (NotifyAnimatorOnFinish) animator.GameObject.SendMessage(UnitMessages.Ready);
    }
}
