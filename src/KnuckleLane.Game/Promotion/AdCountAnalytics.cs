using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Promotion;

/// <summary>On the advertising object: counts each shown advertisement by kind and reports the count.</summary>
public sealed class AdCountAnalytics : Component
{
    public PromotionFeeds? server_script;

    public void Push_Ad_Data(string type)
    {
        server_script ??= GameAnalytics.Feed();
        var (key, suffix) = type switch
        {
            "admob" => (StoreKeys.Admob_ad_count, "_For_Admob"),
            "kelvo" => (StoreKeys.Kelvo_ad_count, "_For_Kelvo"),
            "home" => (StoreKeys.Home_ad_count, "_For_Home"),
            "reward" => (StoreKeys.Reward_ad_count, "_For_Reward"),
            _ => (null, null),
        };
        if (key == null || server_script == null) return;
        var count = Settings.GetInt(key, GameAnalytics.FirstCount);
        GameAnalytics.Send(server_script, suffix!, "_Ad_count", count);
        Settings.SetInt(key, count + 1);
    }
}
