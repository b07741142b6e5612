using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using StbImageSharp;

namespace KnuckleLane.Tests.Desktop;

/// <summary>The screenshot key in the real window: a PNG of the frame, without the touch controls, in the pictures folder.</summary>
[Trait(Speed.Key, Speed.Slow)]
public sealed class WindowScreenshotTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_screenshot_key_saves_the_frame_without_the_touch_controls_to_the_pictures_folder()
    {
        var pictures = _folder.PathOf("Pictures");
        var last = _folder.PathOf("last.png");
        var input = _folder.Write("input.txt", "5 click start_button\n60 key F10\n");
        // the touch controls shown whatever was pressed last
        using (var settings = SettingsStore.Open(_folder.PathOf("data"), _ => { }))
            settings.SetString(StoreKeys.TouchControls, TouchControlsDisplay.Always);
        string[] args = ["--frames", "80", "--scene", "1", "--ads", "none", "--data-dir", _folder.PathOf("data"), "--input", input, "--screenshot", last];

        var (exit, _, stderr) = GameProcess.Run(args, new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = pictures },
            WindowSmokeTests.VirtualDisplayIfNeeded(), timeoutSeconds: 120);

        Assert.True(exit == 0, stderr);
        var saved = Assert.Single(Directory.GetFiles(Path.Combine(pictures, "KnuckleLane")));
        Assert.Matches(@"KnuckleLane-\d{8}-\d{6}\.png$", saved);
        Assert.Contains($"info: screenshot saved to \"{saved}\"", File.ReadAllText(_folder.PathOf("data/log.txt")));
        var shot = ImageResult.FromMemory(File.ReadAllBytes(saved), ColorComponents.RedGreenBlue);
        var frame = ImageResult.FromMemory(File.ReadAllBytes(last), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        // a few frames apart (the last one never the screenshot's, even where frames catch up) the street stands as it
        // stood; the punch button in the bottom-right corner shows in the frame on screen but not in the screenshot
        Assert.True(Difference(shot, frame, 380, 280, 180, 120) < 4.0, "the street itself differs");
        Assert.True(Difference(shot, frame, 1150, 600, 90, 90) > 20.0, "the punch button shows in the screenshot as well");
    }

    /// <summary>The mean difference of the channels over a rectangle, 0-255.</summary>
    static double Difference(ImageResult a, ImageResult b, int x0, int y0, int width, int height)
    {
        double sum = 0;
        for (var y = y0; y < y0 + height; y++)
            for (var x = x0; x < x0 + width; x++)
                for (var c = 0; c < 3; c++)
                {
                    var i = (y * a.Width + x) * 3 + c;
                    sum += Math.Abs(a.Data[i] - b.Data[i]);
                }
        return sum / (width * height * 3);
    }
}
