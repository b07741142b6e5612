namespace KnuckleLane.Game.Platform;

/// <summary>The advertising mediation layer as the game asks it for consent, banners, interstitials and rewarded videos.</summary>
public interface IAdvertisingMediation
{
    /// <summary>True once the player's answer to the consent dialog has been recorded.</summary>
    bool ConsentRecorded { get; }
    void RecordConsent(bool granted);
    void Initialize();

    void ShowBanner();
    void HideBanner();
    /// <summary>Asks for an interstitial from whichever network has one.</summary>
    void ShowInterstitial();
    /// <summary>Asks for the game's own full-screen promotion in place of a network interstitial.</summary>
    void ShowCustomInterstitial();
    /// <summary>Shows or hides the game's own banner strip.</summary>
    void ShowCustomBanner();
    void HideCustomBanner();

    bool RewardedVideoAvailable { get; }
    /// <summary>Plays a rewarded video; <paramref name="completed"/> learns whether it was watched to its end.</summary>
    void ShowRewardedVideo(Action<bool> completed);
}
