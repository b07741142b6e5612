using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// Keeps its object's sound source muted exactly while the player has its kind switched off: "Music" for a music
/// source, "Sound" for an effects source. Checked every frame, so a toggle acts at once everywhere.
/// </summary>
public sealed class MuteFollower : Component
{
    public bool IsMusic;
    public AudioClip? VictorySound;

    AudioSource? _source;

    protected override void Awake() => Apply();
    protected override void OnEnable() => Apply();
    protected override void Start() => Apply();
    protected override void Update() => Apply();

    void Apply()
    {
        _source ??= GetComponent<AudioSource>();
        if (_source != null) _source.Mute = Settings.GetString(IsMusic ? StoreKeys.Music : StoreKeys.Sound) == StoreKeys.Yes;
    }

    /// <summary>The level's end: a music source plays its victory flourish once.</summary>
    public void StopIngamePlayVic()
    {
        if (!IsMusic || VictorySound == null) return;
        _source ??= GetComponent<AudioSource>();
        if (_source == null) return;
        _source.PlayOneShot(VictorySound);
        Runtime.Trace.Sound(VictorySound.Name, SoundKind.Music, !_source.Mute);
    }
}
