using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Menus;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Hud;

/// <summary>Pause, help, the in-game store, leaving the level, the consumable buttons and the in-play sound toggles.</summary>
public sealed partial class IngameGui
{
    public void GamePause()
    {
        ShowBanner();
        Promotion.AdRequests.Interstitial(null);
        SetJoystick(false);
        VocalsSound?.SetActive(false);
        Time.TimeScale = 0f;
        PausePanel?.SetActive(true);
    }

    public void ResumePressed()
    {
        HideBanner();
        VocalsSound?.SetActive(true);
        Time.TimeScale = 1f;
        PausePanel?.SetActive(false);
        SetJoystick(true);
    }

    /// <summary>Help freezes the game as pause does, but leaves the joystick, the voices and the banner alone.</summary>
    public void OpenHelpPanel()
    {
        Time.TimeScale = 0f;
        HelpPanel?.SetActive(true);
    }

    /// <summary>Closing help sets the game going again, unless it was opened over the pause panel, which still holds it.</summary>
    public void ResumeHelp()
    {
        HelpPanel?.SetActive(false);
        Time.TimeScale = PausePanel is { ActiveSelf: true } ? 0f : 1f;
    }

    void SetJoystick(bool usable)
    {
        if (JoyStick?.GetComponent<FloatingJoystick>() is { } handler) handler.CanUseJoystick = usable;
    }

    public void HomeButtonPressed()
    {
        MainMenu.ComingFromInnerScene = false;
        Leave("start_loading", BootSequence.MenuScene);
        Time.TimeScale = 1f;
    }

    public void NextButtonPressed()
    {
        MainMenu.ComingFromInnerScene = true;
        Leave("start_loading", BootSequence.MenuScene);
    }

    public void RestartButtonPressed() => Leave("start_loading_loaded", null);

    /// <summary>The loading panel comes first, so its text animates while the next scene loads.</summary>
    void Leave(string message, string? scene)
    {
        if (LoadingPanel == null) { Log.Error("no loading panel to leave the level through", GameObject); return; }
        LoadingPanel.SetActive(true);
        LoadingPanel.SendMessage(message, scene, requireReceiver: true);
    }

    public void MedicPresssed()
    {
        if (Settings.GetInt(StoreKeys.PlayerMedic) <= 0) { OpenStore(); return; }
        StoreController?.UseMedicKit();
        GameObject.FindWithTag("Player")?.GetComponent<HealthSystem>()?.AddHealth(30);
        GlobalAudioPlayer.PlaySFX("Heal");
    }

    public void InstantPowerButtonPressed()
    {
        if (Settings.GetInt(StoreKeys.IntantPowerKill) <= 0) { OpenStore(); return; }
        StoreController?.ConsumePowerStrike();
        IntantPowerGo?.SendMessage("StartCurrent");
        GlobalAudioPlayer.PlaySFX("Power");
    }

    /// <summary>The store freezes the level while it is open.</summary>
    void OpenStore()
    {
        VocalsSound?.SetActive(false);
        StorePanel?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void BackOfStoreIngame()
    {
        StorePanel?.SetActive(false);
        VocalsSound?.SetActive(true);
        Time.TimeScale = 1f;
    }

    public void MusicClicked(GameObject button_clicked)
    {
        Camera.Main?.GameObject.SendMessage("Click");
        IsMusicMute = !IsMusicMute;
        Settings.SetString(StoreKeys.Music, IsMusicMute ? StoreKeys.Yes : StoreKeys.No);
        button_clicked.SendMessage("sprite_swap");
    }

    public void SoundClicked(GameObject sound_btnClicked)
    {
        IsSoundMute = !IsSoundMute;
        Settings.SetString(StoreKeys.Sound, IsSoundMute ? StoreKeys.Yes : StoreKeys.No);
        sound_btnClicked.SendMessage("sprite_swap2");
    }

    public void ShowBanner() => Promotion.BannerManager.Instance.ShowBanner();
    public void HideBanner() => Promotion.BannerManager.Instance.HideBanner();
}
