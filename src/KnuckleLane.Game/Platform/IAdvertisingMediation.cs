namespace KnuckleLane.Game.Platform;

/// <summary>The advertising mediation layer as the game asks it for consent, banners, interstitials and rewarded videos.</summary>
public interface IAdvertisingMediation
{
    /// <summary>True once the player's answer to the consent dialog has been recorded.</summary>
    bool ConsentRecorded { get; }
    void RecordConsent(bool granted);
    void Initialize();

    /// <summary>Asks for a network banner at the bottom of the screen, of the adaptive kind.</summary>
    void ShowBanner();
    /// <summary>Hides every banner.</summary>
    void HideBanner();
    /// <summary>Whether a network banner is on screen now.</summary>
    bool IsBannerOnScreen { get; }
    /// <summary>Whether a banner request is out and not yet hidden.</summary>
    bool IsBannerRequestSent { get; }
    /// <summary>Asks for an interstitial from whichever network has one, in the layer's own order.</summary>
    void ShowInterstitial();
    /// <summary>Asks <paramref name="network"/> first for an interstitial, then the layer's own order.</summary>
    void ShowInterstitial(AdNetwork network);
    /// <summary>Asks for the game's own full-screen promotion in place of a network interstitial: raises <see cref="Advertising.OnShowCustomInterstitial"/>.</summary>
    void ShowCustomInterstitial();

    bool RewardedVideoAvailable { get; }
    /// <summary>
    /// Plays a rewarded video; <paramref name="completed"/> later learns whether it was watched to its end and which
    /// network played it. False when no video could start (then the callback never comes).
    /// </summary>
    bool ShowRewardedVideo(Action<bool, string> completed);
}
