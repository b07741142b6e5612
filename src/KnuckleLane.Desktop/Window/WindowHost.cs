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
        // the first scene is built on another core while the window opens: neither needs the other, and the first
        // frame comes sooner
        var starting = Task.Run(() => GameSession.Start(options));
        try { GameWindow.Open(); }
        catch (WindowUnavailableException e)
        {
            starting.GetAwaiter().GetResult().Dispose();
            Console.Error.WriteLine(e.Message);
            return Program.NoDisplayExit;
        }
        GameSession session;
        try { session = starting.GetAwaiter().GetResult(); }
        catch
        {
            // a run refused at its start closes the window it opened before it says why
            GameWindow.CloseOpened();
            throw;
        }
        using (var window = new GameWindow(session.Runtime.Log, options.DataDir))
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
