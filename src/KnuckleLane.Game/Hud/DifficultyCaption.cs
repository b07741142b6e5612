using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Localization;

namespace KnuckleLane.Game.Hud;

/// <summary>Names the difficulty the level was fought on each time its panel shows, in the stored language.</summary>
public sealed class DifficultyCaption : Component
{
    protected override void OnEnable()
    {
        if (GetComponent<Text>() is { } text) text.Value = Words(Difficulty.Current);
    }

    /// <summary>The difficulty's name in the stored language, from the own-text lists "difficulty_easy", "_normal", "_hard".</summary>
    public static string Words(DifficultyLevel level) => OwnTexts.Shown("difficulty_" + level.ToString().ToLowerInvariant());
}
