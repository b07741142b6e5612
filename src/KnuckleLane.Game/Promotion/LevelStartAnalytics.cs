using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Promotion;

/// <summary>Reports the first start of the next new level; replays of earlier levels are not reported.</summary>
public sealed class LevelStartAnalytics : Component
{
    public PromotionFeeds? server_script;

    protected override void Start()
    {
        server_script = GameAnalytics.Feed();
        if (server_script == null) return;
        var data = GameData.Instance;
        var level = data.level_no;
        var next = Settings.GetInt(StoreKeys.level_start_count, GameAnalytics.FirstCount);
        if (level <= 0) data.level_no = ++level;
        if (level != next) return;
        GameAnalytics.Send(server_script, "_Level_Start", "level_number", next);
        Settings.SetInt(StoreKeys.level_start_count, next + 1);
    }
}
