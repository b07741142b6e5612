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
    public int WeaponNumber = 1;
    public int InitialValue = 1;
    public int FinalValue = 3;
    public Text? UpgradePriceText;
    public GameObject? UpgradeButton;
    /// <summary>By step from 1; entry 0 is not a blip.</summary>
    public GameObject?[] Blips = Array.Empty<GameObject?>();
    public int[] UpgradePrices = Array.Empty<int>();

    string Key => StoreKeys.WeaponAttribute(WeaponNumber, "clipsize");

    protected override void Awake()
    {
        FirstRunKeys.IntIfMissing(Key, InitialValue);
    }

    protected override void OnEnable() => Show();

    /// <summary>Blip i shows exactly while the stored step is at least i.</summary>
    public void Show()
    {
        var s = Settings.GetInt(Key);
        for (var i = 1; i < Blips.Length; i++) Blips[i]?.SetActive(i <= s);
        var last = s >= FinalValue || s + 1 >= UpgradePrices.Length;
        UpgradeButton?.SetActive(!last);
        if (UpgradePriceText != null) UpgradePriceText.Value = last ? "" : UpgradePrices[s + 1].ToString(CultureInfo.InvariantCulture);
    }
}
