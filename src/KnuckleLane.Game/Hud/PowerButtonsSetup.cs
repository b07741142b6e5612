using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>The consumable and timed power buttons' parts and timings, as the panel builder hands them to <see cref="PowerButtons"/>.</summary>
public sealed record PowerButtonsSetup
{
    /// <summary>The in-level item store, opened when a consumable runs out.</summary>
    public GameObject? StorePanel { get; init; }
    /// <summary>The fire storm's launcher, told "StartCurrent" when a power-kill charge is spent.</summary>
    public GameObject? PowerLauncher { get; init; }
    /// <summary>The level's voices, silenced while the store is open.</summary>
    public GameObject? Vocals { get; init; }
    /// <summary>The overlay that drains over the time-freeze button while it recharges.</summary>
    public Image? FreezeOverlay { get; init; }
    /// <summary>The overlay that drains over the sword button while it recharges.</summary>
    public Image? SwordOverlay { get; init; }
    /// <summary>Seconds of game time the time-freeze button recharges for.</summary>
    public float FreezeCooldown { get; init; } = 7f;
    /// <summary>Seconds of game time the sword button recharges for.</summary>
    public float SwordCooldown { get; init; } = 12f;
}
