using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// Keyboard keys by name, as the host or an input script reports them, and the virtual pad: named actions
/// pressed and released and a direction stick, raised the way the on-screen controls raise them; and the
/// mouse and touches, as the interface's pointer input feeds them.
/// </summary>
public sealed class InputState
{
    /// <summary>An action ("Punch", "Jump"...) pressed (true) or released (false).</summary>
    public event Action<string, bool>? ActionRaised;
    public void RaiseAction(string action, bool pressed) => ActionRaised?.Invoke(action, pressed);

    /// <summary>The stick held at a direction; zero when let go.</summary>
    public Vector2 Stick { get; private set; }
    public bool StickHeld { get; private set; }
    public void SetStick(Vector2 direction) { Stick = direction; StickHeld = direction != Vector2.Zero; }

    readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);

    /// <summary>A pad axis by name ("PadLeftX", "PadLeftY"...), as the pad reports it; 0 when never set.</summary>
    public void SetAxis(string name, float value) => _axes[name] = value;
    public float GetAxis(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;

    readonly HashSet<string> _down = new(StringComparer.Ordinal);
    readonly HashSet<string> _pressed = new(StringComparer.Ordinal);
    readonly HashSet<string> _released = new(StringComparer.Ordinal);

    public void KeyDown(string key) { if (_down.Add(key)) _pressed.Add(key); }
    public void KeyUp(string key) { if (_down.Remove(key)) _released.Add(key); }

    public bool IsKeyDown(string key) => _down.Contains(key);
    /// <summary>The keys and pad buttons held now.</summary>
    public IReadOnlyCollection<string> KeysDown => _down;
    /// <summary>A key taken up as held from another run: down, but not pressed this frame.</summary>
    public void Hold(string key) => _down.Add(key);
    public bool WasKeyPressed(string key) => _pressed.Contains(key);
    public bool WasKeyReleased(string key) => _released.Contains(key);
    /// <summary>The keys and pad buttons pressed this frame.</summary>
    public IReadOnlyCollection<string> PressedKeys => _pressed;

    /// <summary>
    /// Set while a panel waits for a key or pad button to take as a binding: then that press is the panel's alone,
    /// and whatever else answers keys (moving the focus, pressing a focused button) leaves it be.
    /// </summary>
    public bool KeysCaptured { get; set; }

    /// <summary>Whether any key or pad button went down this frame.</summary>
    public bool AnyKeyPressed => _pressed.Count > 0;

    /// <summary>Whether the key was pressed this frame, taking the press, so that a later reader of the same key sees none.</summary>
    public bool TakeKeyPress(string key) => _pressed.Remove(key);

    /// <summary>The mouse pointer in reference units (y up); it keeps its last place when released.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    /// <summary>Fingers down (pointers other than the mouse); 0 on the desktop.</summary>
    public int TouchCount { get; private set; }

    internal void MouseMoved(Vector2 position) => PointerPosition = position;
    internal void MousePressed(Vector2 position) { PointerPosition = position; PointerHeld = true; PointerPressed = true; }
    internal void MouseReleased(Vector2 position) { PointerPosition = position; PointerHeld = false; PointerReleased = true; }
    internal void TouchBegan() => TouchCount++;
    internal void TouchEnded() => TouchCount--;

    /// <summary>True for the frame in which the window lost the focus or was minimised.</summary>
    public bool FocusLost { get; private set; }
    public void LoseFocus() => FocusLost = true;

    /// <summary>Called by the host after each frame: pressed and released last one frame.</summary>
    public void EndFrame()
    {
        FocusLost = false;
        _pressed.Clear();
        _released.Clear();
        PointerPressed = PointerReleased = false;
    }
}
