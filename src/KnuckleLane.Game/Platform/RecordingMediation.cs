namespace KnuckleLane.Game.Platform;

/// <summary>
/// Writes every advertising request to the log and the trace; no network is asked, so no network banner ever
/// shows and the game's own promotions stand in. A rewarded video counts as watched at once, so the offers that
/// depend on one can be tried.
/// </summary>
public sealed class RecordingMediation : IAdvertisingMediation
{
    public bool ConsentRecorded { get; private set; }

    public void RecordConsent(bool granted)
    {
        ConsentRecorded = true;
        Advertising.Record(granted ? "consent_granted" : "consent_refused");
    }

    public void Initialize() => Advertising.Record("initialize");
    public void ShowBanner() => Advertising.Record("banner_show");
    public void HideBanner() => Advertising.Record("banner_hide");
    public bool IsBannerOnScreen => false;
    public bool IsBannerRequestSent => false;
    public void ShowInterstitial() => Advertising.Record("interstitial");
    public void ShowInterstitial(AdNetwork network) => Advertising.Record("interstitial_" + AdvertiserKeys.Key(network));

    public void ShowCustomInterstitial()
    {
        Advertising.Record("custom_interstitial");
        Advertising.RaiseCustomInterstitial();
    }

    public bool RewardedVideoAvailable => true;

    public bool ShowRewardedVideo(Action<bool, string> completed)
    {
        Advertising.Record("rewarded_video");
        completed(true, "recording");
        return true;
    }
}
