using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Tests.Game.Combat;

/// <summary>
/// The real fighter on a flat floor under a camera, with the controls, the HUD's action buttons and store panel,
/// the item counter and the input manager; targets are placed by the test along the fighting axis.
/// </summary>
sealed class CombatWorld : IDisposable
{
    readonly TestWorld _w;
    readonly StringWriter _trace = new();

    public CombatWorld(ulong seed = 0)
    {
        _w = new TestWorld(seed);
        Runtime.Trace.Open(_trace);
        GameContent.Install(Runtime);
        var floor = new GameObject("floor") { Layer = StageLayers.EnvironmentLayer };
        floor.Transform.Position = new(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(c => c.Size = new(60f, 1f, 30f));
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new(0f, 2.5f, 11f);
        camera.Transform.Rotation = MathEx.LookRotation(-Vector3.UnitZ);
        camera.AddComponent<Camera>();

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
    public UNITSTATE State => Fighter.GetComponent<UnitState>()!.currentState;
    public UIJoystick Joystick => Runtime.FindWithTag("JoyStick")!.GetComponent<UIJoystick>()!;
    public IngameGui Hud => Runtime.FindWithTag("ingamegui")!.GetComponent<IngameGui>()!;
    public Animator Animator => Fighter.GetComponentInChildren<Animator>()!;

    /// <summary>Turns the fighter (and its pushes) to face <paramref name="dir"/>; Right faces -x.</summary>
    public void Face(DIRECTION dir)
    {
        Combat.currentDirection = dir;
        Fighter.GetComponent<PlayerMovement>()!.SetDirection(dir);
        Combat.TurnToDir(dir);
    }

    public void Press(string action) => Input.OnTouchScreenInputEvent(action, BUTTONSTATE.PRESS);
    public void Release(string action) => Input.OnTouchScreenInputEvent(action, BUTTONSTATE.RELEASE);

    /// <summary>Presses and releases, then steps one frame.</summary>
    public void Tap(string action)
    {
        Press(action);
        Release(action);
        Step();
    }

    /// <summary>A target placed <paramref name="ahead"/> in front of the fighter as he faces now.</summary>
    public GameObject Place(string template, float ahead, float depth = 0f) =>
        Runtime.Instantiate(template, Ahead(ahead, depth), Quaternion.Identity)!;

    public Vector3 Ahead(float ahead, float depth = 0f) =>
        Fighter.Transform.Position + new Vector3(ahead * (int)Combat.currentDirection, 0f, depth);

    /// <summary>
    /// An enemy standing <paramref name="ahead"/> of the fighter, facing him, drawn by a body the camera may see, with
    /// the running-kick point one unit in front of it.
    /// </summary>
    public EnemyAI Enemy(float ahead, UNITSTATE state = UNITSTATE.IDLE, bool facingFighter = true)
    {
        var unit = new GameObject("Thug") { Tag = "Enemy", Layer = StageLayers.EnemyLayer };
        unit.Transform.Position = Ahead(ahead);
        unit.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new(0f, 0.9f, 0f); });
        var model = new GameObject("model", unit.Transform);
        var body = model.AddComponent<MeshRenderer>(r => r.Size = new(0.6f, 1.8f, 0.6f));
        var kickPoint = new GameObject("Pos_For_Running_Kick", unit.Transform);
        kickPoint.Transform.Position = Ahead(ahead - 1f);
        var animator = model.AddComponent<UnitAnimator>(u => u.Pos_For_Running_Kick = kickPoint);
        var facing = Combat.currentDirection == DIRECTION.Left ? DIRECTION.Right : DIRECTION.Left;
        var ai = unit.AddComponent<EnemyAI>(e =>
        {
            e.mesh = body;
            e.animator = animator;
            e.enemyState = state;
            e.enableAI = true;
            e.currentDirection = facingFighter ? facing : Combat.currentDirection;
        });
        EnemyManager.enemyList.Add(unit);
        EnemyManager.getActiveEnemies();
        return ai;
    }

    /// <summary>The trace so far, one line an entry.</summary>
    public IEnumerable<string> TraceLines(string type) =>
        _trace.ToString().Split('\n').Where(l => l.Contains($"\"type\":\"{type}\""));

    /// <summary>The triggers of the attacks started so far, in order.</summary>
    public List<string> Attacks() => TraceLines("attack").Select(l => Field(l, "trigger")).ToList();

    /// <summary>The victims of the hits delivered so far, in order.</summary>
    public List<string> Victims() => TraceLines("hit").Select(l => Field(l, "victim")).ToList();

    static string Field(string line, string key)
    {
        var at = line.IndexOf($"\"{key}\":\"", StringComparison.Ordinal) + key.Length + 4;
        return line[at..line.IndexOf('"', at)];
    }

    public void Step(int frames = 1) => _w.Step(frames);
    public void StepSeconds(float seconds) => _w.StepSeconds(seconds);

    /// <summary>Steps until the fighter is back in <see cref="UNITSTATE.IDLE"/>; false if not within the time given.</summary>
    public bool StepUntilIdle(float seconds = 3f)
    {
        var until = Time.Now + seconds;
        while (State != UNITSTATE.IDLE)
        {
            if (Time.Now > until) return false;
            _w.Step();
        }
        return true;
    }

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }
}
