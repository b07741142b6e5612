using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;

namespace KnuckleLane.Game.Hud;

/// <summary>The in-play panel and the controls on it, as the panel builder hands them to <see cref="HudControls"/>.</summary>
public sealed record HudControlsSetup
{
    /// <summary>The in-play panel: clock, bars, counters and controls.</summary>
    public GameObject? InPlayPanel { get; init; }
    /// <summary>The on-screen controls, put away as the last wave is cleared.</summary>
    public GameObject? Controls { get; init; }
    /// <summary>The buttons a grab or a dash takes away while it holds the fighter.</summary>
    public GameObject[] ActionButtons { get; init; } = [];
    /// <summary>The joystick's handler, held still while the game is paused.</summary>
    public FloatingJoystick? Joystick { get; init; }
    /// <summary>The joystick's ring, which enemies freeze while they are held.</summary>
    public GameObject? JoystickRing { get; init; }
}
