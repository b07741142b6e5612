/*
 * Writes one stored number, picked by Type, into a text label. The store is read when the label
 * wakes, is enabled and starts; nothing here listens for later changes, so a counter altered while
 * the label is up needs a call to ShowValue.
 */
using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Hud;

public enum StoredCounter { coins = 0, medic = 1, power = 2, buttkick = 3 }

/// <summary>A label that shows one stored counter: the coins or a consumable.</summary>
public sealed class StoredCounterLabel : Component
{
    public StoredCounter Type;
    public Text? Text;

    protected override void Awake() => ShowValue();
    protected override void OnEnable() => ShowValue();
    protected override void Start() => ShowValue();

    public void ShowValue()
    {
        int value;
        switch (Type)
        {
            case StoredCounter.coins: value = Settings.GetInt(StoreKeys.TotalCoins); break;
            case StoredCounter.medic: value = Settings.GetInt(StoreKeys.PlayerMedic); break;
            case StoredCounter.power: value = Settings.GetInt(StoreKeys.IntantPowerKill); break;
            case StoredCounter.buttkick: value = Settings.GetInt(StoreKeys.ButtKicks); break;
            default: return;
        }
        // An unassigned label is looked up on this object and kept for later calls.
        Text ??= GetComponent<Text>();
        if (Text != null) Text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
