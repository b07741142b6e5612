using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Flow;

/// <summary>
/// The boot: records the advertising consent, starts the advertising layer, writes the first values of the store
/// and loads the main menu behind the loading panel, held back until the fixed loading time has passed.
/// </summary>
public sealed class BootSequence : Component
{
    public const string MenuScene = "main_menu";

    public bool CanShowDirectRateUs;
    /// <summary>When true the language panel's country rule is ignored; lasts the whole run.</summary>
    public static bool IgnoreCountry;

    static BootSequence() => ProcessWideState.Register(Reset);
    public bool CanIgnourCountry;
    public bool DoNotIncreaseCoins;
    public bool DoNotAlterDateChecker;
    public GameObject? LoadingPanel;
    public GameObject? Dialog;
    public SceneLoad? AsyncOperation;
    /// <summary>Carries the release-date check.</summary>
    public GameObject? DateChecker;
    public int DefaultCoins = 10;

    internal static void Reset() => IgnoreCountry = false;

    protected override void Awake()
    {
        if (Runtime.Development)
        {
            if (DateChecker != null && !DoNotAlterDateChecker) DateChecker.SendMessage(PromotionMessages.RunDateCheck, 2010);
            CanIgnourCountry = true;
            DefaultCoins = DoNotIncreaseCoins ? 20 : 999999;
        }
        else
        {
            DefaultCoins = 10;
            CanIgnourCountry = false;
        }
    }

    protected override void Start()
    {
        YesConsent(true);
        IgnoreCountry = CanIgnourCountry;
        SetPlayerPrefs();
        AsyncOperation = Runtime.Scenes.LoadAsync(MenuScene);
        AsyncOperation.AllowActivation = false;
        if (!Advertising.Mediation.ConsentRecorded)
        {
            Dialog?.SetActive(true);
            return;
        }
        Dialog?.SetActive(false);
        ConsentTaken();
    }

    /// <summary>The consent dialog's buttons: records the answer, then goes on as with consent given.</summary>
    public void YesConsent(bool temp)
    {
        Advertising.Mediation.RecordConsent(temp);
        Dialog?.SetActive(false);
        ConsentTaken();
    }

    public void ConsentTaken()
    {
        Advertising.Mediation.Initialize();
        ShowLoadingPanel();
    }

    [Receives(FlowMessages.StartLoading)]
    public void ShowLoadingPanel() => LoadingPanel?.SetActive(true);

    /// <summary>Lets the held main menu come in at once.</summary>
    public void NowStart()
    {
        if (AsyncOperation != null) AsyncOperation.AllowActivation = true;
    }

    public void SetPlayerPrefs()
    {
        FirstRunKeys.Boot(DefaultCoins, CanShowDirectRateUs);
        CounterLabels.Refresh();
    }
}
