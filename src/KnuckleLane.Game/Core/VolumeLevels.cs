namespace KnuckleLane.Game.Core;

/// <summary>The process-wide sound volume; no behaviour of its own.</summary>
public static class VolumeLevels
{
    public static float SoundVolume;

    static VolumeLevels() => ProcessWideState.Register(Reset);

    internal static void Reset() => SoundVolume = 0f;
}
