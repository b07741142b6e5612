using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Localization;

/// <summary>
/// The menu's side of the language choice: which of the language panel and the menu panel shows when the menu
/// opens, and the handlers of the language button, the nine language buttons and the panel's close button.
/// Every handler plays the click sound.
/// </summary>
public sealed class LanguageMenu : Component
{
    public GameObject? LanguagesPanel;
    public GameObject? MainMenuPanel;
    /// <summary>The panel's close button; hidden on the first start, when only a language choice leaves the panel.</summary>
    public GameObject? CloseButton;

    /// <summary>
    /// The first panel when the menu opens (not coming back from a level): the menu panel where the country rule
    /// applies or a language is stored; otherwise the first start, which stores English at once and shows the panel.
    /// </summary>
    public void ChooseFirstPanel()
    {
        if (CountryRule.Applies || Settings.HasKey(StoreKeys.LanguageSelected))
        {
            Show(language: false);
            return;
        }
        Settings.SetInt(StoreKeys.LanguageSelected, Languages.English);
        CloseButton?.SetActive(false);
        Show(language: true);
    }

    public void LanguageSelectionPanel(int lang_id)
    {
        Settings.SetInt(StoreKeys.LanguageSelected, lang_id);
        Show(language: false);
        TranslatedText.RefreshShown();
        Click();
    }

    public void LanguageChange()
    {
        CloseButton?.SetActive(true);
        Show(language: true);
        Click();
    }

    public void LanguageHasBeenChanged()
    {
        Show(language: false);
        Click();
    }

    // the panel hides first, so the menu's texts read the stored language as they show again
    void Show(bool language)
    {
        (language ? MainMenuPanel : LanguagesPanel)?.SetActive(false);
        (language ? LanguagesPanel : MainMenuPanel)?.SetActive(true);
    }

    static void Click() => Camera.Main?.GameObject.SendMessage(PresentationMessages.Click);
}
