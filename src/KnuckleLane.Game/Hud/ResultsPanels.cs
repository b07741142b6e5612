using System.Collections;
using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// The level's results, on the object tagged "ingamegui": hears the outcome, pays it by <see cref="LevelRewards"/>
/// and shows the success or fail panel; then the rank check, the doubled coins of a watched video and the share.
/// </summary>
public sealed class ResultsPanels : Component
{
    public ResultsPanelsSetup Setup { get; set; } = new();

    /// <summary>The level's outcome has arrived.</summary>
    public bool HasOutcome { get; private set; }
    /// <summary>The outcome was a win.</summary>
    public bool Won { get; private set; }
    /// <summary>The coins the level has paid: the outcome's, then doubled and shared.</summary>
    public int LevelCoins { get; private set; }

    /// <summary>What the level itself has paid, doubled or not: all but a share's coins.</summary>
    int OwnCoins => LevelCoins - _sharedCoins;
    int _sharedCoins;

    HudCounters? _counters;
    HudControls? _controls;
    PauseControl? _pause;
    RatePrompt? _rate;
    int _levelNo;

    float Elapsed => _counters?.ElapsedSeconds ?? 0f;

    protected override void Awake()
    {
        _counters = GetComponent<HudCounters>();
        _controls = GetComponent<HudControls>();
        _pause = GetComponent<PauseControl>();
        _rate = GetComponent<RatePrompt>();
        // as the scene wakes, which also makes the game data's holder at this point when the scene has none yet
        _levelNo = GameData.Instance.LevelNo;
    }

    /// <summary>The level played, as it starts.</summary>
    protected override void Start() => _levelNo = GameData.Instance.LevelNo;

    /// <summary>The level's outcome from the level manager; a second one in the same level pays nothing more.</summary>
    [Receives(HudMessages.GameEnded)]
    public void TakeOutcome(bool won)
    {
        Setup.Vocals?.SetActive(false);
        if (HasOutcome) { Log.Warning("a second level outcome was ignored", GameObject); return; }
        Won = won;
        HasOutcome = true;
        _counters?.StopClock();
        PayOutcome();
    }

    void PayOutcome()
    {
        if (Settings.GetInt(StoreKeys.FirstTime) == 0) Settings.SetInt(StoreKeys.FirstTime, 1);
        var totalCoins = Settings.GetInt(StoreKeys.TotalCoins);
        var kills = VictoryWatch.TotalEnemiesKilled;
        LevelCoins = LevelRewards.FormulaCoins(LevelCoins, LevelRewards.Draw(Random), kills, Elapsed);

        if (!Won)
        {
            Settings.SetInt(StoreKeys.TotalCoins, Settings.GetInt(StoreKeys.TotalCoins) + LevelCoins);
            HideInPlay();
            Setup.FailPanel?.SetActive(true);
        }
        else PayWin(totalCoins, kills);

        BannerManager.Instance.ShowBanner();
        AdRequests.Interstitial(null);
    }

    void PayWin(int totalCoins, int kills)
    {
        var data = GameData.Instance;
        var unlocked = data.LevelsUnlocked;
        var win = LevelRewards.ForWin(Settings.GetInt(StoreKeys.RankValue), unlocked, _levelNo, LevelCoins);
        Settings.SetInt(StoreKeys.RankValue, win.RankPoints);
        if (win.Unlocks)
        {
            if (win.PowerKills > 0) Settings.SetInt(StoreKeys.IntantPowerKill, Settings.GetInt(StoreKeys.IntantPowerKill) + win.PowerKills);
            data.LevelsUnlocked = unlocked + 1;
        }
        LevelCoins = win.LevelCoins;
        Settings.SetInt(StoreKeys.TotalCoins, totalCoins + LevelCoins);
        HideInPlay();
        Setup.SuccessPanel?.SetActive(true);
        ShowCoins();
        if (Setup.TimeTaken != null) Setup.TimeTaken.Value = HudCounters.Clock(Elapsed);
        if (Setup.Kills != null) Setup.Kills.Value = kills.ToString(CultureInfo.InvariantCulture);
        if (data.LevelNo > 3) _rate?.OpenRateCheck();
    }

    void HideInPlay()
    {
        _controls?.HideInPlayPanel();
        _pause?.HidePausePanel();
    }

    /// <summary>The level's coins, counted up on screen when the label can count.</summary>
    void ShowCoins()
    {
        if (Setup.Coins is not { } label) return;
        if (label.GetComponent<CountUpText>() is { } counter) counter.CountTo(LevelCoins);
        else label.Value = LevelCoins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Moves the rank on by at most one step and stores the rank bar's progress, a moment after the success panel shows.</summary>
    public void CheckForRank() => StartSequence(RankCheck());

    IEnumerator RankCheck()
    {
        yield return Wait.Seconds(0.4f);
        var step = LevelRewards.CheckRank(Settings.GetInt(StoreKeys.CurrentRank), Settings.GetInt(StoreKeys.RankValue), GameData.Instance.LevelNo);
        if (step.RankedUp)
        {
            if (Setup.RankNumber != null) Setup.RankNumber.Value = step.Rank.ToString(CultureInfo.InvariantCulture);
            Settings.SetInt(StoreKeys.CurrentRank, step.Rank);
            if (step.Celebrated) Setup.RankUpPanel?.SetActive(true);
        }
        Settings.SetFloat(StoreKeys.Percentage, step.Progress);
    }

    public void RankRewardShowBack() => Setup.RankUpPanel?.SetActive(false);

    /// <summary>A rewarded video was watched to its end: what the level itself paid is paid once more, a share's coins not.</summary>
    public void RewardVideoAddCoins()
    {
        Settings.SetInt(StoreKeys.TotalCoins, Settings.GetInt(StoreKeys.TotalCoins) + OwnCoins);
        Setup.DoubledPanel?.SetActive(true);
        LevelCoins = LevelRewards.Doubled(OwnCoins) + _sharedCoins;
        if (Setup.DoubledCoins != null) Setup.DoubledCoins.Value = LevelCoins.ToString(CultureInfo.InvariantCulture);
        ShowCoins();
    }

    public void OkPressedDoubled() => Setup.DoubledPanel?.SetActive(false);

    /// <summary>The share button of the results: the prompt that offers the share's coins, until they are paid.</summary>
    public void OpenSharePrompt()
    {
        if (_sharedCoins == 0) Setup.SharePrompt?.SetActive(true);
    }

    /// <summary>
    /// The prompt's share: it pays when the share opens, whatever the player then does with it, and once per results
    /// screen (the results' share button goes with it); a scene that cannot share pays nothing.
    /// </summary>
    public void ShareGame()
    {
        if (_sharedCoins > 0) return;
        Settings.SetInt(StoreKeys.ShareUsPropmt, 1);
        if (!OpenShare()) return;
        Settings.SetInt(StoreKeys.TotalCoins, Settings.GetInt(StoreKeys.TotalCoins) + LevelRewards.ShareCoins);
        _sharedCoins = LevelRewards.ShareCoins;
        LevelCoins += LevelRewards.ShareCoins;
        ShowCoins();
        Setup.ShareButton?.SetActive(false);
        Setup.SharePrompt?.SetActive(false);
        Setup.SharedPanel?.SetActive(true);
    }

    /// <summary>Opens the scene's share; false when the scene has none.</summary>
    bool OpenShare()
    {
        if (FindObjectOfType<Share>() is not { } share) { Log.Error("no share in the scene to share the game through", GameObject); return false; }
        share.ShareGame();
        return true;
    }

    public void ShareCloseButton() => Setup.SharePrompt?.SetActive(false);

    public void OkPressedShareAddedCoins()
    {
        Setup.SharePrompt?.SetActive(false);
        Setup.SharedPanel?.SetActive(false);
    }
}
