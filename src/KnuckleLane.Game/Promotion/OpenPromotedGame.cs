using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>Opens another of the publisher's games' store page, for the promotion buttons that name one.</summary>
public sealed class OpenPromotedGame : Component
{
    public void OpenLink(string pkg_id) => Device.OpenWebLink(StorePage(pkg_id));

    /// <summary>A game's store page by its package identifier.</summary>
    public static string StorePage(string? pkg_id) => PromotionConfig.Current.AppDetailsAddress + Uri.EscapeDataString(pkg_id ?? "");
}
