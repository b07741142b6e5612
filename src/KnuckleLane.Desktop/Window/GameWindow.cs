using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The open window and what lives with it: the renderers, the fonts, the devices and the sound. Frames run at up to 60 a
/// second on the measured frame time, clamped so a stall does not turn into one huge step.
/// </summary>
sealed class GameWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    const string Title = "KnuckleLane";
    public const int TargetFps = 60;
    const float LongestFrame = 0.1f;
    const string FullscreenKey = "F11";
    /// <summary>What the drawing library reports on stderr: its warnings and errors.</summary>
    public const TraceLogLevel LibraryLogLevel = TraceLogLevel.Warning;

    readonly SceneRenderer _scene;
    readonly UiFonts _fonts;
    readonly InterfaceRenderer _interface;
    readonly DeviceInput _devices = new();
    readonly FramePacer _pacer;
    readonly SoundPlayer? _sound;

    /// <summary>Opens the window; a <paramref name="fpsCap"/> of 0 runs frames as fast as they come.</summary>
    public GameWindow(Log log, int fpsCap = TargetFps)
    {
        Raylib.SetTraceLogLevel(LibraryLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException();
        Raylib.SetWindowMinSize(Width / 4, Height / 4);
        // Escape belongs to the game, not to closing the window
        Raylib.SetExitKey(KeyboardKey.Null);
        // frames are paced here rather than by the library, which waits frame by frame and drifts below the rate
        Raylib.SetTargetFPS(0);
        _pacer = new FramePacer(fpsCap);
        _scene = new SceneRenderer(log);
        _fonts = new UiFonts(log);
        _interface = new InterfaceRenderer(_fonts);
        _sound = SoundPlayer.Open(log);
        log.Info($"window open at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}");
    }

    /// <summary>Passes left out of every frame, for measuring what each costs; none in play.</summary>
    internal RenderPasses SkippedPasses
    {
        get => _scene.Skipped;
        set => _scene.Skipped = value;
    }

    /// <summary>Runs frames until the game is finished, quits, or the window is closed.</summary>
    public void RunToEnd(GameSession session)
    {
        while (RunFrame(session)) { }
    }

    /// <summary>Runs and draws one frame; false, without running one, once the game is finished or the window closed.</summary>
    public bool RunFrame(GameSession session)
    {
        if (session.Finished || Raylib.WindowShouldClose()) return false;
        var runtime = session.Runtime;
        var measured = _pacer.StartFrame();
        var frameTime = measured > 0f ? MathF.Min(measured, LongestFrame) : 1f / TargetFps;
        var fit = ScreenFit.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _devices.Poll(runtime, fit);
        if (runtime.Input.WasKeyPressed(FullscreenKey)) Raylib.ToggleBorderlessWindowed();
        session.Step(frameTime, measured > 0f ? measured : frameTime);
        _sound?.Update(runtime.Audio);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _scene.Draw(runtime, fit.Viewport);
        if ((SkippedPasses & RenderPasses.Interface) == 0) _interface.Draw(runtime, fit);
        Raylib.EndDrawing();
        _pacer.WaitForNextFrame();
        return true;
    }

    /// <summary>Writes the last frame drawn as a PNG at exactly <paramref name="path"/>; false when it cannot.</summary>
    public bool SaveScreenshot(string path, Log log)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) log.Info($"screenshot written to \"{path}\"");
        else log.Error($"cannot write the screenshot \"{path}\"");
        return saved;
    }

    public void Dispose()
    {
        _sound?.Dispose();
        _interface.Dispose();
        _scene.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
    }
}

/// <summary>The display is there but no window with the graphics the game needs could be opened on it.</summary>
sealed class WindowUnavailableException() : Exception("KnuckleLane: cannot open a window with OpenGL 3.3 on this display; run with --headless");
