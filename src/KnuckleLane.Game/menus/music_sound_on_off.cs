using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>Keeps its sound source muted exactly while its kind (music or sound effects) is switched off.</summary>
public sealed class music_sound_on_off : Component
{
    public bool isMusic;
    public AudioClip? victory_sound;
    AudioSource? _source;

    protected override void Awake() => Apply();
    protected override void OnEnable() => Apply();
    protected override void Start() => Apply();
    protected override void Update() => Apply();

    void Apply()
    {
        _source ??= GetComponent<AudioSource>();
        if (_source != null) _source.Mute = Settings.GetString(isMusic ? StoreKeys.Music : StoreKeys.Sound) == StoreKeys.Yes;
    }

    /// <summary>The level's end: a music source plays its victory clip once.</summary>
    public void stop_ingame_play_vic()
    {
        if (isMusic && victory_sound != null) GetComponent<AudioSource>()?.PlayOneShot(victory_sound);
    }
}
