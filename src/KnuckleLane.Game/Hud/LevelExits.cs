using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// The ways out of a level, on the object tagged "ingamegui", for the pause and results panels' buttons: home to
/// the main menu, next to the level selection, and restart.
/// </summary>
public sealed class LevelExits : Component
{
    public LevelExitsSetup Setup { get; set; } = new();

    protected override void Start() => FirstRunKeys.IntIfMissing(StoreKeys.NextButtonCounter, 0);

    public void HomeButtonPressed()
    {
        MainMenu.ComingFromInnerScene = false;
        Leave(Flow.FlowMessages.StartLoading, BootSequence.MenuScene);
        TimeScaleOwner.LetGoAll();
    }

    public void NextButtonPressed()
    {
        MainMenu.ComingFromInnerScene = true;
        Leave(Flow.FlowMessages.StartLoading, BootSequence.MenuScene);
    }

    public void RestartButtonPressed() => Leave(Flow.FlowMessages.ReloadScene, null);

    /// <summary>The loading panel comes first, so its text animates while the next scene loads.</summary>
    void Leave(string message, string? scene)
    {
        if (Setup.LoadingPanel is not { } panel) { Log.Error("no loading panel to leave the level through", GameObject); return; }
        panel.SetActive(true);
        panel.SendMessage(message, scene, requireReceiver: true);
    }
}
