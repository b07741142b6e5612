using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The level's consumables (power-kill charges, medic kits, butt kicks): spends one on request, writes the count
/// back at once and keeps the HUD counters up to date.
/// </summary>
public sealed class ConsumableStock : Component
{
    public GameObject? Player;
    public HudCounters? Counters;
    public int PowerCount;
    public int MedicPackCount;
    public int ButtKicks;

    protected override void Awake() => SetPlayerPrefs();

    public void SetPlayerPrefs() => FirstRunKeys.InPlayItems();

    protected override void Start()
    {
        CalculateVariableValues();
        Counters = GameObject.FindWithTag("ingamegui")?.GetComponent<HudCounters>();
        SetGuiValues();
        Player = GameObject.FindWithTag("Player");
    }

    /// <summary>Reads the three counts from the store; pushes them to the HUD once it is known.</summary>
    public void CalculateVariableValues()
    {
        PowerCount = Settings.GetInt(StoreKeys.IntantPowerKill);
        MedicPackCount = Settings.GetInt(StoreKeys.PlayerMedic);
        ButtKicks = Settings.GetInt(StoreKeys.ButtKicks);
        Counters?.ShowItemCounts(PowerCount, MedicPackCount, ButtKicks);
    }

    public void SetGuiValues() => CalculateVariableValues();

    public void ConsumePowerStrike()
    {
        if (PowerCount > 0) Settings.SetInt(StoreKeys.IntantPowerKill, --PowerCount);
        CalculateVariableValues();
    }

    public void UseMedicKit()
    {
        if (Player == null || MedicPackCount <= 0) return;
        Settings.SetInt(StoreKeys.PlayerMedic, --MedicPackCount);
        CalculateVariableValues();
    }

    public void UseButtKick()
    {
        if (Player == null || ButtKicks <= 0) return;
        Settings.SetInt(StoreKeys.ButtKicks, --ButtKicks);
        CalculateVariableValues();
    }
}
