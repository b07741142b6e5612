using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Combat;

// The magic kick's steps, called by the events of its clip; each works on the first enemy found.
public sealed partial class PlayerCombat
{
    static EnemyUnit? FirstEnemy() => GameObject.FindWithTag("Enemy")?.GetComponent<EnemyUnit>();

    /// <summary>Holds the enemy still at the fighter's magic-kick point, turned his way.</summary>
    public void Set_Enemy_Pose_For_Magic_Kick()
    {
        if (FirstEnemy() is not { IsDead: false } ai) return;
        ai.EnableAI = false;
        if (PlayerState?.PosForEnemyMagicKick is { } point) ai.Transform.Position = point.Transform.Position;
        ai.TurnToDir(CurrentDirection);
        ai.Animator?.SetAnimatorTrigger("Grabed");
    }

    /// <summary>The next frame: the enemy is readied and the kick's second part starts.</summary>
    public void Call_DOAttack() => StartSequence(SecondMagicKick());

    IEnumerator SecondMagicKick()
    {
        yield return Wait.RealSeconds(0f);
        SetEnemyPOsMagicKick();
        DoAttack(MAGICKICK, UnitState.MAGICKICK, MAGICKICK.AnimTrigger);
    }

    public void SetEnemyPOsMagicKick()
    {
        ParticalAfterPlayerReached?.SetActive(false);
        if (FirstEnemy() is { IsDead: false } ai) ai.ParticalForMagicKick?.SetActive(false);
        if (PlayerMagicKickPosition.Exists() && Cam.Exists())
            PlayerMagicKickPosition!.Transform.SetParent(Cam!.Transform);
    }

    /// <summary>Every enemy goes back to idle.</summary>
    public void Make_Enemy_Idle_If_Not_Attacked()
    {
        foreach (var enemy in Enemies()) enemy.GetComponent<EnemyUnit>()?.Ready();
    }
}
