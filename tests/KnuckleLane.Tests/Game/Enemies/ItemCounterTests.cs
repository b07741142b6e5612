/*
 * Checks how ConsumableStock loads, shows and spends the stored power strikes, medic kits and butt
 * kicks. Level builds a small HUD, an optional player and the stock, then steps once before the
 * texts are read. Stored values are process-wide, so they are reset before and after each test,
 * and whatever a test wants in store must be written before it calls Level.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Tests.Game.Enemies;

public class ItemCounterTests : IDisposable
{
    readonly TestWorld _w = new();
    Text _power = null!, _medic = null!, _kicks = null!;

    public ItemCounterTests() => ProcessWideState.Reset();
    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    ConsumableStock Level(bool withPlayer = true)
    {
        var hud = new GameObject("hud") { Tag = "ingamegui" };
        _power = new GameObject("p", hud.Transform).AddComponent<Text>();
        _medic = new GameObject("m", hud.Transform).AddComponent<Text>();
        _kicks = new GameObject("k", hud.Transform).AddComponent<Text>();
        hud.AddComponent<HudCounters>(c => c.Setup = new() { PowerCount = _power, MedicCount = _medic, ButtKickCount = _kicks });
        if (withPlayer) _ = new GameObject("fighter") { Tag = "Player" };
        var c = new GameObject("items") { Tag = "store_item_controller" }.AddComponent<ConsumableStock>();
        _w.Step();
        return c;
    }

    /// <summary>
    /// Order is power, medic, kicks, so "0/1/1" means no power strike and one of each other.
    /// </summary>
    string Shown => $"{_power.Value}/{_medic.Value}/{_kicks.Value}";

    [Fact]
    public void A_level_started_before_the_menu_finds_two_of_each()
    {
        Level();
        Assert.Equal("2/2/2", Shown);
    }

    /// <summary>
    /// MainMenu runs before the level, after which power strikes and medic kits show 0 while butt
    /// kicks still get their two.
    /// </summary>
    [Fact]
    public void After_the_menu_the_first_two_keep_their_zero()
    {
        FirstRunKeys.MainMenu();
        Level();
        Assert.Equal("0/0/2", Shown);
    }

    [Fact]
    public void Spending_writes_at_once_and_a_charge_at_zero_stays_zero_but_refreshes()
    {
        Settings.SetInt(StoreKeys.IntantPowerKill, 1);
        var c = Level();
        c.ConsumePowerStrike();
        Assert.Equal(0, Settings.GetInt(StoreKeys.IntantPowerKill));
        // A false text is planted so that the next call, which cannot lower the count, must still
        // rewrite the label.
        _power.Value = "stale";
        c.ConsumePowerStrike();
        Assert.Equal(0, c.PowerCount);
        Assert.Equal("0", _power.Value);

        c.UseMedicKit();
        c.UseButtKick();
        Assert.Equal((1, 1), (Settings.GetInt(StoreKeys.PlayerMedic), Settings.GetInt(StoreKeys.ButtKicks)));
        Assert.Equal("0/1/1", Shown);
    }

    [Fact]
    public void Without_a_player_medic_kits_and_butt_kicks_are_never_spent()
    {
        var c = Level(withPlayer: false);
        c.UseMedicKit();
        c.UseButtKick();
        Assert.Equal("2/2/2", Shown);
        // The stored count is checked as well as the label, since either could change without the
        // other.
        Assert.Equal(2, Settings.GetInt(StoreKeys.PlayerMedic));
    }
}
