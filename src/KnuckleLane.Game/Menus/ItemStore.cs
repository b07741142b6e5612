using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The item store: medic kits, power-kill charges and butt kicks for coins, one tab each. The same panel serves the
/// main menu and a level; in a level it freezes the game while open and the level's counters take new counts at once.
/// </summary>
public sealed class ItemStore : Component
{
    public const int MedicTab = 1, PowerTab = 2, KicksTab = 3;

    public GameObject[] btns_main = Array.Empty<GameObject>();
    public GameObject[] power_panels = Array.Empty<GameObject>();
    public GameObject[] medic_panels = Array.Empty<GameObject>();
    public GameObject[] Butt_Kick_Panels = Array.Empty<GameObject>();
    public bool is_game_play;
    public int total_coins;
    public int total_medi_pack;
    public int total_power_pack;
    public int total_Butt_Kicks;
    /// <summary>The tab headers by tab number; entry 0 is not a tab.</summary>
    public Image?[] Panels = Array.Empty<Image?>();
    public string? Selected_Sprite;
    public string? Normal_Sprite;
    public int previous_num = -1;

    bool _started;

    protected override void Start()
    {
        _started = true;
        is_game_play = GameObject.FindWithTag("Player") != null;
        get_count_of_items();
        if (is_game_play) Time.TimeScale = 0f;
    }

    // Before the first start it is not yet known whether this is a level, so that freeze comes from the start.
    protected override void OnEnable()
    {
        if (_started && is_game_play) Time.TimeScale = 0f;
        get_count_of_items();
        SelectTab(MedicTab);
    }

    protected override void OnDisable() => Time.TimeScale = 1f;

    /// <summary>The cached counts, every counter label, and in a level the item counter and the HUD.</summary>
    public void get_count_of_items()
    {
        total_coins = Settings.GetInt(StoreKeys.total_coins);
        total_medi_pack = Settings.GetInt(StoreKeys.Player_Medic);
        total_power_pack = Settings.GetInt(StoreKeys.Intant_Power_Kill);
        total_Butt_Kicks = Settings.GetInt(StoreKeys.Butt_Kicks);
        CounterLabels.Refresh();
        if (is_game_play) GameObject.FindWithTag("store_item_controller")?.GetComponent<ConsumableStock>()?.calculate_variable_values();
    }

    public void buy_medic_pack(GameObject obj_clicked) => Buy(obj_clicked, StoreKeys.Player_Medic);
    public void buy_power_pack(GameObject obj_clicked) => Buy(obj_clicked, StoreKeys.Intant_Power_Kill);
    public void buy_Butt_Kick(GameObject obj_clicked) => Buy(obj_clicked, StoreKeys.Butt_Kicks);

    // The balance is read from the store as it is now: coins won or spent while the panel was open count.
    void Buy(GameObject offer, string key)
    {
        if (offer.GetComponent<StoreOffer>() is not { } meta)
        {
            Log.Error("the store offer has no purchase_meta", offer);
            return;
        }
        // a level's first start gives the starter items; a purchase made before it adds to them, not in their place
        FirstRunKeys.InPlayItems();
        if (Purchase.TryBuyItems(meta.price, key, meta.number_of_items)) get_count_of_items();
        Click();
    }

    public void button_item_clicked(int no)
    {
        SelectTab(no);
        Log.Info("store: tab " + no.ToString(System.Globalization.CultureInfo.InvariantCulture) + " selected", GameObject);
        Click();
    }

    /// <summary>The tab's header lit and its offers shown; every other tab's offers hidden.</summary>
    void SelectTab(int no)
    {
        for (var i = 1; i < Panels.Length; i++)
            if (Panels[i] is { } header) header.Picture = i == no ? Selected_Sprite : Normal_Sprite;
        previous_num = no;
        ShowAll(medic_panels, no == MedicTab);
        ShowAll(power_panels, no == PowerTab);
        ShowAll(Butt_Kick_Panels, no == KicksTab);
    }

    /// <summary>Offer by offer: one power-kill offer shown, the power and medic offers hidden (butt kicks left alone).</summary>
    public void open_power(int no) => OpenOne(power_panels, no);

    public void open_medic(int no) => OpenOne(medic_panels, no);

    void OpenOne(GameObject[] panels, int no)
    {
        Click();
        ShowAll(power_panels, false);
        ShowAll(medic_panels, false);
        if (no >= 0 && no < panels.Length) panels[no]?.SetActive(true);
    }

    static void ShowAll(GameObject[] panels, bool shown)
    {
        foreach (var panel in panels) panel?.SetActive(shown);
    }

    public void back_pressed()
    {
        GameObject.SetActive(false);
        Click();
    }

    static void Click() => Camera.Main?.GameObject.SendMessage("Click");
}
