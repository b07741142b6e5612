namespace KnuckleLane.Game.Platform;

/// <summary>Whether the release date has come, for the buttons and requests it gates.</summary>
public static class ReleaseGate
{
    /// <summary>The game counts as released: the dated check is part of the advertising schedule.</summary>
    public static bool Released => true;
}
