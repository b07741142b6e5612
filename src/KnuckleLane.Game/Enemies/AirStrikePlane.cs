using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// An air strike's aircraft: it places itself behind the fighter, calls the strike in, then after a moment roars
/// over him and away, asking each soldier on the ground to go down, and is gone 8 s after it came.
/// </summary>
public sealed class AirStrikePlane : Component
{
    public const float LifeTime = 8f;
    public const float Speed = 120f;

    public Transform? PlayerTrans;
    public Vector3 StartPos;
    public Vector3 FinalPos;
    public bool CanMove;
    public bool CallDestruction;

    protected override void Awake()
    {
        GameObject.Destroy(GameObject, LifeTime);
        PlayerTrans = GameObject.FindWithTag("Player")?.Transform;
        if (PlayerTrans == null) return;
        var d = MathEx.Rotate(Quaternion.Inverse(Transform.Rotation), Vector3.UnitZ);
        var fighter = PlayerTrans.Position;
        StartPos = fighter - d * 50f;
        FinalPos = fighter + d * 150f;
        Transform.Position = StartPos;
        Transform.Rotation = MathEx.LookRotation(fighter - StartPos);
        // nothing answers the strike's calls: the flyover is scenery and harms no one
        GameObject.FindWithTag("interactive_sound")?.SendOptionalMessage(PresentationMessages.RequestAirSupport);
        Invoke(nameof(MakeRunable), 1.5f);
    }

    public void MakeRunable() => CanMove = true;

    protected override void Update()
    {
        if (!CanMove || !PlayerTrans.Exists()) return;
        Transform.Position = MathEx.MoveTowards(Transform.Position, FinalPos, Speed * Time.DeltaTime);
        if (CallDestruction) return;
        CallDestruction = true;
        StartSequence(Destruction());
    }

    IEnumerator Destruction()
    {
        var soldiers = GameObject.FindGameObjectsWithTag("enemy_soldier");
        for (var i = 0; i < soldiers.Count; i++)
        {
            if (i > 0) yield return Wait.Seconds(0.1f);
            if (soldiers[i].Exists()) soldiers[i].SendOptionalMessage(EnemyMessages.DieWithAirStrike);
        }
    }
}
