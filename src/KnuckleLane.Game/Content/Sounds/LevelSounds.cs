using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Menus;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content.Sounds;

/// <summary>
/// The level's "vocals_sound" object: the level's music and, on a child, the crowd's voice-over loop. It starts
/// off; the level's start switches it on, and pause, the in-game store and the level's end switch it off.
/// </summary>
public static class LevelSounds
{
    public const string VocalsName = "vocals_sound";

    /// <summary>The finale has its own track; the other levels alternate between the street and the docks.</summary>
    public static string MusicFor(int level) =>
        level == LevelScene.FinaleLevel ? SoundTable.FinaleMusic : level % 2 == 0 ? SoundTable.DocksMusic : SoundTable.Music;

    public static GameObject Vocals(Runtime runtime, int level)
    {
        var vocals = new GameObject(VocalsName);
        vocals.SetActive(false);
        var volume = runtime.Resources.Load<GameSettings>(GameSettings.ResourceName)?.MusicVolume ?? 1f;
        vocals.AddComponent<AudioSource>(a => { a.Clip = SoundTable.ClipOf(MusicFor(level)); a.Volume = volume; a.Output = SoundMixer.Music; });
        vocals.AddComponent<MuteFollower>(m => m.IsMusic = true);
        vocals.AddComponent<MusicBed>();

        var voices = new GameObject("voice_overs", vocals.Transform);
        voices.AddComponent<AudioSource>(a => a.Output = SoundMixer.Effects);
        voices.AddComponent<MuteFollower>();
        voices.AddComponent<BackgroundVoiceLines>(s => s.BGVoiceOvers = VoiceLines.All(VoiceLines.Crowd, runtime.Log));
        return vocals;
    }
}
