using KnuckleLane.Engine;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Content;

/// <summary>
/// The persistent advertising object (tagged "ads_obj") the boot scene creates; it outlives every later scene and
/// carries the promotion feed downloader (set up from the promotion settings in force), the advertisement
/// counter, the release-date check and the game's links.
/// </summary>
public static class AdsObject
{
    public const string Template = "ads_obj";

    public static void Register(Runtime runtime) => runtime.Templates.Register(Template, root =>
    {
        root.Tag = "ads_obj";
        root.KeepAcrossScenes();
        root.AddComponent<PromotionFeeds>(f =>
        {
            var config = PromotionConfig.Current;
            f.AccountIs = (PromotionFeeds.PublisherAccount)Math.Clamp(config.Account, 0, PromotionFeeds.AccountCount - 1);
            f.AccountNatureIs = config.Nature;
            f.ScreenTypeIs = config.Screen;
        });
        root.AddComponent<AdCountAnalytics>();
        // the menus' release-date gate and the game's links, checked and filled once a run
        root.AddComponent<ReleaseGate>();
        root.AddComponent<StoreLinks>();
    });

    /// <summary>The one advertising object of the run: the boot makes it once, a run started in a later scene there.</summary>
    public static GameObject Ensure(Runtime runtime) =>
        runtime.FindWithTag("ads_obj") ?? runtime.Instantiate(Template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity)!;
}
