using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The main camera's clip player: interface clicks and the announcer's lines, each once on the camera's source,
/// heard only while the sound level is above 0.
/// </summary>
public sealed class CameraClipPlayer : Component
{
    public AudioClip? click;
    public AudioClip? back_btn_sound;
    public AudioClip? buy_btn_sound;
    public AudioClip? air_strike_sound;
    public AudioClip? request_air_strike;
    public AudioClip? open_fire;
    public AudioClip? mission_accomplish;
    public AudioClip? under_heavy_fire;
    public AudioClip? play_sound;
    public AudioClip[] player_killed = Array.Empty<AudioClip>();

    AudioSource? _source;

    protected override void Awake()
    {
        _source = GetComponent<AudioSource>();
        if (_source != null) _source.Output ??= SoundMixer.Effects;
    }

    public void Click() => Play(nameof(click), click, 0.3f, SoundKind.Interface);
    public void back_press() => Play(nameof(back_btn_sound), back_btn_sound, 0.8f, SoundKind.Interface);
    public void buy_press() => Play(nameof(buy_btn_sound), buy_btn_sound, 0.8f, SoundKind.Interface);
    public void play_btn_pressed() => Play(nameof(play_sound), play_sound, 0.3f, SoundKind.Interface);
    public void play_air_strike_sound() => Play(nameof(air_strike_sound), air_strike_sound, 1f, SoundKind.Effect);
    public void play_request_air_strike() => Play(nameof(request_air_strike), request_air_strike, 1f, SoundKind.Voice);
    public void play_open_fire_sound() => Play(nameof(open_fire), open_fire, 1f, SoundKind.Voice);
    public void play_mission_accomplish_sound() => Play(nameof(mission_accomplish), mission_accomplish, 1f, SoundKind.Voice);
    public void play_under_heavy_fire() => Play(nameof(under_heavy_fire), under_heavy_fire, 1f, SoundKind.Voice);

    public void play_player_killed_sound()
    {
        var clip = player_killed.Length > 0 ? player_killed[Random.Range(0, player_killed.Length)] : null;
        Play(nameof(player_killed), clip, 1f, SoundKind.Voice);
    }

    void Play(string name, AudioClip? clip, float volume, string kind)
    {
        var played = VolumeLevels.SoundVolume > 0f && clip != null && _source != null && _source.IsActiveAndEnabled;
        if (played) _source!.PlayOneShot(clip!, volume);
        Runtime.Trace.Sound(name, kind, played);
    }
}
