/*
 * Covers the log that gathers a level's input: it keeps commands in memory up to a limit, then
 * spills to a file on the replay shelf, and gives them back in order through Commands. The first
 * test compares both ways of keeping, the second disposes of an unfinished log, and the third
 * plays a whole level with a tiny limit and replays what was saved. In each case no spill file may
 * be left behind.
 */
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;

namespace KnuckleLane.Tests.Desktop;

/// <summary>A level's input kept compactly, and on the replay shelf once it is long.</summary>
public sealed class ReplayInputLogTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    string Shelf => _folder.PathOf("replays");

    /// <summary>Repeated keys, a pad axis that never rests on one value twice, and words past the ASCII range.</summary>
    static List<(int Frame, string Text)> Played(int frames)
    {
        // Two entries per frame, plus two more on every 97th: 600 frames give 1,200 and, for
        // frames 0, 97 up to 582, another 14. The order within a frame matters, as the log must
        // return the same sequence.
        var played = new List<(int, string)>();
        for (var f = 0; f < frames; f++)
        {
            played.Add((f, f % 2 == 0 ? "down J" : "up J"));
            played.Add((f, $"axis 0.{f:D5} LeftX"));
            if (f % 97 == 0) { played.Add((f, "click naïve_button_ü")); played.Add((f, "focus lost")); }
        }
        return played;
    }

    [Theory]
    [InlineData(ReplayInputLog.MemoryLimit, 600, false)]
    [InlineData(256, 600, true)]
    [InlineData(256, 6_000, true)] // more texts than are numbered: the rest are written out each time
    public void Every_command_comes_back_in_order_whether_it_stayed_in_memory_or_went_on_the_shelf(int inMemory, int frames, bool spills)
    {
        var played = Played(frames);
        using var log = new ReplayInputLog(Shelf, inMemory);
        foreach (var (frame, text) in played) log.Add(frame, text);

        // Has to come before Commands is read, because the spill file is gone once the commands
        // have been read through.
        Assert.Equal(spills, File.Exists(log.SpillPath));
        Assert.Equal(played.Select(p => $"{p.Frame} {p.Text}"), log.Commands());
        Assert.False(File.Exists(log.SpillPath));
    }

    [Fact]
    public void A_level_left_before_its_end_leaves_no_recording_on_the_shelf()
    {
        // Not in a using statement, since the Dispose call below is the step under test; the
        // commands are deliberately left unread.
        var log = new ReplayInputLog(Shelf, 64);
        foreach (var (frame, text) in Played(100)) log.Add(frame, text);
        Assert.True(File.Exists(log.SpillPath));

        log.Dispose();

        // GetFiles throws if the folder is missing, so this passes only when the shelf exists and
        // is empty.
        Assert.Empty(Directory.GetFiles(Shelf));
    }

    [Fact]
    public void A_level_whose_input_went_on_the_shelf_replays_to_its_recorded_outcome()
    {
        var data = _folder.PathOf("data");
        string saved;
        using (var session = GameSession.Start(new LaunchOptions
               { Headless = true, DataDir = data, Scene = "1", Autoplay = true, ReplayInputInMemory = 64 }))
        {
            while (session.LastReplay == null && session.Runtime.Clock.FrameCount < 6000) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
            // The loop above also stops after 6000 frames, so a bot that does not finish the level
            // ends in a clear failure instead of an endless run.
            saved = session.LastReplay ?? throw new InvalidOperationException("level 1 kept no replay");
        }
        var replay = ReplayFile.Parse(File.ReadAllText(saved), saved);
        Assert.True(replay.Commands.Count > 64, $"only {replay.Commands.Count} commands, all held in memory");
        // The finished replay is the only file on the shelf, so the spill file was removed when
        // the replay was saved.
        Assert.Equal([saved], Directory.GetFiles(ReplayShelf.Folder(data)));

        // A data folder of its own keeps the recording run's lines out of the log read below.
        var played = _folder.PathOf("played");
        using (var session = GameSession.Start(new LaunchOptions { Headless = true, DataDir = played, ReplayFile = saved }))
            HeadlessHost.RunToEnd(session);
        var text = File.ReadAllText(Path.Combine(played, KnuckleLane.Engine.DataFolder.LogFileName));
        Assert.Contains($"replay ended at frame {replay.EndFrame}: {replay.Outcome}, as recorded", text);
        Assert.DoesNotContain("went another way", text);
    }
}
