using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Hud;

public enum StoredCounter { coins = 0, medic = 1, power = 2, buttkick = 3 }

/// <summary>A label that shows one stored counter: the coins or a consumable.</summary>
public sealed class StoredCounterLabel : Component
{
    public StoredCounter Type;
    public int CoinsCount;
    public int Medic;
    public int Power;
    public int Buttkick;
    public Text? Text;

    protected override void Awake()
    {
        CoinsCount = Settings.GetInt(StoreKeys.TotalCoins);
        Medic = Settings.GetInt(StoreKeys.PlayerMedic);
        Power = Settings.GetInt(StoreKeys.IntantPowerKill);
        Buttkick = Settings.GetInt(StoreKeys.ButtKicks);
        show();
    }

    protected override void OnEnable() => show();
    protected override void Start() => show();

    public void show()
    {
        int value;
        switch (Type)
        {
            case StoredCounter.coins: value = CoinsCount = Settings.GetInt(StoreKeys.TotalCoins); break;
            case StoredCounter.medic: value = Medic = Settings.GetInt(StoreKeys.PlayerMedic); break;
            case StoredCounter.power: value = Power = Settings.GetInt(StoreKeys.IntantPowerKill); break;
            case StoredCounter.buttkick: value = Buttkick = Settings.GetInt(StoreKeys.ButtKicks); break;
            default: return;
        }
        Text ??= GetComponent<Text>();
        if (Text != null) Text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
