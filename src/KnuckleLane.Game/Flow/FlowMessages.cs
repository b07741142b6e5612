namespace KnuckleLane.Game.Flow;

/// <summary>The named messages the level's flow answers: its outcome and the loading panel's scene changes.</summary>
public static class FlowMessages
{
    /// <summary>To the level's canvas (tagged "ingamegui") once the victory fade is over: its <see cref="VictoryWatch.OnVictoryFadeFinished"/> declares the level won.</summary>
    public const string VictoryFadeDone = "g_w_c";

    /// <summary>
    /// To the loading panel, with the scene to load (<see cref="LoadingPanelText.LoadScene"/>); the boot's loading object
    /// (<see cref="BootSequence.ShowLoadingPanel"/>) answers it by showing its panel.
    /// </summary>
    public const string StartLoading = "start_loading";

    /// <summary>To the loading panel (<see cref="LoadingPanelText.ReloadActiveScene"/>): load the scene in play again.</summary>
    public const string ReloadScene = "start_loading_loaded";
}
