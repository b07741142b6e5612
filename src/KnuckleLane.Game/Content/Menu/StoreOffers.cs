using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>What the item store sells: per tab its item, picture and offers, smallest first (bigger packs cost less apiece).</summary>
public static class StoreOffers
{
    public readonly record struct Offer(int Items, int Price);

    /// <summary>A tab: its number, item, caption, picture, the line that sells it (and its own texts), its offers.</summary>
    public sealed record Tab(int Number, string Item, string Caption, string Picture, string Line, string LineWords, Offer[] Offers);

    public static readonly Tab[] All =
    [
        new(ItemStore.MedicTab, "medic", "MEDIC KITS", ShopIcons.Medic, "Patches you up mid-fight.", "offer_medic", [new(1, 25), new(3, 60), new(6, 100)]),
        new(ItemStore.PowerTab, "power", "POWER KILLS", ShopIcons.Power, "Floors every thug in sight.", "offer_power", [new(1, 40), new(3, 100), new(5, 150)]),
        new(ItemStore.KicksTab, "kicks", "BUTT KICKS", ShopIcons.Kicks, "A boot that sends them flying.", "offer_kicks", [new(2, 20), new(5, 45), new(10, 80)]),
    ];
}
