using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Menus;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// The level's power buttons, on the object tagged "ingamegui": the power-kill and medic buttons, which spend a
/// consumable or, with none left, open the item store over the frozen level; and the two timed powers' buttons,
/// each of which waits out its cooldown under a draining overlay once pressed.
/// </summary>
public sealed class PowerButtons : Component
{
    public PowerButtonsSetup Setup { get; set; } = new();

    /// <summary>The item store shows.</summary>
    public bool StoreShown => Setup.StorePanel is { ActiveInHierarchy: true };

    /// <summary>The item store panel, which the power-kill dash opens when no charge is left.</summary>
    public GameObject? StorePanel => Setup.StorePanel;

    /// <summary>A timed power's cooldown: draining, and whether its end has been dealt with.</summary>
    struct Cooldown
    {
        public bool Draining;
        public bool Ended;
    }

    ConsumableStock? _stock;
    Cooldown _freeze, _sword;

    protected override void Start() =>
        _stock = GameObject.FindWithTag("store_item_controller")?.GetComponent<ConsumableStock>();

    /// <summary>A fallen fighter's buttons spend nothing and open nothing: the level is lost whatever he presses.</summary>
    static bool FighterDown => GameObject.FindWithTag("Player")?.GetComponent<HealthSystem>() is { IsDead: true };

    public void MedicPressed()
    {
        if (FighterDown) return;
        if (Settings.GetInt(StoreKeys.PlayerMedic) <= 0) { OpenStore(); return; }
        _stock?.UseMedicKit();
        GameObject.FindWithTag("Player")?.GetComponent<HealthSystem>()?.AddHealth(30);
        GlobalAudioPlayer.PlaySFX("Heal");
    }

    public void InstantPowerButtonPressed()
    {
        if (FighterDown) return;
        if (Settings.GetInt(StoreKeys.IntantPowerKill) <= 0) { OpenStore(ItemStore.PowerTab); return; }
        _stock?.ConsumePowerStrike();
        Setup.PowerLauncher?.SendMessage(Enemies.EnemyMessages.StartPowerKill);
        GlobalAudioPlayer.PlaySFX("Power");
    }

    /// <summary>The store freezes the level while it is open; it opens on the tab of the item that ran out.</summary>
    public void OpenStore(int tab = ItemStore.MedicTab)
    {
        Setup.Vocals?.SetActive(false);
        Setup.StorePanel?.SetActive(true);
        Setup.StorePanel?.GetComponent<ItemStore>()?.SelectTab(tab);
        TimeScaleOwner.Hold(TimeHolders.Store);
    }

    public void BackOfStoreIngame()
    {
        Setup.StorePanel?.SetActive(false);
        Setup.Vocals?.SetActive(true);
        TimeScaleOwner.Release(TimeHolders.Store);
    }

    public void StartFreezeCooldown() => StartCooldown(Setup.FreezeOverlay, TimeFreezeCountdown.LabelTag, ref _freeze);
    public void StartSwordCooldown() => StartCooldown(Setup.SwordOverlay, TimeControllerSwordAttack.LabelTag, ref _sword);

    /// <summary>The overlay covers its button (so it cannot be pressed again) and the power's countdown starts.</summary>
    static void StartCooldown(Image? overlay, string countdownTag, ref Cooldown cooldown)
    {
        if (overlay == null) return;
        overlay.RaycastTarget = true;
        overlay.FillAmount = 1f;
        GameObject.FindWithTag(countdownTag)?.SendMessage(Enemies.EnemyMessages.StartPower);
        overlay.Color = overlay.Color.WithAlpha(0.5f);
        cooldown = new Cooldown { Draining = true };
    }

    /// <summary>On scaled frame time, so both countdowns stand still while the game is paused.</summary>
    protected override void Update()
    {
        CountDown(Setup.FreezeOverlay, ref _freeze, Setup.FreezeCooldown);
        CountDown(Setup.SwordOverlay, ref _sword, Setup.SwordCooldown);
    }

    static void CountDown(Image? overlay, ref Cooldown cooldown, float length)
    {
        if (overlay == null) return;
        if (cooldown.Draining) overlay.FillAmount -= Time.DeltaTime / length;
        if (overlay.FillAmount != 0f || cooldown.Ended) return;
        cooldown = new Cooldown { Ended = true };
        overlay.Color = overlay.Color.WithAlpha(0f);
        overlay.RaycastTarget = false;
    }
}
