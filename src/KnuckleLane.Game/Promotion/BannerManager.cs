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

    public static event CustomBannerHidden? On_Hide_Custom_Banner;
    public static event CustomBannerHidden? On_Show_Custom_Banner;

    static BannerManager? _instance;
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
        On_Hide_Custom_Banner = null;
        On_Show_Custom_Banner = null;
    }

    public void Show_Banner()
    {
        var mediation = Advertising.Mediation;
        if (mediation.IsBannerOnScreen || mediation.IsBannerRequestSent) return;
        On_Show_Custom_Banner?.Invoke();
        StopSequence(_watch);
        _watch = StartSequence(BannerWatch());
        mediation.ShowBanner();
    }

    public void Hide_Banner()
    {
        On_Hide_Custom_Banner?.Invoke();
        Advertising.Mediation.HideBanner();
    }

    /// <summary>Frame by frame (at any time scale) until the network banner is up, which the custom one then makes way for.</summary>
    IEnumerator BannerWatch()
    {
        while (!Advertising.Mediation.IsBannerOnScreen) yield return null;
        On_Hide_Custom_Banner?.Invoke();
    }
}
