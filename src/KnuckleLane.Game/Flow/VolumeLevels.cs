namespace KnuckleLane.Game.Flow;

/// <summary>The process-wide music and sound volumes; no behaviour of its own.</summary>
public static class VolumeLevels
{
    public static float music_volume;
    public static float sound_volume;

    internal static void Reset() { music_volume = 0f; sound_volume = 0f; }
}
