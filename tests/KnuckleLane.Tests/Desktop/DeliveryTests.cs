using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Desktop;

/// <summary>
/// The game as it ships, played headless by the bot: every message sent, clip event fired and call scheduled by
/// name finds a method to call on its object. A message whose receiver may be missing by design says so where it
/// is sent, and is no miss.
/// </summary>
public sealed class DeliveryTests : IDisposable
{
    readonly TempFolder _folder = new();

    public DeliveryTests() => ProcessWideState.Reset();

    public void Dispose()
    {
        ProcessWideState.Reset();
        _folder.Dispose();
    }

    /// <summary>
    /// From boot the bot walks the menus and plays on from level to level (about seven levels in 40000 frames, lost
    /// and won, with the advertisements between them); a level started on its own waits behind its start button,
    /// which the bot presses; the practice scene has the fighter and the training dummies.
    /// </summary>
    [Theory]
    [Trait(Speed.Key, Speed.Slow)]
    [InlineData("boot", 0, 40000, 1UL)]
    [InlineData("boot", 0, 40000, 2UL)]
    [InlineData("1", 1, 3000, 1UL)]
    [InlineData("1", 6, 6000, 1UL)]
    [InlineData("1", 13, 12000, 1UL)]
    [InlineData("1", 21, 12000, 1UL)]
    [InlineData("practice", 0, 6000, 1UL)]
    public void Every_name_sent_in_play_finds_its_receiver(string scene, int level, int frames, ulong seed)
    {
        var options = new LaunchOptions
        {
            Headless = true, Autoplay = true, Scene = scene, Level = level > 0 ? level : null, Seed = seed,
            Frames = frames, DataDir = _folder.PathOf("data"),
        };
        using var session = GameSession.Start(options);
        session.Runtime.Log.Echo = false;
        HeadlessHost.RunToEnd(session);

        var missed = session.Runtime.Missed.Distinct;
        Assert.True(missed.Count == 0, $"{missed.Count} names found nothing to call:\n" + string.Join("\n", missed));
        Assert.True(session.Runtime.Clock.FrameCount >= frames, $"the run stopped at frame {session.Runtime.Clock.FrameCount}");
    }
}
