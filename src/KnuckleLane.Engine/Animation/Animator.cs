namespace KnuckleLane.Engine;

/// <summary>
/// A unit's animation state machine, on its model object: triggers, bools and floats drive transitions between
/// the states of its <see cref="Controller"/>; the playing clip poses the joints under the model, fires its events
/// at the model's components and, with <see cref="ApplyRootMotion"/>, moves the model by its root offset.
/// </summary>
public sealed class Animator : AnimatedComponent
{
    enum Phase { Enter, Update, Exit }

    AnimatorController? _controller;
    float[] _values = Array.Empty<float>();
    StateMachineBehaviour[][] _behaviours = Array.Empty<StateMachineBehaviour[]>();
    AnimatorRig? _rig;
    AnimatorState? _state;
    // time into the clip's current pass; a clip that does not loop runs on past its end (the pose holds the last frame)
    float _clipTime;
    int _loops;
    float _previousNormalized;
    // entered but not yet advanced: events at the clip's start are still due
    bool _fresh;
    // changes with every state change, so the rest of a frame's work for a state left meanwhile is dropped
    int _generation;
    float _blendLength, _blendElapsed;
    HashSet<string>? _warnedParameters, _warnedEvents;

    /// <summary>The state machine; setting it resets the parameters and, once started, starts its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value) return;
            _controller = value;
            _generation++;
            _state = null;
            _rig = null;
            _blendLength = _blendElapsed = 0f;
            _values = value?.InitialValues() ?? Array.Empty<float>();
            _behaviours = CopyBehaviours(value);
            if (Started) Prepare();
        }
    }

    /// <summary>When on, the change of the clip's root offset is added to the model's local position every frame.</summary>
    public bool ApplyRootMotion { get; set; }

    public string? CurrentStateName => _state?.Name;

    /// <summary>Time in the current state over its clip's length; counts on through loops and past the end.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_state == null) return 0f;
            var length = _state.Clip.Length;
            return length > 0f ? _loops + _clipTime / length : _clipTime > 0f ? 1f : 0f;
        }
    }

    /// <summary>True while the pose still blends from the state left.</summary>
    public bool IsInTransition => _blendElapsed < _blendLength;

    /// <summary>A trigger stays set until a transition testing it is taken or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, 1f);
    public void ResetTrigger(string name) => Set(name, 0f);
    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);
    public bool GetBool(string name) => Get(name) != 0f;
    public void SetFloat(string name, float value) => Set(name, value);
    public float GetFloat(string name) => Get(name);

    /// <summary>Jumps to a state at once, without a blend.</summary>
    public void Play(string stateName)
    {
        var state = _controller?.FindState(stateName);
        if (state == null)
        {
            Log.Warning($"animator has no state \"{stateName}\" to play", GameObject);
            return;
        }
        _blendLength = _blendElapsed = 0f;
        Enter(state);
    }

    protected internal override void Start() => Prepare();

    void Prepare()
    {
        if (_controller == null) return;
        _rig = AnimatorRig.Bind(Transform, _controller, text => Log.Warning(text, GameObject));
        if (_state == null && _controller.DefaultState != null) Enter(_controller.DefaultState);
        Pose();
    }

    internal override void Evaluate(float dt)
    {
        if (_state == null) return;
        if (IsInTransition) _blendElapsed += dt;
        var generation = _generation;
        Advance(dt * _state.Speed * _state.Clip.Speed);
        if (generation == _generation && NextTransition() is { } transition) Take(transition);
        if (_state == null) return;
        if (_fresh) Advance(0f);
        if (_state == null) return;
        Notify(_state, Phase.Update, _generation);
        Pose();
    }

    // ---- playing a state ----

    /// <summary>Moves the playhead by <paramref name="d"/> seconds of clip time, passing events and root offset on the way.</summary>
    void Advance(float d)
    {
        var clip = _state!.Clip;
        var length = clip.Length;
        var generation = _generation;
        _previousNormalized = NormalizedTime;
        var inclusive = _fresh;
        _fresh = false;
        var from = _clipTime;
        var to = from + d;
        if (clip.Loop && length > 0f)
            while (to >= length)
            {
                _clipTime = length;
                if (!Pass(clip, from, length, inclusive, generation)) return;
                _loops++;
                to -= length;
                from = 0f;
                inclusive = true;
            }
        _clipTime = to;
        Pass(clip, MathF.Min(from, length), MathF.Min(to, length), inclusive, generation);
    }

    /// <summary>
    /// The stretch (from, to] of one pass of the clip, or [from, to] when the pass has just begun. False when an
    /// event handler changed the state, or stopped this animator, and the rest must not run.
    /// </summary>
    bool Pass(AnimationClip clip, float from, float to, bool inclusive, int generation)
    {
        if (ApplyRootMotion && clip.RootOffset != null && to > from)
            Transform.LocalPosition += clip.RootOffset.Evaluate(to) - clip.RootOffset.Evaluate(from);
        var events = clip.EventList;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time < from || (e.Time == from && !inclusive)) continue;
            Fire(e, clip);
            if (generation != _generation || !IsActiveAndEnabled) return false;
        }
        return true;
    }

    void Fire(AnimationEvent e, AnimationClip clip)
    {
        var components = GameObject.Components;
        var count = components.Count;
        var delivered = false;
        for (var i = 0; i < count; i++)
            if (!components[i].IsDestroyed) delivered |= MessageTable.Invoke(components[i], e.Function, e.Argument, e.Argument != null);
        if (delivered) return;
        Runtime.Missed.Record(DeliveryKind.ClipEvent, e.Function, GameObject);
        if (FirstTime(ref _warnedEvents, e.Function))
            Log.Warning($"animation event \"{e.Function}\" of clip \"{clip.Name}\" has no receiver", GameObject);
    }

    void Pose()
    {
        if (_rig == null || _state == null) return;
        var clip = _state.Clip;
        var time = MathF.Min(_clipTime, clip.Length);
        var weight = _blendLength > 0f ? MathEx.Clamp01(_blendElapsed / _blendLength) : 1f;
        _rig.Pose(_state, time, weight);
    }

    // ---- changing state ----

    AnimatorTransition? NextTransition()
    {
        var any = _controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
            if ((any[i].CanTransitionToSelf || any[i].Destination != _state) && Ready(any[i])) return any[i];
        var own = _state!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Ready(own[i])) return own[i];
        return null;
    }

    bool Ready(AnimatorTransition t) => (t.ExitTime is not { } exit || ExitTimeReached(exit)) && t.ConditionsHold(_values);

    /// <summary>Past the exit time; in a loop, an exit time within the pass is reached each time the playhead crosses it.</summary>
    bool ExitTimeReached(float exit)
    {
        var now = NormalizedTime;
        if (!_state!.Clip.Loop || exit >= 1f) return now >= exit;
        return MathF.Floor(now - exit) > MathF.Floor(_previousNormalized - exit);
    }

    void Take(AnimatorTransition t)
    {
        t.ConsumeTriggers(_values);
        _blendElapsed = 0f;
        _blendLength = _rig != null ? t.Duration : 0f;
        if (_blendLength > 0f) _rig!.CaptureFrom();
        Enter(t.Destination);
    }

    void Enter(AnimatorState next)
    {
        var previous = _state;
        var leftAt = NormalizedTime;
        _state = next;
        _clipTime = 0f;
        _loops = 0;
        _previousNormalized = 0f;
        _fresh = true;
        var generation = ++_generation;
        if (previous != null && !Notify(previous, Phase.Exit, generation, leftAt)) return;
        Notify(next, Phase.Enter, generation);
    }

    bool Notify(AnimatorState state, Phase phase, int generation, float? normalizedTime = null)
    {
        if (state.Index >= _behaviours.Length) return true;
        var info = new AnimatorStateInfo(state, normalizedTime ?? NormalizedTime);
        var behaviours = _behaviours[state.Index];
        for (var i = 0; i < behaviours.Length; i++)
        {
            switch (phase)
            {
                case Phase.Enter: behaviours[i].OnStateEnter(this, info); break;
                case Phase.Update: behaviours[i].OnStateUpdate(this, info); break;
                default: behaviours[i].OnStateExit(this, info); break;
            }
            if (generation != _generation) return false;
        }
        return true;
    }

    static StateMachineBehaviour[][] CopyBehaviours(AnimatorController? controller)
    {
        if (controller == null) return Array.Empty<StateMachineBehaviour[]>();
        var states = controller.StateList;
        var copies = new StateMachineBehaviour[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            var prototypes = states[s].Prototypes;
            copies[s] = new StateMachineBehaviour[prototypes.Count];
            for (var i = 0; i < prototypes.Count; i++) copies[s][i] = prototypes[i].Clone();
        }
        return copies;
    }

    // ---- parameters ----

    void Set(string name, float value)
    {
        var i = ParameterIndex(name);
        if (i >= 0) _values[i] = value;
    }

    float Get(string name)
    {
        var i = ParameterIndex(name);
        return i >= 0 ? _values[i] : 0f;
    }

    int ParameterIndex(string name)
    {
        if (_controller == null) return -1;
        var i = _controller.IndexOf(name);
        if (i >= 0 && i < _values.Length) return i;
        if (FirstTime(ref _warnedParameters, name)) Log.Warning($"animator has no parameter \"{name}\"", GameObject);
        return -1;
    }

    static bool FirstTime(ref HashSet<string>? seen, string key) => (seen ??= new HashSet<string>(StringComparer.Ordinal)).Add(key);
}
