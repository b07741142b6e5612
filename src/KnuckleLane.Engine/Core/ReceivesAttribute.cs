namespace KnuckleLane.Engine;

/// <summary>
/// Names a message, clip event or scheduled call that the method answers (see <see cref="GameObject.SendMessage"/>,
/// <see cref="AnimationClip.Event(float, string)"/>, <see cref="Component.Invoke"/>), so the method's own name can say what it does
/// while the name the game sends stays as it is. The rule: a method that carries one or more of these is found by
/// exactly their names and no longer by its own; a method without one is found by its own name. An override answers
/// to the names of the method it overrides. As without the attribute, a name finds at most one method taking no
/// argument and one taking one argument on each component type, the most derived first.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = true)]
public sealed class ReceivesAttribute(string name) : Attribute
{
    /// <summary>The name sent, fired or scheduled.</summary>
    public string Name { get; } = name;
}
