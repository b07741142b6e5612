namespace KnuckleLane.Game.Hud;

/// <summary>The named messages the level manager sends up to the in-level interface as a level ends.</summary>
public static class HudMessages
{
    /// <summary>
    /// Up from the level manager as the last wave is cleared: the in-level controls hide
    /// (<see cref="HudControls.HideControls"/>) and "STAGE CLEAR" shows (<see cref="OutcomeBanner.ShowStageClear"/>).
    /// </summary>
    public const string HideControls = "make_controls_false";

    /// <summary>
    /// Up from the level manager with the outcome (true: won): the results (<see cref="ResultsPanels.TakeOutcome"/>), the
    /// banners (<see cref="OutcomeBanner.HideBanners"/>), the announcer's cues
    /// (<see cref="Presentation.AnnouncerCues.AnnounceOutcome"/>) and the level's analytics
    /// (<see cref="Promotion.LevelCompleteAnalytics.ReportOutcome"/>) answer it.
    /// </summary>
    public const string GameEnded = "game_ended";
}
