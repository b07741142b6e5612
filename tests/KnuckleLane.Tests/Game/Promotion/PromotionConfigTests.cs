/*
 * Checks how two JSON files and the built-in defaults combine into one promotion configuration.
 * Each test writes its files into a temporary folder of its own, loads them, then compares the
 * resulting values and the error lines gathered in a list. The local file sits on top of the
 * shipped one, and the shipped one on top of the defaults. A file that is refused is dropped as a
 * whole, so the layer below shows through.
 */
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Tests.Game.Promotion;

/// <summary>
/// The data folder's promotion.json is laid over the shipped one key by key; a damaged one is said in one line and
/// the shipped settings hold whole. Whatever sits at the path, the start never waits on it or reads it without end.
/// </summary>
public sealed class PromotionConfigTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("knucklelane-promo-").FullName;
    readonly List<string> _errors = [];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    string Shipped => Path.Combine(_folder, "shipped.json");
    string Local => Path.Combine(_folder, PromotionConfig.FileName);

    /// <summary>
    /// The caller puts the local file in place first, as the shipped one is written here just
    /// before both are read.
    /// </summary>
    PromotionConfig Load()
    {
        // The timeout 7, the title and the host mark what came from the shipped layer, so a case
        // shows at once which layer won.
        File.WriteAllText(Shipped, "{\"primary_host\":\"promo.example\",\"timeout_seconds\":7,\"game_title\":\"Shipped\",\"ads\":\"none\"}");
        return PromotionConfig.Load(Shipped, Local, null, _errors.Add);
    }

    public enum LocalKind { Text, Pipe, LinkToZero, Folder }

    /// <summary>
    /// A wrongly typed value discards its whole file: with "account" at 1.5 the valid title "Mine"
    /// is lost too and "Shipped" remains. An unknown key such as "later_key" does no such harm, so
    /// "Mine" holds there. The oversized case puts MaxBytes letters in the title alone, so the key
    /// and the braces push the file over the limit.
    /// </summary>
    public static TheoryData<string, LocalKind, string, string?> Files => new()
    {
        // what the file holds, what it is, what the configuration then has (timeout, title, host), the words of the one line
        { "{}", LocalKind.Text, "7 Shipped promo.example", null },
        { "{\"timeout_seconds\":2}", LocalKind.Text, "2 Shipped promo.example", null },
        { "{\"game_title\":\"Mine\",\"later_key\":[1]}", LocalKind.Text, "7 Mine promo.example", null },
        { "{\"primary_host\":null}", LocalKind.Text, "7 Shipped promo.example", "\"primary_host\" holds null, not string" },
        { "{\"timeout_seconds\":\"2\"}", LocalKind.Text, "7 Shipped promo.example", "\"timeout_seconds\" holds string, not number" },
        { "{\"account\":1.5,\"game_title\":\"Mine\"}", LocalKind.Text, "7 Shipped promo.example", "account" },
        { "[{\"game_title\":\"Mine\"}]", LocalKind.Text, "7 Shipped promo.example", "it holds no JSON object" },
        { "{ not json", LocalKind.Text, "7 Shipped promo.example", "are damaged" },
        { "{\"game_title\":\"" + new string('x', PromotionConfig.MaxBytes) + "\"}", LocalKind.Text, "7 Shipped promo.example", "larger than 64 KiB" },
        { "", LocalKind.Pipe, "7 Shipped promo.example", "not a regular file" },
        { "", LocalKind.LinkToZero, "7 Shipped promo.example", "not a regular file" },
        { "", LocalKind.Folder, "7 Shipped promo.example", "it is a folder" },
    };

    [SkippableTheory, MemberData(nameof(Files))]
    public void The_data_folders_file_is_laid_over_the_shipped_one_or_said_damaged_in_one_line(string text, LocalKind kind, string expected, string? words)
    {
        // The pattern takes both kinds together before the system is asked, so text and folder
        // cases run everywhere.
        Skip.If(kind is LocalKind.Pipe or LocalKind.LinkToZero && !OperatingSystem.IsLinux(), "pipes and /dev/zero are Linux's here");
        // A pipe without a writer would block its reader and /dev/zero has no end, so that Load
        // returns at all is part of what these two cases prove.
        switch (kind)
        {
            case LocalKind.Text: File.WriteAllText(Local, text); break;
            case LocalKind.Pipe: Desktop.RestrictedFolders.Must("mkfifo", Local); break;
            case LocalKind.LinkToZero: File.CreateSymbolicLink(Local, "/dev/zero"); break;
            case LocalKind.Folder: Directory.CreateDirectory(Local); break;
        }

        var config = Load();

        Assert.Equal(expected, $"{config.TimeoutSeconds} {config.GameTitle} {config.PrimaryHost}");
        // The local files leave this key alone, so the shipped value must come through in every
        // case, even when the local file is refused.
        Assert.Equal("none", config.Ads);
        // Neither file names this key, so it must equal the default of a freshly made
        // configuration.
        Assert.Equal(new PromotionConfig().MoreGamesAddress, config.MoreGamesAddress);
        if (words == null) Assert.Empty(_errors);
        else Assert.Contains(words, Assert.Single(_errors));
        Assert.All(_errors, e => Assert.DoesNotContain('\n', e));
    }

    [Fact]
    public void A_damaged_shipped_file_leaves_the_built_in_settings_and_a_missing_local_one_says_nothing()
    {
        // A null where a number belongs spoils the shipped file, and nothing is written at the
        // local path.
        File.WriteAllText(Shipped, "{\"timeout_seconds\":null}");

        var config = PromotionConfig.Load(Shipped, Local, null, _errors.Add);

        // Compares the whole configuration with a fresh one, so a single value taken from the
        // damaged file would fail it.
        Assert.Equal(new PromotionConfig(), config);
        // Single also proves that the absent local file added no line of its own.
        Assert.Contains("shipped.json", Assert.Single(_errors));
    }
}
