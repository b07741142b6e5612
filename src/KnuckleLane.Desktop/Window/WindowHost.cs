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
        var session = GameSession.Start(options);
        GameWindow window;
        try { window = new GameWindow(session.Runtime.Log, options.DataDir); }
        catch (WindowUnavailableException e)
        {
            session.Dispose();
            Console.Error.WriteLine(e.Message);
            return Program.NoDisplayExit;
        }
        using (window)
        {
            // a replay watched from the results runs as a run of its own in the same window, and the menu follows it
            while (true)
            {
                LaunchOptions? next;
                using (var running = session)
                using (running.QuitOnSignals())
                {
                    Game.Platform.Device.Current = new DesktopDevice();
                    window.RunToEnd(running);
                    next = window.Closed ? null : running.NextRun(options);
                    if (next == null)
                    {
                        var shot = options.ScreenshotFile == null || window.SaveScreenshot(options.ScreenshotFile, running.Runtime.Log);
                        return running.WriteUiDump() && shot ? 0 : Program.FileProblemExit;
                    }
                }
                session = GameSession.Start(next);
            }
        }
    }
}
