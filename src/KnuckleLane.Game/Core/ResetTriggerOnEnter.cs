using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>
/// Clears a trigger as its state begins, so a request made before the state (an idle step repeated while the unit
/// stood) cannot end it at once; only one made while it plays does.
/// </summary>
public sealed class ResetTriggerOnEnter : StateMachineBehaviour
{
    public string Trigger = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => animator.ResetTrigger(Trigger);
}
