using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>
/// The game's store and web addresses, chosen by the store the build is made for; its static links serve every
/// screen. The addresses come from the promotion settings (placeholders under the publisher's own domain).
/// </summary>
public sealed class StoreLinks : Component
{
    public enum TargetStore { android = 0, amazon = 1 }

    public TargetStore plate_form;
    public string android_app_link = "";
    public string android_more_games = "";
    public string amazon_app_link = "";
    public string amazon_more_games = "";

    public static string rate_us_link = "";
    public static string more_games_link = "";
    public static string more_games_link1 = PromotionConfig.Current.MoreGamesAddress;
    public static string privacy_link = PromotionConfig.Current.PrivacyAddress;
    public static string fb_link = PromotionConfig.Current.SocialAddress;

    internal static void Reset()
    {
        rate_us_link = "";
        more_games_link = "";
        var config = PromotionConfig.Current;
        more_games_link1 = config.MoreGamesAddress;
        privacy_link = config.PrivacyAddress;
        fb_link = config.SocialAddress;
    }

    protected override void Awake()
    {
        var config = PromotionConfig.Current;
        android_app_link = config.AppDetailsAddress + Device.ApplicationId;
        android_more_games = config.MoreGamesAddress;
        amazon_app_link = "amzn://apps/android?p=" + Device.ApplicationId;
        amazon_more_games = amazon_app_link + "&showAll=1";
        privacy_link = config.PrivacyAddress;
        fb_link = config.SocialAddress;
        Fill(created: true);
    }

    protected override void Start() => Fill(created: false);

    void Fill(bool created)
    {
        if (plate_form == TargetStore.android)
        {
            rate_us_link = android_app_link;
            more_games_link = android_more_games;
            if (created) more_games_link1 = android_more_games;
        }
        else
        {
            rate_us_link = amazon_app_link;
            more_games_link = amazon_more_games;
        }
    }
}
