namespace KnuckleLane.Game.Core;

/// <summary>The one entry point that clears every process-wide value of the game, as a fresh start has them.</summary>
public static class ProcessWideState
{
    public static void Reset()
    {
        Singleton<GameData>.ResetInstance();
        HealthSystem.ResetListeners();
        GlobalGameSettings.Reset();
        Combat.InputManager.ResetStatics();
        VolumeLevels.Reset();
        Presentation.GlobalAudioPlayer.Reset();
        Presentation.SoundMixer.Reset();
        Presentation.KeepFirstAcrossScenes.Reset();
        Platform.Advertising.Reset();
        Promotion.PromotionConfig.Reset();
        Promotion.BannerManager.Reset();
        Promotion.CustomInterstitial.Reset();
        Promotion.PromotionFeeds.ResetCounters();
        Promotion.ReleaseGate.Reset();
        Promotion.LevelStartReleaseGate.Reset();
        Platform.Analytics.Reset();
        Flow.VictoryWatch.ResetLevel();
        Flow.ScreenFade.Reset();
        Flow.FirstLevelTutorial.Reset();
        Enemies.EnemyManager.Reset();
        Enemies.EnemyActions.ResetListeners();
        Flow.LevelStarter.Reset();
        Flow.BootSequence.Reset();
        Menus.MainMenu.Reset();
        Platform.Device.Reset();
        Localization.Languages.Reset();
        Localization.TranslatedText.Reset();
        Promotion.StoreLinks.Reset();
        Platform.Replays.Reset();
        Hud.TouchControlsDisplay.Reset();
    }
}
