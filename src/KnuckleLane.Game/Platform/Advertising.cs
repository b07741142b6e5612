using KnuckleLane.Engine;

namespace KnuckleLane.Game.Platform;

/// <summary>The process-wide advertising layer the game talks to.</summary>
public static class Advertising
{
    public static IAdvertisingMediation Mediation { get; set; } = new RecordingMediation();

    /// <summary>True while an advertising layer has a full-screen advertisement of its own over the game.</summary>
    public static bool FullScreenShowing { get; set; }

    /// <summary>Raised by the mediation layer when the game's own interstitial should show in place of a network one.</summary>
    public static event Action? OnShowCustomInterstitial;

    static Advertising() => Core.ProcessWideState.Register(Reset);

    /// <summary>For mediation layers: the custom interstitial is wanted now.</summary>
    public static void RaiseCustomInterstitial() => OnShowCustomInterstitial?.Invoke();

    /// <summary>For mediation layers: one request, in the log and the trace.</summary>
    public static void Record(string request)
    {
        var rt = Runtime.Current;
        rt.Log.Info("advertising request: " + request);
        rt.Trace.Begin("ad").Str("request", request).End();
    }

    internal static void Reset()
    {
        Mediation = new RecordingMediation();
        FullScreenShowing = false;
        OnShowCustomInterstitial = null;
    }
}
