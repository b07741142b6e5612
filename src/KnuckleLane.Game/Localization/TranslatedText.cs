using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Localization;

/// <summary>
/// Puts the chosen language's word into the text widget on its object each time the object becomes active: the
/// word of <see cref="word_text_is"/> from the language's table, or the widget's own text for the language when
/// all of <see cref="extra_text"/> is filled. Arabic passes through the shaper. Language 0, or a number no language
/// has, leaves the authored text. A widget that stays active keeps its text when the language changes.
/// </summary>
public sealed class TranslatedText : Component
{
    /// <summary>Shapes Arabic for drawing; one for every widget.</summary>
    public static IRightToLeftShaper shaper = new ArabicShaper();

    /// <summary>The language last read from the store, shared by every widget.</summary>
    public static int language_number;

    public bool is_own_text;
    /// <summary>The widget's own texts by language number: entry 0 for no language chosen, then 1 to 9.</summary>
    public string[] extra_text = [];
    public string[] typesStrings = [];
    public WordKey word_text_is = WordKey.RateUs;
    public Text? my_text;
    public int selected_text_count_is;

    bool _reportedShortList;

    internal static void Reset() => language_number = 0;

    protected override void OnEnable() => check_ur_lang();

    public void check_ur_lang()
    {
        if (!is_own_text && extra_text.Length > 0 && CheckForFills()) is_own_text = true;
        language_number = Settings.GetInt(StoreKeys.language_selected);
        if (GetComponent<Text>() is { } text) my_text = text;

        if (is_own_text)
        {
            if (my_text == null) return;
            if ((uint)language_number < (uint)extra_text.Length) my_text.Value = Shaped(extra_text[language_number]);
            else ReportShortList();
            return;
        }

        typesStrings = Enum.GetNames<WordKey>();
        if (Languages.Table(language_number) is not { } table) return;
        table.save_words(typesStrings.Length);
        selected_text_count_is = Array.IndexOf(typesStrings, word_text_is.ToString());
        table.what_is_translataion(selected_text_count_is, GameObject);
    }

    /// <summary>True when no own text is left empty.</summary>
    public bool CheckForFills()
    {
        foreach (var t in extra_text)
            if (t == "") return false;
        return true;
    }

    public void translated_text_is(string word)
    {
        if (my_text != null) my_text.Value = Shaped(word);
    }

    static string Shaped(string word) => language_number == Languages.Arabic ? shaper.Shape(word) : word;

    // an own-text list without an entry for the stored language keeps the authored text rather than read past its end
    void ReportShortList()
    {
        if (_reportedShortList) return;
        _reportedShortList = true;
        Log.Warning($"own texts have {extra_text.Length} entries, none for language {language_number}; the authored text stays", GameObject);
    }
}
