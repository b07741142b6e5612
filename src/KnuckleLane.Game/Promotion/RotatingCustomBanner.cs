/*
 * Runs a timed rotation over three parallel arrays of pictures, names and links, which hold the
 * scene's own games until Start copies the feed's over them. Banner manager events, subscribed
 * while the component is enabled, start and stop the rotation. Every turn stores its pick in Rand,
 * which ties a later tap to the game on display.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>
/// The custom banner: while no network banner is on screen it shows one of the promoted games, a new one every
/// 3 seconds (of real time, so it also turns over a frozen level's panels).
/// </summary>
public sealed class RotatingCustomBanner : Component
{
    public GameObject? BannerObject;
    public RawImage? Icon;
    public Text? GameName;
    /// <summary>
    /// Sized 6 for slots 1 to 5, so index 0 is never drawn; one index means the same game in all
    /// three arrays.
    /// </summary>
    public Texture?[] GameImages = new Texture?[PromotionSlots.Count + 1];
    public string?[] GameNames = new string?[PromotionSlots.Count + 1];
    public string?[] GamesLinks = new string?[PromotionSlots.Count + 1];
    public int Rand = 1;
    public PromotionFeeds? ServerScript;

    Sequence? _rotation;

    protected override void Awake()
    {
        Tag = "custom_banner_timer";
        OnButtonBanner();
    }

    protected override void OnEnable()
    {
        ServerScript = PromotionSlots.Feed();
        BannerManager.OnHideCustomBanner += CloseButtonBanner;
        BannerManager.OnShowCustomBanner += OnButtonBanner;
        if (!Advertising.Mediation.IsBannerOnScreen) OnButtonBanner();
        else { StopRotation(); DisableAll(); }
    }

    protected override void OnDisable()
    {
        BannerManager.OnHideCustomBanner -= CloseButtonBanner;
        BannerManager.OnShowCustomBanner -= OnButtonBanner;
    }


    protected override void Start()
    {
        if (!Device.IsOnline) { StopRotation(); DisableAll(); return; }
        ServerScript = PromotionSlots.Feed();
        // Fills the arrays in place, so a rotation already running shows the feed's games from its
        // next turn.
        PromotionSlots.CopyFrom(ServerScript, GameImages, GameNames, GamesLinks);
    }

    public void OnButtonBanner()
    {
        // Awake and OnEnable can both get here; without this stop, two rotations would run at once
        // and change the game out of step.
        StopRotation();
        if (!Device.IsOnline) DisableAll();
        else _rotation = StartSequence(PromotionSlots.Turnover(AssignRandomGame));
    }

    public void CloseButtonBanner()
    {
        StopRotation();
        DisableAll();
    }

    public void DisableAll() => BannerObject?.SetActive(false);

    public void OpenLink() => Device.OpenWebLink(GamesLinks[Rand]);

    /// <summary>Shows the banner with a game drawn from the five slots.</summary>
    public void AssignRandomGame()
    {
        if (BannerObject == null)
        {
            if (Runtime.Development) Log.Error("Banner obj not assigned", GameObject);
            return;
        }
        BannerObject.SetActive(true);
        // The upper bound is exclusive: Range(1, 6) gives 1 to 5.
        Rand = MenuRandom.Range(1, PromotionSlots.Count + 1);
        if (Icon != null) Icon.Texture = GameImages[Rand];
        if (GameName != null) GameName.Value = GameNames[Rand] ?? "";
    }

    void StopRotation()
    {
        StopSequence(_rotation);
        _rotation = null;
    }
}
