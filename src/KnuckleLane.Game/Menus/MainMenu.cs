using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The main menu: chooses the panel it opens on, moves between its panels, shows the coin balance, starts a level
/// through the loading panel, and runs the exit sequence with its rate prompts.
/// </summary>
public sealed partial class MainMenu : Component
{
    public const string LevelScene = "1";

    /// <summary>True when a level's next button leads back: the menu then opens on level selection.</summary>
    public static bool ComingFromInnerScene;
    /// <summary>The mission whose levels the level selection shows.</summary>
    public static int MissionNo;

    static MainMenu() => ProcessWideState.Register(Reset);

    public GameObject? BannerPanel;
    public Text? CoinsText;
    public bool IsMusicMute;
    public bool IsSoundMute;
    public GameObject? CloseButton;
    public GameObject? MainMenuPanel;
    /// <summary>The language choice's rule and handlers, which the language panel's buttons reach through this menu.</summary>
    public LanguageMenu? Languages;
    public GameObject? LevelSelectionPanel;
    public GameObject? SettingMenuPanel;
    public GameObject? WeaponSelection;
    public GameObject? CharacterSelection;
    public GameObject? StorePanel;
    public GameObject? LoadingPanel;
    public GameObject? RateUsPanel;
    public GameObject? WantToRate;
    public GameObject? SharePanel;
    public int TotalCoins;
    public bool Once;
    public GameObject[] Anim = Array.Empty<GameObject>();

    internal static void Reset()
    {
        ComingFromInnerScene = false;
        MissionNo = 0;
    }

    protected override void Start()
    {
        ShowBanner();
        FirstRunKeys.MainMenu();
        BannerPanel?.SetActive(true);
        IsMusicMute = Settings.GetString(StoreKeys.Music) == StoreKeys.Yes;
        IsSoundMute = Settings.GetString(StoreKeys.Sound) == StoreKeys.Yes;
        // reading the unlocked level count stores its default on a first start
        _ = GameData.Instance.LevelsUnlocked;
        FirstPanel();
        TotalCoins = Settings.GetInt(StoreKeys.TotalCoins);
        if (CoinsText != null) CoinsText.Value = TotalCoins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Level selection when a level's next button led here; the language panel on a first start; else the main panel.</summary>
    void FirstPanel()
    {
        if (ComingFromInnerScene)
        {
            MainMenuPanel?.SetActive(false);
            LevelSelectionPanel?.SetActive(true);
        }
        else
        {
            Languages?.ChooseFirstPanel();
        }
    }

    void Click() => Camera.Main?.GameObject.SendMessage(PresentationMessages.Click);

    static void Show(GameObject? panel, bool shown) => panel?.SetActive(shown);

    public void PlayButtonPressed()
    {
        Click();
        Show(MainMenuPanel, false);
        Show(CharacterSelection, true);
        foreach (var o in Anim) o?.SetActive(false);
        Show(CloseButton, false);
    }

    public void OpenCharacterSelection()
    {
        Click();
        Show(MainMenuPanel, false);
        Show(CharacterSelection, true);
    }

    public void BackPressedCharacter()
    {
        Click();
        Show(CharacterSelection, false);
        // the models go off first: the main panel stands the chosen fighter on the street again as it shows
        GameObject.FindWithTag("characters")?.GetComponent<MenuFighterModels>()?.MakeAllcharaterOff();
        ShowMainPanel();
    }

    /// <summary>The main panel again, with the title and whatever else play put away.</summary>
    void ShowMainPanel()
    {
        Show(MainMenuPanel, true);
        foreach (var o in Anim) o?.SetActive(true);
    }

    public void OpenWeaponSelection()
    {
        Click();
        if (CharacterSelection is { ActiveInHierarchy: true }) CharacterSelection.SendMessage(MenuMessages.HideFighters);
        Show(WeaponSelection, true);
    }

    public void OpenStore()
    {
        Click();
        if (StorePanel is { ActiveSelf: false }) StorePanel.SetActive(true);
        if (CharacterSelection is { ActiveInHierarchy: true }) CharacterSelection.SendMessage(MenuMessages.HideFighters);
    }

    /// <summary>A level button: the number first, then the level scene behind the loading panel, with time frozen.</summary>
    public void LevelButtonPressed(int level_no_pressed)
    {
        Click();
        GameData.Instance.LevelNo = level_no_pressed;
        Show(LevelSelectionPanel, false);
        StartLevel();
        TimeScaleOwner.Hold(TimeHolders.LevelLoading);
    }

    /// <summary>
    /// The map's PLAY: the newest unlocked level the map shows (it holds up to <paramref name="lastLevel"/>), not
    /// whichever level was played last; started as a level button starts it, without the click.
    /// </summary>
    public void PlayButtonLevel(int lastLevel)
    {
        GameData.Instance.LevelNo = Math.Min(GameData.Instance.LevelsUnlocked, lastLevel);
        Show(LevelSelectionPanel, false);
        StartLevel();
        TimeScaleOwner.Hold(TimeHolders.LevelLoading);
    }

    void StartLevel()
    {
        if (LoadingPanel == null) { Log.Error("no loading panel to start the level through", GameObject); return; }
        LoadingPanel.SetActive(true);
        LoadingPanel.SendMessage(FlowMessages.StartLoading, LevelScene, requireReceiver: true);
    }

    public void BackOfLevelSelectionPressed()
    {
        Click();
        Show(LevelSelectionPanel, false);
        Show(CharacterSelection, true);
        Show(CloseButton, true);
    }

    public void SettingButtonPressed()
    {
        Click();
        Show(SettingMenuPanel, true);
        ShowAdWithDateChecker("");
    }

    public void BackOfSettingsPanel()
    {
        Click();
        Show(SettingMenuPanel, false);
    }

    /// <summary>The click plays before and after, as the toggle's own answer.</summary>
    public void MusicClicked(GameObject button_clicked)
    {
        Click();
        IsMusicMute = !IsMusicMute;
        Settings.SetString(StoreKeys.Music, IsMusicMute ? StoreKeys.Yes : StoreKeys.No);
        button_clicked.SendMessage(MenuMessages.MusicToggled);
        Click();
    }

    public void SoundClicked(GameObject sound_btnClicked)
    {
        Click();
        IsSoundMute = !IsSoundMute;
        Settings.SetString(StoreKeys.Sound, IsSoundMute ? StoreKeys.Yes : StoreKeys.No);
        sound_btnClicked.SendMessage(MenuMessages.SoundToggled);
    }

    public void UpdateCoins()
    {
        if (CoinsText != null) CoinsText.Value = Settings.GetInt(StoreKeys.TotalCoins).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowBanner() => Promotion.BannerManager.Instance.ShowBanner();
    public void HideBanner() => Promotion.BannerManager.Instance.HideBanner();
}
