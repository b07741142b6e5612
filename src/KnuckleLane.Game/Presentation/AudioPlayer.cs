using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The scene's sound table: plays named sounds on its own source or as short-lived positional sound objects.
/// Effects honour the "Sound" setting and play at their row's volume; music follows "Music" through the mute
/// component it is given. A row whose
/// sound file could not be loaded has no clips: it was reported once when loaded and now stays silent.
/// </summary>
public sealed class AudioPlayer : Component
{
    public AudioItem[] AudioList = Array.Empty<AudioItem>();
    public AudioSource? Source;
    public float MusicVolume = 1f;
    public float SfxVolume = 1f;

    protected override void Awake()
    {
        GlobalAudioPlayer.AudioPlayer = this;
        Source = GetComponent<AudioSource>();
        if (Source != null) Source.Output = SoundMixer.Effects;
        SoundMixer.Apply();
        var settings = Runtime.Resources.Load<GameSettings>(GameSettings.ResourceName);
        if (settings == null) return;
        MusicVolume = settings.MusicVolume;
        SfxVolume = settings.SFXVolume;
    }

    // the sliders' levels act on every source at once
    protected override void Update() => SoundMixer.Apply();

    static bool Muted => SoundMixer.EffectsOff;

    public void PlaySFX(string name)
    {
        var found = false;
        var played = false;
        foreach (var item in AudioList)
        {
            if (item.Name != name || Source == null) continue;
            found = true;
            if (item.Clip.Length == 0 || Muted) continue;
            Source.PlayOneShot(PickClip(item), item.Volume);
            Source.Volume = SfxVolume;
            Source.Loop = item.Loop;
            played = true;
        }
        Runtime.Trace.Sound(name, SoundKind.Effect, played);
        if (!found) NothingFound(name);
    }

    public void PlaySFXAtPosition(string name, Vector3 position) => PlaySFXAtPosition(name, position, Transform.Root);

    public void PlaySFXAtPosition(string name, Vector3 position, Transform? parent)
    {
        var found = false;
        var played = false;
        foreach (var item in AudioList)
        {
            if (item.Name != name) continue;
            found = true;
            if (item.Clip.Length == 0 || Muted) continue;
            if (Time.Now - item.LastTimePlayed < item.MinTimeBetweenCall)
            {
                Runtime.Trace.Sound(name, SoundKind.Effect, false);
                return;
            }
            item.LastTimePlayed = Time.Now;
            SpawnSound(item, position, parent);
            played = true;
        }
        Runtime.Trace.Sound(name, SoundKind.Effect, played);
        if (!found) NothingFound(name);
    }

    /// <summary>The template of the positional sound objects: a spatial source, put aside when its clip ends and used again.</summary>
    public const string SoundTemplate = "Sound";

    Template? _soundTemplate;

    void SpawnSound(AudioItem item, Vector3 position, Transform? parent)
    {
        var clip = PickClip(item);
        _soundTemplate ??= Runtime.Templates.Get(SoundTemplate)
            ?? Runtime.Templates.Register(SoundTemplate, static o => o.AddComponent<AudioSource>(), pooled: true);
        var sound = Runtime.Instantiate(_soundTemplate, position, Quaternion.Identity, parent);
        var s = sound.GetComponent<AudioSource>()!;
        s.Clip = clip;
        s.Spatial = true;
        s.MinDistance = 4f;
        s.Volume = SfxVolume * item.Volume;
        s.Loop = item.Loop;
        s.Output = Source?.Output ?? SoundMixer.Effects;
        s.Play();
        if (!item.Loop) GameObject.Destroy(sound, clip.Length);
    }

    public void PlayMusic(string name)
    {
        var s = MusicSource();
        var played = false;
        foreach (var item in AudioList)
        {
            if (item.Name != name || item.Clip.Length == 0) continue;
            s.Clip = item.Clip[0];
            s.Loop = true;
            s.Volume = MusicVolume;
            s.Play();
            played = !s.Mute;
        }
        Runtime.Trace.Sound(name, SoundKind.Music, played);
    }

    /// <summary>A new object "Music" whose source follows the music switch and level like the scene's own.</summary>
    public static AudioSource MusicSource()
    {
        var music = new GameObject("Music");
        var s = music.AddComponent<AudioSource>(a => a.Output = SoundMixer.Music);
        music.AddComponent<MuteFollower>(m => m.IsMusic = true);
        return s;
    }

    AudioClip PickClip(AudioItem item) => item.Clip[Random.Range(0, item.Clip.Length)];

    /// <summary>A name the table lacks; a request silenced by sound off is no fault and writes nothing.</summary>
    void NothingFound(string name) => Log.Warning("no sfx found with name: " + name, GameObject);
}
