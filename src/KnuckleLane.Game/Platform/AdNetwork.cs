namespace KnuckleLane.Game.Platform;

/// <summary>The advertising networks a request may ask first.</summary>
public enum AdNetwork { Kelvo, Chartboost, Admob, Facebook, Heyzap, Applovin }

/// <summary>The advertiser keys that controls pass with a request, in the order they are tried.</summary>
public static class AdvertiserKeys
{
    static readonly (string Key, AdNetwork Network)[] Order =
    [
        ("kelvo", AdNetwork.Kelvo), ("chartboost", AdNetwork.Chartboost), ("admob", AdNetwork.Admob),
        ("facebook", AdNetwork.Facebook), ("heyzap", AdNetwork.Heyzap), ("applovin", AdNetwork.Applovin),
    ];

    /// <summary>The network a key names, compared exactly; null for any other key (the layer's own order).</summary>
    public static AdNetwork? Network(string? ad_is)
    {
        foreach (var (key, network) in Order)
            if (string.Equals(key, ad_is, StringComparison.Ordinal)) return network;
        return null;
    }

    public static string Key(AdNetwork network) => Order[(int)network].Key;
}
