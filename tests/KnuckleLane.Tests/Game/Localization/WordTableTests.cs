/*
 * Pins the contents of the language tables and the numbering of WordKey that indexes them. A key's
 * number is its row in each of the nine tables, so a key or a row moved on one side alone gives
 * widgets the wrong word. Languages.Table hands out a table by language number, SaveWords or
 * SetWords then fills it for a given count, and only after that is Texts read. The expected
 * strings are compared exactly, odd spellings included.
 */
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Localization;

namespace KnuckleLane.Tests.Game.Localization;

/// <summary>The nine word tables: one word per key, in key order, exactly as written.</summary>
public sealed class WordTableTests : IDisposable
{
    /// <summary>
    /// Keys run from 0 to 95. This is both the size of the enum and the count the tables are asked
    /// to fill.
    /// </summary>
    const int Keys = 96;
    readonly TestWorld _w = new();

    public WordTableTests() => ProcessWideState.Reset();
    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    static string Word(int language, WordKey key)
    {
        // The language must be 1 to 9 here: for other numbers Table returns null and the next line
        // would throw.
        var table = Languages.Table(language)!;
        // Texts is ready to read only after this call, and its length is the count passed in.
        table.SaveWords(Keys);
        return table.Texts[(int)key];
    }

    [Theory]
    [InlineData(0, "RateUs")]
    [InlineData(31, "Coinsareaddedtoyourtotalcoins")]
    [InlineData(34, "Succes")]
    [InlineData(35, "OUtOfCoins")]
    [InlineData(48, "Equiped")]
    [InlineData(73, "Deffence")]
    [InlineData(86, "ShareThisGameWithYourFriends")]
    [InlineData(95, "youLostTryAgain")]
    public void The_keys_are_numbered_in_table_order_with_their_own_spellings(int value, string name)
    {
        // The count catches a key added or removed, the rows catch one moved: a key slipped in
        // before Succes would push it from 34 to 35. Renaming a key fails too, since its spelling
        // is compared.
        Assert.Equal(Keys, Enum.GetValues<WordKey>().Length);
        Assert.Equal(name, ((WordKey)value).ToString());
    }

    // the first, a middle and the last word of each table: a row lost or doubled anywhere shifts one of them
    [Theory]
    [InlineData(1, "RATE US", "EQUIP", "you lost, try again")]
    [InlineData(2, "给我们打分", "装备", "你输了，再试一次")]
    [InlineData(3, "Bizi değerlendirin", "Donatmak", "kaybettin, tekrar dene")]
    [InlineData(4, "оцените нас", "оснащать", "ты проиграл, попробуй еще раз")]
    [InlineData(5, "قيمنا", "تجهيز", "لقد فقدت ، حاول مرة أخرى")]
    [InlineData(6, "Nos califica", "Equipar", "perdiste, intenta de nuevo")]
    [InlineData(7, "đánh giá chúng tôi", "Trang bị", "bạn thua rồi, thử lại")]
    [InlineData(8, "nilai kami", "Melengkapi", "Anda kalah, coba lagi")]
    [InlineData(9, "私たちを評価してください", "装備する", "失くしました、もう一度やり直してください")]
    public void Every_table_holds_one_word_per_key_in_key_order(int language, string first, string equip, string last)
    {
        var table = Languages.Table(language)!;
        table.SetWords(Keys);

        Assert.Equal(Keys, table.Texts.Length);
        // An empty entry would mean a key without a word, even though the array has the right
        // length.
        Assert.All(table.Texts, t => Assert.False(string.IsNullOrEmpty(t)));
        Assert.Equal(first, table.Texts[0]);
        // The middle word narrows down a slip: if the first fits and this one does not, the fault
        // lies in the rows up to Equip.
        Assert.Equal(equip, table.Texts[(int)WordKey.Equip]);
        Assert.Equal(last, table.Texts[Keys - 1]);
    }

    /// <summary>
    /// Two keys may share a word, as Equip and Equiped do in Chinese or Continue and Resume in
    /// Turkish, so the tables cannot be searched backwards from a word to its key.
    /// </summary>
    [Theory]
    [InlineData(1, WordKey.Coinsareaddedtoyourtotalcoins, "100 COINS ARE ADDED TO YOUR TOTAL COINS")]
    [InlineData(1, WordKey.weaponselection, "WEAPON SELETION")]
    [InlineData(1, WordKey.characterselection, "CHARACTER SELETION")]
    [InlineData(1, WordKey.Equiped, "EQUIPED")]
    [InlineData(2, WordKey.Equip, "装备")]
    [InlineData(2, WordKey.Equiped, "装备")]
    [InlineData(3, WordKey.Continue, "Devam et")]
    [InlineData(3, WordKey.Resume, "Devam et")]
    [InlineData(3, WordKey.Ok, "tamam")]
    [InlineData(3, WordKey.Done, "tamam")]
    [InlineData(3, WordKey.languages, "duujjil")]
    [InlineData(4, WordKey.OFF, "OFF")]
    [InlineData(4, WordKey.Continue, "Продолжить")]
    [InlineData(4, WordKey.Resume, "Продолжить")]
    [InlineData(5, WordKey.pack3, "حزمة 3")]
    [InlineData(5, WordKey.Bundle3, "حزمة 3")]
    [InlineData(6, WordKey.Ok, "De acuerdo")]
    [InlineData(6, WordKey.Agree, "De acuerdo")]
    [InlineData(7, WordKey.Purchase, "Mua, tựa vào, bám vào")]
    [InlineData(8, WordKey.zoom, "mendapat secara gratis")]
    [InlineData(9, WordKey.Buy, "購入")]
    [InlineData(9, WordKey.Purchase, "購入")]
    [InlineData(9, WordKey.YourCoinsAreDoubledNow, "あなたのコインは今2倍になりました")]
    public void Words_are_kept_as_written_including_shared_and_untranslated_ones(int language, WordKey key, string expected) =>
        Assert.Equal(expected, Word(language, key));

    [Fact]
    public void The_Turkish_share_prompt_holds_two_zero_width_spaces_before_yaris()
    {
        var word = Word(Languages.Turkish, WordKey.ShareThisGameWithYourFriends);
        // These spaces are invisible in an editor, so they are written as escapes. The comparison
        // goes character by character and fails if one is lost.
        Assert.Equal("Bu oyunu paylaş ve arkadaşlarınla \u200B\u200Byarış", word);
    }

    [Fact]
    public void Each_lookup_fills_a_fresh_table_of_the_count_asked_for()
    {
        var table = Languages.Table(Languages.English)!;
        table.SaveWords(Keys);
        var before = table.Texts;
        // Marks the old array: had the second call kept it, the change would still be visible to
        // anyone reading Texts.
        before[0] = "changed";
        // Asks for 100 entries, four more than there are words, and the array follows the request
        // and not the number of words.
        table.SaveWords(Keys + 4);

        Assert.NotSame(before, table.Texts);
        Assert.Equal("RATE US", table.Texts[0]);
        Assert.Equal(Keys + 4, table.Texts.Length);
    }

    /// <summary>
    /// Zero and 10 are the nearest numbers on either side of the range. Callers get null instead of
    /// an exception and have to check for it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(-1)]
    public void Numbers_outside_one_to_nine_have_no_table(int language) => Assert.Null(Languages.Table(language));
}
