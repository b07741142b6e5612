using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Combat;

/// <summary>
/// The real fighter on a wide, flat floor of the ground layer with nothing else around, and the input manager
/// that raises the stick and button events.
/// </summary>
sealed class MovementWorld : IDisposable
{
    readonly TestWorld _w = new();
    readonly InputManager _input;
    readonly StepCounter _steps;

    sealed class StepCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    public MovementWorld(Vector3 start = default, string fighter = FighterTemplates.Fighter1)
    {
        GameContent.Install(Runtime);
        var floor = new GameObject("floor") { Layer = StageLayers.EnvironmentLayer };
        floor.Transform.Position = new(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(c => c.Size = new(60f, 1f, 30f));
        Fighter = Runtime.Instantiate(fighter, start, Quaternion.Identity)!;
        _input = new GameObject("InputManager").AddComponent<InputManager>();
        _steps = new GameObject("steps").AddComponent<StepCounter>();
        _w.Step();
    }

    public Runtime Runtime => _w.Runtime;
    public GameObject Fighter { get; }
    public PlayerMovement Movement => Fighter.GetComponent<PlayerMovement>()!;
    public FighterState State => Fighter.GetComponent<FighterState>()!;
    public Rigidbody Body => Fighter.GetComponent<Rigidbody>()!;
    public Vector3 Position => Fighter.Transform.Position;

    public void Stick(float x, float y) => _input.OnTouchScreenJoystickEvent(new Vector2(x, y));
    public void Press(string action) => _input.OnTouchScreenInputEvent(action, ButtonPhase.PRESS);

    public void Step(int frames = 1) => _w.Step(frames);
    public void StepSeconds(float seconds) => _w.StepSeconds(seconds);

    /// <summary>Steps frames until at least one more physics step has run.</summary>
    public void StepPhysics()
    {
        var before = _steps.Steps;
        while (_steps.Steps == before) _w.Step();
    }

    /// <summary>Steps frames until the fighter is in <paramref name="state"/>; false if it is not within the time given.</summary>
    public bool StepUntil(UnitState state, float seconds = 3f)
    {
        var until = Time.Now + seconds;
        while (State.CurrentState != state)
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
