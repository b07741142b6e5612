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

    /// <summary>The trace of a headless run of a level, the first unless given.</summary>
    string[] Played(LaunchOptions options, int level = 1, int frames = Frames)
    {
        var trace = _folder.PathOf("trace.jsonl");
        var run = options with { Headless = true, Frames = frames, Scene = "1", Level = level, DataDir = _folder.PathOf("data"), TraceFile = trace };
        Assert.Equal(0, HeadlessHost.Run(run));
        return File.ReadAllLines(trace);
    }

    /// <summary>The level's announced outcomes in a headless run of a level, the first unless given.</summary>
    string[] Outcomes(LaunchOptions options, int level = 1, int frames = Frames) =>
        Outcomes(Played(options, level, frames));

    static string[] Outcomes(string[] trace) => trace
        .Where(l => l.Contains("\"type\":\"message\",\"name\":\"game_ended\""))
        .Select(l => l[(l.LastIndexOf(':') + 1)..^1])
        .ToArray();

    public static TheoryData<int, ulong> BossLevels
    {
        get
        {
            var data = new TheoryData<int, ulong>();
            foreach (var level in new[] { 5, 10, 15, 20, 21 })
                foreach (var seed in new ulong[] { 1, 2, 3 })
                    data.Add(level, seed);
            return data;
        }
    }

    /// <summary>
    /// On NORMAL (a fresh store: two medic kits, two power kills) the bot wins each boss level, and the trace follows
    /// its boss from its entry through its second phase to its fall.
    /// </summary>
    [Theory]
    [MemberData(nameof(BossLevels))]
    [Trait(Speed.Key, Speed.Slow)]
    public void The_bot_beats_every_boss_on_normal(int level, ulong seed)
    {
        var trace = Played(new LaunchOptions { Autoplay = true, Seed = seed }, level, frames: 20000);
        Assert.Equal(["true"], Outcomes(trace));
        var boss = trace.Where(l => l.Contains("\"type\":\"boss\"", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, boss.Length);
        Assert.Contains("\"phase\":1", boss[0], StringComparison.Ordinal);
        Assert.Contains("\"phase\":2", boss[1], StringComparison.Ordinal);
        Assert.EndsWith("\"phase\":2,\"hp\":0}", boss[2], StringComparison.Ordinal);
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

    /// <summary>
    /// The bot, its lookup by name, the pooled voices and the fade's instance once each kept a scene gone reachable:
    /// started from boot, once the bot has won the first level and gone on to the next, nothing destroyed of the
    /// first level's scene is still held.
    /// </summary>
    [Fact]
    [Trait(Speed.Key, Speed.Slow)]
    public void The_scenes_played_through_are_let_go()
    {
        using var session = GameSession.Start(new LaunchOptions { Headless = true, Autoplay = true, Seed = 1, DataDir = _folder.PathOf("data") });
        session.Runtime.Log.Echo = false;
        var scenes = new List<string>();
        session.Runtime.Scenes.Activating += scenes.Add;
        var level = FirstLevel(session);
        var atLevel = scenes.Count;
        for (var frame = 0; frame < 2 * Frames && scenes.Count < atLevel + 2; frame++) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
        Assert.True(scenes.Count >= atLevel + 2, "the bot did not go on from the first level: " + string.Join(", ", scenes));

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var held = level.Select(w => w.TryGetTarget(out var o) && o.IsDestroyed ? o.Name : null).OfType<string>().ToList();
        Assert.True(held.Count == 0, $"{held.Count} of the first level's {level.Count} objects are destroyed and still held: " +
            string.Join(", ", held.Take(10)));
    }

    // apart, so no local of the test's frame keeps the objects alive
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static List<WeakReference<KnuckleLane.Engine.GameObject>> FirstLevel(GameSession session)
    {
        for (var frame = 0; frame < Frames && session.Runtime.Scenes.ActiveScene != "1"; frame++) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
        for (var frame = 0; frame < 30; frame++) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
        Assert.Equal("1", session.Runtime.Scenes.ActiveScene);
        var objects = session.Runtime.Objects;
        var refs = new List<WeakReference<KnuckleLane.Engine.GameObject>>(objects.Count);
        for (var i = 0; i < objects.Count; i++) refs.Add(new(objects[i]));
        return refs;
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
        // the results' advertisement is closed at once, as its close button is there from the start
        var ad = lines.Where(l => l.Contains("\"object\":\"ad_interstitial#")).Take(2).ToArray();
        Assert.EndsWith("true}", ad[0]);
        Assert.InRange(Frame(ad[1]) - Frame(ad[0]), 1, 30);
    }

    static int Frame(string line) => int.Parse(line.Split(',')[0]["{\"frame\":".Length..], System.Globalization.CultureInfo.InvariantCulture);
}
