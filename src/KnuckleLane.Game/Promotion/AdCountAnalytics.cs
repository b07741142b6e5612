using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Promotion;

/// <summary>On the advertising object: counts each shown advertisement by kind and reports the count.</summary>
public sealed class AdCountAnalytics : Component
{
    public PromotionFeeds? ServerScript;

    /// <summary>One more advertisement of this kind shown: its count is reported and stored.</summary>
    [Receives(PromotionMessages.AdShown)]
    public void CountShownAd(string type)
    {
        ServerScript ??= GameAnalytics.Feed();
        var (key, suffix) = type switch
        {
            "admob" => (StoreKeys.AdmobAdCount, "_For_Admob"),
            "kelvo" => (StoreKeys.KelvoAdCount, "_For_Kelvo"),
            "home" => (StoreKeys.HomeAdCount, "_For_Home"),
            "reward" => (StoreKeys.RewardAdCount, "_For_Reward"),
            _ => (null, null),
        };
        if (key == null || ServerScript == null) return;
        var count = Settings.GetInt(key, GameAnalytics.FirstCount);
        GameAnalytics.Send(ServerScript, suffix!, "_Ad_count", count);
        Settings.SetInt(key, count + 1);
    }
}
