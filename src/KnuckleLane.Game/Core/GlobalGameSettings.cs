using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>Process-wide values: the fighter template to spawn and the level list.</summary>
public static class GlobalGameSettings
{
    public static Template? Player;
    public static List<LevelData> LevelData = new();
    public static int CurrentLevelId;

    internal static void Reset()
    {
        Player = null;
        LevelData = new List<LevelData>();
        CurrentLevelId = 0;
    }
}
