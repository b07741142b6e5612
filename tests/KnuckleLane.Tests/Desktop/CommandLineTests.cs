/*
 * Holds the command line to its contract: which options given arguments yield, what is answered
 * for help and version, and the exact reason given for each refusal. Parse is called with a lookup
 * function in place of the real environment, so the results don't depend on the machine. It
 * returns options, returns null when help or version is asked for, or throws BadArgumentException.
 * Only the test of the game's own files touches the disk, because it needs real links to resolve.
 */
using KnuckleLane.Desktop;

namespace KnuckleLane.Tests.Desktop;

public sealed class CommandLineTests
{
    const string Home = "/home/player";
    const string HomeData = Home + "/.local/share/KnuckleLane";
    /// <summary>
    /// Knows HOME alone, so XDG_DATA_HOME reads as unset and the default data folder falls under
    /// Home. Inside this class the name hides System.Environment.
    /// </summary>
    static string? Environment(string name) => name == "HOME" ? Home : null;

    /// <summary>
    /// Each expected value states only what its arguments change, plus the data folder; the rest
    /// stays at the defaults, so an option altered unasked fails the row. Two results are less
    /// plain: a repeated flag takes its last value (seeds 1 and 2 give 2), and a promotion root
    /// without a final slash gains one.
    /// </summary>
    public static TheoryData<string[], LaunchOptions> GoodArguments => new()
    {
        { [], new LaunchOptions { DataDir = HomeData } },
        { ["--headless", "--frames", "0"], new LaunchOptions { Headless = true, Frames = 0, DataDir = HomeData } },
        {
            ["--headless", "--frames", "600", "--data-dir", "/tmp/kl", "--scene", "practice", "--level", "3", "--seed", "42",
             "--input", "in.txt", "--trace", "t.jsonl", "--screenshot", "shot.png", "--ui-dump", "ui.jsonl", "--development",
             "--autoplay"],
            new LaunchOptions
            {
                Headless = true, Frames = 600, DataDir = "/tmp/kl", Scene = "practice", Level = 3, Seed = 42,
                InputFile = "in.txt", TraceFile = "t.jsonl", ScreenshotFile = "shot.png", UiDumpFile = "ui.jsonl",
                Development = true, Autoplay = true,
            }
        },
        // beside the game's own files in the data folder, other names are the player's to use
        {
            ["--data-dir", "/tmp/kl", "--trace", "/tmp/kl/trace.jsonl", "--ui-dump", "/tmp/kl/log.txt.json"],
            new LaunchOptions { DataDir = "/tmp/kl", TraceFile = "/tmp/kl/trace.jsonl", UiDumpFile = "/tmp/kl/log.txt.json" }
        },
        { ["--seed", "1", "--seed", "2"], new LaunchOptions { Seed = 2, DataDir = HomeData } },
        { ["--promo-root", "http://127.0.0.1:8089"], new LaunchOptions { PromoRoot = "http://127.0.0.1:8089/", DataDir = HomeData } },
        { ["--ads", "none"], new LaunchOptions { Ads = "none", DataDir = HomeData } },
        { ["--ads", "demo"], new LaunchOptions { Ads = "demo", DataDir = HomeData } },
        { ["--headless", "--replay", "r.replay"], new LaunchOptions { Headless = true, ReplayFile = "r.replay", DataDir = HomeData } },
    };

    [Theory, MemberData(nameof(GoodArguments))]
    public void Reads_good_arguments(string[] args, LaunchOptions expected) =>
        Assert.Equal(expected, CommandLine.Parse(args, Environment));

    /// <summary>
    /// Neither an unknown argument nor good ones before it keep help from being answered.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--headless", "--frames", "5", "--help")]
    [InlineData("--bogus", "--help")]
    public void Help_wins_over_everything_else(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, Environment));
        // Adding --version to each row shows that help wins over it too.
        Assert.Equal(CommandLine.Help, CommandLine.Answer([.. args, "--version"]));
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("--headless", "--bogus", "--version")]
    public void The_version_is_the_games_name_and_number_with_the_short_commit_of_a_checkout(params string[] args)
    {
        // Null tells the caller there is nothing to run; the text itself comes from Answer.
        Assert.Null(CommandLine.Parse(args, Environment));
        Assert.Matches(@"^KnuckleLane \d+\.\d+\.\d+(\+[0-9a-f]{7})?\n$", CommandLine.Answer(args));
    }

    /// <summary>
    /// The reason comes first in each row and the arguments follow. 3000000000 is a whole number
    /// but above the int limit of 2147483647, and it is refused in the same words as "ten". A flag
    /// is not taken as another flag's value, so --data-dir followed by --headless counts as having
    /// none. Levels 0 and 61 lie just outside both ends of the range, and "Demo" shows that case
    /// matters.
    /// </summary>
    [Theory]
    [InlineData("unknown argument \"--bogus\"", "--bogus")]
    [InlineData("unknown argument \"7\"", "--headless", "7")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a frame count from 0, not \"-1\"", "--frames", "-1")]
    [InlineData("--frames needs a frame count from 0, not \"ten\"", "--frames", "ten")]
    [InlineData("--frames needs a frame count from 0, not \"3000000000\"", "--frames", "3000000000")]
    [InlineData("--level needs a level number from 1 to 60, not \"0\"", "--level", "0")]
    [InlineData("--level needs a level number from 1 to 60, not \"61\"", "--level", "61")]
    [InlineData("--seed needs a seed from 0, not \"1.5\"", "--seed", "1.5")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--trace needs a value", "--headless", "--trace")]
    [InlineData("--data-dir needs a value, not an empty text", "--data-dir", "")]
    [InlineData("--input needs a value, not an empty text", "--input", "")]
    [InlineData("--replay plays its own input; it takes no --input", "--replay", "r.replay", "--input", "in.txt")]
    [InlineData("--promo-root needs an http or https address, not \"file:///tmp/feeds\"", "--promo-root", "file:///tmp/feeds")]
    [InlineData("--ads needs none or demo, not \"Demo\"", "--ads", "Demo")]
    public void Refuses_bad_arguments_with_the_reason(string reason, params string[] args)
    {
        var refused = Assert.Throws<BadArgumentException>(() => CommandLine.Parse(args, Environment));
        Assert.Equal(reason, refused.Message);
    }

    /// <summary>
    /// The rows cover the database with its side files and damaged copies, the lock, the log and
    /// the analytics, then three roundabout ways to reach such a file: a ".." step, a link to the
    /// file and a link to the folder.
    /// </summary>
    [Theory]
    [InlineData("--trace", "settings.db")]
    [InlineData("--trace", "settings.db-wal")]
    [InlineData("--screenshot", "settings.db-shm")]
    [InlineData("--ui-dump", "settings.db.damaged-20260101T000000")]
    [InlineData("--trace", ".lock")]
    [InlineData("--screenshot", "log.txt")]
    [InlineData("--ui-dump", "analytics.jsonl")]
    [InlineData("--trace", "sub/../log.txt")]
    [InlineData("--trace", "link-to-log")]
    [InlineData("--trace", "linked-folder/settings.db")]
    public void Refuses_an_output_file_that_is_one_of_the_games_own_in_the_data_folder(string flag, string name)
    {
        var folder = Directory.CreateTempSubdirectory("knucklelane-own-").FullName;
        try
        {
            var data = Path.Combine(folder, "data");
            Directory.CreateDirectory(Path.Combine(data, "sub"));
            // Only the log is created, so most rows name a file that isn't there yet: the refusal
            // must not depend on the file existing.
            File.WriteAllText(Path.Combine(data, "log.txt"), "");
            File.CreateSymbolicLink(Path.Combine(folder, "link-to-log"), Path.Combine(data, "log.txt"));
            Directory.CreateSymbolicLink(Path.Combine(folder, "linked-folder"), data);
            // The links lie beside the data folder, not in it, so their paths look harmless until
            // the link is followed.
            var path = Path.Combine(name.StartsWith("link") ? folder : data, name);

            var refused = Assert.Throws<BadArgumentException>(() => CommandLine.Parse([flag, path, "--data-dir", data], Environment));
            // The message quotes the path as it was typed, not the one it resolves to.
            Assert.Equal($"{flag} names \"{path}\", one of the game's own files in the data folder {data}", refused.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Only an absolute XDG_DATA_HOME is used, with KnuckleLane added to it; unset, empty and
    /// relative values all fall back to the folder under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/KnuckleLane")]
    [InlineData(null, HomeData)]
    [InlineData("", HomeData)]
    [InlineData("relative/xdg", HomeData)]
    public void The_data_folder_follows_the_user_data_folder(string? xdgDataHome, string expected) =>
        Assert.Equal(expected, CommandLine.DefaultDataDir(name => name == "XDG_DATA_HOME" ? xdgDataHome : Environment(name)));

    /// <summary>The runtime has turned bytes that are not UTF-8 into U+FFFD by the time the game sees them.</summary>
    [Theory]
    [InlineData("--data-dir holds bytes that are not UTF-8", "--data-dir", "player\uFFFD\uFFFD")]
    [InlineData("--trace holds bytes that are not UTF-8", "--trace", "/tmp/t\uFFFD.jsonl")]
    [InlineData("--input holds bytes that are not UTF-8", "--input", "\uFFFD")]
    [InlineData("--replay holds bytes that are not UTF-8", "--replay", "r\uFFFD.replay")]
    [InlineData("--screenshot holds bytes that are not UTF-8", "--screenshot", "s\uFFFD.png")]
    [InlineData("--ui-dump holds bytes that are not UTF-8", "--ui-dump", "u\uFFFD")]
    [InlineData("XDG_DATA_HOME holds bytes that are not UTF-8", "XDG_DATA_HOME", "/data/\uFFFD")]
    [InlineData("HOME holds bytes that are not UTF-8", "HOME", "/home/\uFFFD")]
    public void Refuses_a_path_that_was_not_valid_utf8_without_the_usage_line(string reason, string source, string value)
    {
        // A source that starts with "--" is passed as a flag; any other is a variable, tested with
        // no arguments so that the default data folder has to be worked out from it.
        string[] args = source.StartsWith("--") ? [source, value] : [];
        // Replaces just the variable under test. With XDG_DATA_HOME damaged, HOME stays good, so
        // the refusal shows that there is no quiet fallback to it.
        string? Env(string name) => name == source ? value : Environment(name);

        var refused = Assert.Throws<BadArgumentException>(() => CommandLine.Parse(args, Env));

        // Only the start is compared, leaving the rest of the message free.
        Assert.StartsWith(reason, refused.Message);
        Assert.False(refused.WithUsage);
    }

    /// <summary>
    /// The same HOME is refused above when the default folder is built from it; with --data-dir
    /// given it isn't needed, so it must not stop the game.
    /// </summary>
    [Fact]
    public void A_home_that_was_not_valid_utf8_is_no_matter_when_the_data_folder_is_given() =>
        Assert.Equal("/tmp/kl", CommandLine.Parse(["--data-dir", "/tmp/kl"], name => name == "HOME" ? "/home/\uFFFD" : null)!.DataDir);
}
