using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The main camera's clip player: interface clicks and the announcer's lines, each once on the camera's source,
/// heard only while the sound level is above 0.
/// </summary>
public sealed class CameraClipPlayer : Component
{
    public AudioClip? ClickSound;
    public AudioClip? BackButtonSound;
    public AudioClip? BuyButtonSound;
    public AudioClip? AirStrikeSound;
    public AudioClip? RequestAirStrike;
    public AudioClip? OpenFire;
    public AudioClip? MissionAccomplish;
    public AudioClip? UnderHeavyFire;
    public AudioClip? PlaySound;
    public AudioClip[] PlayerKilled = Array.Empty<AudioClip>();

    AudioSource? _source;

    protected override void Awake()
    {
        _source = GetComponent<AudioSource>();
        if (_source != null) _source.Output ??= SoundMixer.Effects;
    }

    public void Click() => Play("click", ClickSound, 0.3f, SoundKind.Interface);
    public void back_press() => Play("back_btn_sound", BackButtonSound, 0.8f, SoundKind.Interface);
    public void buy_press() => Play("buy_btn_sound", BuyButtonSound, 0.8f, SoundKind.Interface);
    public void play_btn_pressed() => Play("play_sound", PlaySound, 0.3f, SoundKind.Interface);
    public void play_air_strike_sound() => Play("air_strike_sound", AirStrikeSound, 1f, SoundKind.Effect);
    public void play_request_air_strike() => Play("request_air_strike", RequestAirStrike, 1f, SoundKind.Voice);
    public void play_open_fire_sound() => Play("open_fire", OpenFire, 1f, SoundKind.Voice);
    public void play_mission_accomplish_sound() => Play("mission_accomplish", MissionAccomplish, 1f, SoundKind.Voice);
    public void play_under_heavy_fire() => Play("under_heavy_fire", UnderHeavyFire, 1f, SoundKind.Voice);

    public void play_player_killed_sound()
    {
        var clip = PlayerKilled.Length > 0 ? PlayerKilled[Random.Range(0, PlayerKilled.Length)] : null;
        Play("player_killed", clip, 1f, SoundKind.Voice);
    }

    // name: the sound's name as the trace knows it
    void Play(string name, AudioClip? clip, float volume, string kind)
    {
        var played = VolumeLevels.SoundVolume > 0f && clip != null && _source != null && _source.IsActiveAndEnabled;
        if (played) _source!.PlayOneShot(clip!, volume);
        Runtime.Trace.Sound(name, kind, played);
    }
}
