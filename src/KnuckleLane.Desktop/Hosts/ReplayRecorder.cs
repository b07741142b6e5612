using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// Writes down each level as it is played: from the moment its scene is built it hears every input the host
/// feeds, and when the level's outcome comes it puts the replay on the shelf. A level left before its end (home,
/// restart) keeps nothing.
/// </summary>
sealed class ReplayRecorder
{
    const string FighterKey = "character_sel_1";

    readonly Runtime _rt;
    readonly HostInput _input;
    readonly string _dataDir;
    readonly ulong _seed;
    ReplayFile? _begun;
    List<string>? _commands;

    public ReplayRecorder(HostInput input, string dataDir, ulong seed)
    {
        _rt = input.Runtime;
        _input = input;
        _dataDir = dataDir;
        _seed = seed;
        _rt.Scenes.Activating += OnActivating;
    }

    /// <summary>The replay of the level last ended, until another scene is built; null when it was not kept.</summary>
    public string? Saved { get; private set; }

    void OnActivating(string scene)
    {
        _input.Heard = null;
        _commands = null;
        Saved = null;
        if (scene != MainMenu.LevelScene) return;
        var settings = _rt.Settings;
        _begun = new ReplayFile(ReplayFile.ThisBuild, _seed, Game.Core.GameData.Instance.LevelNo, settings.GetInt(FighterKey, 1),
            _rt.Moment(), settings.Entries().ToArray(), _rt.Input.KeysDown.Order(StringComparer.Ordinal).ToArray(), 0, false, []);
        var commands = _commands = new List<string>();
        _input.Heard = line => commands.Add(_rt.Clock.FrameCount.ToString(CultureInfo.InvariantCulture) + " " + line);
    }

    /// <summary>Called after every frame: once the level has its outcome, the replay is saved.</summary>
    public void AfterFrame()
    {
        // the flag still holds the last level's end until this one's first frame has run
        if (_commands == null || _begun == null || !VictoryWatch.IsGameEnded || _rt.Clock.FrameCount <= _begun.Start.NextFrame) return;
        var won = _rt.FindObjectOfType<VictoryWatch>()?.IsGameStatus ?? false;
        var replay = _begun with { EndFrame = _rt.Clock.FrameCount, Won = won, Commands = _commands };
        _input.Heard = null;
        _commands = null;
        try
        {
            Saved = ReplayShelf.Save(_dataDir, replay, DateTime.UtcNow);
            _rt.Log.Info($"replay of level {replay.Level} ({replay.Outcome}) saved to \"{Saved}\"");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _rt.Log.Warning($"the replay of level {replay.Level} cannot be saved: {e.Message}");
        }
    }
}
