using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// Leaving the game from the main menu (the rate question once a visit, the rate prompt, then quitting), the links
/// and sharing, and the menu's advertising requests.
/// </summary>
public sealed partial class MainMenu
{
    public void ExitRate()
    {
        ShowAdWithDateChecker("");
        Show(MainMenuPanel, false);
        var asked = Settings.GetInt(StoreKeys.YesNoRateUs);
        if (!Once && asked == -1)
        {
            Show(WantToRate, true);
            Once = true;
        }
        else if (asked == 1) ShowPopUp();
        else Runtime.Quit();
        Click();
    }

    public void YesOrNo(int temp)
    {
        Click();
        if (temp == 0)
        {
            Show(WantToRate, false);
            Settings.SetInt(StoreKeys.YesNoRateUs, 0);
            Runtime.Quit();
        }
        else if (temp == 1)
        {
            Show(WantToRate, false);
            Settings.SetInt(StoreKeys.YesNoRateUs, 1);
            ShowPopUp();
        }
    }

    public void ShowPopUp() => Show(RateUsPanel, true);

    /// <summary>The way back from every prompt of the exit: the prompt goes and the main panel shows again; nothing quits.</summary>
    public void BackOfExit()
    {
        Click();
        Show(WantToRate, false);
        Show(RateUsPanel, false);
        Show(SharePanel, false);
        ShowMainPanel();
    }

    public void RateUsMainMenu()
    {
        Click();
        Settings.SetInt(StoreKeys.RateUsPressed, 1);
        Device.OpenWebLink(StoreLinks.RateUsLink);
    }

    public void MoreGamesPressed() { Click(); Device.OpenWebLink(StoreLinks.MoreGamesMenuLink); }
    public void FbLink() { Click(); Device.OpenWebLink(StoreLinks.FbLink); }
    public void PrivacyLink() { Click(); Device.OpenWebLink(StoreLinks.PrivacyLink); }

    public void SimpleShare()
    {
        Click();
        if (FindObjectOfType<Share>() is { } share) share.ShareGame();
        else Log.Error("no share in the menu to share the game through", GameObject);
    }

    public void ShowAdWithoutDateChecker(string ad_is) => AdRequests.Interstitial(ad_is);
    public void ShowAdWithDateChecker(string ad_is) => AdRequests.Gated(ReleaseGate.DevRelease, ad_is);

    public void CloseButtonRateUs() { Click(); Runtime.Quit(); }
    public void CloseButtonShareUs() { Click(); Runtime.Quit(); }

    public void CloseShareButton()
    {
        Click();
        Show(SharePanel, false);
        Runtime.Quit();
    }

    /// <summary>The language button: the language panel in place of the main panel.</summary>
    public void LanguageChange() => Languages?.LanguageChange();

    /// <summary>A language button: stores its language and shows the main panel, its texts in that language.</summary>
    public void LanguageSelectionPanel(int lang_id) => Languages?.LanguageSelectionPanel(lang_id);

    /// <summary>The language panel's close: the main panel again, the language unchanged.</summary>
    public void LanguageHasBeenChanged() => Languages?.LanguageHasBeenChanged();
}
