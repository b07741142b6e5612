using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>
/// The one entry point through which screens ask for a banner: the custom banner shows at once and gives way to
/// the network banner as soon as the mediation layer reports one on screen. Lives on its own kept object.
/// </summary>
public sealed class BannerManager : Component
{
    public delegate void CustomBannerHidden();

    public static event CustomBannerHidden? OnHideCustomBanner;
    public static event CustomBannerHidden? OnShowCustomBanner;

    static BannerManager? _instance;

    static BannerManager() => Core.ProcessWideState.Register(Reset);
    Sequence? _watch;

    /// <summary>The single instance, made on first use.</summary>
    public static BannerManager Instance
    {
        get
        {
            if (_instance.Exists() && _instance!.GameObject.Runtime == Runtime.Current) return _instance;
            var holder = new GameObject("Banner Manager");
            holder.KeepAcrossScenes();
            return _instance = holder.AddComponent<BannerManager>();
        }
    }

    internal static void Reset()
    {
        _instance = null;
        OnHideCustomBanner = null;
        OnShowCustomBanner = null;
    }

    public void ShowBanner()
    {
        var mediation = Advertising.Mediation;
        if (mediation.IsBannerOnScreen || mediation.IsBannerRequestSent) return;
        OnShowCustomBanner?.Invoke();
        StopSequence(_watch);
        _watch = StartSequence(BannerWatch());
        mediation.ShowBanner();
    }

    public void HideBanner()
    {
        OnHideCustomBanner?.Invoke();
        Advertising.Mediation.HideBanner();
    }

    /// <summary>Frame by frame (at any time scale) until the network banner is up, which the custom one then makes way for.</summary>
    IEnumerator BannerWatch()
    {
        while (!Advertising.Mediation.IsBannerOnScreen) yield return null;
        OnHideCustomBanner?.Invoke();
    }
}
