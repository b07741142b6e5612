using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>A fighter panel's lock: creates the fighter's ownership key and shows his locked or owned controls.</summary>
public sealed class FighterLockDisplay : Component
{
    public int ThisCharacterNo = 1;
    public GameObject? LockedObject;
    public GameObject? UnlockedObject;

    protected override void Awake() => LockDisplay.CreateKey(StoreKeys.CharactersUnlocked(ThisCharacterNo), ThisCharacterNo);

    protected override void OnEnable() => LockDisplay.Show(StoreKeys.CharactersUnlocked(ThisCharacterNo), LockedObject, UnlockedObject);
}
