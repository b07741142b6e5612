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
    public GameObject? player;
    public IngameGui? gui_script;
    public int power_count;
    public int medic_pack_count;
    public int butt_Kicks;

    protected override void Awake() => set_player_prefs();

    public void set_player_prefs() => FirstRunKeys.InPlayItems();

    protected override void Start()
    {
        calculate_variable_values();
        gui_script = GameObject.FindWithTag("ingamegui")?.GetComponent<IngameGui>();
        set_gui_values();
        player = GameObject.FindWithTag("Player");
    }

    /// <summary>Reads the three counts from the store; pushes them to the HUD once it is known.</summary>
    public void calculate_variable_values()
    {
        power_count = Settings.GetInt(StoreKeys.Intant_Power_Kill);
        medic_pack_count = Settings.GetInt(StoreKeys.Player_Medic);
        butt_Kicks = Settings.GetInt(StoreKeys.Butt_Kicks);
        gui_script?.set_items_gui_values(power_count, medic_pack_count, butt_Kicks);
    }

    public void set_gui_values() => calculate_variable_values();

    public void consume_power_strike()
    {
        if (power_count > 0) Settings.SetInt(StoreKeys.Intant_Power_Kill, --power_count);
        calculate_variable_values();
    }

    public void use_medic_kit()
    {
        if (player == null || medic_pack_count <= 0) return;
        Settings.SetInt(StoreKeys.Player_Medic, --medic_pack_count);
        calculate_variable_values();
    }

    public void use_Butt_Kick()
    {
        if (player == null || butt_Kicks <= 0) return;
        Settings.SetInt(StoreKeys.Butt_Kicks, --butt_Kicks);
        calculate_variable_values();
    }
}
