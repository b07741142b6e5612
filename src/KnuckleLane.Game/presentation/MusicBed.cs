using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// Music that plays while its object is on: the source's looping clip starts each time the object is switched on
/// and stops when it is switched off (the source stops itself), so the level's music goes quiet with pause.
/// </summary>
public sealed class MusicBed : Component
{
    AudioSource? _source;

    protected override void OnEnable()
    {
        _source ??= GetComponent<AudioSource>();
        if (_source?.Clip == null) return;
        _source.Loop = true;
        _source.Play();
        Runtime.Trace.Sound(_source.Clip.Name, SoundKind.Music, !_source.Mute);
    }
}
