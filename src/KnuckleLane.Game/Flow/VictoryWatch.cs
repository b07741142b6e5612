using KnuckleLane.Engine;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Flow;

/// <summary>The level's outcome: detects victory once the waves are done and no enemy is left, and announces it once.</summary>
public sealed class VictoryWatch : Component
{
    public static bool IsGameEnded;
    public static int TotalEnemiesKilled;
    public static bool WavesCompleted;

    static VictoryWatch() => Core.ProcessWideState.Register(ResetLevel);

    public bool IsGameStatus;
    public ScreenFade? FadeImage;

    internal static void ResetLevel()
    {
        IsGameEnded = false;
        TotalEnemiesKilled = 0;
        WavesCompleted = false;
    }

    protected override void Awake() => ResetLevel();
    protected override void Start() => ResetLevel();

    protected override void Update()
    {
        // dead enemies are re-tagged, so only the living or not yet removed count
        if (!WavesCompleted || Runtime.AnyWithTag("Enemy")) return;
        GameObject.SendMessageUpwards(HudMessages.HideControls);
        if (FadeImage != null)
        {
            FadeImage.GameObject.SetActive(true);
            FadeImage.Fade(show: true, duration: 1f);
        }
        WavesCompleted = false;
    }

    public void GameLostCalled()
    {
        IsGameStatus = false;
        CallGameEnd();
    }

    public void GameWinCalled()
    {
        IsGameStatus = true;
        CallGameEnd();
    }

    /// <summary>The victory fade has completed.</summary>
    [Receives(FlowMessages.VictoryFadeDone)]
    public void OnVictoryFadeFinished() => GameWinCalled();

    public void CallGameEnd()
    {
        IsGameEnded = true;
        GameObject.SendMessageUpwards(HudMessages.GameEnded, IsGameStatus);
    }
}
