using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// An air strike's aircraft: it places itself behind the fighter, calls the strike in, then after a moment roars
/// over him and away, asking each soldier on the ground to go down, and is gone 8 s after it came.
/// </summary>
public sealed class AirStrikePlane : Component
{
    public const float LifeTime = 8f;
    public const float Speed = 120f;

    public Transform? player_trans;
    public Vector3 start_pos;
    public Vector3 final_pos;
    public bool can_move;
    public bool call_destruction;

    protected override void Awake()
    {
        GameObject.Destroy(GameObject, LifeTime);
        player_trans = GameObject.FindWithTag("Player")?.Transform;
        if (player_trans == null) return;
        var d = MathEx.Rotate(Quaternion.Inverse(Transform.Rotation), Vector3.UnitZ);
        var fighter = player_trans.Position;
        start_pos = fighter - d * 50f;
        final_pos = fighter + d * 150f;
        Transform.Position = start_pos;
        Transform.Rotation = MathEx.LookRotation(fighter - start_pos);
        GameObject.FindWithTag("interactive_sound")?.SendMessage("play_request_air_support");
        Invoke(nameof(make_runable), 1.5f);
    }

    public void make_runable() => can_move = true;

    protected override void Update()
    {
        if (!can_move || !player_trans.Exists()) return;
        Transform.Position = MathEx.MoveTowards(Transform.Position, final_pos, Speed * Time.DeltaTime);
        if (call_destruction) return;
        call_destruction = true;
        StartSequence(Destruction());
    }

    IEnumerator Destruction()
    {
        var soldiers = GameObject.FindGameObjectsWithTag("enemy_soldier");
        for (var i = 0; i < soldiers.Count; i++)
        {
            if (i > 0) yield return Wait.Seconds(0.1f);
            if (soldiers[i].Exists()) soldiers[i].SendMessage("die_with_air_strike");
        }
    }
}
