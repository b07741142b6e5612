using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// A knife or stone lying on the street, on the first child of the object tagged "Knife" or "Stone" whose trigger
/// the takers touch. Whoever takes it, it is gone; only an enemy gets the weapon into its hand.
/// </summary>
public sealed class WeaponPickup : Component
{
    public Weapon Weapon = new();
    public string AnimTrigger = "PickUpRock";
    public string SFX = "";
    public Template? PickupEffect;

    /// <summary>The named message sent by the taker.</summary>
    [Receives(EnemyMessages.PickedUp)]
    public void OnPickup(GameObject player)
    {
        if (PickupEffect != null) GameObject.Instantiate(PickupEffect, Transform.Position, Quaternion.Identity);
        if (!string.IsNullOrEmpty(SFX)) GlobalAudioPlayer.PlaySFXAtPosition(SFX, Transform.Position);
        GiveWeaponToPlayer(player);
        // the pickup lives under its tagged holder, which goes with it
        GameObject.Destroy(Transform.Parent?.GameObject ?? GameObject);
    }

    public void GiveWeaponToPlayer(GameObject player)
    {
        if (player.GetComponent<EnemyItems>() is { } enemy) enemy.EquipWeapon(Weapon);
    }
}
