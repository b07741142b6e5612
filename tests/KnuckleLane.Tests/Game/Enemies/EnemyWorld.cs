using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Enemies;

/// <summary>
/// The real fighter at the origin facing -x on a wide floor, the level camera rig, the practice HUD and the input
/// manager; enemies come from the game's templates with their tuning left unvaried, so tests can set it.
/// </summary>
sealed class EnemyWorld : IDisposable
{
    readonly TestWorld _w;
    readonly StringWriter _trace = new();

    public EnemyWorld(int level = 1, ulong seed = 0)
    {
        _w = new TestWorld(seed);
        Runtime.Trace.Open(_trace);
        GameContent.Install(Runtime);
        game_data.Instance.level_no = level;
        var floor = new GameObject("floor") { Layer = StageLayers.EnvironmentLayer };
        floor.Transform.Position = new(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(c => c.Size = new(80f, 1f, 30f));
        Runtime.Instantiate(CameraRig.Template, Vector3.Zero, Quaternion.Identity);
        PracticeHud.Build([]);
        new GameObject("store_item_controller") { Tag = "store_item_controller" }.AddComponent<store_item_controller>();
        Input = new GameObject("InputManager").AddComponent<InputManager>();
        Fighter = Runtime.Instantiate(FighterTemplates.Fighter1, Vector3.Zero, Quaternion.Identity)!;
        Step(2);
        Face(DIRECTION.Right);
    }

    public Runtime Runtime => _w.Runtime;
    public GameObject Fighter { get; }
    public InputManager Input { get; }
    public PlayerCombat Combat => Fighter.GetComponent<PlayerCombat>()!;
    public UnitState FighterState => Fighter.GetComponent<UnitState>()!;

    /// <summary>Turns the fighter to face <paramref name="dir"/>; Right faces -x.</summary>
    public void Face(DIRECTION dir)
    {
        Combat.currentDirection = dir;
        Fighter.GetComponent<PlayerMovement>()!.SetDirection(dir);
        Combat.TurnToDir(dir);
    }

    /// <summary>An enemy of <paramref name="template"/> at (x, 0, z), started by the next frame; <paramref name="tune"/> runs before it starts.</summary>
    public EnemyAI Spawn(string template, float x, float z = 0f, Action<EnemyAI>? tune = null)
    {
        var ai = Runtime.Instantiate(template, new Vector3(x, 0f, z), Quaternion.Identity)!.GetComponent<EnemyAI>()!;
        ai.randomizeValues = false;
        tune?.Invoke(ai);
        return ai;
    }

    /// <summary>A blow by the fighter.</summary>
    public DamageObject Blow(string trigger, int damage = 1, bool knockDown = false, bool ground = false, bool unblockable = false) =>
        new(damage, Fighter) { animTrigger = trigger, knockDown = knockDown, isGroundAttack = ground, DefenceOverride = unblockable };

    public void Press(string action) => Input.OnTouchScreenInputEvent(action, BUTTONSTATE.PRESS);

    public void Tap(string action)
    {
        Press(action);
        Input.OnTouchScreenInputEvent(action, BUTTONSTATE.RELEASE);
        Step();
    }

    public void Step(int frames = 1) => _w.Step(frames);
    public void StepSeconds(float seconds) => _w.StepSeconds(seconds);

    /// <summary>Steps until the enemy is in <paramref name="state"/>; false if it is not within the time given.</summary>
    public bool StepUntil(EnemyAI enemy, UNITSTATE state, float seconds = 5f)
    {
        var until = Time.Now + seconds;
        while (enemy.enemyState != state)
        {
            if (Time.Now > until) return false;
            _w.Step();
        }
        return true;
    }

    /// <summary>The trace lines of a type, as written.</summary>
    public List<string> TraceLines(string type) =>
        _trace.ToString().Split('\n').Where(l => l.Contains($"\"type\":\"{type}\"", StringComparison.Ordinal)).ToList();

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }
}
