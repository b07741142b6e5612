using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Menus;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// One run of the game, whatever draws it: the runtime with its data folder, log, trace, content and first
/// scene, and the per-frame work every host shares (input script, frame limit).
/// </summary>
public sealed class GameSession : IDisposable
{
    /// <summary>How long a replay in the window stays on its last frame before the run ends.</summary>
    const int ReplayLingerFrames = 180;

    readonly InputScript _script;
    readonly AutoplayBot? _bot;
    readonly ReplayRecorder? _recorder;
    readonly ReplayCheck? _check;
    readonly SettingsStore? _ownSettings;
    /// <summary>Frames this run has stepped; a replay's clock starts where its level began, so it cannot tell.</summary>
    int _framesRun;

    GameSession(LaunchOptions options, Runtime runtime, InputScript script, ReplayFile? replay, SettingsStore? ownSettings)
    {
        Options = options;
        Runtime = runtime;
        Input = new HostInput(runtime);
        _script = script;
        Replay = replay;
        _ownSettings = ownSettings;
        if (options.Autoplay) _bot = new AutoplayBot(Input, tour: options.Scene is "boot" or "main_menu", options.Seed);
        if (replay == null) _recorder = new ReplayRecorder(Input, options.DataDir, options.Seed, options.ReplayInputInMemory);
        else _check = new ReplayCheck(runtime, replay);
        Replays.Shelf = new Shelf(this);
    }

    public LaunchOptions Options { get; }
    public Runtime Runtime { get; }
    /// <summary>Everything the host feeds the game goes through here.</summary>
    public HostInput Input { get; }
    /// <summary>The player's own settings: the store of the data folder, also while a replay plays on its own.</summary>
    public SettingsStore PlayerSettings => _ownSettings ?? Runtime.Settings;
    /// <summary>The replay this run plays, or null for a run a player plays.</summary>
    public ReplayFile? Replay { get; }
    /// <summary>The replay of the level that just ended, or null.</summary>
    public string? LastReplay => _recorder?.Saved;
    /// <summary>The replay the player asked to watch, which ends this run; null when none was asked for.</summary>
    public string? WatchRequested { get; private set; }

    sealed class Shelf(GameSession session) : IReplayShelf
    {
        public bool HasLast => session.LastReplay != null;

        public void WatchLast()
        {
            session.WatchRequested = session.LastReplay;
            session.Runtime.Quit();
        }
    }

    /// <summary>
    /// What runs after this run, started with <paramref name="first"/>'s options: the replay asked for, or the menu
    /// again after a replay watched from the results; null when the game is over. The trace and the input script
    /// belong to the first run alone; a frame limit holds for all the runs together, so the next run has what is left.
    /// </summary>
    public LaunchOptions? NextRun(LaunchOptions first)
    {
        var framesLeft = Options.Frames - _framesRun;
        if (framesLeft <= 0) return null;
        var after = first with { InputFile = null, TraceFile = null, Frames = framesLeft, Level = null };
        if (WatchRequested != null) return after with { ReplayFile = WatchRequested, Autoplay = false };
        if (Replay != null && first.ReplayFile == null) return after with { Scene = MainMenuScene.Name };
        return null;
    }

    /// <summary>True once the run has stepped its frame limit, the game asked to quit, or a replay has played out.</summary>
    public bool Finished => Runtime.QuitRequested || _framesRun >= Options.Frames
        || (Replay != null && Runtime.Clock.FrameCount >= Replay.EndFrame + (Options.Headless ? 0 : ReplayLingerFrames));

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
        var replay = options.ReplayFile == null ? null : ReplayFile.Parse(InputScript.Read(options.ReplayFile), options.ReplayFile);
        if (replay != null) options = options with { Scene = MainMenu.LevelScene, Level = replay.Level, Seed = replay.Seed };
        // read on another core while the settings open and the content installs; what it could not read is logged in its place
        var promotionErrors = new ConcurrentQueue<string>();
        var promotion = Task.Run(() => PromotionConfig.Load(
            Path.Combine(AppContext.BaseDirectory, "assets", "config", PromotionConfig.FileName),
            Path.Combine(options.DataDir, PromotionConfig.FileName), options.PromoRoot, promotionErrors.Enqueue));
        var runtime = new Runtime(options.Seed) { Development = options.Development };
        try
        {
            Directory.CreateDirectory(options.DataDir);
            runtime.Log.OpenFile(Path.Combine(options.DataDir, DataFolder.LogFileName));
            // every run's first line in the file names the build, so a log sent with a bug report says what played;
            // stderr keeps to what the run has to say
            runtime.Log.Info(GameVersion.Text);
            runtime.Log.Echo = true;
            runtime.Settings = SettingsStore.Open(options.DataDir, runtime.Log);
            // a replay plays on the settings its level began with and saves nothing; the real store still holds the folder
            var ownSettings = replay == null ? null : runtime.Settings;
            if (replay != null) runtime.Settings = replay.SettingsStore();
            if (options.TraceFile != null) runtime.Trace.Open(options.TraceFile);
            runtime.Pictures.PaintAhead = !options.Headless;
            runtime.Scenes.CollectAfterBuild = true;
            GameContent.Install(runtime);
            var promotionConfig = promotion.GetAwaiter().GetResult();
            foreach (var error in promotionErrors) runtime.Log.Error(error);
            PromotionConfig.Apply(runtime, promotionConfig);
            Advertising.Mediation = AdsLayer(options.Ads ?? PromotionConfig.Current.Ads, runtime.Log);
            Analytics.Service = new LocalAnalytics(Path.Combine(options.DataDir, DataFolder.AnalyticsFileName));
            // the window never waits for the network; a headless run takes each result at the next frame, for a repeatable trace
            runtime.Downloads.WaitAtFrameBoundary = options.Headless;
            if (!runtime.Scenes.Has(options.Scene))
                throw new BadArgumentException($"no scene named \"{options.Scene}\" (scenes: {string.Join(", ", runtime.Scenes.Names)})");
            runtime.Log.Info($"starting scene \"{options.Scene}\" with seed {options.Seed}");
            var script = replay != null ? InputScript.Parse(replay.Commands, runtime.Log)
                : scriptText == null ? InputScript.Empty : InputScript.Parse(scriptText, runtime.Log);
            if (options.Autoplay) runtime.Log.Info("autoplay is on");
            if (options.Level is int level) GameData.Instance.LevelNo = level;
            var session = new GameSession(options, runtime, script, replay, ownSettings);
            if (replay != null) Resume(runtime, replay);
            else runtime.Scenes.Load(options.Scene);
            return session;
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

    /// <summary>The run takes up where the recorded level began: its clocks, random source and held keys.</summary>
    static void Resume(Runtime runtime, ReplayFile replay)
    {
        runtime.Log.Info($"replaying level {replay.Level} with fighter {replay.Fighter}, recorded {replay.Outcome} at frame {replay.EndFrame}");
        foreach (var key in replay.Held) runtime.Input.Hold(key);
        if (replay.Start.Frame > 0) MakeRunObjects(runtime);
        runtime.ResumeWith(replay.Start, MainMenu.LevelScene);
    }

    /// <summary>
    /// A level begun after the boot found the run's own objects made (advertising and its demo player, banner, the
    /// language's words). Made here before the level, they take no number from the level's objects, which are
    /// numbered as they were: an enemy's looks, and so its reach, follow its number.
    /// </summary>
    static void MakeRunObjects(Runtime runtime)
    {
        AdsObject.Ensure(runtime);
        (Advertising.Mediation as DemoMediation)?.Prepare();
        _ = BannerManager.Instance;
        _ = Languages.Table(runtime.Settings.GetInt(StoreKeys.LanguageSelected));
    }

    /// <summary>Runs one frame of the game with the host's frame and real times.</summary>
    /// <summary>Told each frame's input once it is all in, before the frame runs: where a host reads keys of its own.</summary>
    public Action<InputState>? InputReady { get; set; }

    public void Step(float frameTime, float realTime)
    {
        _script.Apply(Input, Runtime.Clock.FrameCount);
        _bot?.Step(Runtime.Clock.FrameCount);
        InputReady?.Invoke(Runtime.Input);
        Runtime.Frame(frameTime, realTime);
        Runtime.Input.EndFrame();
        _framesRun++;
        _recorder?.AfterFrame();
        _check?.AfterFrame();
    }

    /// <summary>Writes the interface dump when one was asked for; false when it could not be written.</summary>
    public bool WriteUiDump() => Options.UiDumpFile == null || UiDump.WriteFile(Runtime, Options.UiDumpFile);

    /// <summary>
    /// Until disposed, SIGINT and SIGTERM ask the game to quit instead of killing the process, so an interrupted
    /// run still ends its frame and closes its trace and log. A run that has not ended half a second later is
    /// ended there and then (exit code 128 + the signal's number): every setting written has been on disk since
    /// its write returned, so nothing acknowledged is lost.
    /// </summary>
    public IDisposable QuitOnSignals() => new SignalQuit(Runtime);

    sealed class SignalQuit : IDisposable
    {
        const int GraceMilliseconds = 500;

        readonly PosixSignalRegistration _interrupt;
        readonly PosixSignalRegistration _terminate;
        Timer? _deadline;

        public SignalQuit(Runtime runtime)
        {
            _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

            void Stop(PosixSignalContext signal)
            {
                signal.Cancel = true;
                runtime.Quit();
                var code = 128 + (signal.Signal == PosixSignal.SIGINT ? 2 : 15);
                _deadline ??= new Timer(_ => Environment.Exit(code), null, GraceMilliseconds, Timeout.Infinite);
            }
        }

        public void Dispose()
        {
            _interrupt.Dispose();
            _terminate.Dispose();
            _deadline?.Dispose();
        }
    }

    /// <summary>Flushes and closes the trace, the log and the settings store; a level's recording not kept goes.</summary>
    public void Dispose()
    {
        _recorder?.Dispose();
        Runtime.Dispose();
        _ownSettings?.Dispose();
    }
}
