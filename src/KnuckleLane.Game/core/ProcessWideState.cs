/*
 * Puts static state back to its starting values by calling one reset per owning class, so a second
 * run in the same process inherits nothing from these owners. Each owner clears its own fields: a
 * new static value belongs in its owner's reset, and a new owner needs a call here.
 */
namespace KnuckleLane.Game.Core;

/// <summary>The one entry point that clears every process-wide value of the game, as a fresh start has them.</summary>
public static class ProcessWideState
{
    public static void Reset()
    {
        // Drops only the reference; the object is not destroyed. The next read of Instance
        // searches the loaded scenes again and adopts a lone game_data still there before making a
        // new one.
        Singleton<game_data>.ResetInstance();
        HealthSystem.ResetListeners();
        GlobalGameSettings.Reset();
        Combat.InputManager.ResetStatics();
        Flow.GameManager1.Reset();
        Presentation.GlobalAudioPlayer.Reset();
        Presentation.SoundMixer.Reset();
        Presentation.infinite_object.Reset();
        Platform.Advertising.Reset();
        Promotion.PromotionConfig.Reset();
        Promotion.BannerManager.Reset();
        Promotion.Custom_Interstitial.Reset();
        Promotion.Get_Data_From_Server.ResetCounters();
        Promotion.read_date.Reset();
        Promotion.read_date_starter.Reset();
        Platform.Analytics.Reset();
        Flow.GameManager.ResetLevel();
        Flow.Fade_Manager_F.Reset();
        Flow.tutorial.Reset();
        Enemies.EnemyManager.Reset();
        Enemies.EnemyActions.ResetListeners();
        Flow.game_starter.Reset();
        Flow.preloadingscene.Reset();
        Menus.main_menu_1.Reset();
        Platform.Device.Reset();
        Localization.Languages.Reset();
        Localization.Language_Changer.Reset();
        Promotion.links.Reset();
        Platform.Replays.Reset();
        Hud.TouchControlsDisplay.Reset();
    }
}
