using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Promotion;

/// <summary>Reports the first start of the next new level; replays of earlier levels are not reported.</summary>
public sealed class LevelStartAnalytics : Component
{
    public PromotionFeeds? ServerScript;

    protected override void Start()
    {
        ServerScript = GameAnalytics.Feed();
        if (ServerScript == null) return;
        var data = GameData.Instance;
        var level = data.LevelNo;
        var next = Settings.GetInt(StoreKeys.LevelStartCount, GameAnalytics.FirstCount);
        if (level <= 0) data.LevelNo = ++level;
        if (level != next) return;
        GameAnalytics.Send(ServerScript, "_Level_Start", "level_number", next);
        Settings.SetInt(StoreKeys.LevelStartCount, next + 1);
    }
}
