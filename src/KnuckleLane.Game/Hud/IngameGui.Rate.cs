using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Hud;

/// <summary>The results screen's ask-to-rate dialogue, driven by "yes_no_rate_us", its links and the advertising requests.</summary>
public sealed partial class IngameGui
{
    public void oprn_rate_check()
    {
        switch (Settings.GetInt(StoreKeys.yes_no_rate_us))
        {
            case -1: rate_us_check_panel?.SetActive(true); break;
            case 1: check_is_heyzap_avail(); break;
        }
    }

    /// <summary>The enjoy-the-game answer: 1 goes on to the rate prompt, 0 never asks again.</summary>
    public void yes_or_no(int temp)
    {
        if (temp != 0 && temp != 1) return;
        rate_us_check_panel?.SetActive(false);
        Settings.SetInt(StoreKeys.yes_no_rate_us, temp);
        if (temp == 1) check_is_heyzap_avail();
        else FindObjectOfType<RateButton>()?.Do_Rate_Us_Things();
    }

    /// <summary>The rate prompt shows after level 1 and every fourth level until the player has rated.</summary>
    public void check_is_heyzap_avail()
    {
        var level = GameData.Instance.level_no;
        if (Settings.GetInt(StoreKeys.rate_us_pressed) == 0 && (level == 1 || level % 4 == 0))
        {
            rate_us_panel?.SetActive(true);
            return;
        }
        rate_us_panel?.SetActive(false);
        share_us_panel?.SetActive(false);
    }

    public void rate_us_pressed()
    {
        Settings.SetInt(StoreKeys.rate_us_pressed, 1);
        Device.OpenWebLink(StoreLinks.rate_us_link);
        rate_us_panel?.SetActive(false);
    }

    public void rate_us_clossed() => rate_us_panel?.SetActive(false);

    public void simple_rate_us() => Device.OpenWebLink(StoreLinks.rate_us_link);

    public void more_game_pressed()
    {
        Camera.Main?.GameObject.SendMessage("Click");
        Device.OpenWebLink(StoreLinks.more_games_link);
    }

    public void fb_link() => Device.OpenWebLink(StoreLinks.fb_link);

    public void show_ad_without_date_checker(string ad_is) => AdRequests.Interstitial(ad_is);
    public void show_ad_with_date_checker(string ad_is) => AdRequests.Gated(ReleaseGate.dev_release, ad_is);
}
