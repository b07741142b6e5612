using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>
/// The game's own full-screen promotion, shown when the mediation layer has no network interstitial: the newest
/// downloaded interstitial picture with its store link, or the scene's own picture when none has come.
/// </summary>
public sealed class CustomInterstitial : Component
{
    public const int Slots = 5;

    public GameObject? TimerImageObject;
    public RawImage? InstBg;
    public Texture?[] InstImages = new Texture?[Slots];
    public string?[] Links = new string?[Slots];
    public PromotionFeeds? ServerObject;
    public int RandomNumberForLinks;

    /// <summary>True while a custom interstitial is on screen; sliding panels hold still meanwhile.</summary>
    public static bool CustomInsStarted;

    static CustomInterstitial() => Core.ProcessWideState.Register(Reset);

    internal static void Reset() => CustomInsStarted = false;

    protected override void Awake()
    {
        CustomInsStarted = false;
        SetShown(false);
    }

    protected override void Start()
    {
        // one asked for as the scene woke is already up: its tap must open the game it shows
        if (!CustomInsStarted) RandomNumberForLinks = PromotionFeeds.InstRandomNo;
        ServerObject = PromotionSlots.Feed();
    }

    protected override void OnEnable()
    {
        ServerObject = PromotionSlots.Feed();
        Advertising.OnShowCustomInterstitial += ShowCustomInterstitial;
    }

    protected override void OnDisable() => Advertising.OnShowCustomInterstitial -= ShowCustomInterstitial;

    public void ShowCustomInterstitial()
    {
        if (!Device.IsOnline) { SetShown(false); return; }
        TimerImageObject?.SetActive(true);
        var n = PromotionFeeds.InstCounter;
        if (n < 0 || n >= Slots) n = MenuRandom.Range(1, Slots); // past the last slot: any downloaded one
        RandomNumberForLinks = n;
        if (ServerObject.Exists())
        {
            var link = ServerObject!.GetInstLink(n);
            var picture = ServerObject.GetInstImage(n);
            if (link != null && picture != null && FeedText.IdentifierOf(link) != Device.ApplicationId)
            {
                Links[n] = link;
                InstImages[n] = picture;
            }
            ServerObject.GameObject.SendMessage(PromotionMessages.AdShown, "home");
        }
        CustomInsStarted = true;
        BannerManager.Instance.HideBanner();
        if (InstBg != null) InstBg.Texture = InstImages[n];
        SetShown(true);
    }

    /// <summary>The picture's tap: the promoted game's page, then away.</summary>
    public void OpenGame()
    {
        var n = RandomNumberForLinks;
        if (n >= 0 && n < Links.Length) Device.OpenWebLink(Links[n]);
        CloseButton();
    }

    public void CloseButton()
    {
        CustomInsStarted = false;
        BannerManager.Instance.ShowBanner();
        SetShown(false);
    }

    public void UICloseButton() => CloseButton();

    public void OpenPrivacy()
    {
        Device.OpenWebLink(PromotionConfig.Current.PrivacyAddress);
        CloseButton();
    }

    public void ShowBanner() => BannerManager.Instance.ShowBanner();
    public void HideBanner() => BannerManager.Instance.HideBanner();

    void SetShown(bool shown)
    {
        InstBg?.GameObject.SetActive(shown);
        if (!shown) TimerImageObject?.SetActive(false);
    }
}
