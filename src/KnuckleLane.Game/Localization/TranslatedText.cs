using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Localization;

/// <summary>
/// Puts the chosen language's word into the text widget on its object each time the object becomes active: the
/// word of <see cref="WordTextIs"/> from the language's table, or the widget's own text for the language when
/// all of <see cref="ExtraText"/> is filled. Arabic passes through the shaper. Language 0, or a number no language
/// has, leaves the authored text. A language chosen on the language panel reaches the widgets that stay on screen
/// through <see cref="RefreshShown"/>.
/// </summary>
public sealed class TranslatedText : Component
{
    /// <summary>Shapes Arabic for drawing; one for every widget.</summary>
    public static readonly IRightToLeftShaper Shaper = new ArabicShaper();

    /// <summary>The language last read from the store, shared by every widget.</summary>
    public static int LanguageNumber;

    static TranslatedText() => ProcessWideState.Register(Reset);

    public bool IsOwnText;
    /// <summary>The widget's own texts by language number: entry 0 for no language chosen, then 1 to 9.</summary>
    public string[] ExtraText = [];
    public string[] TypesStrings = [];
    public WordKey WordTextIs = WordKey.RateUs;
    public Text? MyText;
    public int SelectedTextCountIs;

    bool _reportedShortList;

    internal static void Reset() => LanguageNumber = 0;

    protected override void OnEnable() => CheckUrLang();

    public void CheckUrLang()
    {
        if (!IsOwnText && ExtraText.Length > 0 && CheckForFills()) IsOwnText = true;
        LanguageNumber = Settings.GetInt(StoreKeys.LanguageSelected);
        if (GetComponent<Text>() is { } text) MyText = text;

        if (IsOwnText)
        {
            if (MyText == null) return;
            if ((uint)LanguageNumber < (uint)ExtraText.Length) MyText.Value = Shaped(ExtraText[LanguageNumber]);
            else ReportShortList();
            return;
        }

        TypesStrings = Enum.GetNames<WordKey>();
        if (Languages.Table(LanguageNumber) is not { } table) return;
        table.SaveWords(TypesStrings.Length);
        SelectedTextCountIs = Array.IndexOf(TypesStrings, WordTextIs.ToString());
        table.TranslationOf(SelectedTextCountIs, GameObject);
    }

    /// <summary>Every active widget looks its word up again: the header, banner and HUD stay on screen across a choice.</summary>
    public static void RefreshShown()
    {
        foreach (var widget in FindObjectsOfType<TranslatedText>()) widget.CheckUrLang();
    }

    /// <summary>True when no own text is left empty.</summary>
    public bool CheckForFills()
    {
        foreach (var t in ExtraText)
            if (t == "") return false;
        return true;
    }

    /// <summary>The word table's word for this widget, shaped for drawing.</summary>
    [Receives(LocalizationMessages.TranslatedTextIs)]
    public void ApplyTranslation(string word)
    {
        if (MyText != null) MyText.Value = Shaped(word);
    }

    static string Shaped(string word) => LanguageNumber == Languages.Arabic ? Shaper.Shape(word) : word;

    // an own-text list without an entry for the stored language keeps the authored text rather than read past its end
    void ReportShortList()
    {
        if (_reportedShortList) return;
        _reportedShortList = true;
        Log.Warning($"own texts have {ExtraText.Length} entries, none for language {LanguageNumber}; the authored text stays", GameObject);
    }
}
