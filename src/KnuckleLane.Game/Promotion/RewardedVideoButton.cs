using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>
/// A rewarded-video button: shown only while the advertising layer has a video, it plays one and pays when the
/// video was watched to its end: the level's coins once more, or coins shown on a reward panel.
/// </summary>
public sealed class RewardedVideoButton : Component
{
    public bool IsDoubleCoins;
    public bool IsAnyPanelToEnable;
    public bool RandomCoinsOrNot;
    public int HowMuchCoinsToGive = 10;
    public int RandomRangeStart;
    public int RandomRangeEnd = 10;
    public GameObject? PanelToEnableForReward;
    public Text? CoinsText;
    public ResultsPanels? Results;

    protected override void Start() => MatchAvailability();
    protected override void OnEnable() => MatchAvailability();

    void MatchAvailability()
    {
        if (!Advertising.Mediation.RewardedVideoAvailable) GameObject.SetActive(false);
    }

    public void DoubleCoinsPressed()
    {
        if (IsDoubleCoins) GameObject.SetActive(false);
        // with no video to play the offer stays, rather than vanishing unpaid
        if (!Advertising.Mediation.ShowRewardedVideo(CompleteMethod) && IsDoubleCoins) GameObject.SetActive(true);
    }

    public void CompleteMethod(bool completed, string advertiser)
    {
        if (!completed) return;
        if (IsDoubleCoins)
        {
            Results ??= GameObject.FindWithTag("ingamegui")?.GetComponent<ResultsPanels>();
            Results?.RewardVideoAddCoins();
            GameObject.SetActive(false);
        }
        else if (IsAnyPanelToEnable)
        {
            PanelToEnableForReward?.SetActive(true);
            var amount = RandomCoinsOrNot ? Random.Range(RandomRangeStart, RandomRangeEnd) : HowMuchCoinsToGive;
            if (CoinsText != null) CoinsText.Value = amount.ToString(CultureInfo.InvariantCulture);
            Settings.SetInt(StoreKeys.TotalCoins, Settings.GetInt(StoreKeys.TotalCoins) + amount);
        }
    }

    public void PanelCloseButton() => GameObject.SetActive(false);
}
