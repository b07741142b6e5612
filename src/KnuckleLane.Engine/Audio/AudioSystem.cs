using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// The audio model: the voices playing, advanced on the real clock at the end of each frame, so sound runs on
/// while the time scale is 0 (a pause menu keeps its music, a click still sounds). Headless nothing is heard,
/// but what plays is known. The host reads <see cref="Voices"/> after each frame and plays them.
/// </summary>
public sealed class AudioSystem
{
    readonly Runtime _rt;
    readonly List<Voice> _voices = new();
    // ended voices, handed out again so a sound played makes no new object
    readonly Stack<Voice> _ended = new();
    readonly List<AudioListener> _listeners = new();
    float _volume = 1f;
    long _nextVoice;

    internal AudioSystem(Runtime rt) => _rt = rt;

    // renderings waiting for a device to play on
    readonly List<Action> _ahead = new();
    bool _aloud;

    /// <summary>
    /// Has <paramref name="render"/> (a long sound made at start) run on another core once a device plays the sounds
    /// aloud, so it is ready before it is first heard; until then, and in a run with no device, a sound is rendered
    /// only when its samples are first read, so a run that plays nothing aloud renders nothing.
    /// </summary>
    public void RenderAhead(Action render)
    {
        lock (_ahead)
        {
            if (_aloud) Task.Run(render);
            else _ahead.Add(render);
        }
    }

    /// <summary>Said by the host once a device plays what the model says; the renderings waiting start then.</summary>
    public void PlayAloud()
    {
        lock (_ahead)
        {
            if (_aloud) return;
            _aloud = true;
            foreach (var render in _ahead) Task.Run(render);
            _ahead.Clear();
        }
    }

    /// <summary>Silences everything without stopping it.</summary>
    public bool Muted { get; set; }
    public float Volume { get => _volume; set => _volume = MathEx.Clamp01(value); }

    /// <summary>The voices playing, oldest first.</summary>
    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>The first active listener, or null.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    internal void Add(AudioListener l) => _listeners.Add(l);
    internal void Remove(AudioListener l) => _listeners.Remove(l);

    internal void Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, float offset = 0f)
    {
        var v = _ended.TryPop(out var free) ? free : new Voice();
        v.Begin(++_nextVoice, source, clip, volumeScale, oneShot, _rt.Clock.RealNow - offset);
        Refresh(v);
        _voices.Add(v);
    }

    internal void Stop(AudioSource source, bool oneShots)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Source == source && (oneShots || !_voices[i].OneShot)) End(i);
    }

    internal float MainTime(AudioSource source)
    {
        for (var i = 0; i < _voices.Count; i++) if (_voices[i].Source == source && !_voices[i].OneShot) return _voices[i].Time;
        return 0f;
    }

    internal bool IsPlaying(AudioSource source)
    {
        for (var i = 0; i < _voices.Count; i++) if (_voices[i].Source == source) return true;
        return false;
    }

    /// <summary>Ends the voices whose clip has run out and refreshes the rest.</summary>
    internal void Update()
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            var played = _rt.Clock.RealNow - v.StartTime;
            if (!v.Loop && played >= v.Clip.Length - 1e-6) { End(i--); continue; }
            Refresh(v);
        }
    }

    void End(int index)
    {
        _voices[index].End();
        _ended.Push(_voices[index]);
        _voices.RemoveAt(index);
    }

    void Refresh(Voice v)
    {
        var length = v.Clip.Length;
        var played = _rt.Clock.RealNow - v.StartTime;
        v.Time = length > 0f ? (float)(played % length) : 0f;
        var source = v.Source;
        v.Position = source.Transform.Position;
        var gain = 1f;
        v.Pan = 0f;
        if (source.Spatial && Listener is { } listener)
        {
            var offset = v.Position - listener.Transform.Position;
            var distance = offset.Length();
            if (distance > source.MinDistance) gain = source.MinDistance / distance;
            if (distance > 1e-6f) v.Pan = Vector3.Dot(offset / distance, listener.Transform.Right);
        }
        var bus = source.Output;
        if (bus != null) gain *= bus.Volume;
        v.Volume = Muted || source.Mute || bus is { Mute: true } ? 0f : _volume * source.Volume * v.VolumeScale * gain;
    }
}
