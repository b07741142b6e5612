using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>The in-play read-outs the panel builder hands <see cref="HudCounters"/>.</summary>
public sealed record HudCountersSetup
{
    /// <summary>The clock: minutes and seconds of play.</summary>
    public Text? Clock { get; init; }
    /// <summary>The power-kill charges left.</summary>
    public Text? PowerCount { get; init; }
    /// <summary>The medic kits left.</summary>
    public Text? MedicCount { get; init; }
    /// <summary>The butt kicks left.</summary>
    public Text? ButtKickCount { get; init; }
    /// <summary>The boss's health bar, hidden until a boss shows it.</summary>
    public GameObject? BossBar { get; init; }
    /// <summary>The boss bar's fill.</summary>
    public Image? BossBarFill { get; init; }
}
