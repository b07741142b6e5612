using KnuckleLane.Engine;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>The in-level interface's components, one role each, all on the level's canvas (tagged "ingamegui").</summary>
public sealed record HudParts(
    HudCounters Counters,
    HudControls Controls,
    PowerButtons Powers,
    LevelExits Exits,
    PauseControl Pause,
    RatePrompt Rate,
    ResultsPanels Results)
{
    /// <summary>Adds every part to <paramref name="canvas"/>, together and in this order.</summary>
    public static HudParts AddTo(GameObject canvas) => new(
        canvas.AddComponent<HudCounters>(),
        canvas.AddComponent<HudControls>(),
        canvas.AddComponent<PowerButtons>(),
        canvas.AddComponent<LevelExits>(),
        canvas.AddComponent<PauseControl>(),
        canvas.AddComponent<RatePrompt>(),
        canvas.AddComponent<ResultsPanels>());

    /// <summary>The level's voices, which a pause, the item store and the outcome silence.</summary>
    public void SetVocals(GameObject vocals)
    {
        Pause.Setup = Pause.Setup with { Vocals = vocals };
        Powers.Setup = Powers.Setup with { Vocals = vocals };
        Results.Setup = Results.Setup with { Vocals = vocals };
    }
}
