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

    public GameObject? TimerImageObj;
    public RawImage? inst_bg;
    public Texture?[] inst_images = new Texture?[Slots];
    public string?[] links = new string?[Slots];
    public PromotionFeeds? server_obj;
    public int random_number_for_links;

    /// <summary>True while a custom interstitial is on screen; sliding panels hold still meanwhile.</summary>
    public static bool custom_ins_started;

    internal static void Reset() => custom_ins_started = false;

    protected override void Awake()
    {
        custom_ins_started = false;
        SetShown(false);
    }

    protected override void Start()
    {
        // one asked for as the scene woke is already up: its tap must open the game it shows
        if (!custom_ins_started) random_number_for_links = PromotionFeeds.inst_random_no;
        server_obj = PromotionSlots.Feed();
    }

    protected override void OnEnable()
    {
        server_obj = PromotionSlots.Feed();
        Advertising.On_Show_Custom_Interstitial += Show_Custom_Interstitial;
    }

    protected override void OnDisable() => Advertising.On_Show_Custom_Interstitial -= Show_Custom_Interstitial;

    public void Show_Custom_Interstitial()
    {
        if (!Device.IsOnline) { SetShown(false); return; }
        TimerImageObj?.SetActive(true);
        var n = PromotionFeeds.inst_counter;
        if (n < 0 || n >= Slots) n = MenuRandom.Range(1, Slots); // past the last slot: any downloaded one
        random_number_for_links = n;
        if (server_obj.Exists())
        {
            var link = server_obj!.get_inst_link(n);
            var picture = server_obj.get_inst_image(n);
            if (link != null && picture != null && FeedText.IdentifierOf(link) != Device.ApplicationId)
            {
                links[n] = link;
                inst_images[n] = picture;
            }
            server_obj.GameObject.SendMessage("Push_Ad_Data", "home");
        }
        custom_ins_started = true;
        BannerManager.Instance.Hide_Banner();
        if (inst_bg != null) inst_bg.Texture = inst_images[n];
        SetShown(true);
    }

    /// <summary>The picture's tap: the promoted game's page, then away.</summary>
    public void open_game()
    {
        var n = random_number_for_links;
        if (n >= 0 && n < links.Length) Device.OpenWebLink(links[n]);
        close_btn();
    }

    public void close_btn()
    {
        custom_ins_started = false;
        BannerManager.Instance.Show_Banner();
        SetShown(false);
    }

    public void UI_Close_btn() => close_btn();

    public void open_privacy()
    {
        Device.OpenWebLink(PromotionConfig.Current.PrivacyAddress);
        close_btn();
    }

    public void Show_Banner() => BannerManager.Instance.Show_Banner();
    public void Hide_Banner() => BannerManager.Instance.Hide_Banner();

    void SetShown(bool shown)
    {
        inst_bg?.GameObject.SetActive(shown);
        if (!shown) TimerImageObj?.SetActive(false);
    }
}
