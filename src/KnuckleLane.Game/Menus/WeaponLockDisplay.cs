using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>A weapon panel's lock: creates the weapon's ownership key and shows its locked or owned controls.</summary>
public sealed class WeaponLockDisplay : Component
{
    public int this_weapon_no = 1;
    public GameObject? locked_obj;
    public GameObject? unlocked_obj;
    public string weapon_string = "";

    protected override void Awake()
    {
        weapon_string = this_weapon_no.ToString(CultureInfo.InvariantCulture);
        LockDisplay.CreateKey(StoreKeys.weapons_unlocked(this_weapon_no), this_weapon_no);
    }

    protected override void OnEnable() => LockDisplay.Show(StoreKeys.weapons_unlocked(this_weapon_no), locked_obj, unlocked_obj);
}
