using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Tests.Game.Combat;

/// <summary>The fighter's world in the first level; targets are placed by the test along the fighting axis.</summary>
sealed class CombatWorld(ulong seed = 0) : FighterWorld(seed, level: 1)
{
    public UnitState State => Fighter.GetComponent<FighterState>()!.CurrentState;
    public UIJoystick Joystick => Runtime.FindWithTag("JoyStick")!.GetComponent<UIJoystick>()!;
    public GameObject Hud => Runtime.FindWithTag("ingamegui")!;
    public PowerButtons Powers => Hud.GetComponent<PowerButtons>()!;
    public HudCounters Counters => Hud.GetComponent<HudCounters>()!;
    public Animator Animator => Fighter.GetComponentInChildren<Animator>()!;

    /// <summary>A target placed <paramref name="ahead"/> in front of the fighter as he faces now.</summary>
    public GameObject Place(string template, float ahead, float depth = 0f) =>
        Runtime.Instantiate(template, Ahead(ahead, depth), Quaternion.Identity)!;

    public Vector3 Ahead(float ahead, float depth = 0f) =>
        Fighter.Transform.Position + new Vector3(ahead * (int)Stance.CurrentDirection, 0f, depth);

    /// <summary>
    /// An enemy standing <paramref name="ahead"/> of the fighter, facing him, drawn by a body the camera may see, with
    /// the running-kick point one unit in front of it.
    /// </summary>
    public EnemyUnit Enemy(float ahead, UnitState state = UnitState.IDLE, bool facingFighter = true)
    {
        var unit = new GameObject("Thug") { Tag = "Enemy", Layer = StageLayers.EnemyLayer };
        unit.Transform.Position = Ahead(ahead);
        unit.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new(0f, 0.9f, 0f); });
        var model = new GameObject("model", unit.Transform);
        var body = model.AddComponent<MeshRenderer>(r => r.Size = new(0.6f, 1.8f, 0.6f));
        var kickPoint = new GameObject("Pos_For_Running_Kick", unit.Transform);
        kickPoint.Transform.Position = Ahead(ahead - 1f);
        var animator = model.AddComponent<UnitAnimator>(u => u.PosForRunningKick = kickPoint);
        var facing = Stance.CurrentDirection == Direction.Left ? Direction.Right : Direction.Left;
        // the parts before the unit: built outside a template, the unit wakes as it is added and finds its parts then
        unit.AddComponent<EnemyDecisions>();
        unit.AddComponent<EnemyMovement>();
        unit.AddComponent<EnemyAttacks>();
        unit.AddComponent<EnemyHitReactions>();
        unit.AddComponent<EnemyKnockDown>();
        unit.AddComponent<EnemyItems>();
        var ai = unit.AddComponent<EnemyUnit>(e =>
        {
            e.Mesh = body;
            e.Animator = animator;
            e.EnemyState = state;
            e.EnableAI = true;
            e.CurrentDirection = facingFighter ? facing : Stance.CurrentDirection;
        });
        EnemyManager.EnemyList.Add(unit);
        EnemyManager.GetActiveEnemies();
        return ai;
    }

    /// <summary>The triggers of the attacks started so far, in order.</summary>
    public List<string> Attacks() => TraceLines("attack").Select(l => Field(l, "trigger")).ToList();

    /// <summary>The victims of the hits delivered so far, in order.</summary>
    public List<string> Victims() => TraceLines("hit").Select(l => Field(l, "victim")).ToList();

    static string Field(string line, string key)
    {
        var at = line.IndexOf($"\"{key}\":\"", StringComparison.Ordinal) + key.Length + 4;
        return line[at..line.IndexOf('"', at)];
    }

    /// <summary>Steps until the fighter is back in <see cref="UnitState.IDLE"/>; false if not within the time given.</summary>
    public bool StepUntilIdle(float seconds = 3f)
    {
        var until = Time.Now + seconds;
        while (State != UnitState.IDLE)
        {
            if (Time.Now > until) return false;
            Step();
        }
        return true;
    }
}
