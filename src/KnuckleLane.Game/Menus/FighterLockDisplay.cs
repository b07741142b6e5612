using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>A fighter panel's lock: creates the fighter's ownership key and shows his locked or owned controls.</summary>
public sealed class FighterLockDisplay : Component
{
    public int this_character_no = 1;
    public GameObject? locked_obj;
    public GameObject? unlocked_obj;
    public string character_string = "";

    protected override void Awake()
    {
        character_string = this_character_no.ToString(CultureInfo.InvariantCulture);
        LockDisplay.CreateKey(StoreKeys.characters_unlocked(this_character_no), this_character_no);
    }

    protected override void OnEnable() => LockDisplay.Show(StoreKeys.characters_unlocked(this_character_no), locked_obj, unlocked_obj);
}
