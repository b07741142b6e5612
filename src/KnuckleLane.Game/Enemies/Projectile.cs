using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>A thrown knife or stone: flies straight along the street and hurts the fighter alone.</summary>
public sealed class Projectile : Component, IReusable
{
    public float Speed = 10f;
    public Direction Direction = Direction.Left;
    public bool DestroyOnHit = true;
    public Template? EffectOnSpawn;
    /// <summary>The spark where it strikes the fighter.</summary>
    public Template? EffectOnHit;
    public DamageObject? Damage;
    /// <summary>The item thrown, which a fighter who catches it takes; null for a throw that cannot be caught.</summary>
    public Weapon? Item;
    /// <summary>The item's uses as it left the hand, this throw's own among them.</summary>
    public int UsesLeft;

    public void SetDamage(DamageObject d) => Damage = d;

    /// <summary>The thrower, once it has set the direction, lets it go: the flight begins before the next physics step.</summary>
    public void Launch()
    {
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = new Vector3(Speed * (int)Direction, 0f, 0f);
        if (GetComponent<Collider>() is { } collider) collider.IsTrigger = true;
        Transform.Rotation = Direction == Direction.Right ? MathEx.Euler(0f, 180f, 0f) : Quaternion.Identity;
        if (EffectOnSpawn != null) GameObject.Instantiate(EffectOnSpawn, Transform.Position, Quaternion.Identity);
    }

    /// <summary>Thrown again: nothing of the last throw's item or blow is kept.</summary>
    public void OnReuse()
    {
        Damage = null;
        Item = null;
        UsesLeft = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        if (other.GameObject.GetComponent<Combat.FighterCatch>() is { } hands && hands.TryCatch(this))
        {
            EnemyManager.WakeAfterThrow();
            GameObject.Destroy(GameObject);
            return;
        }
        if (Damage != null && other.GameObject.GetComponent<IDamagable>() is { } victim)
        {
            if (victim.Hit(Damage) == BlowEffect.Damage) HitRecoil.Of(GameObject, other.GameObject, Damage);
            GlobalAudioPlayer.PlaySFXAtPosition(Damage.HitSFX, Transform.Position);
            if (EffectOnHit != null) GameObject.Instantiate(EffectOnHit, Transform.Position, Quaternion.Identity);
        }
        if (!DestroyOnHit) return;
        EnemyManager.WakeAfterThrow();
        GameObject.Destroy(GameObject);
    }
}
