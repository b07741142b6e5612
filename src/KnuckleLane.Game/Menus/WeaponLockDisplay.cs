using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>A weapon panel's lock: creates the weapon's ownership key and shows its locked or owned controls.</summary>
public sealed class WeaponLockDisplay : Component
{
    public int ThisWeaponNo = 1;
    public GameObject? LockedObject;
    public GameObject? UnlockedObject;

    protected override void Awake() => LockDisplay.CreateKey(StoreKeys.WeaponsUnlocked(ThisWeaponNo), ThisWeaponNo);

    protected override void OnEnable() => LockDisplay.Show(StoreKeys.WeaponsUnlocked(ThisWeaponNo), LockedObject, UnlockedObject);
}
