namespace KnuckleLane.Game.Flow;

/// <summary>The process-wide sound volume; no behaviour of its own.</summary>
public static class VolumeLevels
{
    public static float SoundVolume;

    internal static void Reset() => SoundVolume = 0f;
}
