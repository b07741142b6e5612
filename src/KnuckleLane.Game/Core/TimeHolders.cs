namespace KnuckleLane.Game.Core;

/// <summary>What holds the game's time at 0; any number of them may hold it at once.</summary>
[Flags]
public enum TimeHolders
{
    None = 0,
    /// <summary>The level's start panel, until its start button.</summary>
    StartPanel = 1 << 0,
    /// <summary>A level button of the main menu, until the level scene begins.</summary>
    LevelLoading = 1 << 1,
    /// <summary>The pause panel, opened by its button, its keys or the window losing the focus.</summary>
    Pause = 1 << 2,
    /// <summary>The help panel, over the pause panel or on its own.</summary>
    Help = 1 << 3,
    /// <summary>The item store opened over a level.</summary>
    Store = 1 << 4,
}
