using KnuckleLane.Desktop;
using StbImageSharp;

namespace KnuckleLane.Tests.Desktop;

/// <summary>The real executable in a real window: on the display there is, or on a virtual one.</summary>
[Trait(Speed.Key, Speed.Slow)]
public sealed class WindowSmokeTests : IDisposable
{
    const int Frames = 180;
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The boot screen as a plain run opens it (few frames: a slow window's frames may run its five seconds out), a
    /// level started and then paused by its key, and the main menu turned to Russian (its fonts take in the Cyrillic
    /// letters after the first page they drew).
    /// </summary>
    [Theory]
    [InlineData("boot", "", "skip_button", 30)]
    [InlineData("1", "5 click start_button\n60 key Escape\n", "resume_button", Frames)]
    [InlineData("main_menu", "20 click language_choice_4\n", "play_button", 90)]
    public void A_screen_runs_in_the_window_and_its_last_frame_is_a_real_picture(string scene, string script, string button, int frames)
    {
        var shot = Path.Combine(_folder.Root, "shots", "shot.png");
        var dump = Path.Combine(_folder.Root, "ui.jsonl");
        var input = _folder.Write("input.txt", script);
        string[] args = ["--frames", $"{frames}", "--screenshot", shot, "--ui-dump", dump, "--data-dir", _folder.Root, "--scene", scene, "--input", input];

        var (exit, _, stderr) = GameProcess.Run(args, new Dictionary<string, string?>(), VirtualDisplayIfNeeded(), timeoutSeconds: 120);

        Assert.True(exit == 0, $"exit code {exit}; stderr:\n{stderr}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var (colours, spread) = Measure(image.Data);
        Assert.True(colours >= 500, $"only {colours} distinct colours: a flat frame, not a lit scene");
        Assert.True(spread >= 12.0, $"colour spread {spread:F1}: too even to be a drawn scene");
        var log = File.ReadAllText(Path.Combine(_folder.Root, "log.txt"));
        Assert.DoesNotContain("shadows off", log);
        Assert.DoesNotContain("built-in font", log);
        Assert.Contains($"\"object\":\"{button}#", File.ReadAllText(dump));
    }

    [Fact]
    public void Without_a_display_the_window_is_refused_with_a_clear_message()
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        var (exit, stdout, stderr) = GameProcess.Run(["--frames", "1", "--data-dir", _folder.Root], environment);

        Assert.Equal(Program.NoDisplayExit, exit);
        Assert.Empty(stdout);
        Assert.Contains("--headless", stderr);
        Assert.Contains("xvfb-run", stderr);
        Assert.False(File.Exists(Path.Combine(_folder.Root, "log.txt")), "the game started before the display was checked");
    }

    /// <summary>Nothing when there is a display; xvfb-run with a 1280x720 screen when there is none.</summary>
    internal static string[] VirtualDisplayIfNeeded()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return [];
        var onPath = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, "xvfb-run")));
        Assert.True(onPath, "no DISPLAY and no xvfb-run: the window test needs one of them (scripts/test installs xvfb)");
        return ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"];
    }

    /// <summary>Distinct colours, and the standard deviation of the red, green and blue channels, averaged.</summary>
    static (int Colours, double Spread) Measure(byte[] rgb)
    {
        var colours = new HashSet<int>();
        Span<double> sum = stackalloc double[3];
        Span<double> sumSquares = stackalloc double[3];
        for (var i = 0; i < rgb.Length; i += 3)
        {
            colours.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
            for (var c = 0; c < 3; c++)
            {
                sum[c] += rgb[i + c];
                sumSquares[c] += rgb[i + c] * rgb[i + c];
            }
        }
        var n = rgb.Length / 3.0;
        var spread = 0.0;
        for (var c = 0; c < 3; c++) spread += Math.Sqrt(Math.Max(0, sumSquares[c] / n - sum[c] / n * (sum[c] / n))) / 3;
        return (colours.Count, spread);
    }
}
