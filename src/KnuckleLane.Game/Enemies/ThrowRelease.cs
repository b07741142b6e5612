using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>On an enemy's model, beside its <see cref="Core.UnitAnimator"/>: the moment of a throw that lets the held item go.</summary>
public sealed class ThrowRelease : Component
{
    public const string KnifeProjectile = "ProjectileKnife";
    public const string StoneProjectile = "ProjectileStone";
    public const string BottleProjectile = "ProjectileBottle";

    /// <summary>Clip event of an enemy's throw: the held knife or stone leaves the hand as a projectile.</summary>
    [Receives(EnemyMessages.SpawnProjectile)]
    public void SpawnProjectile()
    {
        if (Transform.Parent?.GameObject.GetComponent<EnemyItems>() is not { } thrower) return;
        var bone = thrower.WeaponBone;
        var from = bone?.GameObject.GetComponentInChildren<ProjectileSpawnPos>()?.Transform ?? bone;
        var template = thrower.CurrentWeapon?.WeaponName switch
        {
            "Knife" => KnifeProjectile,
            "Rock" => StoneProjectile,
            "Bottle" => BottleProjectile,
            _ => null,
        };
        if (template == null || from == null) return;
        var thrown = Runtime.Instantiate(template, from.Position, Quaternion.Identity);
        if (thrown?.GetComponent<Projectile>() is not { } projectile) return;
        projectile.Direction = thrower.Unit.CurrentDirection;
        projectile.SetDamage(thrower.CurrentWeapon!.DamageObject);
        // the throw has already counted itself off the item
        projectile.Item = thrower.CurrentWeapon;
        projectile.UsesLeft = thrower.CurrentWeapon.TimesToUse + 1;
        projectile.Launch();
    }
}
