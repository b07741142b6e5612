using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// Turns the on-screen controls into the two streams the fighter listens to: directions and actions. Desktop
/// keys and pad buttons (the bindings below) and the runtime's virtual pad raise the same actions.
/// </summary>
public sealed class InputManager : Component
{
    public InputKind InputType;
    public List<InputControl> KeyBoardControls = new();
    public List<InputControl> JoypadControls = new();

    public static event Action<Vector2, bool>? OnDirectionInputEvent;
    public static event Action<string, ButtonPhase>? OnInputEvent;
    /// <summary>True while the defend button is held; lasts across levels in one run.</summary>
    public static bool DefendKeyDown;

    static InputManager() => ProcessWideState.Register(ResetStatics);

    internal static void ResetStatics()
    {
        OnDirectionInputEvent = null;
        OnInputEvent = null;
        DefendKeyDown = false;
    }

    protected override void OnEnable() => Runtime.Input.ActionRaised += OnVirtualAction;
    protected override void OnDisable() => Runtime.Input.ActionRaised -= OnVirtualAction;

    protected override void Start() => InputType = InputKind.TOUCHSCREEN;

    void OnVirtualAction(string action, bool pressed) =>
        OnTouchScreenInputEvent(action, pressed ? ButtonPhase.PRESS : ButtonPhase.RELEASE);

    protected override void Update()
    {
        PollBindings(KeyBoardControls);
        PollBindings(JoypadControls);
    }

    void PollBindings(List<InputControl> bindings)
    {
        var input = Runtime.Input;
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.Action == AttackNames.Run) PollRunKey(input, b.Key);
            else
            {
                if (input.WasKeyPressed(b.Key)) OnTouchScreenInputEvent(b.Action, ButtonPhase.PRESS);
                if (input.WasKeyReleased(b.Key)) OnTouchScreenInputEvent(b.Action, ButtonPhase.RELEASE);
            }
        }
    }

    // A run key is held, where the on-screen button is tapped while moving: held before a direction it runs as
    // the direction comes, and let go while moving the fighter walks on.
    int _runKeysHeld;
    bool _directionHeld;

    void PollRunKey(InputState input, string key)
    {
        if (input.WasKeyPressed(key))
        {
            _runKeysHeld++;
            OnTouchScreenInputEvent(AttackNames.Run, ButtonPhase.PRESS);
        }
        if (!input.WasKeyReleased(key)) return;
        _runKeysHeld = Math.Max(0, _runKeysHeld - 1);
        OnTouchScreenInputEvent(AttackNames.Run, ButtonPhase.RELEASE);
        if (_runKeysHeld == 0 && _directionHeld) OnTouchScreenInputEvent(AttackNames.Walk, ButtonPhase.PRESS);
    }

    /// <summary>The manager already known while it lives, else the first active one in the scene.</summary>
    internal static InputManager? Current(InputManager? known) => known.Exists() ? known : FindObjectOfType<InputManager>();

    /// <summary>
    /// A press while the world is frozen (behind the start panel) is dropped: it would play out the moment time
    /// runs. Releases always pass, so nothing stays held.
    /// </summary>
    public void OnTouchScreenInputEvent(string action, ButtonPhase state)
    {
        if (state == ButtonPhase.PRESS && Time.TimeScale == 0f) return;
        OnInputEvent?.Invoke(action, state);
        if (action == "Defend") DefendKeyDown = state == ButtonPhase.PRESS;
    }

    /// <summary>Any displacement gives a full-length direction: no dead zone, no analogue speed.</summary>
    public void OnTouchScreenJoystickEvent(Vector2 offset)
    {
        var dir = offset == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(offset);
        OnDirectionInputEvent?.Invoke(dir, false);
        var started = dir != Vector2.Zero && !_directionHeld;
        _directionHeld = dir != Vector2.Zero;
        if (started && _runKeysHeld > 0) OnTouchScreenInputEvent(AttackNames.Run, ButtonPhase.PRESS);
    }
}
