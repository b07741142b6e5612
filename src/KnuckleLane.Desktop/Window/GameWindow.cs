using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The open window and what lives with it: the renderers, the fonts, the devices and the sound. The game's frames run
/// at the fixed step of a headless run, as many as real time has come to, so the same input gives the same fight in
/// both; after a stall only a few steps catch up and the rest of the lost time is let go. Drawing keeps the display's
/// pace, between steps as well.
/// </summary>
sealed class GameWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    const string Title = "KnuckleLane";
    public const int TargetFps = 60;
    /// <summary>The most game frames one drawn frame runs when the window has fallen behind.</summary>
    const int MostCatchUpSteps = 4;
    const float Step = HeadlessHost.FrameTime;
    /// <summary>What the drawing library reports on stderr: its warnings and errors.</summary>
    public const TraceLogLevel LibraryLogLevel = TraceLogLevel.Warning;

    readonly SceneRenderer _scene;
    readonly UiFonts _fonts;
    readonly InterfaceRenderer _interface;
    readonly DeviceInput _devices = new();
    FramePacer _pacer;
    readonly WindowVideo _video;
    readonly MotionSmoother _motion = new();
    bool _placed;
    readonly SoundPlayer? _sound;
    readonly ScreenshotTaker _shots;
    double _owed;
    int _uploadsCollected;

    /// <summary>
    /// Opens the window; drawing is held to <paramref name="fpsCap"/> frames a second, the display's rate when null,
    /// and a cap of 0 draws as fast as frames come.
    /// </summary>
    public GameWindow(Log log, string dataDir, int? fpsCap = null)
    {
        if (!Raylib.IsWindowReady()) Open();
        Raylib.SetWindowMinSize(Width / 4, Height / 4);
        // Escape belongs to the game, not to closing the window
        Raylib.SetExitKey(KeyboardKey.Null);
        // frames are paced here rather than by the library, which waits frame by frame and drifts below the rate
        Raylib.SetTargetFPS(0);
        _pacer = new FramePacer(fpsCap ?? DisplayRate());
        _video = new WindowVideo(fpsCap);
        _scene = new SceneRenderer(log) { Motion = _motion };
        _fonts = new UiFonts(log);
        _interface = new InterfaceRenderer(_fonts);
        _sound = SoundPlayer.Open(log);
        _shots = new ScreenshotTaker(SystemFolders.PicturesDir(SystemFolders.Current, Environment.GetEnvironmentVariable, ReadIfThere));
        PadMappings.Load(dataDir, log);
        _devices.PadChanged = PadChanged;
        log.Info($"window open at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}");
    }

    /// <summary>
    /// Opens the bare window, its drawing context bound to this thread; a window made here next takes it over. It
    /// needs nothing of the game, so the game's first scene can be built meanwhile.
    /// </summary>
    public static void Open()
    {
        Raylib.SetTraceLogLevel(LibraryLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException();
    }

    /// <summary>Closes a window <see cref="Open"/> opened that no game window took over.</summary>
    public static void CloseOpened() => Raylib.CloseWindow();

    static string? ReadIfThere(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>The panels name the pad's buttons as the pad just taken marks them.</summary>
    static void PadChanged(string? name)
    {
        var log = Runtime.Current.Log;
        if (name == null)
        {
            log.Info("gamepad disconnected");
            return;
        }
        var faces = PadFaces.Use(name);
        log.Info($"gamepad connected: \"{name}\" ({(faces == PadFaceStyle.Shapes ? "shape" : "letter")} faces)");
    }

    /// <summary>The lit parts and their triangles the last frame drew, for measuring.</summary>
    internal (int Parts, long Triangles) LastDrawn => _scene.LastDrawn();

    /// <summary>Passes left out of every frame, for measuring what each costs; none in play.</summary>
    internal RenderPasses SkippedPasses
    {
        get => _scene.Skipped;
        set => _scene.Skipped = value;
    }

    /// <summary>True once the player has closed the window.</summary>
    public bool Closed => Raylib.WindowShouldClose();

    /// <summary>Runs frames until the game is finished, quits, or the window is closed.</summary>
    public void RunToEnd(GameSession session)
    {
        // a run sets the game's state afresh, the pad's face style with it
        _devices.AnnouncePad();
        if (!_placed) _video.Restore(session.PlayerSettings);
        _placed = true;
        // a replay's recorded keys take no screenshots again
        if (session.Replay == null) session.InputReady = _shots.Read;
        while (RunFrame(session)) { }
        _video.Remember(session.PlayerSettings);
    }

    static int DisplayRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate > 0 ? rate : TargetFps;
    }

    /// <summary>
    /// Runs the game frames that are due and draws; false, without running one, once the game is finished or the
    /// window closed. The first call runs one frame.
    /// </summary>
    public bool RunFrame(GameSession session)
    {
        if (session.Finished || Raylib.WindowShouldClose()) return false;
        var runtime = session.Runtime;
        var measured = _pacer.StartFrame();
        _owed = Math.Min(_owed + (measured > 0f ? measured : Step), MostCatchUpSteps * (double)Step);
        var fit = ScreenFit.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // a replay plays only what it holds: the devices watch, they do not play
        if (session.Replay == null) _devices.Poll(session.Input, fit);
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) WindowVideo.ToggleFullScreen(session.PlayerSettings);
        _video.Apply(session.PlayerSettings, _scene, ref _pacer, DisplayRate);
        // a hair under a step still runs one, so a display at the game's rate never skips a frame by rounding
        for (; _owed >= Step * 0.98 && !session.Finished; _owed -= Step)
        {
            session.Step(Step, Step);
            _motion.Capture(runtime, runtime.FindWithTag(SceneRenderer.CameraTag)?.Transform);
        }
        // drawn between the last two frames, as far as the time owed to the next one has come
        _motion.Fraction = (float)Math.Clamp(_owed / Step, 0.0, 1.0);
        _sound?.Update(runtime.Audio);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _scene.Draw(runtime, fit.Viewport);
        if ((SkippedPasses & RenderPasses.Interface) == 0) _interface.Draw(runtime, fit, _shots.Wanted ? ScreenshotTaker.IsTouchControl : null);
        if (!_shots.Wanted) _shots.DrawNotice(_fonts);
        Raylib.EndDrawing();
        if (_shots.Wanted) _shots.SaveDrawnFrame(runtime.Log);
        CollectAfterPainting();
        _pacer.WaitForNextFrame();
        return true;
    }

    /// <summary>
    /// A frame that put pictures on the card (the first of a scene, a dialog's first showing) left their unpacked
    /// pixels as garbage too large for the young generation: it is collected then, and its memory handed back,
    /// rather than kept for the rest of the scene.
    /// </summary>
    void CollectAfterPainting()
    {
        if (_interface.Uploads == _uploadsCollected) return;
        _uploadsCollected = _interface.Uploads;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Writes the last frame drawn as a PNG at exactly <paramref name="path"/>; false when it cannot.</summary>
    public bool SaveScreenshot(string path, Log log)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            ScreenPng.Save(path);
            log.Info($"screenshot written to \"{path}\"");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot write the screenshot \"{path}\": {e.Message}");
            return false;
        }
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
