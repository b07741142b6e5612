/*
 * When its panel is enabled, tells the custom banner to close or open according to one flag,
 * finding the banner by tag if none is assigned.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Promotion;

/// <summary>On a panel that decides whether the custom banner shows while the panel is up.</summary>
public sealed class BannerHandlerScript : Component
{
    public bool HideOnThisPanel;
    public RotatingCustomBanner? BannerScript;

    /// <summary>
    /// A banner found by tag is kept in BannerScript, so later enables skip the search while it
    /// exists; a failed search only logs, leaving the banner as it was.
    /// </summary>
    protected override void OnEnable()
    {
        if (BannerScript.Exists()) { SendBannerCall(); return; }
        Report($"no custom banner component assigned to the panel {GameObject}");
        var tagged = GameObject.FindWithTag("custom_banner_timer");
        if (tagged == null) { Report("no object tagged \"custom_banner_timer\" was found"); return; }
        var found = tagged.GetComponent<RotatingCustomBanner>();
        if (found == null) { Report($"{tagged} has no custom banner component"); return; }
        BannerScript = found;
        SendBannerCall();
    }

    public void SendBannerCall()
    {
        if (HideOnThisPanel) BannerScript?.CloseButtonBanner();
        else BannerScript?.OnButtonBanner();
    }

    void Report(string text)
    {
        // An error in development, plain information otherwise.
        if (Runtime.Development) Log.Error(text, GameObject);
        else Log.Info(text, GameObject);
    }
}
