using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// The desktop's pause: its keys pause a level in play and resume it (or close help) when paused, and the game
/// pauses itself when the window loses the focus.
/// </summary>
public sealed class PauseKeys : Component
{
    public PauseControl? Pause;
    public string[] Keys = Array.Empty<string>();
    bool _wasInPlay;

    protected override void Update()
    {
        // an advertisement over the pause takes the keys: resuming under it would let the fight run unseen
        if (Pause == null || Platform.Advertising.FullScreenShowing) return;
        var inPlay = Pause.CanPause;
        if (Pause.PauseShown)
        {
            if (Take()) Pause.ResumePressed();
        }
        else if (Pause.HelpShown)
        {
            if (Take()) Pause.ResumeHelp();
        }
        // playing since the frame before, so the key that started the level does not pause it at once
        else if (inPlay && _wasInPlay)
        {
            if (Take()) Pause.GamePause();
            else if (Runtime.Input.FocusLost) Pause.PauseWithoutAdvertising();
        }
        _wasInPlay = Pause.CanPause;
    }

    /// <summary>Takes the keys' presses, so a menu key reader after this one does not act on the same press again.</summary>
    bool Take()
    {
        var pressed = false;
        foreach (var k in Keys) pressed |= Runtime.Input.TakeKeyPress(k);
        return pressed;
    }
}
