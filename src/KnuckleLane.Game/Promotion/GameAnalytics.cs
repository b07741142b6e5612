using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>
/// One analytics event, named after the feed's account tag so the publisher can tell its games apart in one
/// account. Without the advertising object's feed nothing is sent.
/// </summary>
public static class GameAnalytics
{
    /// <summary>The first value of every analytics counter, read as such also when a run began past the boot's first-run keys.</summary>
    public const int FirstCount = 1;

    /// <summary>The feed component on the advertising object, or null.</summary>
    public static PromotionFeeds? Feed() => Runtime.Current.FindWithTag("ads_obj")?.GetComponent<PromotionFeeds>();

    public static void Send(PromotionFeeds? feed, string suffix, string parameter, int value)
    {
        if (feed == null) return;
        Analytics.Service.CustomEvent(feed.AccountNameIs + suffix, new Dictionary<string, int> { [parameter] = value });
    }

    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
