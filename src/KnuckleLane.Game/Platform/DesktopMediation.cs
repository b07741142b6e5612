using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Platform;

/// <summary>
/// What the desktop's own advertising layers share: the consent kept in the store ("UserConsent": 1 granted,
/// 2 refused), every request in the log and the trace, and the interstitial rule: with nothing of its own to show
/// while the machine is online, the layer asks for the game's own interstitial instead.
/// </summary>
public abstract class DesktopMediation : IAdvertisingMediation
{
    static SettingsStore Store => Runtime.Current.Settings;

    public bool ConsentRecorded => Store.HasKey(StoreKeys.UserConsent);

    public void RecordConsent(bool granted)
    {
        Store.SetInt(StoreKeys.UserConsent, granted ? 1 : 2);
        Advertising.Record(granted ? "consent_granted" : "consent_refused");
    }

    public void Initialize() => Advertising.Record("initialize");

    public void ShowBanner()
    {
        Advertising.Record("banner_show");
        OwnBanner(true);
    }

    public void HideBanner()
    {
        Advertising.Record("banner_hide");
        OwnBanner(false);
    }

    public abstract bool IsBannerOnScreen { get; }
    public abstract bool IsBannerRequestSent { get; }

    public void ShowInterstitial()
    {
        Advertising.Record("interstitial");
        Interstitial();
    }

    /// <summary>The layer serves from one source of its own, so the network asked first only names the request.</summary>
    public void ShowInterstitial(AdNetwork network)
    {
        Advertising.Record("interstitial_" + AdvertiserKeys.Key(network));
        Interstitial();
    }

    void Interstitial()
    {
        if (OwnInterstitial()) return;
        if (Device.IsOnline) ShowCustomInterstitial();
    }

    public void ShowCustomInterstitial()
    {
        Advertising.Record("custom_interstitial");
        Advertising.RaiseCustomInterstitial();
    }

    public abstract bool RewardedVideoAvailable { get; }

    public bool ShowRewardedVideo(Action<bool, string> completed)
    {
        if (!RewardedVideoAvailable) return false;
        Advertising.Record("rewarded_video");
        return OwnRewardedVideo(completed);
    }

    protected abstract void OwnBanner(bool shown);
    /// <summary>Shows an interstitial of the layer's own; false when it has none.</summary>
    protected abstract bool OwnInterstitial();
    protected abstract bool OwnRewardedVideo(Action<bool, string> completed);
}

/// <summary>No advertisements at all: nothing is ever available, so the game's own promotions stand in.</summary>
public sealed class NoMediation : DesktopMediation
{
    public override bool IsBannerOnScreen => false;
    public override bool IsBannerRequestSent => false;
    public override bool RewardedVideoAvailable => false;
    protected override void OwnBanner(bool shown) { }
    protected override bool OwnInterstitial() => false;
    protected override bool OwnRewardedVideo(Action<bool, string> completed) => false;
}

/// <summary>
/// Advertisements of our publisher's own games, drawn by the game itself: a banner strip, an interstitial that can
/// be closed at once, and a rewarded video with a countdown and a skip button. Nothing leaves the
/// machine. Its player is made in the running scene on first use, by <paramref name="build"/>, and kept.
/// </summary>
public sealed class DemoMediation(Func<Runtime, DemoAdPlayer> build) : DesktopMediation
{
    /// <summary>The name the layer gives itself in a rewarded video's completion.</summary>
    public const string NetworkName = "demo";

    DemoAdPlayer? _player;
    bool _bannerWanted;

    DemoAdPlayer Player
    {
        get
        {
            var rt = Runtime.Current;
            if (_player.Exists() && _player!.GameObject.Runtime == rt) return _player;
            return _player = build(rt);
        }
    }

    /// <summary>Makes the player now, before a scene that would otherwise make it among its own objects.</summary>
    public void Prepare() => _ = Player;

    public override bool IsBannerOnScreen => _bannerWanted && Player.BannerShown;
    public override bool IsBannerRequestSent => false;
    // its videos are its own, always ready
    public override bool RewardedVideoAvailable => true;

    protected override void OwnBanner(bool shown)
    {
        _bannerWanted = shown;
        Player.SetBanner(shown);
    }

    protected override bool OwnInterstitial()
    {
        if (Player.Playing) return true; // one full-screen advertisement at a time
        ReportShown("kelvo");
        Player.PlayInterstitial();
        return true;
    }

    protected override bool OwnRewardedVideo(Action<bool, string> completed)
    {
        ReportShown("reward");
        Player.PlayVideo(watched => completed(watched, NetworkName));
        return true;
    }

    /// <summary>The layer counts its showings as the network it stands in for does.</summary>
    static void ReportShown(string type) => Runtime.Current.FindWithTag("ads_obj")?.SendMessage(PromotionMessages.AdShown, type);
}
