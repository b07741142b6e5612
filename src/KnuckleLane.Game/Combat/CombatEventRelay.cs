using KnuckleLane.Engine;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// On the fighter's model, beside its <see cref="Core.UnitAnimator"/>: hands the magic-kick and grab events of the
/// model's clips to the <see cref="FighterMagicKick"/> and the <see cref="FighterGrab"/> on the unit. The magic kick's
/// enemy placement reaches the model's <see cref="MagicKickClipSteps"/> first, then this.
/// </summary>
public sealed class CombatEventRelay : Component
{
    FighterMagicKick? _magicKick;
    FighterGrab? _grab;

    FighterMagicKick? MagicKick => Above(ref _magicKick);
    FighterGrab? Grab => Above(ref _grab);

    T? Above<T>(ref T? part) where T : Component
    {
        if (part == null) part = GetComponentInParent<T>();
        if (part == null) Log.Error($"no {typeof(T).Name} above the model", GameObject);
        return part;
    }

    [Receives(CombatClipEvents.HoldEnemyForMagicKick)]
    public void HoldEnemyForMagicKick() => MagicKick?.HoldEnemy();

    [Receives(CombatClipEvents.SecondMagicKick)]
    public void StartSecondMagicKick() => MagicKick?.StartSecondKick();

    [Receives(CombatClipEvents.EnemiesToIdle)]
    public void SendEnemiesToIdle() => MagicKick?.SendEnemiesToIdle();

    [Receives(CombatClipEvents.EndGrab)]
    public void EndGrab() => Grab?.EndGrab();
}
