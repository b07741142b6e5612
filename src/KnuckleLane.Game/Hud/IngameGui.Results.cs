using System.Collections;
using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Game.Hud;

/// <summary>The level's result: coins, the next level, rank points, the results panels, doubling and sharing.</summary>
public sealed partial class IngameGui
{
    public Text? GameEndTotalCoins;
    public Text? GameEndTotalTime;
    public Text? GameEndEnemiesKilled;
    public Text? DoubleCoinsText;
    public Text? RankNumber;

    public int TotalCoins;
    public int EnemiesKilled;
    public int LevelCoins;
    public int LevelRankReward;

    /// <summary>The level's outcome from the level manager; a second one in the same level pays nothing more.</summary>
    public void game_ended(bool status)
    {
        VocalsSound?.SetActive(false);
        if (GameEndedBool) { Log.Warning("a second level outcome was ignored", GameObject); return; }
        GameStatus = status;
        GameEndedBool = true;
        CalculateScores();
    }

    public void CalculateScores()
    {
        if (Settings.GetInt(StoreKeys.FirstTime) == 0) Settings.SetInt(StoreKeys.FirstTime, 1);
        TotalCoins = Settings.GetInt(StoreKeys.TotalCoins);
        EnemiesKilled = VictoryWatch.TotalEnemiesKilled;
        var r = Random.Range(5, 10);
        var paceBonus = EnemiesKilled >= TimeRemain / 10f ? 6 : 3;
        LevelCoins = (LevelCoins + r + paceBonus) * 3;

        if (!GameStatus)
        {
            Settings.SetInt(StoreKeys.TotalCoins, Settings.GetInt(StoreKeys.TotalCoins) + LevelCoins);
            HideInPlay();
            LevelFailPanel?.SetActive(true);
        }
        else Won();

        ShowBanner();
        Promotion.AdRequests.Interstitial(null);
    }

    void Won()
    {
        var data = GameData.Instance;
        var unlocked = data.LevelsUnlocked;
        var rankValue = Settings.GetInt(StoreKeys.RankValue) + 2 * unlocked + 2;
        Settings.SetInt(StoreKeys.RankValue, rankValue);
        LevelRankReward = rankValue;
        if (unlocked <= LevelNo)
        {
            if (unlocked == 9) Settings.SetInt(StoreKeys.IntantPowerKill, Settings.GetInt(StoreKeys.IntantPowerKill) + 3);
            LevelCoins = LevelNo * 5 + 15;
            data.LevelsUnlocked = unlocked + 1;
        }
        TotalCoins += LevelCoins;
        Settings.SetInt(StoreKeys.TotalCoins, TotalCoins);
        HideInPlay();
        LevelSuccessPanel?.SetActive(true);
        ShowCoins(GameEndTotalCoins);
        if (GameEndTotalTime != null) GameEndTotalTime.Value = Clock(TimeRemain);
        if (GameEndEnemiesKilled != null) GameEndEnemiesKilled.Value = EnemiesKilled.ToString(CultureInfo.InvariantCulture);
        if (data.LevelNo > 3) OprnRateCheck();
    }

    void HideInPlay()
    {
        IngamePanel?.SetActive(false);
        PausePanel?.SetActive(false);
    }

    /// <summary>The level's coins, counted up on screen when the label can count.</summary>
    void ShowCoins(Text? label)
    {
        if (label == null) return;
        if (label.GetComponent<CountUpText>() is { } counter) counter.CountTo(LevelCoins);
        else label.Value = LevelCoins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Moves the rank on by at most one step and stores the rank bar's progress.</summary>
    public void CheckForRank() => StartSequence(RankCheck());

    IEnumerator RankCheck()
    {
        yield return Wait.Seconds(0.4f);
        var rank = Settings.GetInt(StoreKeys.CurrentRank);
        var rankValue = Settings.GetInt(StoreKeys.RankValue);
        var threshold = Threshold(rank);
        if (rankValue >= threshold)
        {
            var stepped = rank >= 1;
            rank++;
            if (RankNumber != null) RankNumber.Value = rank.ToString(CultureInfo.InvariantCulture);
            Settings.SetInt(StoreKeys.CurrentRank, rank);
            threshold = Threshold(rank);
            if (stepped) RankRewardShowPanel?.SetActive(true);
        }
        var half = threshold / 2f;
        var progress = GameData.Instance.LevelNo == 1 && rankValue == 4 ? 0.5f : MathF.Abs(rankValue - half) / half;
        Settings.SetFloat(StoreKeys.Percentage, progress);
    }

    /// <summary>Rank points needed to pass rank <paramref name="rank"/>: 8, 16, 32...</summary>
    public static float Threshold(int rank) => 8f * MathF.Pow(2f, rank - 1);

    public void RankRewardShowBack() => RankRewardShowPanel?.SetActive(false);

    /// <summary>A rewarded video was watched to its end: the level's coins are paid once more.</summary>
    public void RewardVideoAddCoins()
    {
        Settings.SetInt(StoreKeys.TotalCoins, Settings.GetInt(StoreKeys.TotalCoins) + LevelCoins);
        DoubledPanel?.SetActive(true);
        LevelCoins *= 2;
        if (DoubleCoinsText != null) DoubleCoinsText.Value = LevelCoins.ToString(CultureInfo.InvariantCulture);
        ShowCoins(GameEndTotalCoins);
    }

    public void OkPressedDoubled() => DoubledPanel?.SetActive(false);

    /// <summary>Sharing pays when the share opens, whatever the player then does with it; a scene that cannot share pays nothing.</summary>
    public void ShareGame()
    {
        Settings.SetInt(StoreKeys.ShareUsPropmt, 1);
        if (!SimpleShare()) return;
        ShareAddCoins();
        ShareUsPanel?.SetActive(false);
        ShareAddedCoins?.SetActive(true);
    }

    public void ShareAddCoins()
    {
        Settings.SetInt(StoreKeys.TotalCoins, Settings.GetInt(StoreKeys.TotalCoins) + 100);
        LevelCoins += 100;
        ShowCoins(GameEndTotalCoins);
    }

    /// <summary>Opens the scene's share; false when the scene has none.</summary>
    public bool SimpleShare()
    {
        if (FindObjectOfType<Promotion.Share>() is not { } share) { Log.Error("no share in the scene to share the game through", GameObject); return false; }
        share.ShareGame();
        return true;
    }

    public void ShareCloseButton() => ShareUsPanel?.SetActive(false);

    public void OkPressedShareAddedCoins()
    {
        ShareUsPanel?.SetActive(false);
        ShareAddedCoins?.SetActive(false);
    }
}
