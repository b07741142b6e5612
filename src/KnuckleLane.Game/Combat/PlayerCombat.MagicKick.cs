using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Combat;

// The magic kick's steps, called by the events of its clip; each works on the first enemy found.
public sealed partial class PlayerCombat
{
    static EnemyAI? FirstEnemy() => GameObject.FindWithTag("Enemy")?.GetComponent<EnemyAI>();

    /// <summary>Holds the enemy still at the fighter's magic-kick point, turned his way.</summary>
    public void Set_Enemy_Pose_For_Magic_Kick()
    {
        if (FirstEnemy() is not { isDead: false } ai) return;
        ai.enableAI = false;
        if (playerState?.Pos_For_Enemy_Magic_Kick is { } point) ai.Transform.Position = point.Transform.Position;
        ai.TurnToDir(currentDirection);
        ai.animator?.SetAnimatorTrigger("Grabed");
    }

    /// <summary>The next frame: the enemy is readied and the kick's second part starts.</summary>
    public void Call_DOAttack() => StartSequence(SecondMagicKick());

    IEnumerator SecondMagicKick()
    {
        yield return Wait.RealSeconds(0f);
        Set_Enemy_POs_Magic_Kick();
        doAttack(MAGICKICK, UNITSTATE.MAGICKICK, MAGICKICK.animTrigger);
    }

    public void Set_Enemy_POs_Magic_Kick()
    {
        Partical_After_Player_Reached?.SetActive(false);
        if (FirstEnemy() is { isDead: false } ai) ai.Partical_For_Magic_Kick?.SetActive(false);
        if (PLayer_Magic_Kick_Pos_OBJ.Exists() && Cam.Exists())
            PLayer_Magic_Kick_Pos_OBJ!.Transform.SetParent(Cam!.Transform);
    }

    /// <summary>Every enemy goes back to idle.</summary>
    public void Make_Enemy_Idle_If_Not_Attacked()
    {
        foreach (var enemy in Enemies()) enemy.GetComponent<EnemyAI>()?.Ready();
    }
}
