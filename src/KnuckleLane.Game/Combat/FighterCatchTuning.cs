using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Combat;

/// <summary>The fighter's catch of a thrown knife, stone or bottle.</summary>
public sealed record FighterCatchTuning
{
    /// <summary>Seconds after a grab press in which a throw that reaches the fighter's front is caught.</summary>
    public float Window { get; init; } = 0.3f;
    /// <summary>The fighter's swing with a caught item; it strikes with the item's own damage.</summary>
    public DamageObject Swing { get; init; } = new(0, null);
}
