using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// The fighter's weapons: picking items up, holding a weapon, swinging it and its wearing out; and the weapon carried
/// in from the menu, whose blows struck while it is in his hand hit harder and wear it.
/// </summary>
public sealed class FighterWeaponHandling : Component
{
    /// <summary>The hand a picked-up weapon is held in.</summary>
    public Transform? WeaponBone;

    PlayerCombat _combat = null!;
    FighterStance _stance = null!;
    GameObject? _itemInRange;
    CarriedWeapon? _equipment;
    bool _equipmentLooked;
    /// <summary>The blow being struck was made a weapon's by the carried weapon.</summary>
    bool _armed;

    public Weapon? CurrentWeapon { get; private set; }
    /// <summary>An item lies within the fighter's reach.</summary>
    public bool HasItemInRange => _itemInRange != null;

    protected override void Awake()
    {
        _combat = GetComponent<PlayerCombat>()!;
        _stance = GetComponent<FighterStance>()!;
    }

    public void InteractWithItem()
    {
        if (_itemInRange == null) return;
        _combat.Trigger("Pickup");
        _combat.SetState(UnitState.PICKUPITEM);
        _stance.SetVelocity(Vector3.Zero);
        _combat.Invoke(nameof(PlayerCombat.Ready), 0.3f);
        Invoke(nameof(PickupItem), 0.2f);
    }

    public void PickupItem()
    {
        if (_itemInRange.Exists()) _itemInRange!.SendMessage(EnemyMessages.PickedUp, GameObject);
    }

    public void EquipWeapon(Weapon weapon)
    {
        CurrentWeapon = weapon;
        weapon.TakenBy(GameObject, WeaponBone);
    }

    public void ItemInRange(GameObject item) => _itemInRange = item;

    public void ItemOutOfRange(GameObject item)
    {
        if (_itemInRange == item) _itemInRange = null;
    }

    public Weapon? GetCurrentWeapon() => CurrentWeapon;

    public void UseCurrentWeapon()
    {
        var weapon = CurrentWeapon;
        if (weapon == null) return;
        var record = weapon.DamageObject;
        _combat.SetState(UnitState.USEWEAPON);
        _stance.TurnToDir(_stance.CurrentDirection);
        _stance.SetVelocity(Vector3.Zero);
        _combat.RecordAttack(record, AttackNames.WeaponAttack);
        if (!record.IsEmpty) _combat.Trigger(record.AnimTrigger);
        UnitTrace.Attack(GameObject, record.AnimTrigger, UnitState.USEWEAPON);
        if (!string.IsNullOrEmpty(weapon.UseSound)) GlobalAudioPlayer.PlaySFX(weapon.UseSound);
        _combat.Invoke(nameof(PlayerCombat.Ready), record.Duration);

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
        yield return Wait.Seconds(delay);
        if (weapon.DegenerateType == WeaponWear.DEGENERATEONUSE) GlobalAudioPlayer.PlaySFX(weapon.BreakSound);
        GameObject.Destroy(weapon.HandModel);
        weapon.BreakWeapon();
        if (CurrentWeapon == weapon) CurrentWeapon = null;
    }

    // ---- the weapon carried in from the menu ----

    CarriedWeapon? Equipment
    {
        get
        {
            if (!_equipmentLooked) { _equipment = GetComponentInChildren<CarriedWeapon>(); _equipmentLooked = true; }
            return _equipment;
        }
    }

    /// <summary>Adds the weapon's bonus to the blow while it is in his hand; gives what was added.</summary>
    public int ArmBlow(DamageObject a)
    {
        var shown = Equipment is { IsShown: true };
        var bonus = shown ? Equipment!.BlowBonus : 0;
        a.Damage += bonus;
        _armed = shown && !a.WeaponBlow;
        if (_armed) a.WeaponBlow = true;
        return bonus;
    }

    /// <summary>The record as it was, and one use of the weapon spent when the armed blow landed.</summary>
    public void DisarmBlow(DamageObject a, int bonus, bool landed)
    {
        a.Damage -= bonus;
        if (_armed) a.WeaponBlow = false;
        _armed = false;
        if (landed && Equipment is { IsShown: true } e) e.Struck();
    }
}
