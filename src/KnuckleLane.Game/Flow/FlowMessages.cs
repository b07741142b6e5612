namespace KnuckleLane.Game.Flow;

/// <summary>The named messages the level's flow answers: its outcome and the loading panel's scene changes.</summary>
public static class FlowMessages
{
    /// <summary>To the level's canvas (tagged "ingamegui") once the victory fade is over: its <see cref="VictoryWatch"/> declares the level won.</summary>
    public const string VictoryFadeDone = nameof(VictoryWatch.g_w_c);

    /// <summary>
    /// To the loading panel, with the scene to load (<see cref="LoadingPanelText"/>); the boot's loading object
    /// (<see cref="BootSequence"/>) answers it by showing its panel.
    /// </summary>
    public const string StartLoading = nameof(LoadingPanelText.start_loading);

    /// <summary>To the loading panel (<see cref="LoadingPanelText"/>): load the scene in play again.</summary>
    public const string ReloadScene = nameof(LoadingPanelText.start_loading_loaded);
}
