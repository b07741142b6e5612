using System.Globalization;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>
/// Spending coins. The balance is the one stored at the moment of buying, never a copy taken earlier, it never goes
/// below 0, and the payment and what it buys are written together, so a purchase cut off part-way neither loses
/// coins nor gives anything unpaid.
/// </summary>
public static class Purchase
{
    /// <summary>Pays <paramref name="price"/> and writes <paramref name="grants"/> with the new balance; false (nothing written) when the coins do not suffice.</summary>
    public static bool TryBuy(int price, params ReadOnlySpan<(string Key, int Value)> grants)
    {
        var balance = Settings.GetInt(StoreKeys.TotalCoins);
        if (price < 0 || balance < price) return false;
        var writes = new (string, int)[grants.Length + 1];
        grants.CopyTo(writes);
        writes[^1] = (StoreKeys.TotalCoins, balance - price);
        Settings.SetInts(writes);
        return true;
    }

    /// <summary>Adds <paramref name="count"/> to an item's stored count, paying <paramref name="price"/>.</summary>
    public static bool TryBuyItems(int price, string key, int count) => TryBuy(price, (key, Settings.GetInt(key) + count));

    /// <summary>A price label's number: its digits only, or false when it holds anything else.</summary>
    public static bool TryReadPrice(string? label, out int price) =>
        int.TryParse(label, NumberStyles.None, CultureInfo.InvariantCulture, out price);
}
