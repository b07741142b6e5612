using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Any component's way to a sound by name: the most recently created audio player.</summary>
public static class GlobalAudioPlayer
{
    public static AudioPlayer? audioPlayer;

    internal static void Reset() => audioPlayer = null;

    static AudioPlayer? For(string name) => audioPlayer.Exists() && !string.IsNullOrEmpty(name) ? audioPlayer : null;

    public static void PlaySFX(string name) => For(name)?.playSFX(name);
    public static void PlaySFXAtPosition(string name, Vector3 position) => For(name)?.playSFXAtPosition(name, position);
    public static void PlaySFXAtPosition(string name, Vector3 position, Transform parent) => For(name)?.playSFXAtPosition(name, position, parent);
    public static void PlayMusic(string name) => For(name)?.playMusic(name);
}
