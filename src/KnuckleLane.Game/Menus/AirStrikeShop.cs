using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The secondary coin shop: air strikes and medic packs for coins, counted apart from the item store's consumables.
/// A purchase the balance cannot pay is refused and raises the not-enough-coins flag.
/// </summary>
public sealed class AirStrikeShop : Component
{
    public enum Goods { medic_pack, air_strike }

    public int total_coins;
    public int medic_pack_count;
    public int air_strike_count;
    public int armour_selected;
    /// <summary>Set when a purchase was refused; the shop shows its prompt while it is set.</summary>
    public bool not_enough_coins;
    public bool is_game_play;

    public Text? coins_text;
    public Text? medic_text;
    public Text? air_strike_text;
    public Text? armour_text;
    public GameObject? not_enough_prompt;

    protected override void Awake()
    {
        FirstRunKeys.IntIfMissing(StoreKeys.total_coins, 0);
        FirstRunKeys.IntIfMissing(StoreKeys.air_strike_count, 1);
        FirstRunKeys.IntIfMissing(StoreKeys.medic_pack_count, 1);
        FirstRunKeys.IntIfMissing(StoreKeys.armour_selected, -1);
        FirstRunKeys.IntIfMissing(StoreKeys.armour_equipped, 0);
    }

    protected override void Start()
    {
        is_game_play = GameObject.FindWithTag("Player") != null;
        refresh_values();
    }

    protected override void OnEnable()
    {
        not_enough_coins = false;
        refresh_values();
    }

    /// <summary>Pays <paramref name="price"/> for <paramref name="count"/> of the goods, or refuses when the coins do not suffice.</summary>
    public void Buy(Goods goods, int price, int count)
    {
        var key = goods == Goods.medic_pack ? StoreKeys.medic_pack_count : StoreKeys.air_strike_count;
        not_enough_coins = !Purchase.TryBuyItems(price, key, count);
        if (not_enough_coins) Show();
        else if (is_game_play) GameObject.SendMessage("refresh_values");
        else refresh_values();
        Camera.Main?.GameObject.SendMessage("Click");
    }

    public void refresh_values()
    {
        armour_selected = Settings.GetInt(StoreKeys.armour_selected, -1);
        total_coins = Settings.GetInt(StoreKeys.total_coins);
        medic_pack_count = Settings.GetInt(StoreKeys.medic_pack_count);
        air_strike_count = Settings.GetInt(StoreKeys.air_strike_count);
        Show();
    }

    void Show()
    {
        Write(coins_text, total_coins);
        Write(medic_text, medic_pack_count);
        Write(air_strike_text, air_strike_count);
        if (armour_text != null) armour_text.Value = armour_selected < 0 ? "NONE" : "#" + armour_selected.ToString(CultureInfo.InvariantCulture);
        not_enough_prompt?.SetActive(not_enough_coins);
    }

    static void Write(Text? label, int value)
    {
        if (label != null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void close()
    {
        GameObject.SetActive(false);
        Camera.Main?.GameObject.SendMessage("Click");
    }
}
