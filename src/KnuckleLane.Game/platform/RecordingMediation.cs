using KnuckleLane.Engine;

namespace KnuckleLane.Game.Platform;

/// <summary>Writes every advertising request to the log and the trace; no network is asked.</summary>
public sealed class RecordingMediation : IAdvertisingMediation
{
    public void ShowBanner() => Record("banner_show");
    public void HideBanner() => Record("banner_hide");
    public void ShowCustomInterstitial() => Record("custom_interstitial");

    static void Record(string request)
    {
        var rt = Runtime.Current;
        rt.Log.Info("advertising request: " + request);
        rt.Trace.Begin("ad").Str("request", request).End();
    }
}
