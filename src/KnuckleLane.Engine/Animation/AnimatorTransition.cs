namespace KnuckleLane.Engine;

internal enum ConditionKind { Trigger, BoolEquals, Greater, Less }

internal readonly record struct AnimatorCondition(ConditionKind Kind, int Parameter, float Operand)
{
    public bool Holds(float[] values)
    {
        var v = values[Parameter];
        return Kind switch
        {
            ConditionKind.Trigger => v != 0f,
            ConditionKind.BoolEquals => (v != 0f) == (Operand != 0f),
            ConditionKind.Greater => v > Operand,
            _ => v < Operand,
        };
    }
}

/// <summary>
/// A way from one state to another: taken when every condition holds (and the exit time, if any, is reached),
/// blending from the pose it leaves over <see cref="Duration"/> seconds. Triggers it tests are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController _controller;
    internal readonly List<AnimatorCondition> Conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination)
    {
        _controller = controller;
        Destination = destination;
    }

    public AnimatorState Destination { get; }
    /// <summary>Normalized time of the playing state from which the transition may be taken; null for at any time.</summary>
    public float? ExitTime { get; private set; }
    /// <summary>Blend length in seconds of scaled time; 0 cuts straight to the destination.</summary>
    public float Duration { get; private set; }
    /// <summary>For transitions from any state: whether it restarts the destination when that is already playing.</summary>
    public bool CanTransitionToSelf { get; private set; } = true;

    public AnimatorTransition OnTrigger(string trigger) => Add(ConditionKind.Trigger, trigger, AnimatorParameterKind.Trigger, 0f);
    public AnimatorTransition When(string boolean, bool value = true) => Add(ConditionKind.BoolEquals, boolean, AnimatorParameterKind.Bool, value ? 1f : 0f);
    public AnimatorTransition WhenGreater(string number, float threshold) => Add(ConditionKind.Greater, number, AnimatorParameterKind.Float, threshold);
    public AnimatorTransition WhenLess(string number, float threshold) => Add(ConditionKind.Less, number, AnimatorParameterKind.Float, threshold);

    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        if (normalizedTime < 0f) throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Blend(float seconds)
    {
        if (seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds));
        Duration = seconds;
        return this;
    }

    public AnimatorTransition NotToSelf()
    {
        CanTransitionToSelf = false;
        return this;
    }

    AnimatorTransition Add(ConditionKind kind, string parameter, AnimatorParameterKind parameterKind, float operand)
    {
        Conditions.Add(new AnimatorCondition(kind, _controller.Declare(parameter, parameterKind, null), operand));
        return this;
    }

    internal bool ConditionsHold(float[] values)
    {
        for (var i = 0; i < Conditions.Count; i++)
            if (!Conditions[i].Holds(values)) return false;
        return true;
    }

    internal void ConsumeTriggers(float[] values)
    {
        for (var i = 0; i < Conditions.Count; i++)
            if (Conditions[i].Kind == ConditionKind.Trigger) values[Conditions[i].Parameter] = 0f;
    }
}
