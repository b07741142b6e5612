namespace KnuckleLane.Engine;

public enum AnimatorParameterKind { Trigger, Bool, Float }

/// <summary>A named parameter of a controller and the value an animator starts with.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterKind Kind, float Initial);

/// <summary>
/// A unit's state machine as data: parameters, states playing clips, transitions between them and from any state.
/// One controller serves many animators; each animator keeps its own parameter values, state and behaviours.
/// Parameters named in transition conditions are declared by them; declare the others (read or set by the game
/// but tested by no transition) with <see cref="Trigger"/>, <see cref="Bool"/> and <see cref="Float"/>.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameter> _parameters = new();
    readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    internal readonly List<AnimatorState> StateList = new();
    internal readonly List<AnimatorTransition> AnyStateTransitions = new();
    /// <summary>What its clips drive, by joint name, once a rig has been bound whole.</summary>
    internal AnimatorRig.Layout? RigLayout;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => StateList;
    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorController Trigger(string name) { Declare(name, AnimatorParameterKind.Trigger, 0f); return this; }
    public AnimatorController Bool(string name, bool initial = false) { Declare(name, AnimatorParameterKind.Bool, initial ? 1f : 0f); return this; }
    public AnimatorController Float(string name, float initial = 0f) { Declare(name, AnimatorParameterKind.Float, initial); return this; }

    public AnimatorState State(string name, AnimationClip clip, float speed = 1f)
    {
        if (_stateByName.ContainsKey(name)) throw new ArgumentException($"the controller already has a state \"{name}\"");
        var state = new AnimatorState(this, StateList.Count, name, clip, speed);
        StateList.Add(state);
        _stateByName.Add(name, state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    /// <summary>A transition taken from whatever state is playing; these are tried before the state's own.</summary>
    public AnimatorTransition FromAnyState(AnimatorState destination)
    {
        var t = new AnimatorTransition(this, destination);
        AnyStateTransitions.Add(t);
        return t;
    }

    internal int Declare(string name, AnimatorParameterKind kind, float? initial)
    {
        if (_parameterIndex.TryGetValue(name, out var index))
        {
            var existing = _parameters[index];
            if (existing.Kind != kind) throw new ArgumentException($"parameter \"{name}\" is a {existing.Kind}, not a {kind}");
            if (initial.HasValue) _parameters[index] = existing with { Initial = initial.Value };
            return index;
        }
        _parameterIndex.Add(name, _parameters.Count);
        _parameters.Add(new AnimatorParameter(name, kind, initial ?? 0f));
        return _parameters.Count - 1;
    }

    internal int IndexOf(string name) => _parameterIndex.GetValueOrDefault(name, -1);

    internal float[] InitialValues()
    {
        var values = new float[_parameters.Count];
        for (var i = 0; i < values.Length; i++) values[i] = _parameters[i].Initial;
        return values;
    }
}
