using KnuckleLane.Engine;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// Follows a replay as it plays: at each of its checkpoints the fight must stand as it stood when recorded, and the
/// level must end as it did. The first checkpoint that differs, and an end that differs, are logged as errors.
/// </summary>
sealed class ReplayCheck(Runtime runtime, ReplayFile replay)
{
    readonly ReplayDigest _digest = new(runtime);
    int _next;
    int _lastAlike = replay.Start.NextFrame;
    bool _wentAnotherWay;

    /// <summary>Called after every frame of the replay.</summary>
    public void AfterFrame()
    {
        var frame = runtime.Clock.FrameCount;
        var checkpoints = replay.Checkpoints;
        while (_next < checkpoints.Count && checkpoints[_next].Frame < frame) _next++;
        if (!_wentAnotherWay && _next < checkpoints.Count && checkpoints[_next].Frame == frame) Compare(checkpoints[_next++]);
        if (frame == replay.EndFrame) Ended();
    }

    void Compare(ReplayCheckpoint recorded)
    {
        if (_digest.Take() == recorded.Digest)
        {
            _lastAlike = recorded.Frame;
            return;
        }
        _wentAnotherWay = true;
        runtime.Log.Error($"replay went another way by frame {recorded.Frame}: the fight there is not as recorded (it still was at frame {_lastAlike})");
    }

    /// <summary>A replay must end as its level did; one that does not says so.</summary>
    void Ended()
    {
        var ended = VictoryWatch.IsGameEnded;
        var won = ended && (runtime.FindObjectOfType<VictoryWatch>()?.IsGameStatus ?? false);
        var outcome = !ended ? "not ended" : won ? "won" : "lost";
        if (ended && won == replay.Won) runtime.Log.Info($"replay ended at frame {replay.EndFrame}: {outcome}, as recorded");
        else runtime.Log.Error($"replay went another way: at frame {replay.EndFrame} the level is {outcome}, recorded {replay.Outcome}");
    }
}
