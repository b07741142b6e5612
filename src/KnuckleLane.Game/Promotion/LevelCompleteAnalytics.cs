using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Promotion;

/// <summary>
/// Reports a won level at the edge of progress. It sits on the level's interface object and reads the unlocked
/// count when the level starts: a win's results raise that count before anything could read it afterwards.
/// </summary>
public sealed class LevelCompleteAnalytics : Component
{
    public PromotionFeeds? ServerScript;

    int _unlockedAtStart;

    protected override void Start()
    {
        ServerScript = GameAnalytics.Feed();
        _unlockedAtStart = GameData.Instance.LevelsUnlocked;
    }

    /// <summary>The level's outcome, as the interface receives it.</summary>
    [Receives(Hud.HudMessages.GameEnded)]
    public void ReportOutcome(bool won)
    {
        if (!won || ServerScript == null) return;
        var level = GameData.Instance.LevelNo;
        if (level >= _unlockedAtStart) PushLevelCompleteData(level);
    }

    public void PushLevelCompleteData(int level_no) =>
        GameAnalytics.Send(ServerScript, "_Level_Complete", "level_number", level_no);
}
