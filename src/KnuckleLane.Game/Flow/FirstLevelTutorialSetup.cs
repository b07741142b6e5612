using KnuckleLane.Engine;

namespace KnuckleLane.Game.Flow;

/// <summary>The first level's lesson as authored: its steps in order, how long each waits, and how bindings read.</summary>
public sealed record FirstLevelTutorialSetup
{
    public TutorialStep[] Steps { get; init; } = [];
    /// <summary>Seconds of play a step waits for its action before it moves on.</summary>
    public float StepTime { get; init; } = 8f;
    /// <summary>Seconds between a step done and the next one shown.</summary>
    public float Gap { get; init; } = 0.7f;
    /// <summary>The key and the pad button bound to an action now, as the panels name them; null leaves a label's own words.</summary>
    public Func<string, (string? Key, string? Pad)> Glyphs { get; init; } = _ => (null, null);
    /// <summary>Shows "step of steps"; optional.</summary>
    public Text? Count { get; init; }
}
