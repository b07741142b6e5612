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
    public void interactWithItem()
    {
        if (itemInRange == null) return;
        Trigger("Pickup");
        SetState(UNITSTATE.PICKUPITEM);
        SetVelocity(Vector3.Zero);
        Invoke(nameof(Ready), 0.3f);
        Invoke(nameof(pickupItem), 0.2f);
    }

    public void pickupItem()
    {
        if (itemInRange.Exists()) itemInRange!.SendMessage("OnPickup", GameObject);
    }

    public void equipWeapon(Weapon weapon)
    {
        currentWeapon = weapon;
        weapon.TakenBy(GameObject, weaponBone);
    }

    public void ItemInRange(GameObject item) => itemInRange = item;

    public void ItemOutOfRange(GameObject item)
    {
        if (itemInRange == item) itemInRange = null;
    }

    public Weapon? GetCurrentWeapon() => currentWeapon;

    public void useCurrentWeapon()
    {
        var weapon = currentWeapon;
        if (weapon == null) return;
        var record = weapon.damageObject;
        SetState(UNITSTATE.USEWEAPON);
        TurnToDir(currentDirection);
        SetVelocity(Vector3.Zero);
        lastAttackInput = AttackNames.WeaponAttack;
        lastAttackTime = Time.Now;
        lastAttack = record;
        record.inflictor = GameObject;
        lastAttackDirection = currentDirection;
        if (!record.IsEmpty) Trigger(record.animTrigger);
        UnitTrace.Attack(GameObject, record.animTrigger, UNITSTATE.USEWEAPON);
        if (!string.IsNullOrEmpty(weapon.useSound)) GlobalAudioPlayer.PlaySFX(weapon.useSound);
        Invoke(nameof(Ready), record.duration);

        var wornOut = weapon.degenerateType == WeaponWear.DEGENERATEONUSE
            ? UseUp(weapon)
            : weapon.timesToUse == 1;
        if (wornOut) StartSequence(DestroyHeldWeapon(weapon, record.duration));
    }

    static bool UseUp(Weapon weapon)
    {
        weapon.useWeapon();
        return weapon.timesToUse == 0;
    }

    IEnumerator DestroyHeldWeapon(Weapon weapon, float delay)
    {
        yield return Wait.Seconds(delay);
        if (weapon.degenerateType == WeaponWear.DEGENERATEONUSE) GlobalAudioPlayer.PlaySFX(weapon.breakSound);
        GameObject.Destroy(weapon.handModel);
        weapon.BreakWeapon();
        if (currentWeapon == weapon) currentWeapon = null;
    }
}
