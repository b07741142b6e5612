using KnuckleLane.Engine;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// On the fighter's model, beside its <see cref="Core.UnitAnimator"/>: hands the magic-kick and grab events of the
/// model's clips to the <see cref="PlayerCombat"/> on the unit. The magic kick's enemy placement reaches the
/// model's <see cref="MagicKickClipSteps"/> first, then this.
/// </summary>
public sealed class CombatEventRelay : Component
{
    PlayerCombat? _combat;

    PlayerCombat? Combat
    {
        get
        {
            if (_combat == null) _combat = GetComponentInParent<PlayerCombat>();
            if (_combat == null) Log.Error("no player combat above the model", GameObject);
            return _combat;
        }
    }

    public void Set_Enemy_Pose_For_Magic_Kick() => Combat?.Set_Enemy_Pose_For_Magic_Kick();
    public void Call_DOAttack() => Combat?.Call_DOAttack();
    public void Make_Enemy_Idle_If_Not_Attacked() => Combat?.Make_Enemy_Idle_If_Not_Attacked();
    public void Check_For_Grab_Make_Idle_ENEMY_PLAYER() => Combat?.Check_For_Grab_Make_Idle_ENEMY_PLAYER();
}
