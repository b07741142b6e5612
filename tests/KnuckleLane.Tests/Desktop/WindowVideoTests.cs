/*
 * Runs the game as a separate process against a temporary data folder and checks which video
 * settings it leaves there. RunWindow stores the given settings, lets the window draw a few frames
 * and exit, then reads the settings again, so each test compares what went in with what came out.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Tests.Desktop;

/// <summary>The real window keeps its size, place and full screen in the settings, and opens as it was left.</summary>
[Trait(Speed.Key, Speed.Slow)]
public sealed class WindowVideoTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    string Data => _folder.PathOf("data");

    Dictionary<string, int> RunWindow(params (string Key, int Value)[] stored)
    {
        Directory.CreateDirectory(Data);
        // The store is closed before the game starts, so the game opens the folder with the values
        // already handed over and no second holder.
        using (var settings = SettingsStore.Open(Data, _ => { }))
            foreach (var (key, value) in stored) settings.SetInt(key, value);
        var (exit, _, stderr) = GameProcess.Run(["--frames", "20", "--scene", "main_menu", "--ads", "none", "--data-dir", Data],
            new Dictionary<string, string?>(), WindowSmokeTests.VirtualDisplayIfNeeded(), timeoutSeconds: 120);
        Assert.True(exit == 0, stderr);
        using var after = SettingsStore.Open(Data, _ => { });
        // Keys the game did not store are left out of the result, so a test that looks one up
        // fails instead of reading a default.
        string[] keys = [VideoOptions.WindowWidthKey, VideoOptions.WindowHeightKey, VideoOptions.FullScreenKey, VideoOptions.WindowXKey, VideoOptions.WindowYKey];
        return keys.Where(after.HasKey).ToDictionary(k => k, k => after.GetInt(k));
    }

    [Fact]
    public void A_first_run_keeps_the_windows_size_and_that_it_was_no_full_screen()
    {
        var kept = RunWindow();
        Assert.Equal((1280, 720, 0), (kept[VideoOptions.WindowWidthKey], kept[VideoOptions.WindowHeightKey], kept[VideoOptions.FullScreenKey]));
        // The place is checked for presence alone, since its value depends on the display.
        Assert.Contains(VideoOptions.WindowXKey, kept.Keys);
        Assert.Contains(VideoOptions.WindowYKey, kept.Keys);
    }

    [Fact]
    public void The_window_opens_at_the_size_it_was_left_with_the_video_options_set_and_keeps_it()
    {
        // The other video options are set as well, to show that they do not change the window's
        // size.
        var kept = RunWindow((VideoOptions.WindowWidthKey, 960), (VideoOptions.WindowHeightKey, 540),
            (VideoOptions.ResolutionKey, 50), (VideoOptions.FrameCapKey, 144), (VideoOptions.VerticalSyncKey, 0));
        Assert.Equal((960, 540, 0), (kept[VideoOptions.WindowWidthKey], kept[VideoOptions.WindowHeightKey], kept[VideoOptions.FullScreenKey]));
    }

    [Fact]
    public void Left_in_full_screen_it_opens_in_full_screen_and_keeps_the_windows_own_size_for_later()
    {
        // The stored size must stay 960 by 540 and not become that of the full screen, or leaving
        // full screen later would have no window size to return to.
        var kept = RunWindow((VideoOptions.WindowWidthKey, 960), (VideoOptions.WindowHeightKey, 540), (VideoOptions.FullScreenKey, 1));
        Assert.Equal((960, 540, 1), (kept[VideoOptions.WindowWidthKey], kept[VideoOptions.WindowHeightKey], kept[VideoOptions.FullScreenKey]));
    }
}
