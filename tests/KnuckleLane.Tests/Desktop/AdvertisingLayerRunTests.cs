/*
 * Runs the game headlessly in a temporary data folder and reads its trace to see which
 * interstitial answered a pause. The setting goes into promotion.json and the option into the
 * launch options, so each can be tried alone or against the other. Disposal resets the
 * process-wide state before removing the folder.
 */
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Desktop;

/// <summary>Headless runs of the shipped level paused once, with the advertising layer the option or the setting names.</summary>
public sealed class AdvertisingLayerRunTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose()
    {
        ProcessWideState.Reset();
        _folder.Dispose();
    }

    /// <summary>
    /// In the last case the two disagree: option demo wins over setting none, so the advertisement
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("none", null, false)]
    [InlineData(null, "none", false)]
    [InlineData("demo", "none", true)]
    public void The_pause_shows_our_demo_advertisement_unless_the_layer_is_none(string? option, string? setting, bool demo)
    {
        var data = _folder.PathOf("data");
        Directory.CreateDirectory(data);
        if (setting != null) File.WriteAllText(Path.Combine(data, "promotion.json"), $"{{\"ads\":\"{setting}\"}}");
        var trace = _folder.PathOf("trace.jsonl");
        // Start is clicked at frame 5 and Escape pressed at 40, which leaves about 20 of the 60
        // frames for the advertisement to reach the trace.
        var script = _folder.Write("input.txt", "5 click start_button\n40 key Escape\n");
        var run = new LaunchOptions { Headless = true, Frames = 60, Scene = "1", Level = 1, DataDir = data, TraceFile = trace, InputFile = script, Ads = option };
        Assert.Equal(0, HeadlessHost.Run(run));

        var lines = File.ReadAllLines(trace);
        Assert.Contains(lines, l => l.Contains("\"request\":\"interstitial\""));
        Assert.Equal(demo, lines.Any(l => l.Contains("\"object\":\"ad_interstitial#") && l.EndsWith("\"shown\":true}")));
        // with none, the game's own interstitial stands in
        Assert.Equal(!demo, lines.Any(l => l.Contains("\"request\":\"custom_interstitial\"")));
    }
}
