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

    /// <summary>The configuration a fresh start has, whose addresses the links hold until a store-links object wakes.</summary>
    static readonly PromotionConfig FreshStart = new();

    public static string RateUsLink = "";
    public static string MoreGamesLink = "";
    public static string MoreGamesMenuLink = FreshStart.MoreGamesAddress;
    public static string PrivacyLink = FreshStart.PrivacyAddress;
    public static string FbLink = FreshStart.SocialAddress;

    static StoreLinks() => Core.ProcessWideState.Register(Reset);

    internal static void Reset()
    {
        RateUsLink = "";
        MoreGamesLink = "";
        MoreGamesMenuLink = FreshStart.MoreGamesAddress;
        PrivacyLink = FreshStart.PrivacyAddress;
        FbLink = FreshStart.SocialAddress;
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
            if (created) MoreGamesMenuLink = AndroidMoreGames;
        }
        else
        {
            RateUsLink = AmazonAppLink;
            MoreGamesLink = AmazonMoreGames;
        }
    }
}
