namespace KnuckleLane.Game.Core;

/// <summary>The process-wide music and sound volumes; no behaviour of its own.</summary>
public static class VolumeLevels
{
    public static float MusicVolume;
    public static float SoundVolume;

    static VolumeLevels() => ProcessWideState.Register(Reset);

    internal static void Reset() { MusicVolume = 0f; SoundVolume = 0f; }
}
