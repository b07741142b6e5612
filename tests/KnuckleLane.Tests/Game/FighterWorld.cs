using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game;

/// <summary>
/// The real fighter at the origin facing -x on a flat floor, with the practice HUD and its action buttons, the item
/// counter and the input manager, the trace kept; what looks at him is set by <c>scenery</c>, before he comes on.
/// </summary>
abstract class FighterWorld : IDisposable
{
    readonly TestWorld _w;
    readonly StringWriter _trace = new();

    protected FighterWorld(ulong seed, float floorWidth, Action<Runtime> scenery)
    {
        _w = new TestWorld(seed);
        Runtime.Trace.Open(_trace);
        GameContent.Install(Runtime);
        var floor = new GameObject("floor") { Layer = StageLayers.EnvironmentLayer };
        floor.Transform.Position = new(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(c => c.Size = new(floorWidth, 1f, 30f));
        scenery(Runtime);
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

    public void Step(int frames = 1) => _w.Step(frames);
    public void StepSeconds(float seconds) => _w.StepSeconds(seconds);

    /// <summary>The trace lines of a type so far, as written, in order.</summary>
    public List<string> TraceLines(string type) =>
        _trace.ToString().Split('\n').Where(l => l.Contains($"\"type\":\"{type}\"", StringComparison.Ordinal)).ToList();

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }
}
