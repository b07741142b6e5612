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

    public TargetStore PlateForm;
    public string AndroidAppLink = "";
    public string AndroidMoreGames = "";
    public string AmazonAppLink = "";
    public string AmazonMoreGames = "";

    public static string RateUsLink = "";
    public static string MoreGamesLink = "";
    public static string MoreGamesLink1 = PromotionConfig.Current.MoreGamesAddress;
    public static string PrivacyLink = PromotionConfig.Current.PrivacyAddress;
    public static string FbLink = PromotionConfig.Current.SocialAddress;

    internal static void Reset()
    {
        RateUsLink = "";
        MoreGamesLink = "";
        var config = PromotionConfig.Current;
        MoreGamesLink1 = config.MoreGamesAddress;
        PrivacyLink = config.PrivacyAddress;
        FbLink = config.SocialAddress;
    }

    protected override void Awake()
    {
        var config = PromotionConfig.Current;
        AndroidAppLink = config.AppDetailsAddress + Device.ApplicationId;
        AndroidMoreGames = config.MoreGamesAddress;
        AmazonAppLink = "amzn://apps/android?p=" + Device.ApplicationId;
        AmazonMoreGames = AmazonAppLink + "&showAll=1";
        PrivacyLink = config.PrivacyAddress;
        FbLink = config.SocialAddress;
        Fill(created: true);
    }

    protected override void Start() => Fill(created: false);

    void Fill(bool created)
    {
        if (PlateForm == TargetStore.android)
        {
            RateUsLink = AndroidAppLink;
            MoreGamesLink = AndroidMoreGames;
            if (created) MoreGamesLink1 = AndroidMoreGames;
        }
        else
        {
            RateUsLink = AmazonAppLink;
            MoreGamesLink = AmazonMoreGames;
        }
    }
}
