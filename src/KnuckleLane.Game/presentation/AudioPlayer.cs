/*
 * Turns a sound's name into playback by scanning AudioList for items of that name that hold at
 * least one clip. Awake registers the component with GlobalAudioPlayer and reads the volumes.
 * Plain effects then share the component's own source, while positional effects and music each get
 * a new object with its own source. Both effect paths check the mute setting before the scan and
 * pick their clip through PickClip.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The scene's sound table: plays named sounds on its own source or as short-lived positional sound objects.
/// Effects honour the "Sound" setting; music does not.
/// </summary>
public sealed class AudioPlayer : Component
{
    public AudioItem[] AudioList = Array.Empty<AudioItem>();
    public AudioSource? source;
    public float musicVolume = 1f;
    public float sfxVolume = 1f;

    protected override void Awake()
    {
        GlobalAudioPlayer.audioPlayer = this;
        source = GetComponent<AudioSource>();
        var settings = Runtime.Resources.Load<GameSettings>(GameSettings.ResourceName);
        // Without a settings resource both volumes keep their initial 1.
        if (settings == null) return;
        musicVolume = settings.MusicVolume;
        sfxVolume = settings.SFXVolume;
    }

    /// <summary>
    /// A stored Yes means sound is off, so effects play on any other value.
    /// </summary>
    static bool Muted => Settings.GetString(StoreKeys.Sound) == StoreKeys.Yes;

    public void playSFX(string name)
    {
        var played = false;
        if (!Muted)
        {
            foreach (var item in AudioList)
            {
                if (item.name != name || item.clip.Length == 0 || source == null) continue;
                source.PlayOneShot(PickClip(item));
                source.Volume = sfxVolume;
                source.Loop = item.loop;
                played = true;
            }
        }
        if (!played) NothingFound(name);
    }

    public void playSFXAtPosition(string name, Vector3 position) => playSFXAtPosition(name, position, Transform.Root);

    public void playSFXAtPosition(string name, Vector3 position, Transform? parent)
    {
        var played = false;
        if (!Muted)
        {
            foreach (var item in AudioList)
            {
                if (item.name != name || item.clip.Length == 0) continue;
                // A repeat inside the item's minimum gap leaves the method at once, without a
                // warning. With a gap of 0.5 and a last play at 10.0, a call at 10.3 is dropped
                // and one at 10.5 plays.
                if (Time.Now - item.lastTimePlayed < item.MinTimeBetweenCall) return;
                item.lastTimePlayed = Time.Now;
                SpawnSound(item, position, parent);
                played = true;
            }
        }
        if (!played) NothingFound(name);
    }

    void SpawnSound(AudioItem item, Vector3 position, Transform? parent)
    {
        // Picked once, so the source's clip and the lifetime below agree.
        var clip = PickClip(item);
        var sound = new GameObject(item.name, parent);
        sound.Transform.Position = position;
        var s = sound.AddComponent<AudioSource>(a =>
        {
            a.Clip = clip;
            a.Spatial = true;
            a.MinDistance = 4f;
            a.Volume = sfxVolume;
            a.Loop = item.loop;
        });
        s.Play();
        // A looping sound gets no lifetime and plays on until something else stops or destroys it.
        if (!item.loop) sound.AddComponent<TimeToLive>(t => t.LifeTime = clip.Length);
    }

    public void playMusic(string name)
    {
        var music = new GameObject("Music");
        var s = music.AddComponent<AudioSource>();
        foreach (var item in AudioList)
        {
            if (item.name != name || item.clip.Length == 0) continue;
            s.Clip = item.clip[0];
            s.Loop = true;
            s.Volume = musicVolume;
            s.Play();
        }
    }

    /// <summary>
    /// Needs a non-empty clip array; callers skip items without clips first.
    /// </summary>
    AudioClip PickClip(AudioItem item) => item.clip[Random.Range(0, item.clip.Length)];

    void NothingFound(string name) => Log.Warning("no sfx found with name: " + name, GameObject);
}
