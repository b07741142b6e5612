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
    public bool is_double_coins;
    public bool is_any_panel_to_enable;
    public bool random_coins_or_not;
    public int how_much_coins_to_give = 10;
    public int random_range_start;
    public int random_range_end = 10;
    public GameObject? panel_to_enable_for_reward;
    public Text? coins_text;
    public IngameGui? ingameGUI_script;

    protected override void Start() => MatchAvailability();
    protected override void OnEnable() => MatchAvailability();

    void MatchAvailability()
    {
        if (!Advertising.Mediation.RewardedVideoAvailable) GameObject.SetActive(false);
    }

    public void double_coins_pressed()
    {
        if (is_double_coins) GameObject.SetActive(false);
        // with no video to play the offer stays, rather than vanishing unpaid
        if (!Advertising.Mediation.ShowRewardedVideo(CompleteMethod) && is_double_coins) GameObject.SetActive(true);
    }

    public void CompleteMethod(bool completed, string advertiser)
    {
        if (!completed) return;
        if (is_double_coins)
        {
            ingameGUI_script ??= GameObject.FindWithTag("ingamegui")?.GetComponent<IngameGui>();
            ingameGUI_script?.reward_video_add_coins();
            GameObject.SetActive(false);
        }
        else if (is_any_panel_to_enable)
        {
            panel_to_enable_for_reward?.SetActive(true);
            var amount = random_coins_or_not ? Random.Range(random_range_start, random_range_end) : how_much_coins_to_give;
            if (coins_text != null) coins_text.Value = amount.ToString(CultureInfo.InvariantCulture);
            Settings.SetInt(StoreKeys.total_coins, Settings.GetInt(StoreKeys.total_coins) + amount);
        }
    }

    public void panel_close_button() => GameObject.SetActive(false);
}
