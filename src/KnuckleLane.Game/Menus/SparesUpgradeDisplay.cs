using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The clip-size attribute of a weapon shown as blips, one a step; the upgrade button with the next step's price,
/// hidden at the last step. It buys nothing itself: the attribute's upgrade bar does.
/// </summary>
public sealed class SparesUpgradeDisplay : Component
{
    public int weapon_number = 1;
    public int initial_value = 1;
    public int final_value = 3;
    public Text? upgrade_price_text;
    public GameObject? upgrade_btn;
    /// <summary>By step from 1; entry 0 is not a blip.</summary>
    public GameObject?[] blips = Array.Empty<GameObject?>();
    public int[] upgrade_prices = Array.Empty<int>();
    public string weapon_name = "";

    string Key => StoreKeys.weapon_attribute(weapon_number, "clipsize");

    protected override void Awake()
    {
        weapon_name = weapon_number.ToString(CultureInfo.InvariantCulture);
        FirstRunKeys.IntIfMissing(Key, initial_value);
    }

    protected override void OnEnable() => Show();

    /// <summary>Blip i shows exactly while the stored step is at least i.</summary>
    public void Show()
    {
        var s = Settings.GetInt(Key);
        for (var i = 1; i < blips.Length; i++) blips[i]?.SetActive(i <= s);
        var last = s >= final_value || s + 1 >= upgrade_prices.Length;
        upgrade_btn?.SetActive(!last);
        if (upgrade_price_text != null) upgrade_price_text.Value = last ? "" : upgrade_prices[s + 1].ToString(CultureInfo.InvariantCulture);
    }
}
