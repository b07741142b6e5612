using KnuckleLane.Engine;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Content.Promotion;

/// <summary>One of our publisher's other games, as the promotions show it when no feed has replaced it.</summary>
public sealed record PromotedGame(string Name, string PackageId, string Picture)
{
    public string IconPicture => Picture + "_icon";
    public string FullPicture => Picture + "_full";
    /// <summary>The game's store page: the app-details address with its package identifier.</summary>
    public string Link => PromotionConfig.Current.AppDetailsAddress + PackageId;
}

/// <summary>The games the promotions ship with, in slot order 1 to 5.</summary>
public static class ShippedPromotions
{
    public static readonly PromotedGame[] Games =
    [
        new("Tugboat Tangle", "com.ironpier.tugboattangle", "promo_tugboat"),
        new("Lantern Drift", "com.ironpier.lanterndrift", "promo_lantern"),
        new("Rooftop Rivets", "com.ironpier.rooftoprivets", "promo_rooftop"),
        new("Brickyard Bandits", "com.ironpier.brickyardbandits", "promo_bandits"),
        new("Noodle Kart", "com.ironpier.noodlekart", "promo_kart"),
    ];

    /// <summary>Fills promotion slots from <paramref name="first"/> on: icons or full pictures, names and links.</summary>
    public static void Fill(PictureLibrary pictures, Texture?[] images, string?[] names, string?[] links, int first, bool full)
    {
        for (var i = 0; i < Games.Length && first + i < images.Length; i++)
        {
            var g = Games[i];
            images[first + i] = pictures.Get(full ? g.FullPicture : g.IconPicture);
            if (first + i < names.Length) names[first + i] = g.Name;
            if (first + i < links.Length) links[first + i] = g.Link;
        }
    }
}
