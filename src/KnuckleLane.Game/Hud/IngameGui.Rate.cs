using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Hud;

/// <summary>The results screen's ask-to-rate dialogue, driven by "yes_no_rate_us", its links and the advertising requests.</summary>
public sealed partial class IngameGui
{
    public void OprnRateCheck()
    {
        switch (Settings.GetInt(StoreKeys.YesNoRateUs))
        {
            case -1: RateUsCheckPanel?.SetActive(true); break;
            case 1: CheckIsHeyzapAvail(); break;
        }
    }

    /// <summary>The enjoy-the-game answer: 1 goes on to the rate prompt, 0 never asks again.</summary>
    public void YesOrNo(int temp)
    {
        if (temp != 0 && temp != 1) return;
        RateUsCheckPanel?.SetActive(false);
        Settings.SetInt(StoreKeys.YesNoRateUs, temp);
        if (temp == 1) CheckIsHeyzapAvail();
        else FindObjectOfType<RateButton>()?.DoRateUsThings();
    }

    /// <summary>The rate prompt shows after level 1 and every fourth level until the player has rated.</summary>
    public void CheckIsHeyzapAvail()
    {
        var level = GameData.Instance.LevelNo;
        if (Settings.GetInt(StoreKeys.RateUsPressed) == 0 && (level == 1 || level % 4 == 0))
        {
            RateUsPanel?.SetActive(true);
            return;
        }
        RateUsPanel?.SetActive(false);
        ShareUsPanel?.SetActive(false);
    }

    public void rate_us_pressed()
    {
        Settings.SetInt(StoreKeys.RateUsPressed, 1);
        Device.OpenWebLink(StoreLinks.RateUsLink);
        RateUsPanel?.SetActive(false);
    }

    public void RateUsClossed() => RateUsPanel?.SetActive(false);

    public void SimpleRateUs() => Device.OpenWebLink(StoreLinks.RateUsLink);

    public void MoreGamePressed()
    {
        Camera.Main?.GameObject.SendMessage("Click");
        Device.OpenWebLink(StoreLinks.MoreGamesLink);
    }

    public void FbLink() => Device.OpenWebLink(StoreLinks.FbLink);

    public void ShowAdWithoutDateChecker(string ad_is) => AdRequests.Interstitial(ad_is);
    public void ShowAdWithDateChecker(string ad_is) => AdRequests.Gated(ReleaseGate.DevRelease, ad_is);
}
