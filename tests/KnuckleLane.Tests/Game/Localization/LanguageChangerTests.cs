/*
 * Checks which string a TranslatedText component writes into the Text beside it: a word from the
 * stored language's table, an entry of the widget's own list, or nothing. Each test stores a
 * language number with Store, builds a label with Widget and reads the Text back. The language
 * must be stored first, because the component looks its word up when it becomes active and not on
 * later frames. Process-wide state is reset before and after each test, and warnings the runtime
 * logs are gathered for the tests to count.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Localization;

namespace KnuckleLane.Tests.Game.Localization;

/// <summary>The word a text widget shows, looked up each time it becomes active.</summary>
public sealed class LanguageChangerTests : IDisposable
{
    /// <summary>
    /// Stands in the Text before translation, so finding it afterwards proves that nothing was
    /// written.
    /// </summary>
    const string Authored = "AUTHORED";
    /// <summary>
    /// Indexed by language number: entry 0 is for no stored language, 1 to 9 for the languages.
    /// Tests hand out clones, so that a change to one list cannot reach the next test.
    /// </summary>
    static readonly string[] Ten = ["none", "en", "zh", "tr", "ru", "لعب", "es", "vi", "id", "ja"];

    readonly TestWorld _w = new();
    readonly List<string> _warnings = new();

    public LanguageChangerTests()
    {
        ProcessWideState.Reset();
        _w.Runtime.Log.Written += (level, text) => { if (level == LogLevel.Warning) _warnings.Add(text); };
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    static void Store(int? language)
    {
        // Null leaves the setting absent, which is a different case from storing 0.
        if (language is { } n) Settings.SetInt(StoreKeys.LanguageSelected, n);
    }

    static Text Widget(Action<TranslatedText> setUp)
    {
        var o = new GameObject("label");
        var text = o.AddComponent<Text>(t => t.Value = Authored);
        // The Text has to be there first, since the component looks for it on becoming active.
        // What setUp assigns already counts when this returns, without a frame stepped.
        o.AddComponent(setUp);
        return text;
    }

    [Theory]
    [InlineData(1, WordKey.youLostTryAgain, "you lost, try again")]
    [InlineData(1, WordKey.Coinsareaddedtoyourtotalcoins, "100 COINS ARE ADDED TO YOUR TOTAL COINS")]
    [InlineData(9, WordKey.Play, "遊びます")]
    [InlineData(4, WordKey.OFF, "OFF")]
    [InlineData(7, WordKey.taptostart, "Nhấn để bắt đầu")]
    public void A_widget_shows_its_key_s_word_in_the_stored_language(int language, WordKey key, string expected)
    {
        Store(language);
        var changer = Widget(c => c.WordTextIs = key).GetComponent<TranslatedText>()!;

        Assert.Equal(expected, changer.MyText!.Value);
        Assert.Equal(language, TranslatedText.LanguageNumber);
        Assert.Equal((int)key, changer.SelectedTextCountIs);
        Assert.Equal(96, changer.TypesStrings.Length);
    }

    /// <summary>
    /// Nothing stored, 0, 10 and -3 all fall outside 1 to 9, the numbers that have a table.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(-3)]
    public void No_language_or_a_number_no_language_has_leaves_the_authored_text(int? language)
    {
        Store(language);
        Assert.Equal(Authored, Widget(c => c.WordTextIs = WordKey.Play).Value);
    }

    [Fact]
    public void A_key_beyond_the_tables_writes_nothing()
    {
        Store(Languages.English);
        // The last key is 95, and an enum cast is not range-checked, so 200 reaches the component
        // as it is.
        Assert.Equal(Authored, Widget(c => c.WordTextIs = (WordKey)200).Value);
    }

    [Fact]
    public void Arabic_words_are_shown_shaped()
    {
        Store(Languages.Arabic);
        // lam, ain, beh joined (initial, medial, final) and drawn right to left
        Assert.Equal("\uFE90\uFECC\uFEDF", Widget(c => c.WordTextIs = WordKey.Play).Value);
        var coins = Widget(c => c.WordTextIs = WordKey.Coinsareaddedtoyourtotalcoins).Value;
        // Digits turn into Arabic-Indic ones but keep their order: 100 stays one, zero, zero while
        // the letters around it are reversed.
        Assert.Contains("\u0661\u0660\u0660", coins);
        Assert.DoesNotContain('1', coins);
    }

    [Fact]
    public void A_widget_keeps_its_text_until_it_is_shown_again()
    {
        Store(Languages.English);
        var text = Widget(c => c.WordTextIs = WordKey.Victory);
        Store(Languages.Spanish);
        // A frame passes to show that the new language is not picked up while the widget stays
        // active.
        _w.Step();
        Assert.Equal("VICTORY", text.Value);

        text.GameObject.SetActive(false);
        text.GameObject.SetActive(true);
        Assert.Equal("Victoria", text.Value);
    }

    [Theory]
    [InlineData(null, "none")]
    [InlineData(2, "zh")]
    [InlineData(5, "\uFE90\uFECC\uFEDF")]
    public void A_widget_with_all_ten_own_texts_shows_its_own_for_the_language(int? language, string expected)
    {
        Store(language);
        var text = Widget(c => { c.ExtraText = (string[])Ten.Clone(); c.WordTextIs = WordKey.Play; });
        Assert.Equal(expected, text.Value);
        // Needed for Arabic above all: the list's entry and the table's word for Play look the
        // same once shaped, so only this flag tells which was used.
        Assert.True(text.GetComponent<TranslatedText>()!.IsOwnText);
    }

    [Fact]
    public void A_widget_with_an_empty_own_text_uses_the_word_table()
    {
        Store(Languages.Russian);
        var own = (string[])Ten.Clone();
        // Entry 8 is not the Russian one, which is 4 and filled: a single empty entry sets the
        // whole list aside.
        own[8] = "";
        var text = Widget(c => { c.ExtraText = own; c.WordTextIs = WordKey.Play; });
        Assert.Equal("Играть", text.Value);
        Assert.False(text.GetComponent<TranslatedText>()!.IsOwnText);
    }

    [Fact]
    public void An_own_text_list_too_short_for_the_language_keeps_the_authored_text_and_says_so_once()
    {
        Store(Languages.Vietnamese);
        // Three entries cover numbers 0 to 2 and the stored language is 7. The widget is shown
        // twice, yet one warning is expected.
        var text = Widget(c => c.ExtraText = ["a", "b", "c"]);
        text.GameObject.SetActive(false);
        text.GameObject.SetActive(true);

        Assert.Equal(Authored, text.Value);
        Assert.Single(_warnings, w => w.Contains("language 7"));
    }

    [Fact]
    public void Without_a_text_widget_nothing_is_written_and_nothing_fails()
    {
        Store(Languages.English);
        var own = new GameObject("bare").AddComponent<TranslatedText>(c => c.ExtraText = (string[])Ten.Clone());
        var word = new GameObject("bare").AddComponent<TranslatedText>(c => c.WordTextIs = WordKey.Play);
        Assert.Null(own.MyText);
        Assert.Null(word.MyText);
        Assert.Empty(_warnings);
    }
}
