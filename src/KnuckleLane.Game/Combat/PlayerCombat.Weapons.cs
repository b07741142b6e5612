/*
 * Lets the fighter pick up the item last reported in range, then hold and swing a weapon. A pickup
 * plays its animation first and messages the item by a delayed call. EquipWeapon sets the weapon
 * that UseCurrentWeapon swings, and a swing that wears it out starts its delayed removal.
 */
using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Combat;

// Picking items up, holding a weapon, swinging it and its wearing out.
public sealed partial class PlayerCombat
{
    public void InteractWithItem()
    {
        if (itemInRange == null) return;
        Trigger("Pickup");
        SetState(UnitState.PICKUPITEM);
        SetVelocity(Vector3.Zero);
        // The item gets its message at 0.2 s, before Ready runs at 0.3 s.
        Invoke(nameof(Ready), 0.3f);
        Invoke(nameof(PickupItem), 0.2f);
    }

    public void PickupItem()
    {
        // Checked again because the item may have been destroyed during the delay.
        if (itemInRange.Exists()) itemInRange!.SendMessage("OnPickup", GameObject);
    }

    public void EquipWeapon(Weapon weapon)
    {
        CurrentWeapon = weapon;
        weapon.TakenBy(GameObject, WeaponBone);
    }

    public void ItemInRange(GameObject item) => itemInRange = item;

    public void ItemOutOfRange(GameObject item)
    {
        // If B came into range after A, leaving A must not clear B.
        if (itemInRange == item) itemInRange = null;
    }

    public Weapon? GetCurrentWeapon() => CurrentWeapon;

    public void UseCurrentWeapon()
    {
        var weapon = CurrentWeapon;
        if (weapon == null) return;
        var record = weapon.DamageObject;
        SetState(UnitState.USEWEAPON);
        TurnToDir(CurrentDirection);
        SetVelocity(Vector3.Zero);
        LastAttackInput = AttackNames.WeaponAttack;
        LastAttackTime = Time.Now;
        LastAttack = record;
        record.Inflictor = GameObject;
        LastAttackDirection = CurrentDirection;
        if (!record.IsEmpty) Trigger(record.AnimTrigger);
        UnitTrace.Attack(GameObject, record.AnimTrigger, UnitState.USEWEAPON);
        if (!string.IsNullOrEmpty(weapon.UseSound)) GlobalAudioPlayer.PlaySFX(weapon.UseSound);
        Invoke(nameof(Ready), record.Duration);

        // A DEGENERATEONUSE weapon is used first and is worn out at 0; other kinds are only
        // tested, so 1 means worn out.
        var wornOut = weapon.DegenerateType == WeaponWear.DEGENERATEONUSE
            ? UseUp(weapon)
            : weapon.TimesToUse == 1;
        if (wornOut) StartSequence(DestroyHeldWeapon(weapon, record.Duration));
    }

    static bool UseUp(Weapon weapon)
    {
        weapon.UseWeapon();
        return weapon.TimesToUse == 0;
    }

    IEnumerator DestroyHeldWeapon(Weapon weapon, float delay)
    {
        // Waiting out the swing keeps the weapon in hand until the attack's duration ends.
        yield return Wait.Seconds(delay);
        if (weapon.DegenerateType == WeaponWear.DEGENERATEONUSE) GlobalAudioPlayer.PlaySFX(weapon.BreakSound);
        GameObject.Destroy(weapon.HandModel);
        weapon.BreakWeapon();
        // Another weapon equipped during the wait stays held.
        if (CurrentWeapon == weapon) CurrentWeapon = null;
    }
}
