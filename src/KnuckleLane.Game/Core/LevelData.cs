namespace KnuckleLane.Game.Core;

/// <summary>A level descriptor of the process-wide level list.</summary>
public sealed class LevelData
{
    public string levelTitle = "";
    /// <summary>Name of the level's picture.</summary>
    public string? levelSprite;
    public string sceneToLoad = "";
    public int levelId;
}
