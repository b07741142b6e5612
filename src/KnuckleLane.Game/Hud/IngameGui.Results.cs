using System.Collections;
using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Game.Hud;

/// <summary>The level's result: coins, the next level, rank points, the results panels, doubling and sharing.</summary>
public sealed partial class IngameGui
{
    public Text? game_end_total_coins;
    public Text? game_end_total_time;
    public Text? game_end_enemies_killed;
    public Text? double_coins_text;
    public Text? rank_number;

    public int total_coins;
    public int enemies_killed;
    public int level_coins;
    public int level_rank_reward;

    /// <summary>The level's outcome from the level manager; a second one in the same level pays nothing more.</summary>
    public void game_ended(bool status)
    {
        vocals_sound?.SetActive(false);
        if (game_ended_bool) { Log.Warning("a second level outcome was ignored", GameObject); return; }
        game_status = status;
        game_ended_bool = true;
        calculate_scores();
    }

    public void calculate_scores()
    {
        if (Settings.GetInt(StoreKeys.first_time) == 0) Settings.SetInt(StoreKeys.first_time, 1);
        total_coins = Settings.GetInt(StoreKeys.total_coins);
        enemies_killed = VictoryWatch.total_enemies_killed;
        var r = Random.Range(5, 10);
        var paceBonus = enemies_killed >= time_remain / 10f ? 6 : 3;
        level_coins = (level_coins + r + paceBonus) * 3;

        if (!game_status)
        {
            Settings.SetInt(StoreKeys.total_coins, Settings.GetInt(StoreKeys.total_coins) + level_coins);
            HideInPlay();
            level_fail_panel?.SetActive(true);
        }
        else Won();

        Show_Banner();
        Promotion.AdRequests.Interstitial(null);
    }

    void Won()
    {
        var data = GameData.Instance;
        var unlocked = data.levels_unlocked;
        var rankValue = Settings.GetInt(StoreKeys.rank_value) + 2 * unlocked + 2;
        Settings.SetInt(StoreKeys.rank_value, rankValue);
        level_rank_reward = rankValue;
        if (unlocked <= level_no)
        {
            if (unlocked == 9) Settings.SetInt(StoreKeys.Intant_Power_Kill, Settings.GetInt(StoreKeys.Intant_Power_Kill) + 3);
            level_coins = level_no * 5 + 15;
            data.levels_unlocked = unlocked + 1;
        }
        total_coins += level_coins;
        Settings.SetInt(StoreKeys.total_coins, total_coins);
        HideInPlay();
        level_success_panel?.SetActive(true);
        ShowCoins(game_end_total_coins);
        if (game_end_total_time != null) game_end_total_time.Value = Clock(time_remain);
        if (game_end_enemies_killed != null) game_end_enemies_killed.Value = enemies_killed.ToString(CultureInfo.InvariantCulture);
        if (data.level_no > 3) oprn_rate_check();
    }

    void HideInPlay()
    {
        ingame_panel?.SetActive(false);
        pause_panel?.SetActive(false);
    }

    /// <summary>The level's coins, counted up on screen when the label can count.</summary>
    void ShowCoins(Text? label)
    {
        if (label == null) return;
        if (label.GetComponent<CountUpText>() is { } counter) counter.CountTo(level_coins);
        else label.Value = level_coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Moves the rank on by at most one step and stores the rank bar's progress.</summary>
    public void check_for_rank() => StartSequence(RankCheck());

    IEnumerator RankCheck()
    {
        yield return Wait.Seconds(0.4f);
        var rank = Settings.GetInt(StoreKeys.current_rank);
        var rankValue = Settings.GetInt(StoreKeys.rank_value);
        var threshold = Threshold(rank);
        if (rankValue >= threshold)
        {
            var stepped = rank >= 1;
            rank++;
            if (rank_number != null) rank_number.Value = rank.ToString(CultureInfo.InvariantCulture);
            Settings.SetInt(StoreKeys.current_rank, rank);
            threshold = Threshold(rank);
            if (stepped) rank_reward_show_panel?.SetActive(true);
        }
        var half = threshold / 2f;
        var progress = GameData.Instance.level_no == 1 && rankValue == 4 ? 0.5f : MathF.Abs(rankValue - half) / half;
        Settings.SetFloat(StoreKeys.percentage, progress);
    }

    /// <summary>Rank points needed to pass rank <paramref name="rank"/>: 8, 16, 32...</summary>
    public static float Threshold(int rank) => 8f * MathF.Pow(2f, rank - 1);

    public void rank_reward_show_back() => rank_reward_show_panel?.SetActive(false);

    /// <summary>A rewarded video was watched to its end: the level's coins are paid once more.</summary>
    public void reward_video_add_coins()
    {
        Settings.SetInt(StoreKeys.total_coins, Settings.GetInt(StoreKeys.total_coins) + level_coins);
        doubled_panel?.SetActive(true);
        level_coins *= 2;
        if (double_coins_text != null) double_coins_text.Value = level_coins.ToString(CultureInfo.InvariantCulture);
        ShowCoins(game_end_total_coins);
    }

    public void ok_pressed_doubled() => doubled_panel?.SetActive(false);

    /// <summary>Sharing pays when the share opens, whatever the player then does with it; a scene that cannot share pays nothing.</summary>
    public void share_game()
    {
        Settings.SetInt(StoreKeys.share_us_propmt, 1);
        if (!simple_share()) return;
        share_add_coins();
        share_us_panel?.SetActive(false);
        share_added_coins?.SetActive(true);
    }

    public void share_add_coins()
    {
        Settings.SetInt(StoreKeys.total_coins, Settings.GetInt(StoreKeys.total_coins) + 100);
        level_coins += 100;
        ShowCoins(game_end_total_coins);
    }

    /// <summary>Opens the scene's share; false when the scene has none.</summary>
    public bool simple_share()
    {
        if (FindObjectOfType<Promotion.Share>() is not { } share) { Log.Error("no share in the scene to share the game through", GameObject); return false; }
        share.share_game();
        return true;
    }

    public void share_close_btn() => share_us_panel?.SetActive(false);

    public void ok_pressed_share_added_coins()
    {
        share_us_panel?.SetActive(false);
        share_added_coins?.SetActive(false);
    }
}
