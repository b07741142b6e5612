using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>What a fighter's and a weapon's lock share: the ownership key's first value and the controls it shows.</summary>
static class LockDisplay
{
    /// <summary>Number 1 is owned from the start; every other is locked until bought.</summary>
    public static void CreateKey(string key, int number) => FirstRunKeys.IntIfMissing(key, number == 1 ? 1 : 0);

    public static void Show(string key, GameObject? locked, GameObject? unlocked)
    {
        var owned = Settings.GetInt(key) != 0;
        locked?.SetActive(!owned);
        unlocked?.SetActive(owned);
    }
}
