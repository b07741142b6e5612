using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Desktop;

public sealed class AutoplayTests : IDisposable
{
    /// <summary>The bot wins the first level in 1600 to 1900 frames; a fighter left alone is lost by about 1950.</summary>
    const int Frames = 3000;

    readonly TempFolder _folder = new();

    public AutoplayTests() => ProcessWideState.Reset();

    public void Dispose()
    {
        ProcessWideState.Reset();
        _folder.Dispose();
    }

    /// <summary>The level's announced outcomes in a headless run of a level, the first unless given.</summary>
    string[] Outcomes(LaunchOptions options, int level = 1, int frames = Frames)
    {
        var trace = _folder.PathOf("trace.jsonl");
        var run = options with { Headless = true, Frames = frames, Scene = "1", Level = level, DataDir = _folder.PathOf("data"), TraceFile = trace };
        Assert.Equal(0, HeadlessHost.Run(run));
        return File.ReadLines(trace)
            .Where(l => l.Contains("\"type\":\"message\",\"name\":\"game_ended\""))
            .Select(l => l[(l.LastIndexOf(':') + 1)..^1])
            .ToArray();
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    [InlineData(5UL)]
    public void The_bot_wins_the_first_level(ulong seed)
    {
        Assert.Equal(["true"], Outcomes(new LaunchOptions { Autoplay = true, Seed = seed }));
    }

    /// <summary>
    /// Runs that once stood still for good: the fighter at the road's back edge unable to walk along it, enemies
    /// that climbed the road's edge over the street's end wall.
    /// </summary>
    [Theory]
    [InlineData(11, 400000UL)]
    [InlineData(13, 1UL)]
    public void The_bot_brings_every_level_to_an_outcome(int level, ulong seed)
    {
        Assert.Single(Outcomes(new LaunchOptions { Autoplay = true, Seed = seed }, level, frames: 12000));
    }

    [Fact]
    public void A_fighter_left_alone_after_the_start_loses_the_first_level()
    {
        var script = _folder.Write("input.txt", "1 click start_button\n");
        Assert.Equal(["false"], Outcomes(new LaunchOptions { InputFile = script, Seed = 1 }));
    }

    [Fact]
    public void Started_from_boot_the_bot_walks_the_menus_wins_the_first_level_and_goes_on_to_the_second()
    {
        var trace = _folder.PathOf("tour.jsonl");
        var run = new LaunchOptions { Headless = true, Frames = 3200, Autoplay = true, Seed = 1, DataDir = _folder.PathOf("tour"), TraceFile = trace };
        Assert.Equal(0, HeadlessHost.Run(run));

        var lines = File.ReadAllLines(trace);
        Assert.Equal(["boot", "main_menu", "1", "main_menu", "1"],
            lines.Where(l => l.Contains("\"type\":\"scene\"")).Select(l => l.Split('"')[^2]).ToArray());
        Assert.Contains(lines, l => l.Contains("\"name\":\"game_ended\",\"arg\":true"));
        Assert.Contains(lines, l => l.Contains("\"type\":\"wave\",\"level\":2,\"wave\":0"));
        // the results' advertisement is closed once its close button comes, three seconds on
        var ad = lines.Where(l => l.Contains("\"object\":\"ad_interstitial#")).Take(2).ToArray();
        Assert.EndsWith("true}", ad[0]);
        Assert.InRange(Frame(ad[1]) - Frame(ad[0]), 180, 200);
    }

    static int Frame(string line) => int.Parse(line.Split(',')[0]["{\"frame\":".Length..], System.Globalization.CultureInfo.InvariantCulture);
}
