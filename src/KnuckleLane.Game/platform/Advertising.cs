namespace KnuckleLane.Game.Platform;

/// <summary>The process-wide advertising layer the game talks to.</summary>
public static class Advertising
{
    public static IAdvertisingMediation Mediation { get; set; } = new RecordingMediation();

    internal static void Reset() => Mediation = new RecordingMediation();
}
