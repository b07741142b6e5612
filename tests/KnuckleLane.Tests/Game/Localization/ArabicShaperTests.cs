using KnuckleLane.Game.Localization;

namespace KnuckleLane.Tests.Game.Localization;

/// <summary>Arabic in logical order turned into joined presentation forms in drawing order, on words of the Arabic table.</summary>
public sealed class ArabicShaperTests
{
    readonly ArabicShaper _shaper = new();

    // expected strings are the presentation forms left to right, as a widget draws them
    [Theory]
    // lam, ain, beh: dual-joining letters take initial, medial and final forms
    [InlineData("لعب", "\uFE90\uFECC\uFEDF")]
    // qaf, yeh, meem, noon joined, then alef, which joins only the letter before it
    [InlineData("قيمنا", "\uFE8E\uFEE8\uFEE4\uFEF4\uFED7")]
    // alef with hamza below stands alone at the start; feh after alef cannot join back and stands alone too
    [InlineData("إيقاف", "\uFED1\uFE8E\uFED8\uFEF3\uFE87")]
    // hamza joins nothing; lam before alef with hamza becomes one ligature
    [InlineData("الأعداء", "\uFE80\uFE8D\uFEAA\uFECB\uFEF7\uFE8D")]
    // lam-alef joined to the meem before it takes its final form; teh after alef stands alone
    [InlineData("العملات", "\uFE95\uFEFC\uFEE4\uFECC\uFEDF\uFE8D")]
    // words keep their order right to left, alef maksura ends the first
    [InlineData("الى الخلف", "\uFED2\uFEE0\uFEA8\uFEDF\uFE8D \uFEF0\uFEDF\uFE8D")]
    // alef maksura joins on both sides: initial (the exit word), medial, and final after a letter that joins it
    [InlineData("ىخرج", "\uFE9D\uFEAE\uFEA8\uFBE8")]
    [InlineData("سىب", "\uFE90\uFBE9\uFEB3")]
    [InlineData("بى", "\uFEF0\uFE91")]
    // the tatweel joins on both sides
    [InlineData("بـب", "\uFE90\u0640\uFE91")]
    public void Letters_take_the_form_their_neighbours_call_for(string logical, string drawn) =>
        Assert.Equal(drawn, _shaper.Shape(logical));

    [Fact]
    public void Diacritical_marks_are_dropped_without_breaking_the_joins() =>
        Assert.Equal(_shaper.Shape("لعب"), _shaper.Shape("لُعَب"));

    [Theory]
    // heh, zain, meem, teh marbuta then the digit, which leads the line as the reader meets it last
    [InlineData("حزمة 1", "\u0661 \uFE94\uFEE3\uFEB0\uFEA3")]
    [InlineData("تتم إضافة 100 قطعة", "\uFE94\uFECC\uFEC4\uFED7 \u0661\u0660\u0660 \uFE94\uFED3\uFE8E\uFEBF\uFE87 \uFEE2\uFE98\uFE97")]
    public void Western_digits_become_Arabic_Indic_and_numbers_read_left_to_right(string logical, string drawn) =>
        Assert.Equal(drawn, _shaper.Shape(logical));

    [Theory]
    [InlineData("على FACEBOOK", "FACEBOOK \uFEF0\uFEE0\uFECB")]
    // lam before alef with madda after an alef: the ligature stands alone, as does the noon after it
    [InlineData("لعب Game 2 الآن", "\uFEE5\uFEF5\uFE8D \u0662 Game \uFE90\uFECC\uFEDF")]
    [InlineData("(لعب)", "(\uFE90\uFECC\uFEDF)")]
    // a sentence that starts with a Latin key name still reads from the right
    [InlineData("K على", "\uFEF0\uFEE0\uFECB K")]
    public void Latin_runs_keep_their_order_and_brackets_turn_with_the_line(string logical, string drawn) =>
        Assert.Equal(drawn, _shaper.Shape(logical));

    // from the right: the Arabic word, the Latin word, the number, the Arabic word, as the bidirectional algorithm
    // orders them; a number written against a Latin word stays with it
    [Theory]
    [InlineData("لعب Game ٢ الآن", "\uFEE5\uFEF5\uFE8D \u0662 Game \uFE90\uFECC\uFEDF")]
    [InlineData("لعب Game٢ الآن", "\uFEE5\uFEF5\uFE8D Game\u0662 \uFE90\uFECC\uFEDF")]
    [InlineData("لعب ١ ٢", "\u0662 \u0661 \uFE90\uFECC\uFEDF")]
    [InlineData("لعب ١٫٥", "\u0661\u066B\u0665 \uFE90\uFECC\uFEDF")]
    public void A_number_after_a_Latin_word_follows_it_to_the_left(string logical, string drawn) =>
        Assert.Equal(drawn, _shaper.Shape(logical));

    [Fact]
    public void Lines_are_shaped_one_by_one_and_keep_their_order() =>
        Assert.Equal(_shaper.Shape("لعب") + "\n" + _shaper.Shape("قيمنا"), _shaper.Shape("لعب\nقيمنا"));

    [Fact]
    public void Text_without_Arabic_keeps_its_order_with_its_digits_replaced() =>
        Assert.Equal("RATE US \u0661\u0660\u0660", _shaper.Shape("RATE US 100"));
}
