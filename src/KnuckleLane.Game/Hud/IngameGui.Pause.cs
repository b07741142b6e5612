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
    public void game_pause()
    {
        Show_Banner();
        Promotion.AdRequests.Interstitial(null);
        SetJoystick(false);
        vocals_sound?.SetActive(false);
        Time.TimeScale = 0f;
        pause_panel?.SetActive(true);
    }

    public void resume_pressed()
    {
        Hide_Banner();
        vocals_sound?.SetActive(true);
        Time.TimeScale = 1f;
        pause_panel?.SetActive(false);
        SetJoystick(true);
    }

    /// <summary>Help freezes the game as pause does, but leaves the joystick, the voices and the banner alone.</summary>
    public void open_help_panel()
    {
        Time.TimeScale = 0f;
        help_panel?.SetActive(true);
    }

    /// <summary>Closing help sets the game going again, unless it was opened over the pause panel, which still holds it.</summary>
    public void resume_help()
    {
        help_panel?.SetActive(false);
        Time.TimeScale = pause_panel is { ActiveSelf: true } ? 0f : 1f;
    }

    void SetJoystick(bool usable)
    {
        if (Joy_Stick?.GetComponent<FloatingJoystick>() is { } handler) handler.Can_Use_Joystick = usable;
    }

    public void home_btn_pressed()
    {
        MainMenu.coming_from_inner_scene = false;
        Leave("start_loading", BootSequence.MenuScene);
        Time.TimeScale = 1f;
    }

    public void next_btn_pressed()
    {
        MainMenu.coming_from_inner_scene = true;
        Leave("start_loading", BootSequence.MenuScene);
    }

    public void restart_btn_pressed() => Leave("start_loading_loaded", null);

    /// <summary>The loading panel comes first, so its text animates while the next scene loads.</summary>
    void Leave(string message, string? scene)
    {
        if (loading_panel == null) { Log.Error("no loading panel to leave the level through", GameObject); return; }
        loading_panel.SetActive(true);
        loading_panel.SendMessage(message, scene, requireReceiver: true);
    }

    public void medic_presssed()
    {
        if (Settings.GetInt(StoreKeys.Player_Medic) <= 0) { OpenStore(); return; }
        store_controller?.use_medic_kit();
        GameObject.FindWithTag("Player")?.GetComponent<HealthSystem>()?.AddHealth(30);
        GlobalAudioPlayer.PlaySFX("Heal");
    }

    public void intant_power_btn_pressed()
    {
        if (Settings.GetInt(StoreKeys.Intant_Power_Kill) <= 0) { OpenStore(); return; }
        store_controller?.consume_power_strike();
        intant_power_go?.SendMessage("StartCurrent");
        GlobalAudioPlayer.PlaySFX("Power");
    }

    /// <summary>The store freezes the level while it is open.</summary>
    void OpenStore()
    {
        vocals_sound?.SetActive(false);
        store_panel?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void back_of_store_ingame()
    {
        store_panel?.SetActive(false);
        vocals_sound?.SetActive(true);
        Time.TimeScale = 1f;
    }

    public void music_clicked(GameObject button_clicked)
    {
        Camera.Main?.GameObject.SendMessage("Click");
        isMusicMute = !isMusicMute;
        Settings.SetString(StoreKeys.Music, isMusicMute ? StoreKeys.Yes : StoreKeys.No);
        button_clicked.SendMessage("sprite_swap");
    }

    public void sound_clicked(GameObject sound_btnClicked)
    {
        isSoundMute = !isSoundMute;
        Settings.SetString(StoreKeys.Sound, isSoundMute ? StoreKeys.Yes : StoreKeys.No);
        sound_btnClicked.SendMessage("sprite_swap2");
    }

    public void Show_Banner() => Promotion.BannerManager.Instance.Show_Banner();
    public void Hide_Banner() => Promotion.BannerManager.Instance.Hide_Banner();
}
