using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The main camera's clip player: interface clicks and the announcer's lines, each once on the camera's source,
/// heard only while sound is on and its level is above 0.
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

    [Receives(PresentationMessages.Click)]
    public void PlayClick() => Play("click", ClickSound, 0.3f, SoundKind.Interface);

    [Receives(PresentationMessages.BackPress)]
    public void PlayBackButton() => Play("back_btn_sound", BackButtonSound, 0.8f, SoundKind.Interface);

    [Receives(PresentationMessages.BuyPress)]
    public void PlayBuyButton() => Play("buy_btn_sound", BuyButtonSound, 0.8f, SoundKind.Interface);

    [Receives(PresentationMessages.PlayPress)]
    public void PlayPlayButton() => Play("play_sound", PlaySound, 0.3f, SoundKind.Interface);

    [Receives(PresentationMessages.AirStrikeSound)]
    public void PlayAirStrike() => Play("air_strike_sound", AirStrikeSound, 1f, SoundKind.Effect);

    [Receives(PresentationMessages.RequestAirStrike)]
    public void PlayAirStrikeRequest() => Play("request_air_strike", RequestAirStrike, 1f, SoundKind.Voice);

    [Receives(PresentationMessages.OpenFire)]
    public void PlayOpenFire() => Play("open_fire", OpenFire, 1f, SoundKind.Voice);

    [Receives(PresentationMessages.MissionAccomplished)]
    public void PlayMissionAccomplished() => Play("mission_accomplish", MissionAccomplish, 1f, SoundKind.Voice);

    [Receives(PresentationMessages.UnderHeavyFire)]
    public void PlayUnderHeavyFire() => Play("under_heavy_fire", UnderHeavyFire, 1f, SoundKind.Voice);

    /// <summary>One of the lines for the fighter's fall, drawn at random.</summary>
    [Receives(PresentationMessages.PlayerKilled)]
    public void PlayPlayerKilled()
    {
        var clip = PlayerKilled.Length > 0 ? PlayerKilled[Random.Range(0, PlayerKilled.Length)] : null;
        Play("player_killed", clip, 1f, SoundKind.Voice);
    }

    // name: the sound's name as the trace knows it; a sound level of 0 silences the camera's clips as sound off does
    void Play(string name, AudioClip? clip, float volume, string kind)
    {
        if (VolumeLevels.SoundVolume > 0f && _source != null && clip != null) SoundMixer.PlayEffect(_source, clip, kind, volume, name);
        else Runtime.Trace.Sound(name, kind, false);
    }
}
