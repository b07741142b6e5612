using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Localization;

/// <summary>
/// The menu's side of the language choice: which of the language panel and the menu panel shows when the menu
/// opens, and the handlers of the language button, the nine language buttons and the panel's close button.
/// Every handler plays the click sound.
/// </summary>
public sealed class LanguageMenu : Component
{
    public GameObject? languages_panel;
    public GameObject? main_menu_panel;
    /// <summary>The panel's close button; hidden on the first start, when only a language choice leaves the panel.</summary>
    public GameObject? close_button;

    /// <summary>
    /// The first panel when the menu opens (not coming back from a level): the menu panel where the country rule
    /// applies or a language is stored; otherwise the first start, which stores English at once and shows the panel.
    /// </summary>
    public void choose_first_panel()
    {
        if (CountryRule.Applies || Settings.HasKey(StoreKeys.language_selected))
        {
            Show(language: false);
            return;
        }
        Settings.SetInt(StoreKeys.language_selected, Languages.English);
        close_button?.SetActive(false);
        Show(language: true);
    }

    public void language_selection_panel(int lang_id)
    {
        Settings.SetInt(StoreKeys.language_selected, lang_id);
        Show(language: false);
        Click();
    }

    public void language_change()
    {
        close_button?.SetActive(true);
        Show(language: true);
        Click();
    }

    public void language_has_been_changed()
    {
        Show(language: false);
        Click();
    }

    // the panel hides first, so the menu's texts read the stored language as they show again
    void Show(bool language)
    {
        (language ? main_menu_panel : languages_panel)?.SetActive(false);
        (language ? languages_panel : main_menu_panel)?.SetActive(true);
    }

    static void Click() => Camera.Main?.GameObject.SendMessage("Click");
}
