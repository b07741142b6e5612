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

    /// <summary>Hears each command fed, as text that lasts only for the call; null while nothing listens.</summary>
    public CommandHeard? Heard { get; set; }

    // the command is written into this buffer rather than made a string, so feeding the game allocates nothing
    char[] _line = new char[64];
    int _length;

    public void KeyDown(string name)
    {
        Input.KeyDown(name);
        Tell("down ", name);
    }

    public void KeyUp(string name)
    {
        Input.KeyUp(name);
        Tell("up ", name);
    }

    /// <summary>An axis only tells when it moves, so a resting pad says nothing.</summary>
    public void SetAxis(string name, float value)
    {
        if (Input.GetAxis(name) == value) return;
        Input.SetAxis(name, value);
        if (Heard == null) return;
        Begin("axis ").Put(value).Put(" ").Put(name).Tell();
    }

    public void RaiseAction(string action, bool pressed)
    {
        Input.RaiseAction(action, pressed);
        Tell(pressed ? "press " : "release ", action);
    }

    public void SetStick(Vector2 direction)
    {
        if (Input.Stick == direction && Input.StickHeld == (direction != Vector2.Zero)) return;
        Input.SetStick(direction);
        Tell("stick ", direction);
    }

    public void PointerDown(Vector2 at)
    {
        runtime.Interface.PointerDown(at, 0);
        Tell("pointer down ", at);
    }

    public void PointerMove(Vector2 at)
    {
        runtime.Interface.PointerMove(at, 0);
        Tell("pointer move ", at);
    }

    public void PointerUp(Vector2 at)
    {
        runtime.Interface.PointerUp(at, 0);
        Tell("pointer up ", at);
    }

    /// <summary>A click on the active button of that name; false when there is none, and then nothing is heard.</summary>
    public bool Click(string name)
    {
        if (!runtime.Interface.ClickButton(name)) return false;
        Tell("click ", name);
        return true;
    }

    public void LoseFocus()
    {
        Input.LoseFocus();
        Heard?.Invoke("focus lost");
    }

    void Tell(string verb, string name)
    {
        if (Heard != null) Begin(verb).Put(name).Tell();
    }

    void Tell(string verb, Vector2 v)
    {
        if (Heard != null) Begin(verb).Put(v.X).Put(" ").Put(v.Y).Tell();
    }

    HostInput Begin(string verb)
    {
        _length = 0;
        return Put(verb);
    }

    HostInput Put(ReadOnlySpan<char> text)
    {
        Room(text.Length);
        text.CopyTo(_line.AsSpan(_length));
        _length += text.Length;
        return this;
    }

    /// <summary>The shortest text that reads back as the same float.</summary>
    HostInput Put(float value)
    {
        int written;
        while (!value.TryFormat(_line.AsSpan(_length), out written, "R", CultureInfo.InvariantCulture)) Room(_line.Length);
        _length += written;
        return this;
    }

    void Room(int more)
    {
        if (_length + more > _line.Length) Array.Resize(ref _line, Math.Max(_line.Length * 2, _length + more));
    }

    void Tell() => Heard?.Invoke(_line.AsSpan(0, _length));
}

/// <summary>A command fed to the game, as an input script writes it without its frame.</summary>
public delegate void CommandHeard(ReadOnlySpan<char> command);
