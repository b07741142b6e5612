using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>How a screen's interstitial request picks its network: the advertiser key's network first, else the layer's own order.</summary>
public static class AdRequests
{
    public static void Interstitial(string? ad_is)
    {
        if (AdvertiserKeys.Network(ad_is) is { } network) Advertising.Mediation.ShowInterstitial(network);
        else Advertising.Mediation.ShowInterstitial();
    }

    /// <summary>The request, only while <paramref name="gateOpen"/>.</summary>
    public static void Gated(bool gateOpen, string? ad_is)
    {
        if (gateOpen) Interstitial(ad_is);
    }
}
