using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// The level's in-play panel and its controls, on the object tagged "ingamegui": puts the controls away as the
/// last wave is cleared, takes the action buttons away while a grab or a dash holds the fighter, and holds the
/// joystick still while the game is paused.
/// </summary>
public sealed class HudControls : Component
{
    public HudControlsSetup Setup { get; set; } = new();

    /// <summary>The joystick's ring, which enemies freeze while they are held.</summary>
    public GameObject? JoystickRing => Setup.JoystickRing;

    /// <summary>The in-play panel shows.</summary>
    public bool InPlayShown => Setup.InPlayPanel is { ActiveInHierarchy: true };

    /// <summary>The level manager's message as the last wave is cleared.</summary>
    [Receives(HudMessages.HideControls)]
    public void HideControls() => Setup.Controls?.SetActive(false);

    public void RemoveUiButtons() => SetButtons(false);
    public void MakeUiButtonsTrue() => SetButtons(true);

    void SetButtons(bool active)
    {
        foreach (var b in Setup.ActionButtons) b?.SetActive(active);
    }

    public void HideInPlayPanel() => Setup.InPlayPanel?.SetActive(false);

    public void SetJoystickUsable(bool usable)
    {
        if (Setup.Joystick is { } handler) handler.CanUseJoystick = usable;
    }
}
