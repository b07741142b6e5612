namespace KnuckleLane.Game.Enemies;

/// <summary>How far away an enemy finds its target this frame.</summary>
public enum TargetRange
{
    ATTACKRANGE = 0,
    CLOSERANGE = 1,
    MIDRANGE = 2,
    FARRANGE = 3,
    MOVEBACK = 4,
}
