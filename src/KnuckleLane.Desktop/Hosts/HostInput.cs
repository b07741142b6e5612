using System.Globalization;
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// The way in for everything a host feeds the game: keys, pad buttons and axes, the pointer, the focus, and the
/// on-screen actions, stick and clicks of scripts and the bot. What passes is told to <see cref="Heard"/> as an
/// input script command without its frame, so a run can be written down and played again the same.
/// </summary>
public sealed class HostInput(Runtime runtime)
{
    public Runtime Runtime => runtime;
    InputState Input => runtime.Input;

    /// <summary>Hears each command fed; null while nothing listens.</summary>
    public Action<string>? Heard { get; set; }

    public void KeyDown(string name)
    {
        Input.KeyDown(name);
        Heard?.Invoke("down " + name);
    }

    public void KeyUp(string name)
    {
        Input.KeyUp(name);
        Heard?.Invoke("up " + name);
    }

    /// <summary>An axis only tells when it moves, so a resting pad says nothing.</summary>
    public void SetAxis(string name, float value)
    {
        if (Input.GetAxis(name) == value) return;
        Input.SetAxis(name, value);
        Heard?.Invoke($"axis {Number(value)} {name}");
    }

    public void RaiseAction(string action, bool pressed)
    {
        Input.RaiseAction(action, pressed);
        Heard?.Invoke((pressed ? "press " : "release ") + action);
    }

    public void SetStick(Vector2 direction)
    {
        if (Input.Stick == direction && Input.StickHeld == (direction != Vector2.Zero)) return;
        Input.SetStick(direction);
        Heard?.Invoke($"stick {Number(direction.X)} {Number(direction.Y)}");
    }

    public void PointerDown(Vector2 at) => Pointer("down", at, runtime.Interface.PointerDown);
    public void PointerMove(Vector2 at) => Pointer("move", at, runtime.Interface.PointerMove);
    public void PointerUp(Vector2 at) => Pointer("up", at, runtime.Interface.PointerUp);

    void Pointer(string what, Vector2 at, Action<Vector2, int> feed)
    {
        feed(at, 0);
        Heard?.Invoke($"pointer {what} {Number(at.X)} {Number(at.Y)}");
    }

    /// <summary>A click on the active button of that name; false when there is none, and then nothing is heard.</summary>
    public bool Click(string name)
    {
        if (!runtime.Interface.ClickButton(name)) return false;
        Heard?.Invoke("click " + name);
        return true;
    }

    public void LoseFocus()
    {
        Input.LoseFocus();
        Heard?.Invoke("focus lost");
    }

    /// <summary>Shortest text that reads back as the same float.</summary>
    static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
