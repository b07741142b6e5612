using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>
/// The promotion feed downloader on the persistent advertising object: at every launch it asks for the player's
/// country, the interstitial links and a picture, the top-new-games list and the icon feed, all side by side.
/// Results stay in memory, in the slot arrays (slot 0 is never filled); only the country is stored.
/// </summary>
public sealed partial class PromotionFeeds : Component
{
    public ScreenOrientation ScreenTypeIs = ScreenOrientation.landscape;
    public string?[] TopNewGamesLinks = [];
    public AccountNature AccountNatureIs = AccountNature.local_account;
    public static int InstRandomNo;
    public static int InstCounter;
    public int DummyInstVar;
    public int HowManyInstGamesHaveToFetch = 4;
    public int TotalInstAds = 8;
    public string MyPackageId = "";
    public string? InstImagesAccountString;
    public Texture?[] InstImages = [];
    public string?[] InstGameLinks = [];
    public string? InstLinksAccountString;
    public PublisherAccount AccountIs;
    public int TotalNativeAds = 5;
    public static int NativeRandomNo;
    public string?[] NativeGameId = [];
    public string?[] NativeGameIdPart1 = [];
    public string?[] NativeGameIdPart2 = [];
    public string?[] NativeLinks = [];
    public string?[] NativeNames = [];
    public string? NativeLinksAccountString;
    public string? NativeImagesAccountString;
    public Texture?[] NativeImages = [];
    public string AccountNameIs = "";

    /// <summary>Base address of the interstitial pictures, set by <see cref="AssignAddresses"/>.</summary>
    string? _instImagesBase;
    readonly List<Download> _downloads = new();

    internal static void ResetCounters() => InstRandomNo = InstCounter = NativeRandomNo = 0;

    static PromotionFeeds() => ProcessWideState.Register(ResetCounters);

    static PromotionConfig Config => PromotionConfig.Current;

    protected override void Awake()
    {
        MyPackageId = Device.ApplicationId;
        Tag = "ads_obj";
        AssignAddresses();
        GameObject.KeepAcrossScenes();

        TopNewGamesLinks = new string?[TotalInstAds + 1];
        InstImages = new Texture?[HowManyInstGamesHaveToFetch + 1];
        InstGameLinks = new string?[HowManyInstGamesHaveToFetch + 1];
        NativeGameId = new string?[TotalNativeAds + 1];
        NativeGameIdPart1 = new string?[TotalNativeAds + 1];
        NativeGameIdPart2 = new string?[TotalNativeAds + 1];
        NativeLinks = new string?[TotalNativeAds + 1];
        NativeNames = new string?[TotalNativeAds + 1];
        NativeImages = new Texture?[TotalNativeAds + 1];

        StartSequence(CountryLookup());
        StartSequence(GameIdList());
        StartSequence(TopNewGames());
        InstRandomNo = MenuRandom.Range(1, TotalInstAds + 1);
        InstImagesAccountString = Address(_instImagesBase, InstRandomNo + ".jpg");
        StartSequence(InstLinks());
        StartSequence(InstPicture());
        NativeRandomNo = 1;
    }

    /// <summary>Whatever is still downloading stops with the component.</summary>
    protected override void OnDisable()
    {
        StopAllSequences();
        foreach (var d in _downloads) Runtime.Downloads.Cancel(d);
        _downloads.Clear();
    }

    /// <summary>
    /// Sets the addresses from the account. The picture base and link list follow the nature as it stands, before
    /// the account's own nature replaces it; the game-ID list follows the replaced one.
    /// </summary>
    public void AssignAddresses()
    {
        var folder = ScreenTypeIs == ScreenOrientation.potrait ? "potrait/inst/" : "inst/";
        var root = RootOf(AccountNatureIs);
        _instImagesBase = Address(root, folder);
        InstLinksAccountString = Address(root, folder + "inst_links.html");
        AccountNameIs = TagOf(AccountIs);
        AccountNatureIs = ServerOf(AccountIs);
        NativeLinksAccountString = Address(RootOf(AccountNatureIs), MyPackageId + "/links.html");
    }

    static string? RootOf(AccountNature nature) => nature == AccountNature.local_account ? Config.RegionalRoot : Config.PrimaryRoot;

    /// <summary>Root plus path, or null when the server is not configured: then nothing is asked of it.</summary>
    static string? Address(string? root, string path) => root == null ? null : root + path;

    // ---- operations for the promotions ----

    public string? GetInstLink(int slot) => slot >= 0 && slot < InstGameLinks.Length ? InstGameLinks[slot] : null;

    public Texture? GetInstImage(int slot) => slot >= 0 && slot < InstImages.Length ? InstImages[slot] : null;

    public string? GetMeRandomInstLink() =>
        TopNewGamesLinks.Length < 2 ? null : TopNewGamesLinks[MenuRandom.Range(1, TopNewGamesLinks.Length)];

    /// <summary>Fetches the next interstitial picture into the next slot, until the slots are full.</summary>
    public void CheckMoreInstImages()
    {
        AssignAddresses();
        if (InstCounter >= HowManyInstGamesHaveToFetch) return;
        if (InstRandomNo >= TotalInstAds) InstRandomNo = 0;
        InstRandomNo++;
        InstImagesAccountString = Address(_instImagesBase, InstRandomNo + ".jpg");
        StartSequence(InstPicture());
    }

    public void CheckMoreNativeImages() { }

    // ---- the feeds ----

    /// <summary>Starts a download the component owns, or none when the address is not configured.</summary>
    Download? Fetch(string feed, string? address, DownloadKind kind)
    {
        if (address == null) return null;
        _downloads.RemoveAll(static d => d.IsDone);
        var d = Runtime.Downloads.Get(feed, address, kind);
        _downloads.Add(d);
        return d;
    }

    /// <summary>
    /// Downloads one feed and hands the result to <paramref name="use"/> when it came, or to
    /// <paramref name="failed"/> when it did not. A feed whose server is not configured is not asked for.
    /// </summary>
    IEnumerator Feed(string feed, string? address, DownloadKind kind, Action<Download> use, Action? failed = null)
    {
        var d = Fetch(feed, address, kind);
        if (d == null) yield break;
        yield return d.Done;
        if (d.Succeeded) use(d);
        else failed?.Invoke();
    }

    // an answer of fewer than five pieces changes nothing; one whose fifth piece is no name counts as a failed lookup
    IEnumerator CountryLookup() => Feed("country", Config.CountryAddress, DownloadKind.Text, d =>
    {
        if (FeedText.CountryName(d.Text) is not { } country) return;
        if (FeedText.IsCountryName(country)) Settings.SetString(StoreKeys.WhichCountry, country);
        else CountryUnknown();
    }, CountryUnknown);

    // a failed lookup only fills in a country never known (the first run stores an empty one); a known one
    // outlives an offline launch
    void CountryUnknown() { if (Settings.GetString(StoreKeys.WhichCountry) == "") Settings.SetString(StoreKeys.WhichCountry, "Pakistan"); }

    IEnumerator InstLinks() => Feed("inst_links", InstLinksAccountString, DownloadKind.Text, d =>
    {
        var entries = FeedText.Entries(d.Text);
        var i = InstRandomNo - 1;
        // counting on from the drawn picture, wrapping after the last the server offers
        while (DummyInstVar < HowManyInstGamesHaveToFetch)
        {
            if (i >= TotalInstAds) i = 0;
            if (i < 0 || i >= entries.Length) break;
            InstGameLinks[DummyInstVar + 1] = Link(entries[i]);
            DummyInstVar++;
            i++;
        }
    });

    IEnumerator InstPicture() => Feed("inst_picture", InstImagesAccountString, DownloadKind.Picture, d =>
    {
        if (InstCounter + 1 >= InstImages.Length) return;
        InstCounter++;
        InstImages[InstCounter] = d.Picture;
    });

    IEnumerator TopNewGames() => Feed("top_new_games", InstLinksAccountString, DownloadKind.Text, d =>
    {
        var entries = FeedText.CommaEntries(d.Text);
        for (var k = 0; k < entries.Length && k < TotalInstAds; k++) TopNewGamesLinks[k + 1] = Link(entries[k]);
    });

    IEnumerator GameIdList() => Feed("game_ids", NativeLinksAccountString, DownloadKind.Text, d =>
    {
        var entries = FeedText.Entries(d.Text);
        for (var k = 0; k < entries.Length && k < TotalNativeAds; k++) NativeGameId[k + 1] = entries[k];
        if (entries.Length < TotalNativeAds) return; // a short list: no icon feed this launch
        for (var k = 1; k <= TotalNativeAds; k++)
            (NativeGameIdPart1[k], NativeGameIdPart2[k]) = FeedText.SplitGameId(NativeGameId[k]!);
        StartSequence(GameLinkFiles());
        StartSequence(GameIcons());
    });

    /// <summary>A per-game file: root + folder part + "/" + name part + ending.</summary>
    string? GameFile(int k, string ending) =>
        Address(RootOf(AccountNatureIs), NativeGameIdPart2[k] + "/" + NativeGameIdPart1[k] + ending);

    IEnumerator GameLinkFiles()
    {
        var ended = false; // a file of fewer than two pieces ends the run
        for (var k = 1; k < NativeGameId.Length && !ended; k++)
        {
            var slot = k;
            yield return Feed("game_link", GameFile(k, ".html"), DownloadKind.Text, d =>
            {
                var pieces = FeedText.Entries(d.Text);
                if (pieces.Length < 2) { ended = true; return; }
                NativeLinks[slot] = Link(pieces[0]);
                NativeNames[slot] = pieces[1];
            });
        }
    }

    IEnumerator GameIcons()
    {
        for (var n = 0; n < TotalNativeAds; n++)
        {
            var k = NativeRandomNo;
            NativeImagesAccountString = GameFile(k, ".jpg");
            yield return Feed("game_icon", NativeImagesAccountString, DownloadKind.Picture, d => NativeImages[k] = d.Picture);
            if (n == TotalNativeAds - 1) break;
            AssignAddresses();
            if (NativeRandomNo == TotalNativeAds) NativeRandomNo = 0;
            NativeRandomNo++;
        }
    }

    /// <summary>A feed's link, kept only when it is a web address.</summary>
    string? Link(string entry)
    {
        var link = FeedText.WebLink(entry);
        if (link == null) Log.Warning($"feed link dropped, not an http or https address: \"{Shorten(entry)}\"", GameObject);
        return link;
    }

    static string Shorten(string s) => s.Length <= 80 ? s : s[..80] + "...";
}
