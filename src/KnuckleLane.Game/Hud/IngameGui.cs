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
    public GameObject? ingame_panel;
    public GameObject? pause_panel;
    public GameObject? help_panel;
    public GameObject? store_panel;
    public GameObject? loading_panel;
    public GameObject? level_success_panel;
    public GameObject? level_fail_panel;
    public GameObject? doubled_panel;
    public GameObject? share_us_panel;
    public GameObject? share_added_coins;
    public GameObject? rate_us_panel;
    public GameObject? rate_us_check_panel;
    public GameObject? rank_reward_show_panel;

    // controls
    public GameObject? controls;
    public GameObject[] UI_Buttons_Game = Array.Empty<GameObject>();
    public GameObject? Joy_Stick;
    public Image? Joy_stick;
    public Image? Joy_stick_handle;
    /// <summary>The joystick's ring, which enemies freeze while they are held.</summary>
    public GameObject? JoyStick_Obj_Outer;
    public GameObject? vocals_sound;
    public GameObject? intant_power_go;
    public GameObject? BossHealthBar;
    public Image? boss_image_bar_to_fill;
    public GameObject? reload_btn;

    // texts
    public Text? time_remain_text;
    public Text? power_count;
    public Text? medi_kit_count;
    public Text? Butt_Kick_Text;
    public Text? bullets;

    // state
    /// <summary>Elapsed seconds of play, written by the level clock; it counts up.</summary>
    public float time_remain;
    public float time_taken_to_com_level;
    public int total_power_packs;
    public int total_medic_packs;
    public int total_Butt_Kicks;
    public bool game_status;
    public bool game_ended_bool;
    public int level_no;
    public bool isMusicMute;
    public bool isSoundMute;
    public VictoryWatch? game_manager_script;
    public ConsumableStock? store_controller;
    public GameObject? ads_obj;

    protected override void Awake()
    {
        ads_obj = GameObject.FindWithTag("ads_obj");
        level_no = GameData.Instance.level_no;
        game_ended_bool = false;
        time_taken_to_com_level = 0f;
        time_remain = 0f;
    }

    protected override void Start()
    {
        FirstRunKeys.IntIfMissing(StoreKeys.next_btn_counter, 0);
        game_manager_script = GameObject.FindWithTag("ingamegui")?.GetComponent<VictoryWatch>();
        store_controller = GameObject.FindWithTag("store_item_controller")?.GetComponent<ConsumableStock>();
        level_no = GameData.Instance.level_no;
        game_ended_bool = false;
        total_coins = Settings.GetInt(StoreKeys.total_coins);
        isMusicMute = Settings.GetString(StoreKeys.Music) == StoreKeys.Yes;
        isSoundMute = Settings.GetString(StoreKeys.Sound) == StoreKeys.Yes;
    }

    protected override void Update() => CountDownPowers();

    /// <summary>Minutes and whole seconds as "00:00"; the label is rewritten only when what it shows changes.</summary>
    public void update_time_gui()
    {
        if (game_ended_bool) return;
        var shown = (int)MathF.Floor(time_remain);
        if (time_remain_text != null && (shown != _shownTime || time_remain_text.Value.Length == 0))
        {
            _shownTime = shown;
            time_remain_text.Value = Clock(time_remain);
        }
        time_taken_to_com_level = time_remain;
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
    public void set_items_gui_values(int power_value, int medic_pack_value, int butt_Kick)
    {
        total_power_packs = power_value;
        total_medic_packs = medic_pack_value;
        total_Butt_Kicks = butt_Kick;
        Show(power_count, power_value);
        Show(medi_kit_count, medic_pack_value);
        Show(Butt_Kick_Text, butt_Kick);
    }

    static void Show(Text? label, int value)
    {
        if (label != null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void make_controls_false() => controls?.SetActive(false);

    public void Remove_Ui_Buttons() => SetButtons(false);
    public void Make_Ui_Buttons_True() => SetButtons(true);

    void SetButtons(bool active)
    {
        foreach (var b in UI_Buttons_Game) b?.SetActive(active);
    }

    public void DeactiveIngamePanel() => ingame_panel?.SetActive(false);
    public void setActiveIngamePanel() => ingame_panel?.SetActive(true);

    public void ShowBossHealthBar() => BossHealthBar?.SetActive(true);

    public void UpdateBossHealthBar(float percentage)
    {
        if (boss_image_bar_to_fill != null) boss_image_bar_to_fill.FillAmount = percentage;
        if (percentage == 0f) Invoke(nameof(HideOnDestroy), 2f);
    }

    public void HideOnDestroy() => BossHealthBar?.SetActive(false);

    public void display_bullets(int i)
    {
        Show(bullets, i);
        if (reload_btn != null && reload_btn.ActiveInHierarchy) SetJoystickTouch(true);
    }

    public void reload_btn_active() => SetJoystickTouch(false);
    public void reload_btn_pressed() => SetJoystickTouch(false);

    void SetJoystickTouch(bool on)
    {
        if (Joy_stick != null) Joy_stick.RaycastTarget = on;
        if (Joy_stick_handle != null) Joy_stick_handle.RaycastTarget = on;
    }
}
