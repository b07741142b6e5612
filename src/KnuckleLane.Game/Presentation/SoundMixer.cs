using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The two buses every source plays through: the music and everything else. The settings sliders' levels
/// ("music_value", "sound_value") set their loudness; a level not stored yet is the sliders' first value.
/// </summary>
public static class SoundMixer
{
    public const float FirstLevel = 0.5f;

    public static readonly AudioMixerGroup Music = new("Music") { Volume = FirstLevel };
    public static readonly AudioMixerGroup Effects = new("Effects") { Volume = FirstLevel };

    static SoundMixer() => ProcessWideState.Register(Reset);

    /// <summary>
    /// Reads both levels from the store and keeps the process-wide sound volume in step with them, so a scene entered
    /// without the menus still has its sound level; cheap enough to run every frame, so a slider acts at once.
    /// </summary>
    public static void Apply()
    {
        Music.Volume = Settings.GetFloat(StoreKeys.MusicValue, FirstLevel);
        Effects.Volume = VolumeLevels.SoundVolume = Settings.GetFloat(StoreKeys.SoundValue, FirstLevel);
        Effects.Mute = EffectsOff;
    }

    /// <summary>The player has switched sound off ("Sound" is "yes"): every effect, click and voice is silent.</summary>
    public static bool EffectsOff => Settings.GetString(StoreKeys.Sound) == StoreKeys.Yes;

    /// <summary>
    /// One clip on a source of the effects bus, unless sound is switched off or the source is muted or off; the trace
    /// says whether it was heard.
    /// </summary>
    public static void PlayEffect(AudioSource? source, AudioClip? clip, string kind, float volume = 1f, string? name = null)
    {
        if (source == null || clip == null) return;
        var heard = !EffectsOff && source.IsActiveAndEnabled && !source.Mute;
        source.Output ??= Effects;
        if (heard) source.PlayOneShot(clip, volume);
        Runtime.Current.Trace.Sound(name ?? clip.Name, kind, heard);
    }

    internal static void Reset()
    {
        Music.Volume = FirstLevel;
        Effects.Volume = FirstLevel;
        Effects.Mute = false;
    }
}

/// <summary>What a sound request is, as the trace names it.</summary>
public static class SoundKind
{
    public const string Effect = "effect";
    public const string Interface = "interface";
    public const string Voice = "voice";
    public const string Music = "music";
}
