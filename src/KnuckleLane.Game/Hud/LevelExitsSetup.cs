using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>What the panel builder hands <see cref="LevelExits"/>.</summary>
public sealed record LevelExitsSetup
{
    /// <summary>The loading panel the level is left through; it loads the next scene.</summary>
    public GameObject? LoadingPanel { get; init; }
}
