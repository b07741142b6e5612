using KnuckleLane.Engine;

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
        Record(granted ? "consent_granted" : "consent_refused");
    }

    public void Initialize() => Record("initialize");
    public void ShowBanner() => Record("banner_show");
    public void HideBanner() => Record("banner_hide");
    public bool IsBannerOnScreen => false;
    public bool IsBannerRequestSent => false;
    public void ShowInterstitial() => Record("interstitial");

    public void ShowCustomInterstitial()
    {
        Record("custom_interstitial");
        Advertising.RaiseCustomInterstitial();
    }

    public bool RewardedVideoAvailable => true;

    public void ShowRewardedVideo(Action<bool> completed)
    {
        Record("rewarded_video");
        completed(true);
    }

    static void Record(string request)
    {
        var rt = Runtime.Current;
        rt.Log.Info("advertising request: " + request);
        rt.Trace.Begin("ad").Str("request", request).End();
    }
}
