namespace KnuckleLane.Desktop.Hosts;

/// <summary>Runs the game without a window or audio, on fixed frames, as fast as the machine goes.</summary>
public static class HeadlessHost
{
    /// <summary>Frame time and real time of every headless frame, so a run is the same each time.</summary>
    public const float FrameTime = 1f / 60f;

    public static int Run(LaunchOptions options)
    {
        for (var run = options; ;)
        {
            using var session = GameSession.Start(run);
            using var signals = session.QuitOnSignals();
            if (run.ScreenshotFile != null && run == options)
                session.Runtime.Log.Info($"headless: no window, so no screenshot is written to \"{options.ScreenshotFile}\"");
            RunToEnd(session);
            // a replay asked for from the results plays next, and the menu after it
            if (session.NextRun(options) is { } next) run = next;
            else return session.WriteUiDump() ? 0 : Program.FileProblemExit;
        }
    }

    internal static void RunToEnd(GameSession session)
    {
        while (!session.Finished) session.Step(FrameTime, FrameTime);
    }
}
