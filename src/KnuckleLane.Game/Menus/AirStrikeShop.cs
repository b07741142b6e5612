using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The secondary coin shop: air strikes and medic packs for coins, counted apart from the item store's consumables.
/// A purchase the balance cannot pay is refused and raises the not-enough-coins flag.
/// </summary>
public sealed class AirStrikeShop : Component
{
    public enum Goods { medic_pack, air_strike }

    public int TotalCoins;
    public int MedicPackCount;
    public int AirStrikeCount;
    public int ArmourSelected;
    /// <summary>Set when a purchase was refused; the shop shows its prompt while it is set.</summary>
    public bool NotEnoughCoins;
    public bool IsGamePlay;

    public Text? CoinsText;
    public Text? MedicText;
    public Text? AirStrikeText;
    public Text? ArmourText;
    public GameObject? NotEnoughPrompt;

    protected override void Awake()
    {
        FirstRunKeys.IntIfMissing(StoreKeys.TotalCoins, 0);
        FirstRunKeys.IntIfMissing(StoreKeys.AirStrikeCount, 1);
        FirstRunKeys.IntIfMissing(StoreKeys.MedicPackCount, 1);
        FirstRunKeys.IntIfMissing(StoreKeys.ArmourSelected, -1);
        FirstRunKeys.IntIfMissing(StoreKeys.ArmourEquipped, 0);
    }

    protected override void Start()
    {
        IsGamePlay = GameObject.FindWithTag("Player") != null;
        ReadCounts();
    }

    protected override void OnEnable()
    {
        NotEnoughCoins = false;
        ReadCounts();
    }

    /// <summary>Pays <paramref name="price"/> for <paramref name="count"/> of the goods, or refuses when the coins do not suffice.</summary>
    public void Buy(Goods goods, int price, int count)
    {
        var key = goods == Goods.medic_pack ? StoreKeys.MedicPackCount : StoreKeys.AirStrikeCount;
        NotEnoughCoins = !Purchase.TryBuyItems(price, key, count);
        if (NotEnoughCoins) Show();
        else if (IsGamePlay) GameObject.SendMessage(MenuMessages.RefreshCounts);
        else ReadCounts();
        Camera.Main?.GameObject.SendMessage(PresentationMessages.Click);
    }

    [Receives(MenuMessages.RefreshCounts)]
    public void ReadCounts()
    {
        ArmourSelected = Settings.GetInt(StoreKeys.ArmourSelected, -1);
        TotalCoins = Settings.GetInt(StoreKeys.TotalCoins);
        MedicPackCount = Settings.GetInt(StoreKeys.MedicPackCount);
        AirStrikeCount = Settings.GetInt(StoreKeys.AirStrikeCount);
        Show();
    }

    void Show()
    {
        Write(CoinsText, TotalCoins);
        Write(MedicText, MedicPackCount);
        Write(AirStrikeText, AirStrikeCount);
        if (ArmourText != null) ArmourText.Value = ArmourSelected < 0 ? "NONE" : "#" + ArmourSelected.ToString(CultureInfo.InvariantCulture);
        NotEnoughPrompt?.SetActive(NotEnoughCoins);
    }

    static void Write(Text? label, int value)
    {
        if (label != null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void Close()
    {
        GameObject.SetActive(false);
        Camera.Main?.GameObject.SendMessage(PresentationMessages.Click);
    }
}
