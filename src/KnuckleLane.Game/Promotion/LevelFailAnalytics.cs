using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Promotion;

/// <summary>Counts and reports the failures of the first five levels; it starts when the failed panel first shows.</summary>
public sealed class LevelFailAnalytics : Component
{
    public const int LastCountedLevel = 5;

    public PromotionFeeds? ServerScript;

    protected override void Start()
    {
        var level = GameData.Instance.LevelNo;
        if (level < 1 || level > LastCountedLevel) return;
        ServerScript = GameAnalytics.Feed();
        if (ServerScript == null) return;
        var key = StoreKeys.LevelFailCount(level);
        var failures = Settings.GetInt(key, GameAnalytics.FirstCount);
        GameAnalytics.Send(ServerScript, "_Level_no_" + GameAnalytics.Number(level), "_Fail_count_is", failures);
        Settings.SetInt(key, failures + 1);
    }
}
