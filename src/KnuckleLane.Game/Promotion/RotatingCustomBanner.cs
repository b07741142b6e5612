using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>
/// The custom banner: while no network banner is on screen it shows one of the promoted games, a new one every
/// 3 seconds (of real time, so it also turns over a frozen level's panels).
/// </summary>
public sealed class RotatingCustomBanner : Component
{
    public GameObject? banner_obj;
    public RawImage? icon;
    public Text? game_name;
    public Texture?[] game_images = new Texture?[PromotionSlots.Count + 1];
    public string?[] game_names = new string?[PromotionSlots.Count + 1];
    public string?[] games_links = new string?[PromotionSlots.Count + 1];
    public int rand = 1;
    public PromotionFeeds? server_script;

    Sequence? _rotation;

    protected override void Awake()
    {
        Tag = "custom_banner_timer";
        on_btn_banner();
    }

    protected override void OnEnable()
    {
        server_script = PromotionSlots.Feed();
        BannerManager.On_Hide_Custom_Banner += close_btn_banner;
        BannerManager.On_Show_Custom_Banner += on_btn_banner;
        if (!Advertising.Mediation.IsBannerOnScreen) on_btn_banner();
        else { StopRotation(); disable_all(); }
    }

    protected override void OnDisable()
    {
        BannerManager.On_Hide_Custom_Banner -= close_btn_banner;
        BannerManager.On_Show_Custom_Banner -= on_btn_banner;
    }


    protected override void Start()
    {
        if (!Device.IsOnline) { StopRotation(); disable_all(); return; }
        server_script = PromotionSlots.Feed();
        PromotionSlots.CopyFrom(server_script, game_images, game_names, games_links);
    }

    public void on_btn_banner()
    {
        StopRotation();
        if (!Device.IsOnline) disable_all();
        else _rotation = StartSequence(PromotionSlots.Turnover(assign_random_game));
    }

    public void close_btn_banner()
    {
        StopRotation();
        disable_all();
    }

    public void disable_all() => banner_obj?.SetActive(false);

    public void open_link() => Device.OpenWebLink(games_links[rand]);

    /// <summary>Shows the banner with a game drawn from the five slots.</summary>
    public void assign_random_game()
    {
        if (banner_obj == null)
        {
            if (Runtime.Development) Log.Error("Banner obj not assigned", GameObject);
            return;
        }
        banner_obj.SetActive(true);
        rand = MenuRandom.Range(1, PromotionSlots.Count + 1);
        if (icon != null) icon.Texture = game_images[rand];
        if (game_name != null) game_name.Value = game_names[rand] ?? "";
    }

    void StopRotation()
    {
        StopSequence(_rotation);
        _rotation = null;
    }
}
