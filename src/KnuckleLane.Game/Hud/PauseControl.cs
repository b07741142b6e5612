using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// Pause and help over a level in play, on the object tagged "ingamegui": both freeze the game; pause also holds
/// the joystick and the voices and shows the banner, and its panel carries the music and sound toggles.
/// </summary>
public sealed class PauseControl : Component
{
    public PauseControlSetup Setup { get; set; } = new();

    HudControls? _controls;
    PowerButtons? _powers;
    ResultsPanels? _results;
    bool _musicMuted;
    bool _soundMuted;

    /// <summary>The pause panel shows.</summary>
    public bool PauseShown => Setup.PausePanel is { ActiveInHierarchy: true };

    /// <summary>The help panel shows.</summary>
    public bool HelpShown => Setup.HelpPanel is { ActiveInHierarchy: true };

    /// <summary>The level is in play: the in-play panel shows with nothing over it and the level not over.</summary>
    public bool CanPause =>
        _results is not { HasOutcome: true } && _controls is { InPlayShown: true } && _powers is not { StoreShown: true } && !TimeScaleOwner.IsHeld;

    protected override void Awake()
    {
        _controls = GetComponent<HudControls>();
        _powers = GetComponent<PowerButtons>();
        _results = GetComponent<ResultsPanels>();
    }

    protected override void Start()
    {
        _musicMuted = Settings.GetString(StoreKeys.Music) == StoreKeys.Yes;
        _soundMuted = Settings.GetString(StoreKeys.Sound) == StoreKeys.Yes;
    }

    /// <summary>The player's pause: the banner and an interstitial are asked for, then the game holds.</summary>
    public void GamePause()
    {
        BannerManager.Instance.ShowBanner();
        AdRequests.Interstitial(null);
        Hold();
    }

    /// <summary>A pause the player did not ask for (the window lost the focus): the same hold, no advertising asked for.</summary>
    public void PauseWithoutAdvertising() => Hold();

    void Hold()
    {
        _controls?.SetJoystickUsable(false);
        Setup.Vocals?.SetActive(false);
        TimeScaleOwner.Hold(TimeHolders.Pause);
        Setup.PausePanel?.SetActive(true);
    }

    public void ResumePressed()
    {
        BannerManager.Instance.HideBanner();
        Setup.Vocals?.SetActive(true);
        TimeScaleOwner.Release(TimeHolders.Pause);
        Setup.PausePanel?.SetActive(false);
        _controls?.SetJoystickUsable(true);
    }

    /// <summary>The results take the screen from the pause panel.</summary>
    public void HidePausePanel() => Setup.PausePanel?.SetActive(false);

    /// <summary>Help freezes the game as pause does, but leaves the joystick, the voices and the banner alone.</summary>
    public void OpenHelpPanel()
    {
        TimeScaleOwner.Hold(TimeHolders.Help);
        Setup.HelpPanel?.SetActive(true);
    }

    /// <summary>Closing help sets the game going again, unless it was opened over the pause panel, which still holds it.</summary>
    public void ResumeHelp()
    {
        Setup.HelpPanel?.SetActive(false);
        TimeScaleOwner.Release(TimeHolders.Help);
    }

    public void MusicClicked(GameObject toggle)
    {
        Camera.Main?.GameObject.SendMessage(Presentation.PresentationMessages.Click);
        _musicMuted = !_musicMuted;
        Settings.SetString(StoreKeys.Music, _musicMuted ? StoreKeys.Yes : StoreKeys.No);
        toggle.SendMessage(Menus.MenuMessages.MusicToggled);
    }

    public void SoundClicked(GameObject toggle)
    {
        _soundMuted = !_soundMuted;
        Settings.SetString(StoreKeys.Sound, _soundMuted ? StoreKeys.Yes : StoreKeys.No);
        toggle.SendMessage(Menus.MenuMessages.SoundToggled);
    }
}
