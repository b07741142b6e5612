using KnuckleLane.Engine;
using KnuckleLane.Game.Content;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// One run of the game, whatever draws it: the runtime with its data folder, log, trace, content and first
/// scene, and the per-frame work every host shares (input script, autoplay, frame limit).
/// </summary>
public sealed class GameSession : IDisposable
{
    GameSession(LaunchOptions options, Runtime runtime) { Options = options; Runtime = runtime; }

    public LaunchOptions Options { get; }
    public Runtime Runtime { get; }

    /// <summary>True once the frame limit is reached or the game asked to quit.</summary>
    public bool Finished => Runtime.QuitRequested || (Options.Frames is int n && Runtime.Clock.FrameCount >= n);

    public static GameSession Start(LaunchOptions options)
    {
        var runtime = new Runtime(options.Seed) { Development = options.Development };
        GameContent.Install(runtime);
        if (options.Scene != null) runtime.Scenes.Load(options.Scene);
        return new GameSession(options, runtime);
    }

    /// <summary>Runs one frame of the game with the host's frame and real times.</summary>
    public void Step(float frameTime, float realTime)
    {
        Runtime.Frame(frameTime, realTime);
        Runtime.Input.EndFrame();
    }

    public void Dispose() => Runtime.Dispose();
}
