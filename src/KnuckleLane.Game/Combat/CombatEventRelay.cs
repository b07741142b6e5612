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

    public void Set_Enemy_Pose_For_Magic_Kick() => MagicKick?.Set_Enemy_Pose_For_Magic_Kick();
    public void Call_DOAttack() => MagicKick?.Call_DOAttack();
    public void Make_Enemy_Idle_If_Not_Attacked() => MagicKick?.Make_Enemy_Idle_If_Not_Attacked();
    public void Check_For_Grab_Make_Idle_ENEMY_PLAYER() => Grab?.Check_For_Grab_Make_Idle_ENEMY_PLAYER();
}
