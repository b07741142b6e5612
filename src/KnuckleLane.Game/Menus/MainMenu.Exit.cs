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
    public void exit_rate()
    {
        show_ad_with_date_checker("");
        Show(main_menu_panel, false);
        var asked = Settings.GetInt(StoreKeys.yes_no_rate_us);
        if (!once && asked == -1)
        {
            Show(want_to_rate, true);
            once = true;
        }
        else if (asked == 1) show_pop_up();
        else Runtime.Quit();
        Click();
    }

    public void yes_or_no(int temp)
    {
        Click();
        if (temp == 0)
        {
            Show(want_to_rate, false);
            Settings.SetInt(StoreKeys.yes_no_rate_us, 0);
            Runtime.Quit();
        }
        else if (temp == 1)
        {
            Show(want_to_rate, false);
            Settings.SetInt(StoreKeys.yes_no_rate_us, 1);
            show_pop_up();
        }
    }

    public void show_pop_up() => Show(rate_us_panel, true);

    public void rate_us_main_menu()
    {
        Click();
        Settings.SetInt(StoreKeys.rate_us_pressed, 1);
        Device.OpenWebLink(StoreLinks.rate_us_link);
    }

    public void more_game_pressed() { Click(); Device.OpenWebLink(StoreLinks.more_games_link); }
    public void more_game_pressed_1() { Click(); Device.OpenWebLink(StoreLinks.more_games_link1); }
    public void fb_link() { Click(); Device.OpenWebLink(StoreLinks.fb_link); }
    public void privacy_link() { Click(); Device.OpenWebLink(StoreLinks.privacy_link); }

    public void simple_share()
    {
        Click();
        if (FindObjectOfType<Share>() is { } share) share.share_game();
        else Log.Error("no share in the menu to share the game through", GameObject);
    }

    public void show_ad_without_date_checker(string ad_is) => AdRequests.Interstitial(ad_is);
    public void show_ad_with_date_checker(string ad_is) => AdRequests.Gated(ReleaseGate.dev_release, ad_is);

    public void close_btn_rate_us() { Click(); Runtime.Quit(); }
    public void close_btn_share_us() { Click(); Runtime.Quit(); }

    public void close_share_btn()
    {
        Click();
        Show(share_panel, false);
        Runtime.Quit();
    }

    /// <summary>The language button: the language panel in place of the main panel.</summary>
    public void language_change() => languages?.language_change();

    /// <summary>A language button: stores its language and shows the main panel, its texts in that language.</summary>
    public void language_selection_panel(int lang_id) => languages?.language_selection_panel(lang_id);

    /// <summary>The language panel's close: the main panel again, the language unchanged.</summary>
    public void language_has_been_changed() => languages?.language_has_been_changed();
}
