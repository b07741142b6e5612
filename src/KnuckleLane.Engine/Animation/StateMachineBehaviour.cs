namespace KnuckleLane.Engine;

/// <summary>
/// Logic attached to a state: told when the state is entered, on every frame it plays, and when it is left.
/// The state holds a prototype; each animator works with its own copy (a member-wise clone), so units never
/// share a behaviour's fields.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state) { }

    /// <summary>The copy an animator works with; override when a field must not be shared between copies.</summary>
    protected internal virtual StateMachineBehaviour Clone() => (StateMachineBehaviour)MemberwiseClone();
}
