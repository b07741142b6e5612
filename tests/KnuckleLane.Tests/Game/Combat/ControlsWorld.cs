using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Combat;

/// <summary>
/// The game's controls panel on a canvas with the level's input manager, recording both streams. A frame here is
/// what a host runs: the frame, then the end of the frame's input.
/// </summary>
sealed class ControlsWorld : IDisposable
{
    readonly TestWorld _world = new();

    public ControlsWorld(bool withInputManager = true)
    {
        GameContent.Install(Runtime);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        Canvas = canvas.Transform;
        ControlsPanel.Build(Canvas);
        if (withInputManager) AddInputManager();
        InputManager.OnDirectionInputEvent += (direction, _) => Directions.Add(direction);
        InputManager.OnInputEvent += (action, state) => Actions.Add($"{action} {state}");
        Ring = Runtime.FindWithTag(ControlsPanel.JoystickTag)!.GetComponent<UiRect>()!;
        Joystick = Ring.GameObject.GetComponent<UIJoystick>()!;
        Frame();
    }

    public Runtime Runtime => _world.Runtime;
    public InterfaceSystem Interface => Runtime.Interface;
    public InputState Input => Runtime.Input;
    public Transform Canvas { get; }
    public UiRect Ring { get; }
    public UIJoystick Joystick { get; }
    public UiRect Knob => Joystick.Handle!;
    public FloatingJoystick Handler => Runtime.FindObjectOfType<FloatingJoystick>()!;
    public Vector2 RingCentre => Ring.ReferenceRect.Center;

    public List<Vector2> Directions { get; } = new();
    public List<string> Actions { get; } = new();

    public void AddInputManager() => Runtime.Instantiate(ControlsContent.InputManagerTemplate, Vector3.Zero, Quaternion.Identity);

    public void Frame(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Step();
            Input.EndFrame();
        }
    }

    /// <summary>The centre of the named interface object, in reference units.</summary>
    public Vector2 CentreOf(string name) => UiRect.Of(Runtime.Find(name)!).ReferenceRect.Center;

    public void Dispose()
    {
        ProcessWideState.Reset();
        _world.Dispose();
    }
}
