using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// The desktop's pause: its keys pause a level in play and resume it (or close help) when paused, and the game
/// pauses itself when the window loses the focus.
/// </summary>
public sealed class PauseKeys : Component
{
    public IngameGui? gui;
    public string[] keys = Array.Empty<string>();
    bool _wasInPlay;

    protected override void Update()
    {
        // an advertisement over the pause takes the keys: resuming under it would let the fight run unseen
        if (gui == null || Platform.Advertising.FullScreenShowing) return;
        var inPlay = InPlay(gui);
        if (gui.pause_panel is { ActiveInHierarchy: true })
        {
            if (Take()) gui.resume_pressed();
        }
        else if (gui.help_panel is { ActiveInHierarchy: true })
        {
            if (Take()) gui.resume_help();
        }
        // playing since the frame before, so the key that started the level does not pause it at once
        else if (inPlay && _wasInPlay && (Take() || Runtime.Input.FocusLost)) gui.game_pause();
        _wasInPlay = InPlay(gui);
    }

    /// <summary>Takes the keys' presses, so a menu key reader after this one does not act on the same press again.</summary>
    bool Take()
    {
        var pressed = false;
        foreach (var k in keys) pressed |= Runtime.Input.TakeKeyPress(k);
        return pressed;
    }

    /// <summary>The in-play panel shows with nothing over it and the level not over.</summary>
    static bool InPlay(IngameGui gui) =>
        !gui.game_ended_bool && gui.ingame_panel is { ActiveInHierarchy: true } && !Shown(gui.store_panel) && Time.TimeScale > 0f;

    static bool Shown(GameObject? panel) => panel is { ActiveInHierarchy: true };
}
