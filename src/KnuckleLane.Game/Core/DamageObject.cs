using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>
/// One attack. The record is reused for every swing of that attack and changed in place, so
/// <see cref="inflictor"/> always names the last unit that used it. An empty trigger marks an empty slot.
/// </summary>
public sealed class DamageObject
{
    /// <summary>Animator trigger fired when the attack starts; also the attack's identity.</summary>
    public string animTrigger = "";
    public int damage;
    /// <summary>Seconds from the start until the attacker's ready step; the first part of the combo window.</summary>
    public float duration = 1f;
    /// <summary>Seconds after <see cref="duration"/> during which the next press continues the combo.</summary>
    public float comboResetTime = 0.5f;
    public float forwardForce;
    public float knockBackForce;
    public string hitSFX = "";
    public bool knockDown;
    public bool slowMotionEffect;
    /// <summary>The attack cannot be blocked.</summary>
    public bool DefenceOverride;
    public bool Zoom;
    public bool isGroundAttack;
    public AnimationClip? animationClip;
    public float animationSpeed = 1f;
    /// <summary>Edge length of the hit box in x and y.</summary>
    public float CollSize;
    /// <summary>Distance of the hit box centre in front of the attacker along x.</summary>
    public float collDistance;
    public float collHeight;
    public float hitTime;
    public GameObject? inflictor;

    public DamageObject(int damage, GameObject? inflictor)
    {
        this.damage = damage;
        this.inflictor = inflictor;
    }

    public bool IsEmpty => string.IsNullOrEmpty(animTrigger);
}
