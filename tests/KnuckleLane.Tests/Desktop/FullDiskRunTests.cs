using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Desktop;

/// <summary>
/// A disk that fills during play: level after level the game plays on, each kind of file it can no longer write
/// is said once, and no partial replay is left on the shelf; those an earlier run left go at the next start.
/// </summary>
[Trait(Speed.Key, Speed.Slow)]
public sealed class FullDiskRunTests : IDisposable
{
    const int Levels = 3;

    readonly TempFolder _folder = new();
    public void Dispose()
    {
        ProcessWideState.Reset();
        _folder.Dispose();
    }

    [SkippableFact]
    public void Levels_played_on_a_full_disk_say_each_failure_once_and_leave_no_partial_replay()
    {
        Skip.IfNot(RestrictedFolders.Available, RestrictedFolders.Unavailable);
        using var disk = new SmallDisk(1024);
        var data = Path.Combine(disk.Path, "data");
        var shelf = Directory.CreateDirectory(ReplayShelf.Folder(data)).FullName;
        var left = Path.Combine(shelf, "20260101T000000000-level1-won-900.replay.part");
        File.WriteAllText(left, "");
        var trace = _folder.PathOf("trace.jsonl");

        using (var session = GameSession.Start(new LaunchOptions { Headless = true, Scene = "boot", Autoplay = true, DataDir = data, TraceFile = trace }))
        {
            Assert.False(File.Exists(left), "the partial replay an earlier run left was tidied at the start");
            disk.Fill();
            var ended = 0;
            for (var frame = 0; frame < 30_000 && ended < Levels; frame++)
            {
                var before = VictoryWatchEnded();
                session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
                if (!before && VictoryWatchEnded()) ended++;
            }
            Assert.Equal(Levels, ended);
        }

        var logged = File.ReadAllLines(trace).Where(l => l.Contains("\"type\":\"log\"")).ToArray();
        Assert.Single(logged, l => l.Contains("cannot be saved"));
        Assert.Single(logged, l => l.Contains("analytics"));
        Assert.Single(logged, l => l.Contains("progress will not be saved"));
        Assert.Empty(Directory.GetFiles(shelf, "*.part"));
    }

    static bool VictoryWatchEnded() => KnuckleLane.Game.Flow.VictoryWatch.IsGameEnded;
}
