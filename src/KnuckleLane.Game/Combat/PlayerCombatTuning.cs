using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// How one fighter strikes: his blows and how his chains go on. The records are the fighter's own, and a blow's
/// record changes in place as he uses it (its inflictor, a weapon's bonus while it is struck).
/// </summary>
public sealed record PlayerCombatTuning
{
    /// <summary>Depth of every attack box.</summary>
    public float HitZRange { get; init; } = 2f;

    /// <summary>The punch chain, in play order.</summary>
    public DamageObject[] PunchCombo { get; init; } = [];

    /// <summary>The kick chain, in play order.</summary>
    public DamageObject[] KickCombo { get; init; } = [];

    /// <summary>The kick in the air; it lasts until the fighter lands.</summary>
    public DamageObject JumpKick { get; init; } = new(0, null);

    /// <summary>The punch on an enemy lying on the ground.</summary>
    public DamageObject GroundPunch { get; init; } = new(0, null);

    /// <summary>The kick on an enemy lying on the ground.</summary>
    public DamageObject GroundKick { get; init; } = new(0, null);

    /// <summary>The punch out of a run.</summary>
    public DamageObject RunningPunch { get; init; } = new(0, null);

    /// <summary>The kick out of a run, and the power-kill dash's attack.</summary>
    public DamageObject RunningKick { get; init; } = new(0, null);

    /// <summary>The butt kick bought in the store: a heavy boot that sends the enemies in front flying.</summary>
    public DamageObject ButtKick { get; init; } = new(0, null);

    /// <summary>The blow behind him: struck without turning, so he still faces the way he did.</summary>
    public DamageObject BackAttack { get; init; } = new(0, null);

    /// <summary>A chain goes on only if its previous step hit something.</summary>
    public bool ComboContinueOnHit { get; init; } = true;

    /// <summary>A press of another attack than the last one starts its chain from the first step.</summary>
    public bool ResetComboChainOnChangeCombo { get; init; }

    /// <summary>Reach for attacks on a fallen enemy.</summary>
    public float GroundAttackDistance { get; init; } = 1.5f;
}
