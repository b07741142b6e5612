using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>The panels the panel builder hands <see cref="PauseControl"/>.</summary>
public sealed record PauseControlSetup
{
    /// <summary>The pause panel, with resume, restart, home, help and the sound toggles.</summary>
    public GameObject? PausePanel { get; init; }
    /// <summary>The help panel with the controls, opened from the pause panel.</summary>
    public GameObject? HelpPanel { get; init; }
    /// <summary>The level's voices, silenced while paused.</summary>
    public GameObject? Vocals { get; init; }
}
