using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>One upgrade bar: one attribute of one weapon, raised a step at a time for coins up to its last step.</summary>
public sealed class WeaponUpgradeBar : Component
{
    public string inventory_name = "";
    public int weapon_number = 1;
    public int initial_value = 1;
    public int final_value = 3;
    public Text? upgrade_price_text;
    public GameObject? upgrade_btn;
    public GameObject? not_enough_coinobj;
    public Image? bar_image;
    /// <summary>The price of reaching each step, indexed by step.</summary>
    public int[] upgrade_prices = Array.Empty<int>();
    public string weapon_name = "";
    public int next_invent_no;

    protected override void Awake()
    {
        weapon_name = StoreKeys.weapon_attribute(weapon_number, inventory_name);
        FirstRunKeys.IntIfMissing(weapon_name, initial_value);
    }

    protected override void OnEnable() => fill_bar();

    public void fill_bar()
    {
        var s = Settings.GetInt(weapon_name);
        if (bar_image != null) bar_image.FillAmount = s * 0.2f;
        if (s < final_value && s + 1 < upgrade_prices.Length)
        {
            upgrade_btn?.SetActive(true);
            if (upgrade_price_text != null) upgrade_price_text.Value = upgrade_prices[s + 1].ToString(CultureInfo.InvariantCulture);
            next_invent_no = s + 1;
        }
        else
        {
            upgrade_btn?.SetActive(false);
            if (upgrade_price_text != null) upgrade_price_text.Value = "";
            next_invent_no = s;
        }
    }

    public void upgrade_pressed()
    {
        if (upgrade_price_text != null && Purchase.TryReadPrice(upgrade_price_text.Value, out var price) &&
            Purchase.TryBuy(price, (weapon_name, next_invent_no)))
        {
            fill_bar();
            Transform.Root.Find("Weapon_Selection")?.GameObject.SendMessage("show_total_coins");
        }
        else not_enough_coinobj?.SetActive(true);
    }
}
