/*
 * Checks two separate release gates, one for the menus and one for the level start, and the
 * interstitial requests that pass or are held back by them. Each gate keeps its state in a static
 * flag and both store a seen release under the same settings key, so process-wide state is reset
 * before and after each test. A test sets the device date and the settings first and only then
 * adds the gate component, which decides as it is added. Requests are read back from the trace as
 * JSON lines.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Menus;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Tests.Game.Promotion;

/// <summary>The release-date gates of the menus and of the level start, and the requests they hold back.</summary>
public sealed class ReleaseDateGateTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly StringWriter _trace = new() { NewLine = "\n" };

    /// <summary>
    /// The reset comes first because the gates' flags are static and may still hold what an earlier
    /// test left.
    /// </summary>
    public ReleaseDateGateTests()
    {
        ProcessWideState.Reset();
        _w.Runtime.Trace.Open(_trace);
    }

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }

    /// <summary>
    /// Replaces the current device with one whose clock stands at noon UTC on the given day.
    /// </summary>
    static void Today(int year, int month, int day) =>
        Device.Current = new RecordingDevice { Today = new DateTime(year, month, day, 12, 0, 0, DateTimeKind.Utc) };

    /// <summary>
    /// The whole date counts, not day and month each for itself: 1 June 2016 opens although 1 is
    /// below 28, and 30 April stays shut although 30 is above it. The first open day is 28 May
    /// 2016.
    /// </summary>
    [Theory]
    [InlineData(2016, 5, 27, false, 0)]
    [InlineData(2016, 5, 28, true, 1)]
    [InlineData(2016, 6, 1, true, 1)]
    [InlineData(2016, 4, 30, false, 0)]
    [InlineData(2017, 1, 3, true, 1)]
    [InlineData(2015, 12, 31, false, 0)]
    public void The_menus_gate_opens_on_the_release_date_and_remembers_it(int year, int month, int day, bool open, int stored)
    {
        Today(year, month, day);
        new GameObject("date_checker").AddComponent<ReleaseGate>();
        Assert.Equal(open, ReleaseGate.DevRelease);
        // The default -1 tells a stored 0 from a key that was never written, so a closed gate must
        // write its 0 too.
        Assert.Equal(stored, Settings.GetInt(StoreKeys.DevRel, -1));

        // the next launch, on a device date before the release
        ReleaseGate.DevRelease = false;
        Today(2016, 1, 1);
        new GameObject("date_checker").AddComponent<ReleaseGate>();
        Assert.Equal(open, ReleaseGate.DevRelease);
    }

    /// <summary>
    /// The date lies well after the release in each case, so the country alone holds the gate shut.
    /// Pakistan waits unless the country rule is ignored or a 1 is already stored, and an open gate
    /// stores 1 in turn.
    /// </summary>
    [Theory]
    [InlineData("Pakistan", false, 0, false, 0)]
    [InlineData("Pakistan", true, 0, true, 1)]
    [InlineData("Pakistan", false, 1, true, 1)]
    [InlineData("Norway", false, 0, true, 1)]
    public void The_level_start_gate_waits_in_pakistan_unless_the_country_rule_is_off_or_the_date_was_seen(
        string country, bool ignoreCountry, int devRel, bool open, int stored)
    {
        Today(2020, 3, 1);
        Settings.SetString(StoreKeys.WhichCountry, country);
        Settings.SetInt(StoreKeys.DevRel, devRel);
        BootSequence.IgnoreCountry = ignoreCountry;
        new GameObject("starter").AddComponent<LevelStartReleaseGate>();
        Assert.Equal(open, LevelStartReleaseGate.DevRelease);
        Assert.Equal(stored, Settings.GetInt(StoreKeys.DevRel));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_development_boot_opens_the_gate_whatever_the_date(bool development)
    {
        GameContent.Install(_w.Runtime);
        // The date lies before the release, so whatever opens the gate here cannot be the
        // calendar.
        Today(2015, 1, 1);
        _w.Runtime.Development = development;
        _w.Runtime.Scenes.Load(BootScene.Name);
        _w.Step();
        Assert.Equal(development, ReleaseGate.DevRelease);
        Assert.Equal(development ? 1 : 0, Settings.GetInt(StoreKeys.DevRel));
    }

    /// <summary>
    /// Takes the request names out of the advertisement lines in the trace, in the order they were
    /// written. The text after the request key is cut free of its closing quote and brace, so this
    /// relies on the request being the last field of the line.
    /// </summary>
    string[] Requests() => _trace.ToString().Split('\n').Where(l => l.Contains("\"type\":\"ad\""))
        .Select(l => l.Split("\"request\":\"")[1].TrimEnd('"', '}')).ToArray();

    [Fact]
    public void Each_entry_point_asks_only_while_its_own_gate_is_open()
    {
        var menu = new GameObject("menu").AddComponent<MainMenu>();
        var starter = new GameObject("starter").AddComponent<LevelStarter>();
        // The two flags are set opposite to each other and then swapped. A gate that read the
        // wrong flag would let heyzap or facebook through, and both must be missing below.
        ReleaseGate.DevRelease = false;
        LevelStartReleaseGate.DevRelease = true;
        menu.ShowAdWithDateChecker("heyzap");
        starter.ShowAdWithDateChecker("kelvo");
        ReleaseGate.DevRelease = true;
        LevelStartReleaseGate.DevRelease = false;
        menu.ShowAdWithDateChecker("admob");
        starter.ShowAdWithDateChecker("facebook");
        // This entry point does not ask the gate about the date.
        menu.ShowAdWithoutDateChecker("chartboost");
        Assert.Equal(new[] { "interstitial_kelvo", "interstitial_admob", "interstitial_chartboost" }, Requests().Where(r => r.StartsWith("interstitial")));
    }

    [Theory]
    [InlineData(2015, new string[0])]
    [InlineData(2020, new[] { "interstitial", "interstitial" })]
    public void The_menus_settings_and_exit_ask_for_an_interstitial_only_after_the_release(int year, string[] requests)
    {
        // The menu gets a trace of its own, opened inside the setup so that requests made while it
        // starts are recorded as well.
        var trace = new StringWriter { NewLine = "\n" };
        using var menu = new Menus.ShippedMenu(() =>
        {
            Today(year, 6, 1);
            Settings.SetInt(StoreKeys.LanguageSelected, 1);
            Runtime.Current.Trace.Open(trace);
        });
        // Settings and exit are the two places expected to ask, which gives the two requests after
        // the release. The way back between them adds none.
        menu.Click("settings_button");
        menu.Click("back_button");
        menu.Click("exit_button");
        var asked = trace.ToString().Split('\n').Where(l => l.Contains("\"request\":\"interstitial"));
        // Only the number is compared, since the network asked first may be part of the request
        // name.
        Assert.Equal(requests.Length, asked.Count());
    }

    /// <summary>
    /// The key is matched letter for letter: capitals, a trailing space or an empty key fall back
    /// to the plain "interstitial" and name no network.
    /// </summary>
    [Theory]
    [InlineData("heyzap", "interstitial_heyzap")]
    [InlineData("HEYZAP", "interstitial")]
    [InlineData("kelvo", "interstitial_kelvo")]
    [InlineData("applovin", "interstitial_applovin")]
    [InlineData("admob ", "interstitial")]
    [InlineData("", "interstitial")]
    public void The_advertiser_key_picks_the_network_asked_first_exactly_as_written(string key, string request)
    {
        AdRequests.Interstitial(key);
        Assert.Equal(new[] { request }, Requests());
    }
}
