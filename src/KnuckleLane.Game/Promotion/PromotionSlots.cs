using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>The promotion slots 1 to 5 of a banner or icon ad: the scene's own games until the icon feed replaces them.</summary>
public static class PromotionSlots
{
    public const int Count = 5;

    /// <summary>
    /// Copies icon, link and name of every feed slot that has an icon, unless the link names this game itself.
    /// A link without "=", or an icon without its link, ends the copying; the slots after it keep what they had.
    /// </summary>
    public static void CopyFrom(PromotionFeeds? feed, Texture?[] images, string?[] names, string?[] links)
    {
        if (feed == null) return;
        for (var k = 1; k < feed.NativeImages.Length; k++)
        {
            if (feed.NativeImages[k] is not { } icon) continue;
            var link = k < feed.NativeLinks.Length ? feed.NativeLinks[k] : null;
            var id = FeedText.IdentifierOf(link);
            if (id == null) return;
            if (id == Device.ApplicationId) continue; // the game never promotes itself
            if (k >= images.Length || k >= names.Length || k >= links.Length) return;
            images[k] = icon;
            links[k] = link;
            names[k] = k < feed.NativeNames.Length ? feed.NativeNames[k] : names[k];
        }
    }

    /// <summary>Shows a game, waits 3 seconds of real time, and again, until stopped.</summary>
    public static IEnumerator Turnover(Action show)
    {
        while (true)
        {
            show();
            yield return Wait.RealSeconds(3f);
        }
    }

    /// <summary>The feed component on the advertising object, when there is one.</summary>
    public static PromotionFeeds? Feed() => GameObject.FindWithTag("ads_obj")?.GetComponent<PromotionFeeds>();
}
