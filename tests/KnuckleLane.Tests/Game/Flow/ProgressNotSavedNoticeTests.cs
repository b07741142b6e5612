/*
 * Plays a headless session whose data folder lies on a tiny disk, fills that disk and checks that
 * the game goes on without saving. The session has to start while there is still room, so that
 * saving first fails in mid-run. Step then drives the frames, and NoticeShown looks for the title
 * among the drawn texts, first in the level and then in each scene loaded after it.
 */
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Tests.Desktop;

namespace KnuckleLane.Tests.Game.Flow;

[Trait(Speed.Key, Speed.Slow)]
public sealed class ProgressNotSavedNoticeTests
{
    const string Title = "PROGRESS WILL NOT BE SAVED";

    [SkippableFact]
    public void A_disk_that_fills_before_the_level_starts_leaves_it_playable_with_the_notice_over_every_scene()
    {
        Skip.IfNot(RestrictedFolders.Available, RestrictedFolders.Unavailable);
        using var disk = new SmallDisk(512);
        // Declared after the disk, so it is disposed first and closes while its data folder still
        // exists.
        using var session = GameSession.Start(new LaunchOptions { Headless = true, Scene = "1", DataDir = Path.Combine(disk.Path, "data") });
        var rt = session.Runtime;
        var faults = new List<string>();
        // Gathers log lines that mention an exception, so that one which is logged and not thrown
        // still fails the test at the end.
        rt.Log.Written += (level, text) => { if (text.Contains("Exception")) faults.Add(text); };
        Assert.False(NoticeShown(rt));
        disk.Fill();

        Step(session, 3);
        Assert.True(NoticeShown(rt));
        Assert.True(rt.Interface.ClickButton(LevelPanels.StartButton));
        Step(session, 30);

        Assert.Equal(1f, rt.Clock.TimeScale);
        Assert.NotNull(rt.FindWithTag("Player"));
        Assert.Equal(2, Settings.GetInt("Butt_Kicks")); // written at level start, kept in memory
        Assert.NotNull(rt.Settings.NotSavedReason);

        foreach (var scene in new[] { "main_menu", "boot", "practice" })
        {
            rt.Scenes.Load(scene);
            Step(session, 3);
            Assert.Equal(scene, rt.Scenes.ActiveScene);
            Assert.True(NoticeShown(rt), scene);
            // One live notice per scene: it must neither vanish with the old scene nor be added a
            // second time.
            Assert.Single(rt.Objects, o => !o.IsDestroyed && o.Name == ProgressNotSavedNotice.ObjectName);
        }
        Assert.Empty(faults);
        ProcessWideState.Reset();
    }

    static void Step(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
    }

    /// <summary>The notice's title is among the graphics drawn this frame.</summary>
    static bool NoticeShown(Runtime rt) => rt.Interface.CollectGraphics().OfType<Text>().Any(t => t.Value == Title);
}
