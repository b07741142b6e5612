using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Localization;

/// <summary>What <see cref="TranslatedText"/> asks of a language's word table.</summary>
public interface IWordTable
{
    string[] Texts { get; }
    void SaveWords(int count);
    void SetWords(int count);
    void TranslationOf(int index, GameObject receiver);
}

/// <summary>
/// One language's words, one per <see cref="WordKey"/> key in key order. The table is filled afresh for every
/// lookup from the language's word file and answers with the named message "translated_text_is".
/// </summary>
public abstract class WordTable<T> : Singleton<T>, IWordTable where T : WordTable<T>, new()
{
    public string[] Texts { get; private set; } = [];

    /// <summary>The word file in Content/Words this language reads.</summary>
    protected abstract string WordFileName { get; }

    public void SaveWords(int count) => SetWords(count);

    public void SetWords(int count)
    {
        var words = WordFile.Words(WordFileName);
        Texts = new string[count];
        Array.Copy(words, Texts, Math.Min(count, words.Length));
    }

    public void TranslationOf(int index, GameObject receiver)
    {
        if ((uint)index < (uint)Texts.Length && Texts[index] is { } word) receiver.SendMessage(LocalizationMessages.TranslatedTextIs, word);
    }
}

[HolderName("English")]
public sealed class EnglishWords : WordTable<EnglishWords> { protected override string WordFileName => "english"; }
[HolderName("Chinese")]
public sealed class ChineseWords : WordTable<ChineseWords> { protected override string WordFileName => "chinese"; }
[HolderName("Turkey")]
public sealed class TurkishWords : WordTable<TurkishWords> { protected override string WordFileName => "turkish"; }
[HolderName("Russia")]
public sealed class RussianWords : WordTable<RussianWords> { protected override string WordFileName => "russian"; }
[HolderName("Arabic")]
public sealed class ArabicWords : WordTable<ArabicWords> { protected override string WordFileName => "arabic"; }
[HolderName("Spanish")]
public sealed class SpanishWords : WordTable<SpanishWords> { protected override string WordFileName => "spanish"; }
[HolderName("Vietniem")]
public sealed class VietnameseWords : WordTable<VietnameseWords> { protected override string WordFileName => "vietnamese"; }
[HolderName("Indonesia")]
public sealed class IndonesianWords : WordTable<IndonesianWords> { protected override string WordFileName => "indonesian"; }
[HolderName("Japanese")]
public sealed class JapaneseWords : WordTable<JapaneseWords> { protected override string WordFileName => "japanese"; }

/// <summary>The languages by their stored number.</summary>
public static class Languages
{
    public const int English = 1, Chinese = 2, Turkish = 3, Russian = 4, Arabic = 5, Spanish = 6,
        Vietnamese = 7, Indonesian = 8, Japanese = 9;
    public const int Count = 9;

    /// <summary>The word table of language <paramref name="number"/> (1 to 9); null for any other number.</summary>
    public static IWordTable? Table(int number) => number switch
    {
        English => Localization.EnglishWords.Instance,
        Chinese => Localization.ChineseWords.Instance,
        Turkish => TurkishWords.Instance,
        Russian => RussianWords.Instance,
        Arabic => Localization.ArabicWords.Instance,
        Spanish => Localization.SpanishWords.Instance,
        Vietnamese => VietnameseWords.Instance,
        Indonesian => IndonesianWords.Instance,
        Japanese => Localization.JapaneseWords.Instance,
        _ => null,
    };
}
