using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Promotion;

/// <summary>
/// Reports a won level at the edge of progress. It sits on the level's interface object and reads the unlocked
/// count when the level starts: a win's results raise that count before anything could read it afterwards.
/// </summary>
public sealed class LevelCompleteAnalytics : Component
{
    public PromotionFeeds? server_script;

    int _unlockedAtStart;

    protected override void Start()
    {
        server_script = GameAnalytics.Feed();
        _unlockedAtStart = GameData.Instance.levels_unlocked;
    }

    /// <summary>The level's outcome, as the interface receives it.</summary>
    public void game_ended(bool won)
    {
        if (!won || server_script == null) return;
        var level = GameData.Instance.level_no;
        if (level >= _unlockedAtStart) push_level_complete_data(level);
    }

    public void push_level_complete_data(int level_no) =>
        GameAnalytics.Send(server_script, "_Level_Complete", "level_number", level_no);
}
