namespace KnuckleLane.Game.Hud;

/// <summary>The named messages the level manager sends up to the in-level interface as a level ends.</summary>
public static class HudMessages
{
    /// <summary>
    /// Up from the level manager as the last wave is cleared: the in-level controls (<see cref="HudControls"/>) hide
    /// the controls and <see cref="OutcomeBanner"/> shows "STAGE CLEAR".
    /// </summary>
    public const string HideControls = nameof(OutcomeBanner.make_controls_false);

    /// <summary>
    /// Up from the level manager with the outcome (true: won): the results (<see cref="ResultsPanels"/>), the
    /// <see cref="OutcomeBanner"/>, the announcer's cues and the level's analytics answer it.
    /// </summary>
    public const string GameEnded = nameof(OutcomeBanner.game_ended);
}
