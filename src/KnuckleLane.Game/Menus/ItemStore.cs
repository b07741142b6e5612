using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The item store: medic kits, power-kill charges and butt kicks for coins, one tab each. The same panel serves the
/// main menu and a level; in a level it freezes the game while open and the level's counters take new counts at once.
/// </summary>
public sealed class ItemStore : Component
{
    public const int MedicTab = 1, PowerTab = 2, KicksTab = 3;

    public GameObject[] ButtonsMain = Array.Empty<GameObject>();
    public GameObject[] PowerPanels = Array.Empty<GameObject>();
    public GameObject[] MedicPanels = Array.Empty<GameObject>();
    public GameObject[] ButtKickPanels = Array.Empty<GameObject>();
    public bool IsGamePlay;
    /// <summary>The tab headers by tab number; entry 0 is not a tab.</summary>
    public Image?[] Panels = Array.Empty<Image?>();
    public string? SelectedSprite;
    public string? NormalSprite;

    bool _started;

    protected override void Start()
    {
        _started = true;
        IsGamePlay = GameObject.FindWithTag("Player") != null;
        GetCountOfItems();
        if (IsGamePlay) TimeScaleOwner.Hold(TimeHolders.Store);
    }

    // Before the first start it is not yet known whether this is a level, so that freeze comes from the start.
    protected override void OnEnable()
    {
        if (_started && IsGamePlay) TimeScaleOwner.Hold(TimeHolders.Store);
        GetCountOfItems();
        SelectTab(MedicTab);
    }

    protected override void OnDisable() => TimeScaleOwner.Release(TimeHolders.Store);

    /// <summary>Every counter label, and in a level the item counter and the HUD.</summary>
    public void GetCountOfItems()
    {
        CounterLabels.Refresh();
        if (IsGamePlay) GameObject.FindWithTag("store_item_controller")?.GetComponent<ConsumableStock>()?.CalculateVariableValues();
    }

    public void BuyMedicPack(GameObject obj_clicked) => Buy(obj_clicked, StoreKeys.PlayerMedic);
    public void BuyPowerPack(GameObject obj_clicked) => Buy(obj_clicked, StoreKeys.IntantPowerKill);
    public void BuyButtKick(GameObject obj_clicked) => Buy(obj_clicked, StoreKeys.ButtKicks);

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
        if (Purchase.TryBuyItems(meta.Price, key, meta.NumberOfItems)) GetCountOfItems();
        Click();
    }

    public void ButtonItemClicked(int no)
    {
        SelectTab(no);
        Log.Info("store: tab " + no.ToString(System.Globalization.CultureInfo.InvariantCulture) + " selected", GameObject);
        Click();
    }

    /// <summary>The tab's header lit and its offers shown; every other tab's offers hidden.</summary>
    public void SelectTab(int no)
    {
        for (var i = 1; i < Panels.Length; i++)
            if (Panels[i] is { } header) header.Picture = i == no ? SelectedSprite : NormalSprite;
        ShowAll(MedicPanels, no == MedicTab);
        ShowAll(PowerPanels, no == PowerTab);
        ShowAll(ButtKickPanels, no == KicksTab);
    }

    /// <summary>Offer by offer: one power-kill offer shown, the power and medic offers hidden (butt kicks left alone).</summary>
    public void OpenPower(int no) => OpenOne(PowerPanels, no);

    public void OpenMedic(int no) => OpenOne(MedicPanels, no);

    void OpenOne(GameObject[] panels, int no)
    {
        Click();
        ShowAll(PowerPanels, false);
        ShowAll(MedicPanels, false);
        if (no >= 0 && no < panels.Length) panels[no]?.SetActive(true);
    }

    static void ShowAll(GameObject[] panels, bool shown)
    {
        foreach (var panel in panels) panel?.SetActive(shown);
    }

    public void BackPressed()
    {
        GameObject.SetActive(false);
        Click();
    }

    static void Click() => Camera.Main?.GameObject.SendMessage(PresentationMessages.Click);
}
