using KnuckleLane.Game.Combat;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>
/// One selectable fighter: the template it is registered as, its look, and how it moves against the shared
/// movement tunables (1 keeps them; above 1 quicker feet or a higher jump).
/// </summary>
public sealed record FighterProfile(string Template, FighterLook Look, float Pace = 1f, float Spring = 1f)
{
    /// <summary>The fighters by number from 1: a quick, light one and a heavy, slower one either side of the all-rounders.</summary>
    public static readonly FighterProfile[] All =
    [
        new(FighterTemplates.Fighter1, FighterLooks.Fighter1),
        new("Fighter2", FighterLooks.Fighter2, Pace: 1.08f, Spring: 1.05f),
        new("Fighter3", FighterLooks.Fighter3, Pace: 0.92f, Spring: 0.95f),
        new("Fighter4", FighterLooks.Fighter4, Pace: 1.03f),
    ];

    public void Tune(PlayerMovement movement)
    {
        movement.walkSpeed *= Pace;
        movement.runSpeed *= Pace;
        movement.JumpForce *= Spring;
    }
}
