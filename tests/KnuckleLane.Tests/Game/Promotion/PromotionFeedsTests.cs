/*
 * Runs the promotion feeds against two local servers, a primary and a regional one, and checks
 * which paths are asked and what the feed object then holds. A test first arranges the answers
 * with Serve, Fail or Silence, then calls Fetch with a configuration, and only then reads the
 * request lists, the trace lines, the stored settings and the feed's arrays. Those arrays count
 * from one and leave slot zero null. The number of the drawn interstitial picture and its counter
 * are static, so they are read from the class and not from the feed.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;
using static KnuckleLane.Game.Promotion.PromotionFeeds;

namespace KnuckleLane.Tests.Game.Promotion;

public class PromotionFeedsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because DrawFirst swaps in a world with another seed. Anything served to the
    /// old world is lost, so DrawFirst has to come before Serve.
    /// </summary>
    FeedWorld _f = new();

    public void Dispose() => _f.Dispose();

    const string GameIds = "/" + Device.ApplicationId + "/links.html";

    /// <summary>A seed whose first draw of an interstitial picture number is <paramref name="number"/>.</summary>
    void DrawFirst(int number)
    {
        // Seeds are tried upwards from zero until the first draw gives the wanted number, so the
        // same number leads to the same seed on each run. A number outside the range drawn would
        // keep the loop going.
        ulong seed = 0;
        // the promotions draw from the menus' dice, which a run seeds with the seed's complement
        while (new GameRandom(~seed).Range(1, 9) != number) seed++;
        // The old world is closed before the new one is made, so the two never run side by side.
        _f.Dispose();
        _f = new FeedWorld(seed);
    }

    [Fact]
    public void Account_12_in_portrait_with_the_primary_nature_asks_only_the_primary_server()
    {
        // The screen type is spelled "potrait" here and in the paths asked for below, so the two
        // must change together.
        var feed = _f.Fetch(_f.Config with { Account = 12, AccountNature = "global_account", ScreenType = "potrait" });
        var asked = FeedWorld.Asked(_f.Primary);
        Assert.Contains("/potrait/inst/inst_links.html", asked);
        Assert.Contains($"/potrait/inst/{InstRandomNo}.jpg", asked);
        Assert.Contains(GameIds, asked);
        Assert.Empty(FeedWorld.Asked(_f.Regional));
        Assert.Equal("bolt", feed.AccountNameIs);
        Assert.Equal(360, feed.GetInstImage(1)!.Width); // the portrait picture
    }

    [Fact]
    public void A_regional_nature_with_a_primary_account_takes_the_first_interstitial_regionally_and_the_icons_from_the_primary()
    {
        // Here the sources are split: the interstitial comes from the regional server while the
        // game ids, links and icons come from the primary.
        _f.Fetch(_f.Config with { Account = 20, AccountNature = "local_account" });
        var regional = FeedWorld.Asked(_f.Regional);
        var primary = FeedWorld.Asked(_f.Primary);
        // Both sides are sorted because the order of arrival is not under test. The interstitial
        // list is expected twice, and equality also rules out any further regional request.
        Assert.Equal(new[] { "/inst/inst_links.html", "/inst/inst_links.html", $"/inst/{InstRandomNo}.jpg" }.Order(), regional.Order());
        Assert.Contains(GameIds, primary);
        Assert.Contains("/games/tugboat-tangle.html", primary);
        Assert.Contains("/games/noodle-kart.jpg", primary);
    }

    [Fact]
    public void The_interstitial_links_count_on_from_the_drawn_picture_and_wrap_to_the_first()
    {
        // Picture 7 belongs to entries[6], as the list counts from zero. The slots then take
        // entries[6] and entries[7], run off the end of the eight and go on with entries[0] and
        // entries[1].
        DrawFirst(7);
        var feed = _f.Fetch(_f.Config);
        Assert.Equal(7, InstRandomNo);
        var entries = FeedText.Entries(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "promo-feeds", "inst", "inst_links.html")));
        Assert.Equal(new string?[] { null, entries[6], entries[7], entries[0], entries[1] }, feed.InstGameLinks);
        Assert.Equal(1, InstCounter);
        Assert.NotNull(feed.GetInstImage(1));

        // the next picture pairs with the next link
        feed.CheckMoreInstImages();
        // The call only starts the next download, so the world has to settle before the picture
        // number and the requests are read.
        _f.Settle();
        Assert.Equal(8, InstRandomNo);
        Assert.Equal(2, InstCounter);
        Assert.Contains("/inst/8.jpg", FeedWorld.Asked(_f.Regional));
    }

    [Fact]
    public void The_icon_feed_fills_names_links_and_icons_of_games_one_to_five_from_their_id_parts()
    {
        var feed = _f.Fetch(_f.Config);
        // The id is cut at its last hyphen: "noodle-kart-games" gives the file name "noodle-kart"
        // and the folder "games", and from these come /games/noodle-kart.html and
        // /games/noodle-kart.jpg.
        Assert.Equal("noodle-kart-games", feed.NativeGameId[5]);
        Assert.Equal(("noodle-kart", "games"), (feed.NativeGameIdPart1[5], feed.NativeGameIdPart2[5]));
        Assert.Equal("Noodle Kart", feed.NativeNames[5]);
        Assert.EndsWith("id=com.ironpier.noodlekart", feed.NativeLinks[5]);
        // Slot zero is skipped here and checked to be null on the next line, so the five icons lie
        // in slots one to five.
        Assert.All(feed.NativeImages.Skip(1), i => Assert.Equal(128, i!.Width));
        Assert.Null(feed.NativeImages[0]);
        Assert.Equal(8, feed.TopNewGamesLinks.Skip(1).Count(l => l != null));
    }

    [Fact]
    public void A_three_word_game_id_names_its_files_in_the_folder_of_its_last_word()
    {
        // The ids are separated by commas here and by line breaks in the test of the short list,
        // and both forms are split. "x-y-z" becomes folder z and file x-y.
        _f.Serve(Device.ApplicationId + "/links.html", "x-y-z,a-b-c,d-e-f,g-h-i,j-k-l");
        _f.Fetch(_f.Config);
        var asked = FeedWorld.Asked(_f.Regional);
        Assert.Contains("/z/x-y.html", asked);
        Assert.Contains("/z/x-y.jpg", asked);
        Assert.Contains("/l/j-k.jpg", asked);
    }

    [Fact]
    public void A_game_id_list_shorter_than_five_is_kept_but_no_icon_feed_runs()
    {
        // Two ids fill slots one and two and the rest stay null. With fewer than five, neither
        // link files nor icons are requested.
        _f.Serve(Device.ApplicationId + "/links.html", "x-y-z\na-b-c\n");
        var feed = _f.Fetch(_f.Config);
        Assert.Equal(new string?[] { null, "x-y-z", "a-b-c", null, null, null }, feed.NativeGameId);
        Assert.DoesNotContain(_f.Lines("download"), l => l.Contains("game_link") || l.Contains("game_icon"));
    }

    [Fact]
    public void An_interstitial_list_shorter_than_its_slots_fills_the_slots_it_covers()
    {
        // Starting at picture 1 puts the two entries into slots one and two. The remaining slots
        // stay null, so a short list is not wrapped round to fill them.
        DrawFirst(1);
        _f.Serve("inst/inst_links.html", "https://s.example/d?id=one,https://s.example/d?id=two");
        var feed = _f.Fetch(_f.Config);
        Assert.Equal(new string?[] { null, "https://s.example/d?id=one", "https://s.example/d?id=two", null, null }, feed.InstGameLinks);
        Assert.Equal(new string?[] { null, "https://s.example/d?id=one", "https://s.example/d?id=two", null, null, null, null, null, null }, feed.TopNewGamesLinks);
    }

    [Fact]
    public void A_game_file_with_one_piece_ends_the_link_files_and_a_link_of_another_scheme_is_dropped()
    {
        // The first file has both pieces but a link that is refused, so the name is kept and the
        // refused link is quoted in a warning. The second file has one piece only.
        _f.Serve("games/tugboat-tangle.html", "javascript:alert(1)\nTugboat Tangle\n");
        _f.Serve("games/lantern-drift.html", "https://s.example/d?id=lantern\n");
        var feed = _f.Fetch(_f.Config);
        Assert.Null(feed.NativeLinks[1]);
        Assert.Equal("Tugboat Tangle", feed.NativeNames[1]);
        Assert.Contains(_f.Warnings, w => w.Contains("javascript:alert(1)"));
        Assert.Null(feed.NativeNames[2]);
        // The chain of link files stops after the second one, which leaves games three to five
        // without a request.
        Assert.Equal(2, _f.Lines("download").Count(l => l.Contains("game_link")));
        Assert.Equal(5, _f.Lines("download").Count(l => l.Contains("game_icon"))); // the icons go on by themselves
    }

    /// <summary>
    /// A successful lookup replaces whatever was stored, so Chile becomes Norway. A failed one
    /// writes Pakistan only when no country was known.
    /// </summary>
    [Theory]
    [InlineData(null, true, "Norway")]
    [InlineData("Chile", true, "Norway")]
    [InlineData(null, false, "Pakistan")]
    [InlineData("Norway", false, "Norway")]
    public void The_country_is_stored_from_the_lookup_and_a_failed_lookup_keeps_a_known_one(string? stored, bool answers, string expected)
    {
        if (stored != null) Settings.SetString(StoreKeys.WhichCountry, stored);
        if (!answers) _f.Fail("/json/");
        _f.Fetch(_f.Config);
        Assert.Equal(expected, Settings.GetString(StoreKeys.WhichCountry));
    }

    [Fact]
    public void A_first_boot_whose_lookup_fails_stores_the_fallback_over_the_empty_country_it_wrote()
    {
        // This case goes through the boot scene and not through Fetch, because the boot writes an
        // empty country first. The key then exists, yet it must still count as unknown when the
        // lookup fails.
        _f.Fail("/json/");
        PromotionConfig.Apply(_f.Runtime, _f.Config);
        _f.Runtime.Scenes.Load(KnuckleLane.Game.Content.BootScene.Name);
        _f.Settle();
        Assert.Equal("Pakistan", Settings.GetString(StoreKeys.WhichCountry));
    }

    [Fact]
    public void A_country_answer_of_fewer_than_five_pieces_changes_nothing()
    {
        _f.Serve("json/index.json", "{\"status\":\"fail\"}");
        _f.Fetch(_f.Config);
        // Unlike a failed request, this short answer does not even bring the fallback, so the key
        // stays absent.
        Assert.False(Settings.HasKey(StoreKeys.WhichCountry));
    }

    /// <summary>A fifth piece that is no country's name: the lookup counts as failed, so only an unknown country takes the fallback.</summary>
    [Theory]
    [InlineData("{\"countryCode\":\"NO\",\"country\": \"Norway\"}", null, "Pakistan")]
    [InlineData("{\"countryCode\":\"NO\",\"country\": \"Norway\"}", "Chile", "Chile")]
    [InlineData("{\"countryCode\":\"NO\",\"country\":\"\tNorway\"}", null, "Pakistan")]
    [InlineData("{\"countryCode\":\"XX\",\"country\":\"" + "Sixty-four letters make up a name that no country has ever had ys" + "\"}", null, "Pakistan")]
    [InlineData("{\"countryCode\":\"XX\",\"country\":\"" + "Sixty-four letters make up a name that no country has ever had y" + "\"}", null,
        "Sixty-four letters make up a name that no country has ever had y")]
    public void A_malformed_country_answer_counts_as_a_failed_lookup(string answer, string? stored, string expected)
    {
        if (stored != null) Settings.SetString(StoreKeys.WhichCountry, stored);
        _f.Serve("json/index.json", answer);
        _f.Fetch(_f.Config);
        Assert.Equal(expected, Settings.GetString(StoreKeys.WhichCountry));
    }

    [Fact]
    public void Disabling_the_advertising_object_stops_its_downloads()
    {
        // With the servers silent the requests stay open, so there is something left to stop when
        // the object is disabled.
        _f.Silence();
        PromotionConfig.Apply(_f.Runtime, _f.Config);
        var ads = KnuckleLane.Game.Content.AdsObject.Ensure(_f.Runtime);
        Assert.Equal(5, _f.Runtime.Downloads.PendingCount);
        ads.SetActive(false);
        // One step lets the world notice the disabled object. The pending downloads then vanish
        // without a trace line, and the country fallback is not written either, so a stop does not
        // count as a failed lookup.
        _f.World.Step();
        Assert.Equal(0, _f.Runtime.Downloads.PendingCount);
        Assert.Empty(_f.Lines("download"));
        Assert.False(Settings.HasKey(StoreKeys.WhichCountry));
    }

    [Fact]
    public void The_shipped_configuration_makes_no_request_and_leaves_the_country_alone()
    {
        // A default configuration leads to no request, but the feed object is still made and kept
        // across scenes, with its image slots all null.
        var feed = _f.Fetch(new PromotionConfig());
        Assert.Empty(_f.Lines("download"));
        Assert.False(Settings.HasKey(StoreKeys.WhichCountry));
        Assert.All(feed.NativeImages, Assert.Null);
        Assert.True(feed.GameObject.KeptAcrossScenes);
        Assert.Equal("ads_obj", feed.Tag);
    }

    [Fact]
    public void A_bare_host_is_asked_over_https_and_a_root_keeps_its_own_scheme()
    {
        // A host without a scheme gets https and a closing slash, while an ftp address yields null
        // and not a rewritten one.
        var c = new PromotionConfig { PrimaryHost = "promo.example", RegionalHost = "ftp://x.example/", GeolocationAddress = "geo.example/json/" };
        Assert.Equal("https://promo.example/", c.PrimaryRoot);
        Assert.Null(c.RegionalRoot);
        Assert.Equal("https://geo.example/json/", c.CountryAddress);
        // PromoRoot takes the place of both hosts and of the lookup, which gets "json/" added. Its
        // plain http is kept as written.
        var root = c with { PromoRoot = "http://127.0.0.1:9/" };
        Assert.Equal(("http://127.0.0.1:9/", "http://127.0.0.1:9/", "http://127.0.0.1:9/json/"), (root.PrimaryRoot, root.RegionalRoot, root.CountryAddress));
    }
}
