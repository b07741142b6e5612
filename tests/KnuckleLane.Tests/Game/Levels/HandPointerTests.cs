using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Levels;

public sealed class HandPointerTests : IDisposable
{
    readonly TestWorld _w = new();

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }

    [Fact]
    public void Shown_it_waits_its_delay_then_pulses_every_1_25_s_until_hidden()
    {
        var hand = new GameObject("hand_pointer");
        var image = hand.AddComponent<Image>();
        var picture = new GameObject("picture", hand.Transform);
        var pointer = hand.AddComponent<HandPointer>();
        _w.Step();
        Assert.False(image.Enabled);

        pointer.ActivateHandPointer();
        Assert.True(picture.ActiveSelf);
        var shownAt = Time.Now;
        var pulses = PulsesOver(5f).Select(t => t - shownAt).ToList();

        Assert.Equal(4, pulses.Count);
        Assert.InRange(pulses[0], 1f, 1f + 2 * TestWorld.FrameTime);
        for (var i = 1; i < pulses.Count; i++) Assert.InRange(pulses[i] - pulses[i - 1], 1.25f - 2 * TestWorld.FrameTime, 1.25f + 2 * TestWorld.FrameTime);

        pointer.DeActivateHandPointer();
        Assert.False(picture.ActiveSelf);
        Assert.Empty(PulsesOver(3f));

        List<float> PulsesOver(float seconds)
        {
            var at = new List<float>();
            var last = pointer.T;
            for (var frame = 0; frame < seconds / TestWorld.FrameTime; frame++)
            {
                _w.Step();
                if (pointer.T > last) at.Add(Time.Now);
                last = pointer.T;
            }
            return at;
        }
    }
}
