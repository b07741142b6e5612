using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Localization;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The main menu: chooses the panel it opens on, moves between its panels, shows the coin balance, starts a level
/// through the loading panel, and runs the exit sequence with its rate prompts.
/// </summary>
public sealed partial class MainMenu : Component
{
    public const string LevelScene = "1";

    /// <summary>True when a level's next button leads back: the menu then opens on level selection.</summary>
    public static bool coming_from_inner_scene;
    /// <summary>The mission whose levels the level selection shows.</summary>
    public static int mission_no;

    public GameObject? banner_panel;
    public Text? coins_text;
    public bool isMusicMute;
    public bool isSoundMute;
    public GameObject? close_btn;
    public GameObject? main_menu_panel;
    public GameObject? languages_panel;
    /// <summary>The language choice's rule and handlers, which the language panel's buttons reach through this menu.</summary>
    public LanguageMenu? languages;
    public GameObject? level_selection_panel;
    public GameObject? setting_menu_panel;
    public GameObject? Weapon_Selection;
    public GameObject? character_selection;
    public GameObject? store_panel;
    public GameObject? loading_panel;
    public GameObject? rate_us_panel;
    public GameObject? want_to_rate;
    public GameObject? share_panel;
    public int total_coins;
    public int level_no;
    public GameObject? ads_obj;
    public bool once;
    public GameObject[] anim = Array.Empty<GameObject>();

    internal static void Reset()
    {
        coming_from_inner_scene = false;
        mission_no = 0;
    }

    protected override void Awake() => ads_obj = GameObject.FindWithTag("ads_obj");

    protected override void Start()
    {
        Show_Banner();
        FirstRunKeys.MainMenu();
        banner_panel?.SetActive(true);
        isMusicMute = Settings.GetString(StoreKeys.Music) == StoreKeys.Yes;
        isSoundMute = Settings.GetString(StoreKeys.Sound) == StoreKeys.Yes;
        level_no = GameData.Instance.levels_unlocked;
        FirstPanel();
        total_coins = Settings.GetInt(StoreKeys.total_coins);
        if (coins_text != null) coins_text.Value = total_coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Level selection when a level's next button led here; the language panel on a first start; else the main panel.</summary>
    void FirstPanel()
    {
        if (coming_from_inner_scene)
        {
            main_menu_panel?.SetActive(false);
            level_selection_panel?.SetActive(true);
        }
        else
        {
            languages?.choose_first_panel();
        }
    }

    void Click() => Camera.Main?.GameObject.SendMessage("Click");

    static void Show(GameObject? panel, bool shown) => panel?.SetActive(shown);

    public void play_btn_presssed()
    {
        Click();
        Show(main_menu_panel, false);
        Show(character_selection, true);
        foreach (var o in anim) o?.SetActive(false);
        Show(close_btn, false);
    }

    public void open_character_selection()
    {
        Click();
        Show(main_menu_panel, false);
        Show(character_selection, true);
    }

    public void back_pressed_character()
    {
        Click();
        Show(character_selection, false);
        // the models go off first: the main panel stands the chosen fighter on the street again as it shows
        GameObject.FindWithTag("characters")?.GetComponent<MenuFighterModels>()?.make_allcharater_off();
        Show(main_menu_panel, true);
    }

    public void open_weapon_selection()
    {
        Click();
        if (character_selection is { ActiveInHierarchy: true }) character_selection.SendMessage("make_character_disable");
        Show(Weapon_Selection, true);
    }

    public void open_store()
    {
        Click();
        if (store_panel is { ActiveSelf: false }) store_panel.SetActive(true);
        if (character_selection is { ActiveInHierarchy: true }) character_selection.SendMessage("make_character_disable");
    }

    /// <summary>A level button: the number first, then the level scene behind the loading panel, with time frozen.</summary>
    public void level_btn_pressed(int level_no_pressed)
    {
        Click();
        level_no = GameData.Instance.level_no = level_no_pressed;
        Show(level_selection_panel, false);
        StartLevel();
        Time.TimeScale = 0f;
    }

    /// <summary>Plays the level already chosen.</summary>
    public void play_btn_level() => StartLevel();

    void StartLevel()
    {
        if (loading_panel == null) { Log.Error("no loading panel to start the level through", GameObject); return; }
        loading_panel.SetActive(true);
        loading_panel.SendMessage("start_loading", LevelScene, requireReceiver: true);
    }

    public void back_of_level_selection_pressed()
    {
        Click();
        Show(level_selection_panel, false);
        Show(character_selection, true);
        Show(close_btn, true);
    }

    public void setting_btn_pressed()
    {
        Click();
        Show(setting_menu_panel, true);
        show_ad_with_date_checker("");
    }

    public void back_of_settings_panel()
    {
        Click();
        Show(setting_menu_panel, false);
    }

    /// <summary>The click plays before and after, as the toggle's own answer.</summary>
    public void music_clicked(GameObject button_clicked)
    {
        Click();
        isMusicMute = !isMusicMute;
        Settings.SetString(StoreKeys.Music, isMusicMute ? StoreKeys.Yes : StoreKeys.No);
        button_clicked.SendMessage("sprite_swap");
        Click();
    }

    public void sound_clicked(GameObject sound_btnClicked)
    {
        Click();
        isSoundMute = !isSoundMute;
        Settings.SetString(StoreKeys.Sound, isSoundMute ? StoreKeys.Yes : StoreKeys.No);
        sound_btnClicked.SendMessage("sprite_swap2");
    }

    public void update_coins()
    {
        if (coins_text != null) coins_text.Value = Settings.GetInt(StoreKeys.total_coins).ToString(CultureInfo.InvariantCulture);
    }

    public void Show_Banner() => Promotion.BannerManager.Instance.Show_Banner();
    public void Hide_Banner() => Promotion.BannerManager.Instance.Hide_Banner();
}
