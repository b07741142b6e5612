/*
 * Drives one object's transform values and bound float channels from a single current clip. Play
 * and CrossFade both go through Begin, which picks the clip, resets its time and, for a fade,
 * records the starting values; Evaluate then advances time and writes the results each time it is
 * called. A clip is resolved once into a Binding whose slots and channels run parallel to its
 * track lists, so the same index serves both. Channels are shared between clips, which lets a fade
 * start from what an earlier clip wrote.
 */
namespace KnuckleLane.Engine;

/// <summary>
/// Plays named property clips on its object, one at a time, with an optional cross-fade from the values the
/// object shows when the new clip starts. Advances with scaled time, like every animation.
/// </summary>
public sealed class LegacyAnimation : AnimatedComponent
{
    sealed class Channel(Action<float> setter)
    {
        /// <summary>
        /// A setter cannot be read back, so the last value written is kept as the start of a later
        /// fade.
        /// </summary>
        public readonly Action<float> Setter = setter;
        public float Value, From;
        public bool Written;

        public void Write(float value)
        {
            Value = value;
            Written = true;
            Setter(value);
        }
    }

    sealed class Binding(TrackSlot[] slots, Channel?[] channels)
    {
        public readonly TrackSlot[] Slots = slots;
        public readonly Channel?[] Channels = channels;
    }

    readonly Dictionary<string, PropertyClip> _clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, Channel> _channels = new(StringComparer.Ordinal);
    readonly Dictionary<PropertyClip, Binding> _bindings = new();
    PropertyClip? _clip;
    Binding? _binding;
    float _time, _fadeLength, _fadeElapsed;

    public LegacyAnimation Add(PropertyClip clip)
    {
        // A clip of the same name is replaced for later starts; one already playing goes on, since
        // _clip refers to the object and not the name.
        _clips[clip.Name] = clip;
        return this;
    }

    /// <summary>Where the clips' float channel of this name goes.</summary>
    public LegacyAnimation Bind(string channel, Action<float> setter)
    {
        _channels[channel] = new Channel(setter);
        // Cached bindings hold the replaced Channel and would go on calling its setter, so they
        // are dropped and the current clip's is rebuilt at once.
        _bindings.Clear();
        if (_clip != null) _binding = BindingOf(_clip);
        return this;
    }

    public PropertyClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    /// <summary>True while a clip plays: a looping clip until another starts, a clip played once until its end.</summary>
    public bool IsPlaying { get; private set; }
    public bool IsPlayingClip(string name) => IsPlaying && _clip!.Name == name;

    /// <summary>Starts a clip from its beginning at full weight.</summary>
    public void Play(string name) => Begin(name, 0f);

    /// <summary>Starts a clip from its beginning, blending in from the object's present values over <paramref name="fadeLength"/> seconds.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f) => Begin(name, fadeLength);

    void Begin(string name, float fadeLength)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            // An unknown name leaves the present clip playing.
            Log.Warning($"no animation clip \"{name}\"", GameObject);
            return;
        }
        _clip = clip;
        _binding = BindingOf(clip);
        _time = 0f;
        IsPlaying = true;
        _fadeLength = MathF.Max(0f, fadeLength);
        _fadeElapsed = 0f;
        if (_fadeLength > 0f) CaptureFrom(clip, _binding);
    }

    static void CaptureFrom(PropertyClip clip, Binding binding)
    {
        foreach (var slot in binding.Slots) slot.CaptureFrom();
        // A channel never written has no present value, so it starts from the new clip's own value
        // at time 0.
        for (var i = 0; i < binding.Channels.Length; i++)
            if (binding.Channels[i] is { } c) c.From = c.Written ? c.Value : clip.FloatTracks[i].Curve.Evaluate(0f);
    }

    Binding BindingOf(PropertyClip clip)
    {
        if (_bindings.TryGetValue(clip, out var binding)) return binding;
        var slots = new TrackSlot[clip.Tracks.Count];
        for (var i = 0; i < slots.Length; i++) slots[i] = new TrackSlot(Transform, clip.Tracks[i].Property);
        var channels = new Channel?[clip.FloatTracks.Count];
        for (var i = 0; i < channels.Length; i++)
        {
            var name = clip.FloatTracks[i].Channel;
            channels[i] = _channels.GetValueOrDefault(name);
            // Warned when the binding is built, not on each frame; the null channel is then
            // skipped.
            if (channels[i] == null) Log.Warning($"clip \"{clip.Name}\" animates channel \"{name}\", which nothing is bound to", GameObject);
        }
        binding = new Binding(slots, channels);
        _bindings.Add(clip, binding);
        return binding;
    }

    internal override void Evaluate(float dt)
    {
        // A fade outlasts a short clip: with 0.2 s of clip and 0.3 s of fade, the end value is
        // still written until the weight reaches 1.
        var fading = _fadeElapsed < _fadeLength;
        if (_clip == null || _binding == null || (!IsPlaying && !fading)) return;
        if (IsPlaying) AdvancePlayhead(_clip, dt);
        if (fading) _fadeElapsed += dt;
        var weight = _fadeLength > 0f ? MathEx.Clamp01(_fadeElapsed / _fadeLength) : 1f;
        for (var i = 0; i < _binding.Slots.Length; i++) _binding.Slots[i].Write(_clip.Tracks[i].Curve.Evaluate(_time), weight);
        for (var i = 0; i < _binding.Channels.Length; i++)
            if (_binding.Channels[i] is { } c)
            {
                var value = _clip.FloatTracks[i].Curve.Evaluate(_time);
                c.Write(weight >= 1f ? value : MathEx.LerpUnclamped(c.From, value, weight));
            }
    }

    void AdvancePlayhead(PropertyClip clip, float dt)
    {
        _time += dt;
        if (_time < clip.Length) return;
        // Keeps the overshoot: 1.15 s into a 1 s loop becomes 0.15. A loop of length 0 ends like a
        // clip played once, as the remainder by 0 is NaN.
        if (clip.Loop && clip.Length > 0f) _time %= clip.Length;
        else
        {
            _time = clip.Length;
            IsPlaying = false;
        }
    }
}
