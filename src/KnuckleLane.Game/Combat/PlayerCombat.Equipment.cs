using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Combat;

// The weapon carried in from the menu: a blow struck while it is in his hand hits harder and wears it.
public sealed partial class PlayerCombat
{
    CarriedWeapon? _equipment;
    bool _equipmentLooked;

    CarriedWeapon? Equipment
    {
        get
        {
            if (!_equipmentLooked) { _equipment = GetComponentInChildren<CarriedWeapon>(); _equipmentLooked = true; }
            return _equipment;
        }
    }

    /// <summary>Adds the weapon's bonus to the blow while it is in his hand; gives what was added.</summary>
    int ArmBlow(DamageObject a)
    {
        var bonus = Equipment is { IsShown: true } e ? e.BlowBonus : 0;
        a.Damage += bonus;
        return bonus;
    }

    /// <summary>The record as it was, and one use of the weapon spent when the armed blow landed.</summary>
    void DisarmBlow(DamageObject a, int bonus, bool landed)
    {
        a.Damage -= bonus;
        if (landed && Equipment is { IsShown: true } e) e.Struck();
    }
}
