using KnuckleLane.Game.Combat;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>
/// One selectable fighter: the template it is registered as, its look, what he costs and the line that sells him,
/// and how he moves against the shared movement tunables (1 keeps them; above 1 quicker feet or a higher jump).
/// </summary>
public sealed record FighterProfile(string Template, string Name, FighterLook Look, int Price, string Line, float Pace = 1f, float Spring = 1f)
{
    /// <summary>The fighters by number from 1: a quick, light one and a heavy, slower one either side of the all-rounders.</summary>
    public static readonly FighterProfile[] All =
    [
        new(FighterTemplates.Fighter1, "KAI", FighterLooks.Fighter1, 0, "Even pace and a solid build: the all-rounder."),
        new("Fighter2", "REN", FighterLooks.Fighter2, 150, "Light build, quickest feet, highest jump.", Pace: 1.08f, Spring: 1.05f),
        new("Fighter3", "BRUNO", FighterLooks.Fighter3, 300, "The heaviest build: slower feet, a lower jump.", Pace: 0.92f, Spring: 0.95f),
        new("Fighter4", "DEX", FighterLooks.Fighter4, 500, "A touch quicker than Kai, and a touch broader.", Pace: 1.03f),
    ];

    /// <summary>The fighters' names by number; entry 0 is not a fighter.</summary>
    public static readonly string[] Names = ["", .. All.Select(f => f.Name)];

    /// <summary>The shared movement tunables with this fighter's pace and spring.</summary>
    public PlayerMovementTuning Tune(PlayerMovementTuning shared) => shared with
    {
        WalkSpeed = shared.WalkSpeed * Pace,
        RunSpeed = shared.RunSpeed * Pace,
        JumpForce = shared.JumpForce * Spring,
    };
}
