namespace KnuckleLane.Engine;

/// <summary>A state of a controller: the clip it plays, at what speed, where it can go next and its behaviours.</summary>
public sealed class AnimatorState
{
    readonly AnimatorController _controller;
    internal readonly List<AnimatorTransition> Transitions = new();
    internal readonly List<StateMachineBehaviour> Prototypes = new();

    internal AnimatorState(AnimatorController controller, int index, string name, AnimationClip clip, float speed)
    {
        if (speed < 0f) throw new ArgumentOutOfRangeException(nameof(speed), "states do not play backwards");
        _controller = controller;
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    internal int Index { get; }
    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; }

    /// <summary>A transition out of this state, tried in the order added.</summary>
    public AnimatorTransition To(AnimatorState destination)
    {
        var t = new AnimatorTransition(_controller, destination);
        Transitions.Add(t);
        return t;
    }

    /// <summary>Attaches a behaviour; every animator gets its own copy of <paramref name="prototype"/>.</summary>
    public AnimatorState With(StateMachineBehaviour prototype)
    {
        Prototypes.Add(prototype);
        return this;
    }

    public override string ToString() => Name;
}

/// <summary>What a behaviour is told about the state it is attached to.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime)
    {
        State = state;
        NormalizedTime = normalizedTime;
    }

    public AnimatorState State { get; }
    public string Name => State.Name;
    /// <summary>Time in the state over the clip's length: 1 at the end of the first pass, counting on through loops.</summary>
    public float NormalizedTime { get; }
}
