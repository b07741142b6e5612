using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The settings' choice of difficulty: each press steps to the next (easy, normal, hard, and round) and stores it.
/// Worded from the own-text lists "difficulty_easy", "difficulty_normal" and "difficulty_hard".
/// </summary>
public sealed class DifficultyChoice : Component
{
    public Text? Label;

    protected override void OnEnable() => Show();

    public void Next()
    {
        var levels = Difficulty.Levels;
        Difficulty.Current = levels[(Array.IndexOf(levels, Difficulty.Current) + 1) % levels.Length];
        Show();
    }

    void Show()
    {
        if (Label != null) Label.Value = DifficultyCaption.Words(Difficulty.Current);
    }
}
