/*
 * Forwards static sound and music requests to one shared player, silently dropping a request when
 * that player is gone or the name is empty.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Any component's way to a sound by name: the most recently created audio player.</summary>
public static class GlobalAudioPlayer
{
    public static AudioPlayer? AudioPlayer;

    /// <summary>
    /// Runs before the first access to any member, so Reset is registered before a player can be
    /// stored.
    /// </summary>
    static GlobalAudioPlayer() => Core.ProcessWideState.Register(Reset);

    internal static void Reset() => AudioPlayer = null;

    static AudioPlayer? For(string name) => AudioPlayer.Exists() && !string.IsNullOrEmpty(name) ? AudioPlayer : null;

    public static void PlaySFX(string name) => For(name)?.PlaySFX(name);
    public static void PlaySFXAtPosition(string name, Vector3 position) => For(name)?.PlaySFXAtPosition(name, position);
    public static void PlayMusic(string name) => For(name)?.PlayMusic(name);
}
