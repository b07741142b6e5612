using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Combat;

/// <summary>The fighter's magic kick.</summary>
public sealed record FighterMagicKickTuning
{
    /// <summary>The kick, played in two parts with the enemy held at the fighter's magic-kick point between them.</summary>
    public DamageObject Attack { get; init; } = new(0, null);
}
