using KnuckleLane.Engine;
using KnuckleLane.Game.Menus;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Puts the video options the settings hold into effect as they change (full screen, vertical sync, the frame cap, the
/// 3D resolution), and keeps the window's size, place and full screen in the settings from one run to the next. The
/// size and place kept are the window's own, from the last time it was not full screen.
/// </summary>
sealed class WindowVideo(int? fixedCap)
{
    bool? _verticalSync;
    int? _cap;
    (int X, int Y, int Width, int Height)? _windowed;

    /// <summary>Gives the window the size and place it had when last closed, and full screen if it was.</summary>
    public void Restore(SettingsStore settings)
    {
        if (settings.HasKey(VideoOptions.WindowWidthKey) && settings.HasKey(VideoOptions.WindowHeightKey))
        {
            var monitor = Raylib.GetCurrentMonitor();
            var width = Math.Clamp(settings.GetInt(VideoOptions.WindowWidthKey), GameWindow.Width / 4, Math.Max(GameWindow.Width / 4, Raylib.GetMonitorWidth(monitor)));
            var height = Math.Clamp(settings.GetInt(VideoOptions.WindowHeightKey), GameWindow.Height / 4, Math.Max(GameWindow.Height / 4, Raylib.GetMonitorHeight(monitor)));
            Raylib.SetWindowSize(width, height);
        }
        if (settings.HasKey(VideoOptions.WindowXKey) && settings.HasKey(VideoOptions.WindowYKey))
            Raylib.SetWindowPosition(settings.GetInt(VideoOptions.WindowXKey), settings.GetInt(VideoOptions.WindowYKey));
    }

    /// <summary>F11: full screen on or off, kept as the video option is.</summary>
    public static void ToggleFullScreen(SettingsStore settings) =>
        settings.SetInt(VideoOptions.FullScreenKey, VideoOptions.FullScreen(settings) ? 0 : 1);

    /// <summary>Called every frame: what changed in the settings since the last frame takes effect.</summary>
    public void Apply(SettingsStore settings, SceneRenderer scene, ref FramePacer pacer, Func<int> displayRate)
    {
        var fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!fullScreen)
        {
            var at = Raylib.GetWindowPosition();
            _windowed = ((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
        if (VideoOptions.FullScreen(settings) != fullScreen) Raylib.ToggleBorderlessWindowed();

        var verticalSync = VideoOptions.VerticalSync(settings);
        if (verticalSync != _verticalSync)
        {
            if (verticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _verticalSync = verticalSync;
            _cap = null;
        }
        // no cap of its own: held to the display with vertical sync (also where the display does not wait), else unheld
        var cap = fixedCap ?? (VideoOptions.FrameCap(settings) is var chosen && chosen != VideoOptions.NoCap ? chosen : verticalSync ? displayRate() : 0);
        if (cap != _cap)
        {
            pacer = new FramePacer(cap);
            _cap = cap;
        }
        scene.ResolutionPercent = VideoOptions.Resolution(settings);
    }

    /// <summary>Keeps the window's size, place and full screen for the next run.</summary>
    public void Remember(SettingsStore settings)
    {
        settings.SetInt(VideoOptions.FullScreenKey, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? 1 : 0);
        if (_windowed is not { } w) return;
        settings.SetInts((VideoOptions.WindowXKey, w.X), (VideoOptions.WindowYKey, w.Y), (VideoOptions.WindowWidthKey, w.Width), (VideoOptions.WindowHeightKey, w.Height));
    }
}
