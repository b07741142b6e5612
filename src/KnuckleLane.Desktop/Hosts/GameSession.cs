using System.Runtime.InteropServices;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// One run of the game, whatever draws it: the runtime with its data folder, log, trace, content and first
/// scene, and the per-frame work every host shares (input script, frame limit).
/// </summary>
public sealed class GameSession : IDisposable
{
    readonly InputScript _script;
    readonly AutoplayBot? _bot;

    GameSession(LaunchOptions options, Runtime runtime, InputScript script)
    {
        Options = options;
        Runtime = runtime;
        _script = script;
        if (options.Autoplay) _bot = new AutoplayBot(runtime, tour: options.Scene is "boot" or "main_menu");
    }

    public LaunchOptions Options { get; }
    public Runtime Runtime { get; }

    /// <summary>True once the frame limit is reached or the game asked to quit.</summary>
    public bool Finished => Runtime.QuitRequested || (Options.Frames is int n && Runtime.Clock.FrameCount >= n);

    /// <summary>
    /// Opens the data folder (log, settings), the trace and the content, then loads the first scene.
    /// Throws <see cref="BadArgumentException"/> for a scene that does not exist, <see cref="DataFolderInUseException"/>
    /// when another game holds the data folder, and <see cref="IOException"/> (or <see cref="UnauthorizedAccessException"/>)
    /// for a file that cannot be used: the data folder's, the trace or the input script.
    /// </summary>
    public static GameSession Start(LaunchOptions options)
    {
        // the script first: a script that cannot be read stops the run before anything else is said
        var scriptText = options.InputFile == null ? null : InputScript.Read(options.InputFile);
        var runtime = new Runtime(options.Seed) { Development = options.Development };
        try
        {
            runtime.Log.Echo = true;
            Directory.CreateDirectory(options.DataDir);
            runtime.Log.OpenFile(Path.Combine(options.DataDir, DataFolder.LogFileName));
            runtime.Settings = SettingsStore.Open(options.DataDir, runtime.Log);
            if (options.TraceFile != null) runtime.Trace.Open(options.TraceFile);
            runtime.Pictures.PaintAhead = !options.Headless;
            GameContent.Install(runtime);
            PromotionConfig.Apply(runtime, PromotionConfig.Load(
                Path.Combine(AppContext.BaseDirectory, "assets", "config", PromotionConfig.FileName),
                Path.Combine(options.DataDir, PromotionConfig.FileName), options.PromoRoot, runtime.Log));
            Advertising.Mediation = AdsLayer(options.Ads ?? PromotionConfig.Current.Ads, runtime.Log);
            Analytics.Service = new LocalAnalytics(Path.Combine(options.DataDir, DataFolder.AnalyticsFileName));
            // the window never waits for the network; a headless run takes each result at the next frame, for a repeatable trace
            runtime.Downloads.WaitAtFrameBoundary = options.Headless;
            if (!runtime.Scenes.Has(options.Scene))
                throw new BadArgumentException($"no scene named \"{options.Scene}\" (scenes: {string.Join(", ", runtime.Scenes.Names)})");
            runtime.Log.Info($"starting scene \"{options.Scene}\" with seed {options.Seed}");
            var script = scriptText == null ? InputScript.Empty : InputScript.Parse(scriptText, runtime.Log);
            if (options.Autoplay) runtime.Log.Info("autoplay is on");
            if (options.Level is int level) game_data.Instance.level_no = level;
            runtime.Scenes.Load(options.Scene);
            return new GameSession(options, runtime, script);
        }
        catch
        {
            runtime.Dispose();
            throw;
        }
    }

    /// <summary>The desktop's advertising layer by its setting: "none", or our own demo advertisements.</summary>
    static IAdvertisingMediation AdsLayer(string name, Log log)
    {
        if (name == LaunchOptions.NoAds) return new NoMediation();
        if (name != LaunchOptions.DemoAds) log.Warning($"no advertising layer named \"{name}\"; the demo advertisements show");
        return DemoAdPanels.Mediation();
    }

    /// <summary>Runs one frame of the game with the host's frame and real times.</summary>
    public void Step(float frameTime, float realTime)
    {
        _script.Apply(Runtime, Runtime.Clock.FrameCount);
        _bot?.Step(Runtime.Clock.FrameCount);
        Runtime.Frame(frameTime, realTime);
        Runtime.Input.EndFrame();
    }

    /// <summary>Writes the interface dump when one was asked for; false when it could not be written.</summary>
    public bool WriteUiDump() => Options.UiDumpFile == null || UiDump.WriteFile(Runtime, Options.UiDumpFile);

    /// <summary>
    /// Until disposed, SIGINT and SIGTERM ask the game to quit instead of killing the process, so an interrupted
    /// run still ends its frame and closes its trace and log.
    /// </summary>
    public IDisposable QuitOnSignals() => new SignalQuit(Runtime);

    sealed class SignalQuit : IDisposable
    {
        readonly PosixSignalRegistration _interrupt;
        readonly PosixSignalRegistration _terminate;

        public SignalQuit(Runtime runtime)
        {
            _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

            void Stop(PosixSignalContext signal)
            {
                signal.Cancel = true;
                runtime.Quit();
            }
        }

        public void Dispose()
        {
            _interrupt.Dispose();
            _terminate.Dispose();
        }
    }

    /// <summary>Flushes and closes the trace, the log and the settings store.</summary>
    public void Dispose() => Runtime.Dispose();
}
