using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>The two dialogues the panel builder hands <see cref="RatePrompt"/>.</summary>
public sealed record RatePromptSetup
{
    /// <summary>The enjoy-the-game question, asked once.</summary>
    public GameObject? QuestionPanel { get; init; }
    /// <summary>The rate prompt with its link.</summary>
    public GameObject? RatePanel { get; init; }
}
