using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Hud;

public enum StoredCounter { coins = 0, medic = 1, power = 2, buttkick = 3 }

/// <summary>A label that shows one stored counter: the coins or a consumable.</summary>
public sealed class StoredCounterLabel : Component
{
    public StoredCounter type;
    public int coins_count;
    public int medic;
    public int power;
    public int buttkick;
    public Text? text;

    protected override void Awake()
    {
        coins_count = Settings.GetInt(StoreKeys.total_coins);
        medic = Settings.GetInt(StoreKeys.Player_Medic);
        power = Settings.GetInt(StoreKeys.Intant_Power_Kill);
        buttkick = Settings.GetInt(StoreKeys.Butt_Kicks);
        show();
    }

    protected override void OnEnable() => show();
    protected override void Start() => show();

    public void show()
    {
        int value;
        switch (type)
        {
            case StoredCounter.coins: value = coins_count = Settings.GetInt(StoreKeys.total_coins); break;
            case StoredCounter.medic: value = medic = Settings.GetInt(StoreKeys.Player_Medic); break;
            case StoredCounter.power: value = power = Settings.GetInt(StoreKeys.Intant_Power_Kill); break;
            case StoredCounter.buttkick: value = buttkick = Settings.GetInt(StoreKeys.Butt_Kicks); break;
            default: return;
        }
        text ??= GetComponent<Text>();
        if (text != null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
