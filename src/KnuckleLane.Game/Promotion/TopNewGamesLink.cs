using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>The top-new-games button: opens a random game of the feed's list, or the publisher's page of games.</summary>
public sealed class TopNewGamesLink : Component
{
    public PromotionFeeds? ServerScript;

    protected override void Start()
    {
        if (!Device.IsOnline) { GameObject.SetActive(false); return; }
        ServerScript = PromotionSlots.Feed();
    }

    public void OpenTopNewGame()
    {
        var link = ServerScript.Exists() ? ServerScript!.GetMeRandomInstLink() : null;
        var id = FeedText.IdentifierOf(link);
        if (link == null || id == Device.ApplicationId) Device.OpenWebLink(PromotionConfig.Current.MoreGamesAddress);
        else if (id != null) Device.OpenWebLink(link);
        else Log.Info($"top new game link without an identifier, not opened: {link}", GameObject);
    }
}
