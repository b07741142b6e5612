using KnuckleLane.Engine;

namespace KnuckleLane.Game.Combat;

/// <summary>What the weapons carried in from the menu are worth in the fight, by weapon number, and the fighter's wave-end shouts.</summary>
public sealed record CarriedWeaponTuning
{
    /// <summary>Per weapon number: the extra damage of a blow at damage step 1.</summary>
    public int[] BaseDamage { get; init; } = [];

    /// <summary>Per weapon number: the uses per stability step.</summary>
    public int[] UsesPerStep { get; init; } = [];

    /// <summary>The shouts when a wave is cleared, one picked at random.</summary>
    public AudioClip[] PlayerVoiceNotes { get; init; } = [];
}
