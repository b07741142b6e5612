using System.Numerics;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Reports the devices to the game: the mouse as the interface's pointer (left button, reference units), keys
/// and pad buttons pressed or released this frame by name (a tap quicker than a frame is both), and the pad's left
/// stick as two axes as the pad reports them (+1 right, +1 down), the mouse's upward motion this frame while
/// its right button is held as an axis. The pad is the first one connected, looked for every frame, so a pad plugged in
/// during play is taken at once; a pad that goes away lets go of everything it held.
/// </summary>
sealed class DeviceInput
{
    /// <summary>The pads the window library tells apart.</summary>
    const int MostPads = 4;
    bool _focused;
    Vector2 _mouse = new(float.NaN);

    public void Poll(HostInput input, ScreenFit fit)
    {
        Pointer(input, fit);
        // only a window that had the focus can lose it: under a bare X server it may never get it
        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (_focused && !focused) input.LoseFocus();
        _focused = focused;
        // the press queue also holds taps that went down and up between two frames, which key states miss
        for (int code; (code = Raylib.GetKeyPressed()) != 0;)
        {
            if (KeyNames.Of(code) is not { } name) continue;
            input.KeyDown(name);
            if (!Raylib.IsKeyDown((KeyboardKey)code)) input.KeyUp(name);
        }
        foreach (var (key, name) in KeyNames.Keys)
            if (Raylib.IsKeyReleased(key)) input.KeyUp(name);

        var pad = ConnectedPad();
        if (pad != Pad)
        {
            if (Pad >= 0) LetGoOfPad(input);
            Pad = pad;
            PadChanged?.Invoke(pad >= 0 ? Raylib.GetGamepadName_(pad) : null);
        }
        if (Pad < 0) return;
        foreach (var (button, name) in KeyNames.PadButtons)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, button)) input.KeyDown(name);
            if (Raylib.IsGamepadButtonReleased(Pad, button)) input.KeyUp(name);
        }
        input.SetAxis(KeyNames.PadLeftX, Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX));
        input.SetAxis(KeyNames.PadLeftY, Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
    }

    /// <summary>The pad played with, or -1 while none is connected.</summary>
    public int Pad { get; private set; } = -1;

    /// <summary>Told the name of a pad when it is taken, and null when it goes away with none to follow it.</summary>
    public Action<string?>? PadChanged { get; set; }

    /// <summary>Tells the pad in use again, for a run that starts with it already connected.</summary>
    public void AnnouncePad()
    {
        if (Pad >= 0) PadChanged?.Invoke(Raylib.GetGamepadName_(Pad));
    }

    /// <summary>The pad in use while it stays, else the first one connected; -1 for none.</summary>
    int ConnectedPad()
    {
        if (Pad >= 0 && Raylib.IsGamepadAvailable(Pad)) return Pad;
        for (var i = 0; i < MostPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }

    static void LetGoOfPad(HostInput input)
    {
        foreach (var (_, name) in KeyNames.PadButtons) input.KeyUp(name);
        input.SetAxis(KeyNames.PadLeftX, 0f);
        input.SetAxis(KeyNames.PadLeftY, 0f);
    }

    void Pointer(HostInput input, ScreenFit fit)
    {
        var at = fit.ToReference(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PointerDown(at);
        if (at != _mouse) input.PointerMove(at);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PointerUp(at);
        // a drag with the right button: the bare pointer jumps when it comes into the window
        var dragging = Raylib.IsMouseButtonDown(MouseButton.Right) && !float.IsNaN(_mouse.Y);
        input.SetAxis(KeyNames.MouseY, dragging ? at.Y - _mouse.Y : 0f);
        _mouse = at;
    }
}
