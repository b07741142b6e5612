using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// The desktop's pause: its keys pause a level in play and resume it (or close help) when paused, and the game
/// pauses itself when the window loses the focus.
/// </summary>
public sealed class PauseKeys : Component
{
    public IngameGui? Gui;
    public string[] Keys = Array.Empty<string>();
    bool _wasInPlay;

    protected override void Update()
    {
        // an advertisement over the pause takes the keys: resuming under it would let the fight run unseen
        if (Gui == null || Platform.Advertising.FullScreenShowing) return;
        var inPlay = InPlay(Gui);
        if (Gui.PausePanel is { ActiveInHierarchy: true })
        {
            if (Take()) Gui.ResumePressed();
        }
        else if (Gui.HelpPanel is { ActiveInHierarchy: true })
        {
            if (Take()) Gui.ResumeHelp();
        }
        // playing since the frame before, so the key that started the level does not pause it at once
        else if (inPlay && _wasInPlay && (Take() || Runtime.Input.FocusLost)) Gui.GamePause();
        _wasInPlay = InPlay(Gui);
    }

    /// <summary>Takes the keys' presses, so a menu key reader after this one does not act on the same press again.</summary>
    bool Take()
    {
        var pressed = false;
        foreach (var k in Keys) pressed |= Runtime.Input.TakeKeyPress(k);
        return pressed;
    }

    /// <summary>The in-play panel shows with nothing over it and the level not over.</summary>
    static bool InPlay(IngameGui gui) =>
        !gui.GameEndedBool && gui.IngamePanel is { ActiveInHierarchy: true } && !Shown(gui.StorePanel) && Time.TimeScale > 0f;

    static bool Shown(GameObject? panel) => panel is { ActiveInHierarchy: true };
}
