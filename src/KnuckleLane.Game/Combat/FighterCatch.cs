using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// The catch: the grab pressed in the moment a thrown item reaches the fighter's front takes it out of the air
/// instead of being hit by it; it becomes his weapon with the uses it had left, swung with the punch.
/// </summary>
public sealed class FighterCatch : Component
{
    public const string CatchSound = "Pickup";

    public FighterCatchTuning Tuning { get; set; } = new();

    PlayerCombat _combat = null!;
    FighterStance _stance = null!;
    FighterWeaponHandling _weapons = null!;
    float _pressedAt = float.NegativeInfinity;

    protected override void Awake()
    {
        _combat = GetComponent<PlayerCombat>()!;
        _stance = GetComponent<FighterStance>()!;
        _weapons = GetComponent<FighterWeaponHandling>()!;
    }

    /// <summary>A grab press, from <see cref="PlayerCombat"/>: the hands are up for a throw a moment long.</summary>
    public void Ready() => _pressedAt = GameObject.OwnTime;

    /// <summary>
    /// A thrown item reaches the fighter: caught when the grab was pressed just now, his hands are free and it comes at
    /// his front. True if so; the item is his and the throw is over.
    /// </summary>
    public bool TryCatch(Projectile thrown)
    {
        if (thrown.Item is not { } item || _weapons.CurrentWeapon != null || !_combat.Grounded) return false;
        if (GameObject.OwnTime - _pressedAt > Tuning.Window || (int)_stance.CurrentDirection != -(int)thrown.Direction) return false;
        _pressedAt = float.NegativeInfinity;
        // the grab's opener the same press began lets go: a grip left behind would hold the fighter's ready for good
        GetComponent<FighterGrab>()?.LetGo();
        _combat.CancelScheduledSteps();
        _weapons.EquipWeapon(item.CaughtAs(Tuning.Swing, thrown.UsesLeft));
        _combat.Trigger("Pickup");
        _combat.SetState(UnitState.PICKUPITEM);
        _stance.SetVelocity(Vector3.Zero);
        GlobalAudioPlayer.PlaySFX(CatchSound);
        _combat.Invoke(nameof(PlayerCombat.Ready), 0.3f);
        return true;
    }
}
