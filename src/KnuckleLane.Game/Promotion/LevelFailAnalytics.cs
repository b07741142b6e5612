using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Promotion;

/// <summary>Counts and reports the failures of the first five levels; it starts when the failed panel first shows.</summary>
public sealed class LevelFailAnalytics : Component
{
    public const int LastCountedLevel = 5;

    public PromotionFeeds? server_script;

    protected override void Start()
    {
        var level = GameData.Instance.level_no;
        if (level < 1 || level > LastCountedLevel) return;
        server_script = GameAnalytics.Feed();
        if (server_script == null) return;
        var key = StoreKeys.level_fail_count(level);
        var failures = Settings.GetInt(key, GameAnalytics.FirstCount);
        GameAnalytics.Send(server_script, "_Level_no_" + GameAnalytics.Number(level), "_Fail_count_is", failures);
        Settings.SetInt(key, failures + 1);
    }
}
