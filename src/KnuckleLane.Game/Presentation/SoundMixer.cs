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
    }

    internal static void Reset()
    {
        Music.Volume = FirstLevel;
        Effects.Volume = FirstLevel;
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
