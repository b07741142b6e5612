using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// Music that plays while its object is on: the source's loop stops when the object is switched off (the source
/// stops itself), so the level's music goes quiet with pause, and picks up where it was when switched on again.
/// </summary>
public sealed class MusicBed : Component
{
    AudioSource? _source;
    float _at;

    protected override void OnEnable()
    {
        _source ??= GetComponent<AudioSource>();
        if (_source?.Clip == null) return;
        _source.Loop = true;
        _source.Play(_at);
        Runtime.Trace.Sound(_source.Clip.Name, SoundKind.Music, !_source.Mute);
    }

    // noted every frame: by the time this object is switched off its source has already stopped
    protected override void Update()
    {
        if (_source != null) _at = _source.Time;
    }
}
