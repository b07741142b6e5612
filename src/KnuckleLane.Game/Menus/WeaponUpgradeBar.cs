/*
 * Awake builds the settings key and stores the initial step if none is there, then FillBar turns
 * the stored step into the bar, the price label and NextInventNo. UpgradePressed takes its price
 * from that label and stores NextInventNo, so both must come from a FillBar run after the last
 * change to the step. A purchase fills the bar again and tells the weapon selection to refresh its
 * coins.
 */
using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>One upgrade bar: one attribute of one weapon, raised a step at a time for coins up to its last step.</summary>
public sealed class WeaponUpgradeBar : Component
{
    public string InventoryName = "";
    public int WeaponNumber = 1;
    public int InitialValue = 1;
    public int FinalValue = 3;
    public Text? UpgradePriceText;
    public GameObject? UpgradeButton;
    public GameObject? NotEnoughCoinobj;
    public Image? BarImage;
    /// <summary>The price of reaching each step, indexed by step.</summary>
    public int[] UpgradePrices = Array.Empty<int>();
    public string WeaponName = "";
    public int NextInventNo;

    protected override void Awake()
    {
        WeaponName = StoreKeys.WeaponAttribute(WeaponNumber, InventoryName);
        FirstRunKeys.IntIfMissing(WeaponName, InitialValue);
    }

    protected override void OnEnable() => FillBar();

    public void FillBar()
    {
        var s = Settings.GetInt(WeaponName);
        // Each step fills a fifth, so step 3 shows 0.6 and only step 5 fills the bar.
        if (BarImage != null) BarImage.FillAmount = s * 0.2f;
        // A step with no price entry ends the upgrades too: with four prices, step 3 is the last
        // even if FinalValue is 5.
        if (s < FinalValue && s + 1 < UpgradePrices.Length)
        {
            UpgradeButton?.SetActive(true);
            if (UpgradePriceText != null) UpgradePriceText.Value = UpgradePrices[s + 1].ToString(CultureInfo.InvariantCulture);
            NextInventNo = s + 1;
        }
        else
        {
            UpgradeButton?.SetActive(false);
            if (UpgradePriceText != null) UpgradePriceText.Value = "";
            NextInventNo = s;
        }
    }

    public void UpgradePressed()
    {
        if (UpgradePriceText != null && Purchase.TryReadPrice(UpgradePriceText.Value, out var price) &&
            Purchase.TryBuy(price, (WeaponName, NextInventNo)))
        {
            FillBar();
            Transform.Root.Find("Weapon_Selection")?.GameObject.SendMessage(MenuMessages.ShowTotalCoins);
        }
        else NotEnoughCoinobj?.SetActive(true);
    }
}
