using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>
/// One attack. The record is reused for every swing of that attack and changed in place, so
/// <see cref="Inflictor"/> always names the last unit that used it. An empty trigger marks an empty slot.
/// </summary>
public sealed class DamageObject
{
    /// <summary>Animator trigger fired when the attack starts; also the attack's identity.</summary>
    public string AnimTrigger = "";
    public int Damage;
    /// <summary>Seconds from the start until the attacker's ready step; the first part of the combo window.</summary>
    public float Duration = 1f;
    /// <summary>Seconds after <see cref="Duration"/> during which the next press continues the combo.</summary>
    public float ComboResetTime = 0.5f;
    public float ForwardForce;
    public float KnockBackForce;
    public string HitSFX = "";
    public bool KnockDown;
    /// <summary>How far a knock-down throws the victim, as a share of the victim's own throw.</summary>
    public float Launch = 1f;
    /// <summary>The blow that ends a chain (or a heavy blow): the only kind a boss falls from.</summary>
    public bool Finisher;
    public bool SlowMotionEffect;
    /// <summary>The attack cannot be blocked.</summary>
    public bool DefenceOverride;
    public bool IsGroundAttack;
    /// <summary>Struck with a weapon in hand: it breaks an armoured enemy's guard as a finisher does.</summary>
    public bool WeaponBlow;
    /// <summary>Edge length of the hit box in x and y.</summary>
    public float CollSize;
    /// <summary>Distance of the hit box centre in front of the attacker along x.</summary>
    public float CollDistance;
    public float CollHeight;
    public GameObject? Inflictor;

    public DamageObject(int damage, GameObject? inflictor)
    {
        this.Damage = damage;
        this.Inflictor = inflictor;
    }

    public bool IsEmpty => string.IsNullOrEmpty(AnimTrigger);

    /// <summary>A record of its own with the same values, to be changed apart from this one.</summary>
    public DamageObject Copy() => (DamageObject)MemberwiseClone();
}
