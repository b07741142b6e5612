using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// The butt kick bought in the store: each press spends one for a heavy boot that sends the enemies in front
/// flying; with none left the store opens on its tab, as the medic button's does.
/// </summary>
public sealed class FighterButtKick : Component
{
    PlayerCombat _combat = null!;

    protected override void Awake() => _combat = GetComponent<PlayerCombat>()!;

    /// <summary>The press, from <see cref="PlayerCombat"/> once the fighter stands ready to strike.</summary>
    public void Begin()
    {
        var boot = _combat.Tuning.ButtKick;
        if (boot.IsEmpty) return;
        if (Settings.GetInt(StoreKeys.ButtKicks) <= 0)
        {
            if (_combat.Hud?.GetComponent<PowerButtons>() is { } powers) powers.OpenStore(ItemStore.KicksTab);
            else Log.Error("no item store to open for the butt kick", GameObject);
            return;
        }
        if (GameObject.FindWithTag("store_item_controller")?.GetComponent<ConsumableStock>() is not { } stock)
        {
            Log.Error("no item counter to spend a butt kick", GameObject);
            return;
        }
        stock.UseButtKick();
        _combat.DoAttack(boot, UnitState.ATTACK, AttackNames.ButtKick);
    }
}
