/*
 * Pins down how FeedText cuts raw feed text into entries, game ids, country names and links,
 * mostly through small tables of input and expected answer. Missing or refused values come back as
 * null, an empty string or an empty list, and a closing test feeds the same methods random text to
 * show that none throws.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Tests.Game.Promotion;

public class FeedTextTests
{
    /// <summary>
    /// The first two pieces form the name and the next two the folder, so "a-b-c-d-e" loses its
    /// "e". An empty piece still counts: "a--b" gives "a-" and "b".
    /// </summary>
    [Theory]
    [InlineData("x-y-z", "x-y", "z")]
    [InlineData("noodle-kart-games", "noodle-kart", "games")]
    [InlineData("a-b-c-d-e", "a-b", "c-d")]
    [InlineData("a-b", "a-b", "")]
    [InlineData("solo", "solo", "")]
    [InlineData("a--b", "a-", "b")]
    [InlineData("a-b-", "a-b", "")]
    [InlineData("", "", "")]
    public void A_game_id_splits_at_its_second_hyphen_into_name_and_folder(string id, string name, string folder) =>
        Assert.Equal((name, folder), FeedText.SplitGameId(id));

    /// <summary>
    /// Counted between quotes, colons and commas, without empty pieces, the first answer runs {,
    /// countryCode, NO, country, Norway. The third has only four pieces, hence null.
    /// </summary>
    [Theory]
    [InlineData("{\"countryCode\":\"NO\",\"country\":\"Norway\",\"city\":\"Bergen\"}", "Norway")]
    [InlineData("{\"countryCode\":\"PK\",\"country\":\"Pakistan\"}", "Pakistan")]
    [InlineData("{\"countryCode\":\"NO\"}", null)]
    [InlineData("", null)]
    public void The_country_is_the_fifth_piece_of_the_answer(string answer, string? country) =>
        Assert.Equal(country, FeedText.CountryName(answer));

    [Fact]
    public void Lists_cut_at_commas_and_line_feeds_and_the_top_new_games_reading_at_commas_only()
    {
        Assert.Equal(["a", "b", "c"], FeedText.Entries("a,,b\n\nc\n"));
        Assert.Equal(["a\nb", "c\n"], FeedText.CommaEntries("a\nb,,c\n"));
        Assert.Empty(FeedText.Entries(null));
    }

    /// <summary>
    /// A line feed at the end is trimmed, but one inside the entry makes the whole entry fail.
    /// </summary>
    [Theory]
    [InlineData("https://games.example/details?id=com.x.y", "https://games.example/details?id=com.x.y")]
    [InlineData("http://games.example/d?id=a\n", "http://games.example/d?id=a")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("market://details?id=com.x", null)]
    [InlineData("https://a.example/x\nhttps://b.example/y", null)]
    [InlineData("/relative?id=a", null)]
    public void Only_web_addresses_pass_as_links(string entry, string? link) => Assert.Equal(link, FeedText.WebLink(entry));

    [Fact]
    public void The_identifier_of_a_link_is_what_follows_its_first_equals_sign()
    {
        Assert.Equal("com.x.y", FeedText.IdentifierOf("https://s.example/details?id=com.x.y"));
        Assert.Equal("a=b", FeedText.IdentifierOf("https://s.example/?id=a=b"));
        Assert.Null(FeedText.IdentifierOf("https://s.example/none"));
    }

    /// <summary>Random and broken feed text: every cut, split and check answers, none throws.</summary>
    [Fact]
    public void No_feed_text_makes_a_parser_throw()
    {
        // The fixed seed makes a failing text come up again on the next run.
        var random = new GameRandom(2024);
        const string alphabet = "-=,:\"\n\r{}[]/ ?#%.\0\u00e9\u0627\ud83d\ude00abcXYZ019";
        var text = new System.Text.StringBuilder();
        for (var round = 0; round < 20_000; round++)
        {
            text.Clear();
            var length = random.Range(0, round % 100 == 0 ? 5000 : 60);
            // About one character in ten is an arbitrary UTF-16 unit, and the alphabet is indexed
            // by unit too, so halves of surrogate pairs turn up alone.
            for (var i = 0; i < length; i++)
                text.Append(random.Value < 0.1f ? (char)random.Range(0, 0xFFFF) : alphabet[random.Range(0, alphabet.Length)]);
            var s = text.ToString();
            FeedText.Entries(s);
            FeedText.CommaEntries(s);
            FeedText.CountryName(s);
            FeedText.IdentifierOf(s);
            FeedText.WebLink(s);
            foreach (var entry in FeedText.Entries(s))
            {
                var (name, folder) = FeedText.SplitGameId(entry);
                Assert.True(name.Length + folder.Length <= entry.Length);
            }
        }
    }
}
