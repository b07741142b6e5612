using KnuckleLane.Engine;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// Writes down each level as it is played: from the moment its scene is built it hears every input the host
/// feeds and takes a checkpoint of the fight every <see cref="ReplayDigest.Interval"/> frames, and when the
/// level's outcome comes it puts the replay on the shelf. A level left before its end (home,
/// restart) keeps nothing. The input is kept compactly, and on the shelf once it is long (<see cref="ReplayInputLog"/>).
/// </summary>
sealed class ReplayRecorder : IDisposable
{
    const string FighterKey = "character_sel_1";

    readonly Runtime _rt;
    readonly HostInput _input;
    readonly string _dataDir;
    readonly ulong _seed;
    readonly ReplayDigest _digest;
    readonly int _inMemory;
    ReplayFile? _begun;
    ReplayInputLog? _commands;
    List<ReplayCheckpoint> _checkpoints = [];
    /// <summary>A shelf that cannot be written is said once a run; a full disk would say it after every level.</summary>
    bool _failureSaid;

    public ReplayRecorder(HostInput input, string dataDir, ulong seed, int inMemory)
    {
        _inMemory = inMemory;
        _rt = input.Runtime;
        _input = input;
        _dataDir = dataDir;
        _seed = seed;
        _digest = new ReplayDigest(_rt);
        _rt.Scenes.Activating += OnActivating;
        if (ReplayShelf.TidyPartial(dataDir) is > 0 and var removed) _rt.Log.Info($"removed {removed} partial replays an earlier run left");
    }

    /// <summary>The replay of the level last ended, until another scene is built; null when it was not kept.</summary>
    public string? Saved { get; private set; }

    void OnActivating(string scene)
    {
        _input.Heard = null;
        Forget();
        Saved = null;
        if (scene != MainMenu.LevelScene) return;
        var settings = _rt.Settings;
        _begun = new ReplayFile(ReplayFile.ThisBuild, _seed, Game.Core.GameData.Instance.LevelNo,
            Game.Core.GameData.FighterOf(settings.GetInt(FighterKey, 1)),
            _rt.Moment(), settings.Entries().ToArray(), _rt.Input.KeysDown.Order(StringComparer.Ordinal).ToArray(), 0, false, [], []);
        var commands = _commands = new ReplayInputLog(ReplayShelf.Folder(_dataDir), _inMemory);
        _checkpoints = [];
        _input.Heard = line => commands.Add(_rt.Clock.FrameCount, line);
    }

    void Forget()
    {
        _commands?.Dispose();
        _commands = null;
    }

    /// <summary>A level still being played keeps nothing, and its recording on the shelf goes.</summary>
    public void Dispose()
    {
        _rt.Scenes.Activating -= OnActivating;
        _input.Heard = null;
        Forget();
    }

    /// <summary>Called after every frame: a checkpoint when one is due, and once the level has its outcome, the replay is saved.</summary>
    public void AfterFrame()
    {
        if (_commands == null || _begun == null) return;
        var frame = _rt.Clock.FrameCount;
        if (ReplayDigest.IsDue(frame, _begun.Start.NextFrame)) _checkpoints.Add(new ReplayCheckpoint(frame, _digest.Take()));
        // the flag still holds the last level's end until this one's first frame has run
        if (!VictoryWatch.IsGameEnded || frame <= _begun.Start.NextFrame) return;
        var won = _rt.FindObjectOfType<VictoryWatch>()?.IsGameStatus ?? false;
        var replay = _begun with { EndFrame = frame, Won = won, Commands = _commands.Commands(), Checkpoints = _checkpoints };
        _input.Heard = null;
        Forget();
        try
        {
            Saved = ReplayShelf.Save(_dataDir, replay, DateTime.UtcNow);
            _rt.Log.Info($"replay of level {replay.Level} ({replay.Outcome}) saved to \"{Saved}\"");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failureSaid) return;
            _failureSaid = true;
            _rt.Log.Warning($"the replay of level {replay.Level} cannot be saved: {e.Message}; replays that cannot be saved " +
                            "are not said again this run");
        }
    }
}
