using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Localization;

/// <summary>What <see cref="Language_Changer"/> asks of a language's word table.</summary>
public interface IWordTable
{
    string[] Texts { get; }
    void save_words(int count);
    void set__words(int count);
    void what_is_translataion(int index, GameObject receiver);
}

/// <summary>
/// One language's words, one per <see cref="Word_is"/> key in key order. The table is filled afresh for every
/// lookup from the language's word file and answers with the named message "translated_text_is".
/// </summary>
public abstract class WordTable<T> : Singleton<T>, IWordTable where T : WordTable<T>, new()
{
    public string[] Texts { get; private set; } = [];

    /// <summary>The word file in content/Words this language reads.</summary>
    protected abstract string WordFileName { get; }

    public void save_words(int count) => set__words(count);

    public void set__words(int count)
    {
        var words = WordFile.Words(WordFileName);
        Texts = new string[count];
        Array.Copy(words, Texts, Math.Min(count, words.Length));
    }

    public void what_is_translataion(int index, GameObject receiver)
    {
        if ((uint)index < (uint)Texts.Length && Texts[index] is { } word) receiver.SendMessage("translated_text_is", word);
    }
}

public sealed class English : WordTable<English> { protected override string WordFileName => "english"; }
public sealed class Chinese : WordTable<Chinese> { protected override string WordFileName => "chinese"; }
public sealed class Turkey : WordTable<Turkey> { protected override string WordFileName => "turkish"; }
public sealed class Russia : WordTable<Russia> { protected override string WordFileName => "russian"; }
public sealed class Arabic : WordTable<Arabic> { protected override string WordFileName => "arabic"; }
public sealed class Spanish : WordTable<Spanish> { protected override string WordFileName => "spanish"; }
public sealed class Vietniem : WordTable<Vietniem> { protected override string WordFileName => "vietnamese"; }
public sealed class Indonesia : WordTable<Indonesia> { protected override string WordFileName => "indonesian"; }
public sealed class Japanese : WordTable<Japanese> { protected override string WordFileName => "japanese"; }

/// <summary>The languages by their stored number.</summary>
public static class Languages
{
    public const int English = 1, Chinese = 2, Turkish = 3, Russian = 4, Arabic = 5, Spanish = 6,
        Vietnamese = 7, Indonesian = 8, Japanese = 9;
    public const int Count = 9;

    /// <summary>The word table of language <paramref name="number"/> (1 to 9); null for any other number.</summary>
    public static IWordTable? Table(int number) => number switch
    {
        English => Localization.English.Instance,
        Chinese => Localization.Chinese.Instance,
        Turkish => Turkey.Instance,
        Russian => Russia.Instance,
        Arabic => Localization.Arabic.Instance,
        Spanish => Localization.Spanish.Instance,
        Vietnamese => Vietniem.Instance,
        Indonesian => Indonesia.Instance,
        Japanese => Localization.Japanese.Instance,
        _ => null,
    };

    internal static void Reset()
    {
        Singleton<Localization.English>.ResetInstance();
        Singleton<Localization.Chinese>.ResetInstance();
        Singleton<Turkey>.ResetInstance();
        Singleton<Russia>.ResetInstance();
        Singleton<Localization.Arabic>.ResetInstance();
        Singleton<Localization.Spanish>.ResetInstance();
        Singleton<Vietniem>.ResetInstance();
        Singleton<Indonesia>.ResetInstance();
        Singleton<Localization.Japanese>.ResetInstance();
    }
}
