using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// The level's HUD and results controller, on the object tagged "ingamegui": owns the panels that can be on screen
/// during a level and answers their buttons (here: the clock, counters and button groups; the other concerns in
/// its partial files).
/// </summary>
public sealed partial class IngameGui : Component
{
    // panels
    public GameObject? IngamePanel;
    public GameObject? PausePanel;
    public GameObject? HelpPanel;
    public GameObject? StorePanel;
    public GameObject? LoadingPanel;
    public GameObject? LevelSuccessPanel;
    public GameObject? LevelFailPanel;
    public GameObject? DoubledPanel;
    public GameObject? ShareUsPanel;
    public GameObject? ShareAddedCoins;
    public GameObject? RateUsPanel;
    public GameObject? RateUsCheckPanel;
    public GameObject? RankRewardShowPanel;

    // controls
    public GameObject? Controls;
    public GameObject[] UIButtonsGame = Array.Empty<GameObject>();
    public GameObject? JoyStick;
    public Image? Joy_stick;
    public Image? JoyStickHandle;
    /// <summary>The joystick's ring, which enemies freeze while they are held.</summary>
    public GameObject? JoyStickObjectOuter;
    public GameObject? VocalsSound;
    public GameObject? IntantPowerGo;
    public GameObject? BossHealthBar;
    public Image? BossImageBarToFill;
    public GameObject? ReloadButton;

    // texts
    public Text? TimeRemainText;
    public Text? PowerCount;
    public Text? MediKitCount;
    public Text? ButtKickText;
    public Text? Bullets;

    // state
    /// <summary>Elapsed seconds of play, written by the level clock; it counts up.</summary>
    public float TimeRemain;
    public float TimeTakenToComLevel;
    public int TotalPowerPacks;
    public int TotalMedicPacks;
    public int TotalButtKicks;
    public bool GameStatus;
    public bool GameEndedBool;
    public int LevelNo;
    public bool IsMusicMute;
    public bool IsSoundMute;
    public VictoryWatch? GameManagerScript;
    public ConsumableStock? StoreController;
    public GameObject? AdsObject;

    protected override void Awake()
    {
        AdsObject = GameObject.FindWithTag("ads_obj");
        LevelNo = GameData.Instance.LevelNo;
        GameEndedBool = false;
        TimeTakenToComLevel = 0f;
        TimeRemain = 0f;
    }

    protected override void Start()
    {
        FirstRunKeys.IntIfMissing(StoreKeys.NextButtonCounter, 0);
        GameManagerScript = GameObject.FindWithTag("ingamegui")?.GetComponent<VictoryWatch>();
        StoreController = GameObject.FindWithTag("store_item_controller")?.GetComponent<ConsumableStock>();
        LevelNo = GameData.Instance.LevelNo;
        GameEndedBool = false;
        TotalCoins = Settings.GetInt(StoreKeys.TotalCoins);
        IsMusicMute = Settings.GetString(StoreKeys.Music) == StoreKeys.Yes;
        IsSoundMute = Settings.GetString(StoreKeys.Sound) == StoreKeys.Yes;
    }

    protected override void Update() => CountDownPowers();

    /// <summary>Minutes and whole seconds as "00:00"; the label is rewritten only when what it shows changes.</summary>
    public void UpdateTimeGui()
    {
        if (GameEndedBool) return;
        var shown = (int)MathF.Floor(TimeRemain);
        if (TimeRemainText != null && (shown != _shownTime || TimeRemainText.Value.Length == 0))
        {
            _shownTime = shown;
            TimeRemainText.Value = Clock(TimeRemain);
        }
        TimeTakenToComLevel = TimeRemain;
    }

    int _shownTime = -1;

    /// <summary>Whole minutes and whole seconds of <paramref name="seconds"/>, as the clock and the results show them.</summary>
    public static string Clock(float seconds)
    {
        var whole = (int)MathF.Floor(MathF.Max(0f, seconds));
        return whole < ClockTexts.Length ? ClockTexts[whole] : ClockText(whole);
    }

    /// <summary>The first hour's clock texts, made once, so the ticking clock makes no new text a second.</summary>
    static readonly string[] ClockTexts = Enumerable.Range(0, 3600).Select(ClockText).ToArray();

    static string ClockText(int whole) => string.Create(CultureInfo.InvariantCulture, $"{whole / 60:00}:{whole % 60:00}");

    /// <summary>Shows the three consumable counters.</summary>
    public void SetItemsGuiValues(int power_value, int medic_pack_value, int butt_Kick)
    {
        TotalPowerPacks = power_value;
        TotalMedicPacks = medic_pack_value;
        TotalButtKicks = butt_Kick;
        Show(PowerCount, power_value);
        Show(MediKitCount, medic_pack_value);
        Show(ButtKickText, butt_Kick);
    }

    static void Show(Text? label, int value)
    {
        if (label != null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void make_controls_false() => Controls?.SetActive(false);

    public void RemoveUiButtons() => SetButtons(false);
    public void MakeUiButtonsTrue() => SetButtons(true);

    void SetButtons(bool active)
    {
        foreach (var b in UIButtonsGame) b?.SetActive(active);
    }

    public void DeactiveIngamePanel() => IngamePanel?.SetActive(false);
    public void SetActiveIngamePanel() => IngamePanel?.SetActive(true);

    public void ShowBossHealthBar() => BossHealthBar?.SetActive(true);

    public void UpdateBossHealthBar(float percentage)
    {
        if (BossImageBarToFill != null) BossImageBarToFill.FillAmount = percentage;
        if (percentage == 0f) Invoke(nameof(HideOnDestroy), 2f);
    }

    public void HideOnDestroy() => BossHealthBar?.SetActive(false);

    public void DisplayBullets(int i)
    {
        Show(Bullets, i);
        if (ReloadButton != null && ReloadButton.ActiveInHierarchy) SetJoystickTouch(true);
    }

    public void ReloadButtonActive() => SetJoystickTouch(false);
    public void ReloadButtonPressed() => SetJoystickTouch(false);

    void SetJoystickTouch(bool on)
    {
        if (Joy_stick != null) Joy_stick.RaycastTarget = on;
        if (JoyStickHandle != null) JoyStickHandle.RaycastTarget = on;
    }
}
