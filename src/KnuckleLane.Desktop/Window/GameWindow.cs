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
    const int TargetFps = 60;
    const float LongestFrame = 0.1f;

    readonly SceneRenderer _scene;
    readonly UiFonts _fonts;
    readonly InterfaceRenderer _interface;
    readonly DeviceInput _devices = new();
    readonly SoundPlayer? _sound;

    public GameWindow(Log log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, Title);
        Raylib.SetWindowMinSize(Width / 4, Height / 4);
        // Escape belongs to the game, not to closing the window
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(TargetFps);
        _scene = new SceneRenderer();
        _fonts = new UiFonts(log);
        _interface = new InterfaceRenderer(_fonts);
        _sound = SoundPlayer.Open(log);
        log.Info($"window open at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}");
    }

    /// <summary>Runs frames until the game is finished, quits, or the window is closed.</summary>
    public void RunToEnd(GameSession session)
    {
        var runtime = session.Runtime;
        while (!session.Finished && !Raylib.WindowShouldClose())
        {
            var measured = Raylib.GetFrameTime();
            var frameTime = measured > 0f ? MathF.Min(measured, LongestFrame) : 1f / TargetFps;
            var fit = ScreenFit.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            _devices.Poll(runtime, fit);
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            session.Step(frameTime, measured > 0f ? measured : frameTime);
            _sound?.Update(runtime.Audio);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            _scene.Draw(runtime, fit.Viewport);
            _interface.Draw(runtime, fit);
            Raylib.EndDrawing();
        }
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
