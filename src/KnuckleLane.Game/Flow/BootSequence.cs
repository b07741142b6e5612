using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Flow;

/// <summary>
/// The boot: records the advertising consent, starts the advertising layer, writes the first values of the store
/// and loads the main menu behind the loading panel, held back until the fixed loading time has passed.
/// </summary>
public sealed class BootSequence : Component
{
    public const string MenuScene = "main_menu";

    public bool can_show_direct_rate_us;
    /// <summary>When true the language panel's country rule is ignored; lasts the whole run.</summary>
    public static bool ignore_country;
    public bool can_ignour_country;
    public bool doNotIncreaseCoins;
    public bool doNotAlterDateChecker;
    public GameObject? ads_obj;
    public GameObject? loading_panel;
    public GameObject? dialog;
    public SceneLoad? asyncOperation;
    /// <summary>Carries the release-date check.</summary>
    public GameObject? date_checker;
    public int default_coins = 10;

    internal static void Reset() => ignore_country = false;

    protected override void Awake()
    {
        if (Runtime.Development)
        {
            if (date_checker != null && !doNotAlterDateChecker) date_checker.SendMessage("run_date_check", 2010);
            can_ignour_country = true;
            default_coins = doNotIncreaseCoins ? 20 : 999999;
        }
        else
        {
            default_coins = 10;
            can_ignour_country = false;
        }
    }

    protected override void Start()
    {
        yes_consent(true);
        ignore_country = can_ignour_country;
        set_player_prefs();
        asyncOperation = Runtime.Scenes.LoadAsync(MenuScene);
        asyncOperation.AllowActivation = false;
        if (!Advertising.Mediation.ConsentRecorded)
        {
            dialog?.SetActive(true);
            return;
        }
        dialog?.SetActive(false);
        consent_taken();
    }

    /// <summary>The consent dialog's buttons: records the answer, then goes on as with consent given.</summary>
    public void yes_consent(bool temp)
    {
        Advertising.Mediation.RecordConsent(temp);
        dialog?.SetActive(false);
        consent_taken();
    }

    public void consent_taken()
    {
        Advertising.Mediation.Initialize();
        start_loading();
    }

    public void start_loading() => loading_panel?.SetActive(true);

    /// <summary>Lets the held main menu come in at once.</summary>
    public void now_start()
    {
        if (asyncOperation != null) asyncOperation.AllowActivation = true;
    }

    public void set_player_prefs()
    {
        FirstRunKeys.Boot(default_coins, can_show_direct_rate_us);
        CounterLabels.Refresh();
    }
}
