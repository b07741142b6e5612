namespace KnuckleLane.Game.Platform;

/// <summary>The advertising mediation layer as the game asks it for banners and interstitials.</summary>
public interface IAdvertisingMediation
{
    void ShowBanner();
    void HideBanner();
    /// <summary>Asks for the game's own full-screen promotion in place of a network interstitial.</summary>
    void ShowCustomInterstitial();
}
