using KnuckleLane.Desktop.Hosts;

namespace KnuckleLane.Desktop.Window;

/// <summary>The Raylib window: draws the scene graph and the interface, feeds mouse, keyboard and gamepad.</summary>
public static class WindowHost
{
    public static int Run(LaunchOptions options)
    {
        // without a display the native window code crashes the process, so never get that far
        if (!Display.Available())
        {
            Console.Error.WriteLine(Display.Missing);
            return Program.NoDisplayExit;
        }
        using var session = GameSession.Start(options);
        using var signals = session.QuitOnSignals();
        Game.Platform.Device.Current = new DesktopDevice();
        GameWindow window;
        try { window = new GameWindow(session.Runtime.Log); }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return Program.NoDisplayExit;
        }
        using (window)
        {
            window.RunToEnd(session);
            var shot = options.ScreenshotFile == null || window.SaveScreenshot(options.ScreenshotFile, session.Runtime.Log);
            return session.WriteUiDump() && shot ? 0 : Program.FileProblemExit;
        }
    }
}
