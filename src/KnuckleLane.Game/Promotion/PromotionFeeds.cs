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
    public ScreenOrientation screen_type_is = ScreenOrientation.landscape;
    public string?[] top_new_games_links = [];
    public AccountNature account_nature_is = AccountNature.local_account;
    public static int inst_random_no;
    public static int inst_counter;
    public int dummy_inst_var;
    public int how_many_inst_games_have_to_fetch = 4;
    public int total_inst_ads = 8;
    public string my_package_id = "";
    public string? inst_images_account_string;
    public Texture?[] Inst_images = [];
    public string?[] inst_links = [];
    public string? inst_links_account_string;
    public PublisherAccount account_is;
    public int total_native_ads = 5;
    public static int native_random_no;
    public string?[] native_game_id = [];
    public string?[] native_game_id_part1 = [];
    public string?[] native_game_id_part2 = [];
    public string?[] native_links = [];
    public string?[] native_names = [];
    public string? native_links_account_string;
    public string? native_images_account_string;
    public Texture?[] native_images = [];
    public string account_name_is = "";

    /// <summary>Base address of the interstitial pictures, set by <see cref="reassign_string"/>.</summary>
    string? _inst_images_base;
    readonly List<Download> _downloads = new();

    internal static void ResetCounters() => inst_random_no = inst_counter = native_random_no = 0;

    static PromotionConfig Config => PromotionConfig.Current;

    protected override void Awake()
    {
        my_package_id = Device.ApplicationId;
        Tag = "ads_obj";
        reassign_string();
        GameObject.KeepAcrossScenes();

        top_new_games_links = new string?[total_inst_ads + 1];
        Inst_images = new Texture?[how_many_inst_games_have_to_fetch + 1];
        inst_links = new string?[how_many_inst_games_have_to_fetch + 1];
        native_game_id = new string?[total_native_ads + 1];
        native_game_id_part1 = new string?[total_native_ads + 1];
        native_game_id_part2 = new string?[total_native_ads + 1];
        native_links = new string?[total_native_ads + 1];
        native_names = new string?[total_native_ads + 1];
        native_images = new Texture?[total_native_ads + 1];

        StartSequence(CountryLookup());
        StartSequence(GameIdList());
        StartSequence(TopNewGames());
        inst_random_no = MenuRandom.Range(1, total_inst_ads + 1);
        inst_images_account_string = Address(_inst_images_base, inst_random_no + ".jpg");
        StartSequence(InstLinks());
        StartSequence(InstPicture());
        native_random_no = 1;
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
    public void reassign_string()
    {
        var folder = screen_type_is == ScreenOrientation.potrait ? "potrait/inst/" : "inst/";
        var root = RootOf(account_nature_is);
        _inst_images_base = Address(root, folder);
        inst_links_account_string = Address(root, folder + "inst_links.html");
        account_name_is = TagOf(account_is);
        account_nature_is = ServerOf(account_is);
        native_links_account_string = Address(RootOf(account_nature_is), my_package_id + "/links.html");
    }

    static string? RootOf(AccountNature nature) => nature == AccountNature.local_account ? Config.RegionalRoot : Config.PrimaryRoot;

    /// <summary>Root plus path, or null when the server is not configured: then nothing is asked of it.</summary>
    static string? Address(string? root, string path) => root == null ? null : root + path;

    // ---- operations for the promotions ----

    public string? get_inst_link(int slot) => slot >= 0 && slot < inst_links.Length ? inst_links[slot] : null;

    public Texture? get_inst_image(int slot) => slot >= 0 && slot < Inst_images.Length ? Inst_images[slot] : null;

    public string? get_me_random_inst_link() =>
        top_new_games_links.Length < 2 ? null : top_new_games_links[MenuRandom.Range(1, top_new_games_links.Length)];

    /// <summary>Fetches the next interstitial picture into the next slot, until the slots are full.</summary>
    public void check_more_inst_images()
    {
        reassign_string();
        if (inst_counter >= how_many_inst_games_have_to_fetch) return;
        if (inst_random_no >= total_inst_ads) inst_random_no = 0;
        inst_random_no++;
        inst_images_account_string = Address(_inst_images_base, inst_random_no + ".jpg");
        StartSequence(InstPicture());
    }

    public void check_more_native_images() { }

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

    IEnumerator CountryLookup() => Feed("country", Config.CountryAddress, DownloadKind.Text,
        d => { if (FeedText.CountryName(d.Text) is { } country) Settings.SetString(StoreKeys.which_country, country); },
        // a failed lookup only fills in a country never known; a known one outlives an offline launch
        () => { if (!Settings.HasKey(StoreKeys.which_country)) Settings.SetString(StoreKeys.which_country, "Pakistan"); });

    IEnumerator InstLinks() => Feed("inst_links", inst_links_account_string, DownloadKind.Text, d =>
    {
        var entries = FeedText.Entries(d.Text);
        var i = inst_random_no - 1;
        // counting on from the drawn picture, wrapping after the last the server offers
        while (dummy_inst_var < how_many_inst_games_have_to_fetch)
        {
            if (i >= total_inst_ads) i = 0;
            if (i < 0 || i >= entries.Length) break;
            inst_links[dummy_inst_var + 1] = Link(entries[i]);
            dummy_inst_var++;
            i++;
        }
    });

    IEnumerator InstPicture() => Feed("inst_picture", inst_images_account_string, DownloadKind.Picture, d =>
    {
        if (inst_counter + 1 >= Inst_images.Length) return;
        inst_counter++;
        Inst_images[inst_counter] = d.Picture;
    });

    IEnumerator TopNewGames() => Feed("top_new_games", inst_links_account_string, DownloadKind.Text, d =>
    {
        var entries = FeedText.CommaEntries(d.Text);
        for (var k = 0; k < entries.Length && k < total_inst_ads; k++) top_new_games_links[k + 1] = Link(entries[k]);
    });

    IEnumerator GameIdList() => Feed("game_ids", native_links_account_string, DownloadKind.Text, d =>
    {
        var entries = FeedText.Entries(d.Text);
        for (var k = 0; k < entries.Length && k < total_native_ads; k++) native_game_id[k + 1] = entries[k];
        if (entries.Length < total_native_ads) return; // a short list: no icon feed this launch
        for (var k = 1; k <= total_native_ads; k++)
            (native_game_id_part1[k], native_game_id_part2[k]) = FeedText.SplitGameId(native_game_id[k]!);
        StartSequence(GameLinkFiles());
        StartSequence(GameIcons());
    });

    /// <summary>A per-game file: root + folder part + "/" + name part + ending.</summary>
    string? GameFile(int k, string ending) =>
        Address(RootOf(account_nature_is), native_game_id_part2[k] + "/" + native_game_id_part1[k] + ending);

    IEnumerator GameLinkFiles()
    {
        var ended = false; // a file of fewer than two pieces ends the run
        for (var k = 1; k < native_game_id.Length && !ended; k++)
        {
            var slot = k;
            yield return Feed("game_link", GameFile(k, ".html"), DownloadKind.Text, d =>
            {
                var pieces = FeedText.Entries(d.Text);
                if (pieces.Length < 2) { ended = true; return; }
                native_links[slot] = Link(pieces[0]);
                native_names[slot] = pieces[1];
            });
        }
    }

    IEnumerator GameIcons()
    {
        for (var n = 0; n < total_native_ads; n++)
        {
            var k = native_random_no;
            native_images_account_string = GameFile(k, ".jpg");
            yield return Feed("game_icon", native_images_account_string, DownloadKind.Picture, d => native_images[k] = d.Picture);
            if (n == total_native_ads - 1) break;
            reassign_string();
            if (native_random_no == total_native_ads) native_random_no = 0;
            native_random_no++;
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
