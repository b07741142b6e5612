namespace KnuckleLane.Game.Core;

/// <summary>A level descriptor of the process-wide level list.</summary>
public sealed class LevelData
{
    public string LevelTitle = "";
    /// <summary>Name of the level's picture.</summary>
    public string? LevelSprite;
    public string SceneToLoad = "";
    public int LevelId;
}
